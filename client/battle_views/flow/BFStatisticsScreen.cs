/*
 * Fills the statistics of a finished battle from the top down. initData ranks the players by
 * experience and hands each to a player view, together with the matching account and the whole
 * list. That view sets its own figures against the highest in the list, each through a bar view,
 * and fills a cell for each step of the build order. No views are created here, so both levels
 * hide those left over. A click on a player who isn't a bot leaves the battle for that player's
 * profile.
 */
using Tarnvale.Client.Screens.Players;

namespace Tarnvale.Client.BattleViews.Flow;

/// <summary>Compares the players of a finished battle, the most experienced first.</summary>
public sealed class BFStatisticsScreen : BaseScreen
{
    public BFStatisticsPlayerView[] playerViews = [];

    public void initData(IList<BFPlayerStatistics> players, IList<AccountPublicInfo> states)
    {
        sceneObject.setActive(true);
        // Zip stops at the shorter side, so players beyond the last view aren't shown. Equal
        // experience keeps the order of the list, as the sort is stable. Each player shown needs
        // an entry in states with the same id, or First throws.
        foreach (var (view, player) in playerViews.Zip(players.OrderByDescending(player => player.exp)))
            view.init(player, states.First(state => state.id == player.playerId), players);
        foreach (var view in playerViews.Skip(players.Count))
            view.sceneObject.setActive(false);
    }
}

/// <summary>One player's figures and build order. A click opens a person's profile.</summary>
public sealed class BFStatisticsPlayerView : Component, IPointerClickHandler
{
    public PlayerInfoView playerInfoView = null!;
    public Image winIcon = null!;

    /// <summary>A longer build order is cut off at its end.</summary>
    public BFStatisticsUnitView[] unitViews = [];

    public SceneObject noBuildOrder = null!;
    public BFStatisticsParamView crystalCollectedView = null!;
    public BFStatisticsParamView expView = null!;
    public BFStatisticsParamView unitCreatedView = null!;
    public BFStatisticsParamView unitDestroyedView = null!;
    public BFStatisticsParamView buildingCreatedView = null!;
    public BFStatisticsParamView buildingDestroyedView = null!;
    public AccountPublicInfo state = null!;

    public void init(BFPlayerStatistics player, AccountPublicInfo state, IList<BFPlayerStatistics> players)
    {
        this.state = state;
        sceneObject.setActive(true);
        playerInfoView.init(state);
        winIcon.enabled = player.isWin;
        compare(crystalCollectedView, figures => figures.crystalCollected);
        compare(expView, figures => figures.exp);
        compare(unitCreatedView, figures => figures.unitCreated);
        compare(unitDestroyedView, figures => figures.unitDestroyed);
        compare(buildingCreatedView, figures => figures.buildingCreated);
        compare(buildingDestroyedView, figures => figures.buildingDestroyed);
        foreach (var (cell, entry) in unitViews.Zip(player.buildOrder))
            cell.init(entry);
        foreach (var cell in unitViews.Skip(player.buildOrder.Count))
            cell.sceneObject.setActive(false);
        noBuildOrder.setActive(player.buildOrder.Count == 0);

        // The maximum is taken over the whole list, this player included, so the list isn't empty
        // here and no count exceeds its maximum.
        void compare(BFStatisticsParamView bar, Func<BFPlayerStatistics, int> figure) =>
            bar.init(figure(player), players.Max(figure));
    }

    public void onPointerClick(PointerEvent e)
    {
        if (state.isBot)
            return;
        GUIController.instance.destroyBF();
        GUIController.instance.openPlayerScreen(state);
    }
}

/// <summary>A figure, with a bar that is full for the best player.</summary>
public sealed class BFStatisticsParamView : Component
{
    public Text countLabel = null!;
    public Slider slider = null!;

    public void init(int count, int maxCount)
    {
        countLabel.text = $"{count}";
        // With 30 against a best of 120 the bar stands at 0.25. The cast keeps the division from
        // being done in integers, and a best of 0 gives an empty bar instead of 0/0.
        slider.value = maxCount == 0 ? 0 : (float)count / maxCount;
    }
}

/// <summary>One step of a build order.</summary>
public sealed class BFStatisticsUnitView : Component
{
    public Image icon = null!;
    public Text timeLabel = null!;

    public void init(BuildOrderUnit unit)
    {
        timeLabel.text = TimeFormatter.mm_ss(unit.time);
        icon.sprite = Resources.instance.getAbilityIcon(unit.bfObjectType);
    }
}
