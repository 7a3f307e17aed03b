/*
 * Sends single units and then the whole army into action in the battle that the class shares,
 * checking what the views show and taking pictures at chosen moments. useTheAbilities deploys a
 * tank and runs a ferry, fireEveryWeapon stages one duel after another in the ARENA, and fight and
 * burnAndRepair follow. They rely on the army, the base and the research being there already.
 * Stage calls set health and deaths directly, while orders go through select, press and click, and
 * until waits for their effect.
 */
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Buildings;
using Tarnvale.Client.BattleViews.Objects.Units;
using static Tarnvale.Shared.Model.BFObjectType;
using static Tarnvale.Tests.Support.Game.TestBattle;

namespace Tarnvale.Tests.Window;

// Abilities and weapons.
public sealed partial class ArsenalTests
{
    // From the field's middle; beyond the reach of the base and of the army at its muster.
    static readonly Vector2 ARENA = new(-34, 30);

    // The seconds after a hit at which it shows best.
    static readonly (BFObjectType shooter, BFObjectType target, float seconds)[] DUELS =
    [
        (MARINE, BALLOON, 0.34f), (LYNX, WORKER, 0.34f), (DEVASTATOR, POWER, 0.34f), (TANK, POWER, 0.08f), (WAVE, LYNX, 0.3f),
        (TITAN, POWER, 0.1f), (HELICOPTER, POWER, 0.7f), (HAWK, BALLOON, 0.2f), (TURRET, BALLOON, 0.7f),
    ];

    void useTheAbilities()
    {
        battle.lookAt(MUSTER);
        var marine = mine<Marine>(MARINE);
        battle.select(marine);
        press(MARINE_SPEEDUP);
        press(HOLD);
        Assert.True(marine.speedFX!.activeInHierarchy);
        deployTheTank();
        ferry(mine<Balloon>(BALLOON), marine, mine<Lynx>(LYNX), mine<Devastator>(DEVASTATOR));
    }

    void deployTheTank()
    {
        // battle.place counts from the field's middle, unlike stage.place and lookAt, which take
        // map coordinates.
        var tank = (Tank)battle.lookAt(FIELD + ARENA).place(TANK, ARENA.X - 4, ARENA.Y + 2);
        battle.click(tank);
        press(NATASHA);
        until(() => tank.animationTransform.activeSelf).advance(0.7f);
        shoot("tank-deploying");
        until(() => tank.towerViewNatasha.activeSelf).advance(0.5f);
        // The target comes only once the second tower is out, so its first loss of health is that
        // mode's shot. It stands 8 along and 6 across from the tank, 10 away.
        var target = battle.place(POWER, ARENA.X + 4, ARENA.Y - 4, ENEMY);
        until(() => target.healthPercent < 1).advance(0.4f);
        game.assertSees($"-{tank.damage}");
        shoot("tank-deployed");
        stage.setHealth(target.id, 0.01f);
        until(() => target.isDestroyed).advance(0.35f);
        shoot("building-destroyed");
        press(TO_TANK);
        until(() => tank.towerViewTank.activeSelf);
        // This tank was placed after the research and must show the cooling all the same.
        Assert.True(tank.coolingView.activeInHierarchy);
        stage.destroy(tank.id);
    }

    void ferry(Balloon balloon, params UnitView[] passengers)
    {
        var seats = balloon.abilityProgressPanel.abilities;
        stage.setHealth(passengers[0].id, 0.3f);
        foreach (var passenger in passengers)
        {
            battle.lookAt(passenger.center).select(balloon);
            press(TAKE_UNIT);
            battle.click(passenger);
            // Once aboard, the passenger has no view: the old one is destroyed, and a new one
            // appears under the same id after the drop. From here on only the id is good for
            // finding it.
            until(() => passenger.isDestroyed);
            press(TAKE_UNIT);
        }
        Assert.Equal(passengers.Select(passenger => passenger.id), seats.Select(seat => seat.abilityId));
        press(TAKE_UNIT);
        // Three are aboard and the titan no longer fits, so the click must raise the alert.
        battle.click(mine<Titan>(TITAN)).game.assertSees(LC.instance.alert[BFAlertType.NO_PLACE_ENTER]);
        until(() => seats[0].progress > 0.5f);
        shoot("balloon-loaded");
        game.tap(seats[1]);
        until(() => bf.bfObjectViews.ContainsKey(passengers[1].id));
        Assert.Equal(2, seats.Count);
        press(DROP_ALL_NOW);
        until(() => passengers.All(passenger => bf.bfObjectViews.ContainsKey(passenger.id)));
        Assert.Empty(seats);
    }

