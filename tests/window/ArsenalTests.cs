/*
 * Runs the steps of the battle in a fixed order and settles the account at the end. Each step
 * builds on what earlier ones left standing, so their order matters. While they run, press notes
 * each button and watch gathers the sounds and messages; the closing checks demand that nothing on
 * their lists was missed. mine, press, until and shoot are the means by which the steps find
 * things, give orders, wait and take pictures.
 */
using System.Runtime.CompilerServices;
using Tarnvale.Client.Battle;
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Buildings;
using Tarnvale.Client.BattleViews.Objects.Units;
using Tarnvale.LocalServer.Battle;
using static Tarnvale.Shared.Model.BFObjectType;
using static Tarnvale.Tests.Support.Game.TestBattle;

namespace Tarnvale.Tests.Window;

/// <summary>
/// One battle in which everything that a player can build, research and order is put to work through the HUD. Its pictures
/// are artifacts/screens/arsenal-*.png.
/// </summary>
public sealed partial class ArsenalTests
{
    /// <summary>
    /// How many kinds of message are listened to only during a battle; a new kind needs a new count
    /// here.
    /// </summary>
    const int BATTLE_MESSAGES = 21;
    /// <summary>
    /// A coarse step, four to the second, for long waits where no exact moment matters.
    /// </summary>
    const float LONG_FRAME = 0.25f;

    readonly BattleWatch watch = new();
    readonly HashSet<BFObjectType> pressed = [];
    TestBattle battle = null!;

    TestGame game => battle.game;
    ClientBattlefield bf => battle.bf;
    Stage stage => battle.stage;

    [Fact]
    public void everythingIsSeenAndHeardAtWork()
    {
        using var running = battle = new(new GameSetup { hasWindow = true, prepare = watch.attach });
        battle.giveCrystals(2000);
        cancelAWorker();
        buildTheBase();
        produceTheArmy();
        researchEverything();
        barTheRamps();
        useTheAbilities();
        fireEveryWeapon();
        fight();
        burnAndRepair();
        rejoin();
        surrenderAndWatchTheReplay();
        // Taken while the replay is still open. Removing what is still listened to after leaving
        // it yields the battle's own messages.
        var messages = BattleWatch.listened;
        game.tap("Menu").advance(0.5f).tap("StopReplay").advance(1);
        messages.RemoveAll(BattleWatch.listened.Contains);
        seeARivalKnockedOut();

        Assert.Equal(BATTLE_MESSAGES, messages.Count);
        Assert.Empty(messages.Except(watch.handled));
        // A new BFObjectType value fails here until a step presses it or it joins the list below.
        Assert.Empty(Enum.GetValues<BFObjectType>().Except(pressed).Except(
            // What has no button.
            [NONE, CRYSTAL, SCAFFOLD, ATTACK, MOVE, MOVE_AGGRESSIVE, TOGGLE, ENTER_UNIT, DROP_UNIT, DROP_ALL]));
        Assert.Empty(battleClips(Resources.instance.sounds).Except(watch.heard).Select(clip => clip!.name));
    }

    static AudioClip[] battleClips(SoundResources all) =>
    [
        all.marrineAttackSound, all.marineExplosionSound, all.tankExplosionSound, all.buildingExplosionSound,
        all.buildingFireSound, all.rocketLaunchSound, all.tankShotSound, all.waveShotSound, all.unitClickSound,
        all.unitTakeSound, all.unitDropSound, all.startAlphaBuildingSound, all.startBuildingSound, all.buildingProcessSound,
        all.buildingCompleteSound, all.gateSound, all.startLaserSound, all.transformToNatashaSound,
        all.transformFromNatashaSound, LC.instance.baseResearchCompleteSound, .. LC.instance.unitComplete.Values,
    ];

    // Only a replay is told of a cancelled entry.
    void cancelAWorker()
    {
        var center = mine<BuildingView>(CENTER);
        battle.lookAt(center.center).click(center);
        press(WORKER);
        until(() => center.abilityProgressPanel.abilities.Count == 1).advance(3);
        shoot("mining");
        game.tap(center.abilityProgressPanel.abilities[0]);
        Assert.Empty(center.abilityProgressPanel.abilities);
    }

    void rejoin()
    {
        var tank = (Tank)battle.place(TANK, -9, -4);
        battle.select(tank).game.tap(bf.unitGroupPanel.buttons[0]).advance(0.5f);
        press(NATASHA);
        until(() => tank.isNatashaMode);
        var before = census();

        // The old battlefield's clock is well past 1, so only the newly loaded one can meet this.
        game.cutConnection().waitFor(() => game.gui.bf is { isStarted: true, bfTimeCurrent: < 1 }).settle();

        Assert.Equal(before, census());
        Assert.True(((Tank)bf.getView(tank.id)).towerViewNatasha.activeInHierarchy);
        Assert.Equal([tank.id], bf.unitGroupPanel.buttons[0].unitList);

        // One sorted line for each unit and building, with its upgrades sorted too, so that only
        // real differences count, not the order.
        List<string> census() =>
        [
            .. bf.getTeamUnitsAndBuildings().Select(view => $"{view.id} {view.level} {view.upgrades.Order().join(" ")}").Order(),
        ];
    }

    void surrenderAndWatchTheReplay()
    {
        game.tap("Menu").advance(0.5f).tap("Surrender").advance(0.5f).tap("OK");
        until(() => game.sees("WatchReplay")).advance(3);
        game.tap("WatchReplay").waitFor(() => game.gui.bf is { isReplay: true, isStarted: true });
        var buildings = bf.bfObjectViews.Values.OfType<BuildingView>();
        until(() => buildings.Any(view => view.hasUpgradeInProgress(WORKER)));
        // The entry from cancelAWorker ran for about 3 seconds before it was cancelled, so 5 must
        // be enough to see it go.
        game.waitFor(() => !buildings.Any(view => view.hasUpgradeInProgress(WORKER)), seconds: 5);
    }

    // It takes a third player for a battle to go on without one.
    void seeARivalKnockedOut()
    {
        var map = game.server.server.maps.all.First(map => map.name == "Glacier Bay");
        var threeSided = begin(game, BattleSizeMode.VS3, map).stage;
        threeSided.destroy(threeSided.idsOf(ENEMY, CENTER)[0]);
        game.waitForText(LC.tf("playerDestroy", bf.playerModels[ENEMY].accountInfo!.name));
    }

    /// <summary>
    /// Picks the lowest id, so repeated calls give the same object while it lives; gives null when
    /// there is none.
    /// </summary>
    T mine<T>(BFObjectType type) where T : BFLiveObjectView => (T)bf.getFriendsByType(type).MinBy(view => view.id)!;

    /// <summary>
    /// Needs a selection whose panel shows exactly one such button, and counts the type as pressed
    /// only after the tap went through.
    /// </summary>
    void press(BFObjectType type)
    {
        game.tap(Assert.Single(bf.abilityPanel.abilityButtons, button => button.bfObjectType == type)).advance(0.3f);
        pressed.Add(type);
    }

    /// <summary>
    /// Steps the game until the condition holds, for at most 200 seconds; the condition's own
    /// source text goes along to name the wait.
    /// </summary>
    TestGame until(Func<bool> condition, float frame = TestEngine.FRAME,
        [CallerArgumentExpression(nameof(condition))] string what = "") =>
        game.waitFor(condition, seconds: 200, frame, what);

    void shoot(string name) => game.screenshot($"arsenal-{name}");
}
