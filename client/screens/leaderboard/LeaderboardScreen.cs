using Tarnvale.Client.Screens.Header;

namespace Tarnvale.Client.Screens.Leaderboard;

// PENDING(social): replace this file
public sealed partial class LeaderboardScreen : ScreenWithHeader
{
}
