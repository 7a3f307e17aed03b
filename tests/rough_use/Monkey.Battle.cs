/*
 * Gives the monkey its part in a battle: furnishing the map, then acting on it. stageNewBattle
 * works on the server's stage directly and must run before the deeds that use staged or home. The
 * other deeds mostly read the client's views, pick a point with the dice and send mouse input
 * there. As input can close the battle screen, deeds of several steps ask isOnMap again before
 * they go on.
 */
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Buildings;
using Tarnvale.Engine.Input;
using Tarnvale.LocalServer.Matches;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.RoughUse;

// In a battle the player gets a whole base and an army at once, and aims at what stands on the map.
public sealed partial class Monkey
{
    static readonly BFObjectType[] BASE = [BARRACKS, FACTORY, HELIPORT, LAB, TURRET, POWER, POWER, POWER, POWER, POWER, POWER];
    static readonly BFObjectType[] ARMY = [MARINE, TANK, HELICOPTER, DEVASTATOR, TITAN, LYNX, WAVE, HAWK, BALLOON, WORKER];

    /// <summary>
    /// The last battle furnished; comparing it with the current one keeps a battle from being
    /// furnished twice.
    /// </summary>
    HostedBattle? staged;
    Vector2 home;

    /// <summary>
    /// The condition beside each deed protects its action: isFighting, for one, ensures that staged
    /// is set before a raid uses it.
    /// </summary>
    Deed[] battleDeeds =>
    [
        new(50, tapObject, isOnMap), new(6, doubleTapObject, isOnMap), new(12, tapGround, isOnMap),
        new(5, doubleTapGround, isOnMap), new(8, drawFrame, isOnMap), new(5, lookAtObject, isOnMap),
        new(40, useAbility, isOnMap), new(4, boardBalloon, isOnMap), new(3, linger, isOnMap), new(8, build, isOnMap),
        new(40, speedUpReplay, () => isOnMap() && gui.bf!.isReplay),
        new(2, sendRaid, isFighting), new(0.5, enemySurrenders, isFighting, isMishap: true),
    ];

    HostedBattle? battle => me == null ? null : game.server.server.battles.battleOf(me.account.id);

    int mySeat => staged!.playerIndexOf(me!.account.id);

    /// <summary>
    /// Draws anew at each read, so a caller that needs the same enemy twice must keep the seat, as
    /// sendRaid does. Seats count from 1, and there must be another one besides the player's, since
    /// oneOf throws on an empty list.
    /// </summary>
    int enemySeat => dice.oneOf(Enumerable.Range(1, staged!.setup.seats.Count).Where(seat => seat != mySeat).ToList());

    bool isOnMap() => gui.currentScreen is BattlefieldScreen { isActiveAndEnabled: true, menuWindow.activeSelf: false };

    bool isFighting() => staged != null && battle == staged;

    void stageNewBattle()
    {
        // A battle that has not started is not remembered, so a later call can still furnish it.
        if (battle is not { battle: { isStarted: true, stage: var stage } } begun || begun == staged)
            return;
        // Set before the centre is looked up, because mySeat reads it; a battle in which the
        // player has no centre is therefore not tried again.
        staged = begun;
        if (stage.idsOf(mySeat, CENTER) is not [var center, ..])
            return;
        home = stage.positionOf(center);
        // Listing 5000 twice makes it come up two times in three.
        stage.setCrystals(mySeat, dice.oneOf(100, 5000, 5000));
        foreach (var type in BASE)
        {
            // Up to 40 spots, with the reach growing from 5 to 24.5, so that the base stays close
            // together. They are drawn lazily and Take(1) stops at the first that fits; a building
            // without a fitting spot is left out.
            var plots = Enumerable.Range(10, 40).Select(reach => Vector2.Round(dice.around(home, reach / 2f)));
            foreach (var plot in plots.Where(plot => stage.canBuild(type, (int)plot.X, (int)plot.Y)).Take(1))
                stage.place(mySeat, type, plot.X, plot.Y);
        }
        if (dice.chance(0.5))
        {
            foreach (var research in Enum.GetValues<BFObjectType>().Where(type => type.isPlayerTempUpgrade()))
                stage.grant(mySeat, research);
        }
        foreach (var type in ARMY)
            placeUnit(mySeat, type, reach: 6);
    }

    void placeUnit(int seat, BFObjectType type, float reach)
    {
        // Scatters around the player's home whatever the seat, so a raid appears in the middle of
        // the player's base.
        var spot = dice.around(home, reach);
        staged!.battle.stage.place(seat, type, spot.X, spot.Y);
    }

