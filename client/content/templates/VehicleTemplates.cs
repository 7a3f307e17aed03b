/*
 * Builds the worker, the lynx, the wave and the tank. Each method creates the view with its small
 * parts, joins these into larger pieces, and ends with groundUnit, which adds the collider, the
 * rings and the ground joint and makes the view a component of the root. A part is held by a field
 * of the view and is also a child in the tree, so it must be created once and used in both places.
 * The tank is built in two forms, with a third model that plays the change between them.
 */
using Tarnvale.Client.BattleViews.Objects.Units;
using Tarnvale.Client.Content.Effects;
using Tarnvale.Client.Content.Models;
using Tarnvale.Client.Content.Models.Units;
using static Tarnvale.Client.Content.Models.Pieces;
using static Tarnvale.Client.Content.Templates.ViewParts;

namespace Tarnvale.Client.Content.Templates;

/// <summary>The units that go on tracks or wheels.</summary>
static class VehicleTemplates
{
    public static Worker worker()
    {
        // The sparks have a variable of their own because the view's effect list and the cab both
        // need this one object.
        var sparks = StateEffects.miningSparks().at(WorkerModel.DRILL_POINT).hidden();
        var view = new Worker
        {
            baseView = piece("Tracks", WorkerModel.TRACKS),
            crystalView = piece("Crystal", WorkerModel.LOAD).at(WorkerModel.HOPPER).hidden(),
            pilotView = pilot(WorkerModel.SEAT),
            attackFX = [sparks],
        };
        // The clip player sits on the cab, and the drilling clip moves the children named ArmLeft
        // and ArmRight.
        view.meshView = piece("Cab", WorkerModel.CAB, view.crystalView, view.pilotView, sparks,
            piece("ArmLeft", WorkerModel.ARM).at(WorkerModel.SHOULDER.left()),
            piece("ArmRight", WorkerModel.ARM).at(WorkerModel.SHOULDER),
            flag(WorkerModel.BADGE, 0.22f, pitch: 0, heading: 180)).animated(UnitClips.WORKER_DRILLING);
        // Tracks and cab are passed as siblings, so the cab can turn without taking the tracks
        // along.
        return groundUnit(view, BFObjectType.WORKER, new(1.1f, 1.1f, 1.2f), view.baseView, view.meshView);
    }

    public static Lynx lynx()
    {
        var view = new Lynx
        {
            gunsFire0 = WeaponEffects.rifleFire().at(LynxModel.MUZZLE.left()).hidden().transform,
            gunsFire1 = WeaponEffects.rifleFire().at(LynxModel.MUZZLE).hidden().transform,
            wheel0 = piece("Wheel", LynxModel.WHEEL).at(LynxModel.FRONT_AXLE).transform,
            wheel1 = piece("Wheel", LynxModel.WHEEL).at(LynxModel.REAR_AXLE).transform,
            pilotView = pilot(LynxModel.SEAT),
        };
        // The lynx has no separate base: wheels, guns and pilot all hang from the body and turn
        // with it.
        view.meshView = piece("Body", LynxModel.BODY, view.gunsFire0, view.gunsFire1, view.wheel0, view.wheel1, view.pilotView,
            flag(LynxModel.BADGE, 0.4f));
        return groundUnit(view, BFObjectType.LYNX, new(1.4f, 1.3f, 2.6f), view.meshView);
    }

    public static Wave wave()
    {
        // The wheels are stored as an array before they join the hull, so the hull gets the same
        // axles that the view turns. Spreading the query again would build a second set.
        var view = new Wave
        {
            wheels = [.. WaveModel.AXLES.Select(place => piece("Axle", WaveModel.AXLE).at(place).transform)],
            freezeWaveFX = WeaponEffects.freezingWave().at(WaveModel.EMITTER).pitched(5).hidden(),
            pilotView = pilot(WaveModel.SEAT),
        };
        view.baseView = piece("Hull", WaveModel.HULL, [view.pilotView, flag(WaveModel.BADGE, 0.44f), .. view.wheels]);
        // The freezing effect hangs from the dish and so points wherever the dish does, while the
        // pilot and the flag stay with the hull.
        view.meshView = piece("Dish", WaveModel.DISH, view.freezeWaveFX);
        return groundUnit(view, BFObjectType.WAVE, new(1.8f, 2.2f, 2.4f), view.baseView, view.meshView);
    }

    public static Tank tank()
    {
        // The parts that belong to one form or to a passing state start hidden. The empty Seat
        // joint is there for the deploying clip, which turns and moves it by that name.
        var view = new Tank
        {
            gunsFire0 = WeaponEffects.cannonFlash().at(TankModel.MUZZLE).hidden(),
            gunsFire1 = WeaponEffects.cannonFire().at(TankModel.MUZZLE).hidden(),
            coolingView = piece("Cooler", TankModel.COOLER).at(TankModel.COOLER_MOUNT).hidden(),
            pilotView = piece("Pilot", PilotModel.BUST).at(Tank.pilotPositionTank),
            rocketGuns = launchers(TankModel.RACK_MOUTH),
            jointUnit = joint("Seat").transform,
            baseViewNatasha = piece("DeployedHull", TankModel.DEPLOYED_HULL).hidden(),
        };
        // The general baseView and meshView start out as the tank form's own hull and turret, so
        // each pair of fields names one object.
        view.baseView = view.baseViewTank = piece("Hull", TankModel.HULL, view.coolingView);
        view.meshView = view.towerViewTank = turret(view.gunsFire0, view.gunsFire1, view.pilotView);
        view.towerViewNatasha = launcher(view.rocketGuns).hidden();
        // A separate model for the change, so that scaling and turning its pieces leaves the two
        // real forms as they are. It calls turret and launcher again for new copies, with no guns,
        // flashes or pilot, and its child names match the tracks of the deploying clip.
        view.animationTransform = piece("Transformation", TankModel.HULL, piece("Legs", TankModel.LEGS), turret(), launcher([]),
            view.jointUnit).animated(UnitClips.TANK_DEPLOYING).hidden();
        // The hidden forms are passed as well, so dress gives them the owner's colours and flags
        // along with the visible one.
        groundUnit(view, BFObjectType.TANK, new(1.9f, 1.2f, 2.4f),
            view.baseViewTank, view.towerViewTank, view.baseViewNatasha, view.towerViewNatasha, view.animationTransform);
        // This has to follow groundUnit, which sets explMoveTarget through dress. The target is
        // the model joint above both forms, so it stays valid when the tank changes shape.
        view.shotTransform = view.explMoveTarget;
        return view;
    }

    static SceneObject turret(params ISceneNode[] fittings) =>
        piece("Turret", TankModel.TURRET, [flag(TankModel.BADGE, 0.44f), .. fittings]);

    /// <summary>
    /// The racks stand at the same elevation at which the deploying clip ends, so the change to the
    /// deployed form shows no jump.
    /// </summary>
    static SceneObject launcher(Transform[] guns) => piece("Launcher", TankModel.LAUNCHER,
        flag(TankModel.DEPLOYED_BADGE, 0.46f),
        piece("Racks", TankModel.RACKS, guns).at(TankModel.RACK_HINGE).pitched(-TankModel.RACK_ELEVATION));
}
