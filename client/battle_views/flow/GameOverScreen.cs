namespace Tarnvale.Client.BattleViews.Flow;

// PENDING(hud): replace this file
public sealed partial class GameOverScreen : BaseScreen
{
    public void initData(GameOverData data, IList<AccountPublicInfo> states, long mapId) { }
    public void playWinSound() { }
}
