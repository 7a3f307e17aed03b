using Tarnvale.Client.Screens.Header;

namespace Tarnvale.Client.Screens.Friends;

// PENDING(social): replace this file
public sealed partial class FriendsBattleScreen : ScreenWithHeader
{
    public Task initMap(BFMapInfo map) => Task.CompletedTask;
}