    void fireEveryWeapon()
    {
        battle.lookAt(FIELD + ARENA).game.advance(6, LONG_FRAME);
        foreach (var (shooterType, targetType, seconds) in DUELS)
        {
            var shooter = battle.place(shooterType, ARENA.X - 3, ARENA.Y + 2);
            var target = battle.place(targetType, ARENA.X + 2, ARENA.Y - 3, ENEMY);
            // A wave's hit is known by the Freeze object it leaves, the other shooters' by the
            // target's health.
            until(() => shooter is Wave ? isAnyFrozen() : target.healthPercent < 1).advance(seconds);
            shoot($"shot-{shooterType}".ToLowerInvariant());
            assertOverlayAndDotFollow(target);
            // Held before the target goes, so that the check below looks at the same two objects.
            var (overlay, dot) = (target.ui!.sceneObject, target.minimapView!.sceneObject);
            stage.destroy(target.id);
            game.advance(0.3f);
            // Gone, or hidden for the next unit.
            Assert.True(target.isDestroyed && !overlay.activeInHierarchy && !dot.activeInHierarchy);
            if (shooterType is LYNX or HAWK)
                shoot($"death-{targetType}".ToLowerInvariant());
            stage.destroy(shooter.id);
            game.advance(4, LONG_FRAME);
        }

        bool isAnyFrozen() => bf.objectContainer.sceneObject.find("Freeze") != null;
    }

    void assertOverlayAndDotFollow(BFLiveObjectView view)
    {
        // The overlay must hang 15 to 90 pixels above the body and within 10 to either side; the
        // dot's position is in map units, so it equals the centre exactly.
        var (overlay, body) = (TestGame.centerOf(view.ui!), battle.pixelOf(view));
        Assert.Equal(body.X, overlay.X, tolerance: 10f);
        Assert.InRange(overlay.Y - body.Y, 15, 90);
        Assert.Equal(view.center, view.minimapView!.rectTransform.anchoredPosition);
    }

    void fight()
    {
        battle.lookAt(MUSTER + new Vector2(5, -3));
        // Two columns, one row per unit: the lynx, at index 3, goes to MUSTER.X + 16, MUSTER.Y -
        // 4.
        foreach (var (index, type) in new[] { MARINE, MARINE, MARINE, LYNX, WAVE, TANK, HELICOPTER, DEVASTATOR }.Index())
            stage.place(ENEMY, type, MUSTER.X + 14 + index % 2 * 2, MUSTER.Y - 7 + index);
        game.tap("HudArmy");
        press(ACTION);
        battle.click(MUSTER + new Vector2(12, -3));
        for (var moment = 1; moment <= 3; moment++)
        {
            game.advance(2.3f);
            shoot($"fight-{moment}");
        }
        until(() => !bf.bfObjectViews.Values.Any(bf.isEnemy));
        shoot("veterans");
    }

    void burnAndRepair()
    {
        var (factory, worker) = (mine<BuildingView>(FACTORY), battle.place(WORKER, 3, -2));
        // Three degrees of damage for one picture; only the factory gets the worker and is waited
        // for.
        stage.setHealth(factory.id, 0.2f);
        stage.setHealth(mine<BuildingView>(BARRACKS).id, 0.6f);
        stage.setHealth(mine<BuildingView>(LAB).id, 0.3f);
        battle.lookAt(FIELD + new Vector2(1)).select(worker);
        press(ACTION);
        battle.click(factory).game.advance(2.5f);
        Assert.True(factory.isPlayFires);
        shoot("burning");
        until(() => !factory.isPlayFires, LONG_FRAME);
    }
}