    void sendRaid()
    {
        var seat = enemySeat;
        if (staged!.battle.stage.idsOf(seat, CENTER).Count == 0)
            return;
        // One to six units, as the upper bound of Next is exclusive.
        for (var left = dice.Next(1, 7); left > 0; left--)
            placeUnit(seat, dice.oneOf(ARMY), reach: 10);
    }

    void enemySurrenders() => staged!.battle.receive(enemySeat, new ClientSurrenderDTO());

    /// <summary>Each type in view is as likely as any other, however many there are of it.</summary>
    Vector2 aimAtObject(Func<BFObjectView, bool>? isWanted = null)
    {
        // Groups by type before drawing: with twenty marines and one tank in view, the tank is
        // picked half the time.
        var kinds = gui.bf!.bfObjectViews.Values
            .Where(view => isWanted?.Invoke(view) != false && window.contains(game.pixelOf(view)))
            .GroupBy(view => view.bfObjectType).ToList();
        if (kinds.Count == 0)
        {
            // With nothing suitable in view the camera moves on and some point in the window is
            // returned, so callers click in any case, even where no such object stands.
            lookAtObject();
            return dice.within(window);
        }
        var view = dice.oneOf(dice.oneOf(kinds).ToList());
        // Extends the newest diary entry, so one must exist before this is called.
        diary[^1] += $" {view.bfObjectType}";
        return game.pixelOf(view);
    }

    Vector2 aimAtGround() => dice.around(window.center, Display.height * 0.35f);

    // The one liberty taken: by dragging and by the minimap alone the camera would seldom find the base again.
    void lookAtObject()
    {
        if (gui.bf!.getAllUnitsAndBuildings().FindAll(view => view.bfObjectType != CRYSTAL) is [_, ..] views)
            gui.bf.moveCameraTo(dice.oneOf(views).center);
    }

    void tapObject() => click(aimAtObject());

    void doubleTapObject() => doubleClick(aimAtObject());

    void tapGround() => click(aimAtGround());

    void doubleTapGround() => doubleClick(aimAtGround());

    void drawFrame() => drag(aimAtGround(), aimAtGround(), MouseButton.RIGHT);

    void speedUpReplay()
    {
        for (var left = dice.Next(9); left > 0; left--)
            tryTap("Faster");
    }

    void build()
    {
        click(aimAtObject(view => view.bfObjectType == WORKER));
        finishInput();
        if (isOnMap())
            useAbility(type => type.isBuilding());
    }

    void useAbility() => useAbility(_ => true);

    void useAbility(Func<BFObjectType, bool> isWanted)
    {
        // The list pattern demands at least one button; without a wanted one nothing is clicked.
        if (gui.bf!.abilityPanel.abilityButtons.Where(button => isWanted(button.bfObjectType)).ToList() is not [_, ..] buttons)
            return;
        var button = dice.oneOf(buttons);
        diary[^1] += $" {button.bfObjectType}";
        click(TestGame.centerOf(button));
        finishInput();
        // Only an ability that waits for a target gets a second click, and one time in five it is
        // left waiting, so the next deed meets that state. A ghost means that a building is to be
        // placed.
        if (isOnMap() && gui.bf.targetSelectionMode != NONE && dice.chance(0.8))
            click(gui.bf.buildingAlpha is { } ghost ? aimAtPlot(ghost) : dice.chance(0.5) ? aimAtObject() : aimAtGround());
    }

    /// <summary>Moves the mouse about until the ghost shows that it can be built, or patience ends.</summary>
    Vector2 aimAtPlot(BuildingView ghost)
    {
        // Gates go into given slots, so the one nearest home is taken and brought into view before
        // its pixel is used. MinBy gives null when there are none, and the mouse then tries random
        // ground.
        var slot = gui.bf!.gateAlphas.MinBy(gate => Vector2.Distance(gate.center, home));
        if (slot != null)
            gui.bf.moveCameraTo(slot.center);
        // Also stops when the ghost is gone or replaced, or the battlefield has closed.
        for (var patience = 12; patience > 0 && gui.bf?.buildingAlpha == ghost; patience--)
        {
            Mouse.moveTo(slot == null ? aimAtGround() : game.pixelOf(slot));
            // The ghost needs frames to follow the mouse before its state is read.
            wait(frames: 2);
            if (ghost.isEnableToBuild)
                break;
        }
        // Returned even if no spot was found, so the click may also land where building is
        // refused.
        return Mouse.position;
    }

    void boardBalloon()
    {
        click(aimAtObject(view => view.bfObjectType.isGroundUnit()));
        waitSeconds(0.4f);
        // The battle may have ended during the wait, so the screen is checked before aiming again.
        if (isOnMap())
            click(aimAtObject(view => view.bfObjectType == BALLOON));
    }
}
