/*
 * Builds the views of the flying units. Each public method creates a new view, fills the fields
 * that its kind needs and hands it with a body to aircraft. That method joins the parts into one
 * tree, from the root through the Flight joint to the body, and returns the view as a component of
 * the root.
 */
using Tarnvale.Client.BattleViews.Objects.Units;
using Tarnvale.Client.Content.Models;
using Tarnvale.Client.Content.Models.Units;
using static Tarnvale.Client.Content.Models.Pieces;
using static Tarnvale.Client.Content.Templates.ViewParts;

namespace Tarnvale.Client.Content.Templates;

/// <summary>The units that fly.</summary>
static class AircraftTemplates
{
    // Where a model hovers when no battle flies it: in the shop and the guide.
    static readonly Vector3 ON_SHOW = new(0, 1.1f, 0);

    public static Helicopter helicopter() =>
        aircraft(new Helicopter { rocketGuns = launchers(HelicopterModel.POD_MOUTH) }, BFObjectType.HELICOPTER,
            new(2, 1.3f, 2.8f),
            piece("Body", HelicopterModel.BODY,
                piece("Rotor", HelicopterModel.ROTOR).at(HelicopterModel.ROTOR_HUB).spinning(850),
                flag(HelicopterModel.BADGE, 0.36f)));

    public static Hawk hawk() =>
        aircraft(new Hawk { rocketGuns = launchers(HawkModel.ROCKET_RAIL) }, BFObjectType.HAWK, new(2.6f, 1, 2.6f),
            piece("Body", HawkModel.BODY, flag(HawkModel.BADGE, 0.34f), flag(HawkModel.BADGE.left(), 0.34f)));

    public static Balloon balloon()
    {
        // The cross is made before the body because the view's field and the body's child must be
        // the same object.
        var view = new Balloon { crossView = piece("Cross", BalloonModel.CROSS).hidden() };
        return aircraft(view, BFObjectType.BALLOON, new(2.2f, 2.6f, 3.2f),
            piece("Body", BalloonModel.BODY, view.crossView, flag(BalloonModel.BADGE, 0.6f)));
    }

    static T aircraft<T>(T view, BFObjectType type, Vector3 size, SceneObject body) where T : AbstractAir
    {
        // The rocket guns join the body first, and the body itself becomes the hit target, so
        // tilting it leaves the Flight joint and its collider alone.
        dress(view, body.add(view.rocketGuns));
        // A hit box stands on its origin, so lowering it by half its height centres it on the
        // flight point: the helicopter's box, 1.3 high, reaches from -0.65 to 0.65.
        view.meshView = joint("Flight", hitBox(size).at(new(0, -size.Y / 2, 0)), body).at(ON_SHOW);
        var root = joint(type.ToString(), view.meshView);
        // The rings hang from the root and not from Flight, so they don't rise with the model.
        addRings(view, root, ringSizeOf(type));
        return root.addComponent(view);
    }
}
