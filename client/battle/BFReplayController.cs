namespace Tarnvale.Client.Battle;

// PENDING(battle): replace this file
public sealed partial class BFReplayController
{
    public GameOverData? gameOverData;
    public BFReplayController(object replay, int duration, IList<AccountPublicInfo> states, IList<BFPlayerStatistics> statistics, GameOverData? data) { }
}
