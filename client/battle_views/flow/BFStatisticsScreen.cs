namespace Tarnvale.Client.BattleViews.Flow;

// PENDING(hud): replace this file
public sealed partial class BFStatisticsScreen : BaseScreen
{
    public void initData(IList<BFPlayerStatistics> players, IList<AccountPublicInfo> states) { }
}
