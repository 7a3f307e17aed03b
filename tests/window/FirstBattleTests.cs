/*
 * Plays a whole battle against the bot through a Newcomer, from the title screen to the end of the
 * replay and back. Mining pays for the base, the base makes the army and the army hunts down the
 * enemy, so each step starts from what the one before left on the battlefield. Crystals are earned
 * in play, so orders for workers and fighters first wait until the player can afford them. The
 * battle's clock at its end then becomes the measure for the replay.
 */
using Tarnvale.Client.BattleViews.Flow;
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Buildings;
using Tarnvale.Client.BattleViews.Objects.Units;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.Window;

public sealed class FirstBattleTests
{
    /// <summary>
    /// Topped up by one after each finished building until this many exist.
    /// </summary>
    const int WORKERS = 7;
    /// <summary>
    /// Both the offset of the search points and the distance at which a unit counts as having
    /// searched one.
    /// </summary>
    const float SEARCH_RADIUS = 8;

    static readonly Vector2[] DIRECTIONS = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];
    static readonly BFObjectType[] BASE = [POWER, BARRACKS, FACTORY, POWER, LAB, BARRACKS, POWER, POWER, POWER];

    // They march at one pace, and the titans can hit aircraft.
    static readonly BFObjectType[] ARMY = [TITAN, TITAN, TANK, TITAN, TITAN, TANK, TANK];

    [Fact]
    public void aNewcomerBeatsTheBotWithTheMouseAloneAndWatchesTheReplayToItsEnd()
    {
        using var game = TestGame.atTitleScreen(new GameSetup { hasWindow = true });
        game.tap("Battle").tap("Bot").waitForText("LobbyStarting").advance(2).screenshot("play-01-countdown");
        game.waitForScreen<BattlefieldScreen>();
        var player = new Newcomer(game);
        var center = player.bf.getFriendsByType(CENTER).Single();

        mine(game, player, center);
        buildABase(game, player, center);
        raiseAnArmy(game, player, center);
        attack(game, player, center.center);

        game.advance(1).assertSees("Victory").assertHides("Defeat").screenshot("play-08-victory");
        readTheStatistics(game);
        watchTheReplay(game);
        game.tap("ResultNext").waitForTitleScreen();
    }

    static void mine(TestGame game, Newcomer player, BFLiveObjectView center)
    {
        player.click(center);
        Assert.Equal([center], player.bf.selectedViews);
        player.press(WORKER).frameTheView();
        var workers = player.bf.getFriendsByType(WORKER);
        Assert.Equal(workers.ToHashSet(), [.. player.bf.selectedViews]);

        // They mine from the start, so they are called off first.
        var crystal = player.inSight.Where(view => view.bfObjectType == CRYSTAL).MinBy(view => distance(view, center.center))!;
        // The crystal mirrored through the centre: with the centre at (20, 20) and the crystal at
        // (26, 23), the workers go to (14, 17), away from the mining, and fall idle.
        player.click(2 * center.center - crystal.center).waitFor(() => player.bf.getFreeWorkers().Count >= 4, "idle workers");
        // Read after the worker was ordered, so that its price does not hide what is mined.
        var before = player.me.crystal;
        player.press("HudIdle").click(crystal).waitFor(() => player.me.crystal >= before + 8, "mined crystals");
        Assert.Empty(player.bf.getFreeWorkers());
        game.screenshot("play-02-mining");
    }

    static void buildABase(TestGame game, Newcomer player, BFLiveObjectView center)
    {
        foreach (var type in BASE)
        {
            player.frameTheView().findPlaceFor(type, center.center);
            if (type == FACTORY)
                game.screenshot("play-03-placing");
            player.placeIt();
            // Buildings go up one at a time, so no second site of this type can confuse the
            // search.
            var site = Assert.Single(player.bf.getFriendsByType(type), building => building.isBuildInProgress);
            player.click(site).waitFor(() => !site.isBuildInProgress, $"the finished {type}");
            if (player.bf.getFriendsByType(WORKER).Count < WORKERS)
                player.click(center).waitFor(() => player.canAfford(WORKER), "the price of a worker").press(WORKER);
        }
    }

    static void raiseAnArmy(TestGame game, Newcomer player, BFLiveObjectView center)
    {
        player.press("HudBuildings");
        foreach (var type in ARMY)
            player.waitFor(() => player.canAfford(type), $"the price of {type}").press(type);
        game.advance(5, Newcomer.LONG_FRAME).screenshot("play-04-producing");
        player.waitFor(() => !player.isProducing, "the army").lookAt(center.center).press("HudArmy");
        // The HUD's army button must pick up the fighters alone, without the workers.
        Assert.Equal([TANK, TITAN], player.bf.selectedViews.Select(unit => unit.bfObjectType).Distinct().Order());
        game.screenshot("play-05-army");
    }

    // Every few seconds the player replaces the fallen and sends everybody at the next building, or in search of one.
    static void attack(TestGame game, Newcomer player, Vector2 home)
    {
        var starts = player.bf.mapInfo.centers.Select(start => new Vector2(start.x, start.y));
        // The enemy sits at the start farthest from the player's own centre.
        var enemyHome = starts.MaxBy(start => Vector2.Distance(start, home));
        // Five places: the enemy's start and four points 8 off along both axes, each about 11.3
        // away from it.
        List<Vector2> unsearched = [enemyHome, .. DIRECTIONS.Select(direction => enemyHome + direction * SEARCH_RADIUS)];
        var pictures = new Dictionary<string, Func<BFLiveObjectView, bool>>
        {
            ["play-06-fight"] = enemy => enemy is UnitView,
            ["play-07-siege"] = enemy => enemy is BuildingView,
        };
        // Each round gives one order and then watches for up to 10 seconds, so 60 rounds allow the
        // battle about 600.
        for (var orders = 0; !player.isBattleOver; orders++)
        {
            Assert.True(orders < 60, "The bot still stands.");
            unsearched.RemoveAll(place => player.bf.getAllMyArmy().Exists(unit => distance(unit, place) < SEARCH_RADIUS));
            // A known enemy building comes first, then the next unsearched place, and the enemy's
            // start once all are searched.
            var goal = player.enemies.OfType<BuildingView>().FirstOrDefault()?.center ?? unsearched.FirstOrDefault(enemyHome);
            if (player.canAfford(TITAN))
                player.press("HudBuildings").press(TITAN);
            player.press("HudArmy").lookAt(goal).doubleClick(player.bareGroundNear(goal));
            for (var second = 0; second < 10 && !player.isBattleOver; second++)
            {
                game.advance(1, Newcomer.LONG_FRAME);
                photographTheWounded(game, player, pictures);
            }
        }
        Assert.Empty(pictures);
    }

    static void photographTheWounded(TestGame game, Newcomer player, Dictionary<string, Func<BFLiveObjectView, bool>> wanted)
    {
        foreach (var (name, isSubject) in wanted)
        {
            if (player.enemies.FirstOrDefault(enemy => isSubject(enemy) && enemy.healthPercent < 0.5f) is not { } victim)
                continue;
            player.lookAt(victim.center);
            game.screenshot(name);
            // A Dictionary in modern .NET allows removal while it is enumerated. Each picture is
            // thus taken once, and attack ends by checking that none is left.
            wanted.Remove(name);
        }
    }

    static void readTheStatistics(TestGame game)
    {
        game.tap("Statistics").waitForScreen<BFStatisticsScreen>();
        game.assertSees(game.account.name, "StatisticsBuildingsDestroyed").screenshot("play-09-statistics");
        game.tap("Back").waitForScreen<GameOverScreen>();
    }

    static void watchTheReplay(TestGame game)
    {
        // Taken before the replay opens, since gui.bf then stands for the replay.
        var duration = game.gui.bf!.bfTime;
        game.tap("WatchReplay").waitForScreen<BattlefieldScreen>();
        var replay = game.gui.bfReplayController!;
        while (!game.sees("x9"))
            game.tap("Faster");
        // At nine times the speed, a third of a long frame still covers three long frames of
        // battle.
        game.waitFor(() => replay.bfTime > duration / 2, duration, Newcomer.LONG_FRAME / 3).screenshot("play-10-replay");
        game.waitFor(() => game.gui.currentScreen is GameOverScreen, duration, Newcomer.LONG_FRAME / 3);

        Assert.Equal(duration, replay.bfTime, tolerance: 5f);
        Assert.DoesNotContain(game.gui.bf!.bfObjectViews.Values, view => view is BuildingView { playerIndex: 2 });
        game.advance(1).assertSees("Victory").screenshot("play-11-replay-end");
    }

    static float distance(BFObjectView view, Vector2 point) => Vector2.Distance(view.center, point);
}
