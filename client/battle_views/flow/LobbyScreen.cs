using Tarnvale.Client.Screens.Header;

namespace Tarnvale.Client.BattleViews.Flow;

// PENDING(hud): replace this file
public sealed partial class LobbyScreen : ScreenWithHeader
{
    public void initAccountStates(BattleSizeMode size, IList<AccountPublicInfo> states) { }
    public void initMap(BFMapInfo map) { }
    public void startWaiting() { }
    public void startBF() { }
    public void setPlayerStatus(long id, FriendStatus status) { }
}
