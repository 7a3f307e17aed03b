using Tarnvale.Client.Screens.Header;

namespace Tarnvale.Client.Screens.Friends;

// PENDING(social): replace this file
public sealed partial class PlayerScreen : ScreenWithHeader
{
    public PlayerScreen initState(AccountPublicInfo info) => this;
}
