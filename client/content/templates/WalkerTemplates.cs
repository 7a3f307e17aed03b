/*
 * Builds the marine, the devastator and the titan. Each method creates the view with its effects
 * or pilot, hangs the parts from a body or torso, adds a pair of legs and attaches the run clips.
 * groundUnit then completes the tree and returns the view. The piece names Body, Torso, LegLeft
 * and LegRight tie the models to the tracks in UnitClips and must match them.
 */
using Tarnvale.Client.BattleViews.Objects.Units;
using Tarnvale.Client.Content.Effects;
using Tarnvale.Client.Content.Models;
using Tarnvale.Client.Content.Models.Units;
using static Tarnvale.Client.Content.Models.Pieces;
using static Tarnvale.Client.Content.Templates.ViewParts;

namespace Tarnvale.Client.Content.Templates;

/// <summary>The units that go on legs.</summary>
static class WalkerTemplates
{
    public static Marine marine()
    {
        var view = new Marine
        {
            gunsFire = WeaponEffects.rifleFire().at(MarineModel.MUZZLE).hidden(),
            shieldView = piece("Shield", MarineModel.SHIELD).hidden(),
            speedFX = Markers.speedRing(),
        };
        var body = piece("Body", MarineModel.BODY, view.gunsFire, view.shieldView, flag(MarineModel.BADGE, 0.28f, pitch: 0));
        // Body and legs are siblings under an empty joint that carries the clip player, so the
        // body's bobbing doesn't shift the legs.
        view.meshView = joint("Marine", [body, .. legs(MarineModel.LEG, MarineModel.HIP)]).animated(UnitClips.MARINE);
        // The speed ring is added to the root after groundUnit has run. It therefore stays out of
        // the meshes that dress collects, and doesn't tilt with the ground joint.
        groundUnit(view, BFObjectType.MARINE, new(0.9f, 1.35f, 0.9f), view.meshView).sceneObject.add(view.speedFX);
        return view;
    }

    public static Devastator devastator()
    {
        var view = new Devastator
        {
            gunsFire0 = WeaponEffects.heavyFire().at(DevastatorModel.MUZZLE.left()).hidden(),
            gunsFire1 = WeaponEffects.heavyFire().at(DevastatorModel.MUZZLE).hidden(),
            pilotView = pilot(DevastatorModel.SEAT),
        };
        view.meshView = piece("Torso", DevastatorModel.TORSO, view.gunsFire0, view.gunsFire1, view.pilotView,
            flag(DevastatorModel.BADGE, 0.38f));
        // The torso hangs from the pelvis, so it can aim on its own and still goes where the legs
        // go. That is why groundUnit below gets the pelvis alone.
        view.baseView =
            piece("Pelvis", DevastatorModel.PELVIS, [view.meshView, .. legs(DevastatorModel.LEG, DevastatorModel.HIP)])
            .animated(UnitClips.DEVASTATOR_RUN);
        return groundUnit(view, BFObjectType.DEVASTATOR, new(1.7f, 1.8f, 1.5f), view.baseView);
    }

    public static Titan titan()
    {
        var view = new Titan
        {
            pilotView = pilot(TitanModel.SEAT),
            rocketGuns = launchers(TitanModel.LAUNCHER_MOUTH, elevation: 24)
        };
        // The rocket guns hang from the torso, so the rockets set out in the direction in which it
        // is turned.
        view.meshView = piece("Torso", TitanModel.TORSO, [view.pilotView, flag(TitanModel.BADGE, 0.42f), .. view.rocketGuns]);
        // view.legs is the whole pelvis piece, the same object as baseView, and not the pair that
        // the legs method returns.
        view.baseView = view.legs = piece("Pelvis", TitanModel.PELVIS, [view.meshView, .. legs(TitanModel.LEG, TitanModel.HIP)])
            .animated(UnitClips.TITAN_RUN);
        return groundUnit(view, BFObjectType.TITAN, new(2.1f, 3, 1.5f), view.baseView);
    }

    /// <summary>
    /// The hip is given for the right leg and mirrored for the left. These are the places at which
    /// the march clips start and end, so the legs sit right before a clip plays.
    /// </summary>
    static SceneObject[] legs(Mesh leg, Vector3 hip) => [piece("LegLeft", leg).at(hip.left()), piece("LegRight", leg).at(hip)];
}
