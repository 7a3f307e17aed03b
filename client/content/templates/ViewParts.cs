using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Units;
using Tarnvale.Client.Content.Effects;
using Tarnvale.Client.Content.Models;
using Tarnvale.Client.Content.Models.Units;
using Tarnvale.Client.Gui.Decorations;
using Tarnvale.Engine.Animation;
using Tarnvale.Engine.Physics;
using static Tarnvale.Client.Content.Models.Pieces;

namespace Tarnvale.Client.Content.Templates;

/// <summary>What the templates of all battle objects have in common.</summary>
static class ViewParts
{
    /// <summary>The default balance, from which rings, colliders and scaffolds take their sizes.</summary>
    public static readonly GameConfig SIZES = new();

    /// <summary>The owner's symbol. It lies flat unless it is given the angles at which it stands.</summary>
    public static BFFlagView flag(Vector3 place, float size, float pitch = 90, float heading = 0)
    {
        var symbol = joint("Flag").at(place);
        symbol.transform.localEulerAngles = new(pitch, heading, 0);
        return symbol.addComponent(new BFFlagView { sprite = symbol.addComponent(new SpriteRenderer { size = new(size) }) });
    }

    /// <summary>A pilot who shows from the seat upward.</summary>
    public static SceneObject pilot(Vector3 seat) =>
        piece("Pilot", PilotModel.BUST).at(seat - new Vector3(0, PilotModel.WAIST, 0));

    /// <summary>The two places, left and right, from which rockets set out.</summary>
    public static Transform[] launchers(Vector3 mouth, float elevation = 0) =>
        [.. new[] { mouth.left(), mouth }.Select(place => joint("RocketGun").at(place).pitched(-elevation).transform)];

    /// <summary>Turns about its upright axis, by degrees a second.</summary>
    public static SceneObject spinning(this SceneObject piece, float speed)
    {
        piece.addComponent(new Rotator { rotation = new(0, speed, 0) });
        return piece;
    }

    public static SceneObject animated(this SceneObject piece, params IEnumerable<AnimationClip> clips)
    {
        piece.addComponent<AnimationPlayer>().add(clips);
        return piece;
    }

    /// <summary>What a tap or a shot hits: a box that stands on its object's origin.</summary>
    public static SceneObject hitBox(Vector3 size)
    {
        var box = joint("Collider");
        box.addComponent(new BoxCollider { center = new(0, size.Y / 2, 0), size = size });
        return box;
    }

    /// <summary>Tells the view which of the model's pieces wear the owner's colours and flag, and what a hit tilts.</summary>
    public static void dress(BFLiveObjectView view, SceneObject model)
    {
        view.meshes = meshesOf(model);
        view.flags = [.. model.getComponentsInChildren<BFFlagView>(includeInactive: true)];
        view.explMoveTarget = model.transform;
    }

    public static SceneObject[] meshesOf(SceneObject model) =>
    [
        .. model.getComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(renderer => renderer.sharedMaterial == UNOWNED)
            .Select(renderer => renderer.sceneObject),
    ];

    public static void addRings(BFLiveObjectView view, SceneObject parent, Vector2 size)
    {
        view.selectionView = Markers.selectionRing(size);
        view.overView = Markers.hoverRing(size * 1.1f);
        parent.add(view.selectionView, view.overView);
    }

    /// <summary>Completes a unit that stands on the ground, where it and its rings tilt with the slope.</summary>
    public static T groundUnit<T>(T view, BFObjectType type, Vector3 size, params IEnumerable<ISceneNode> pieces)
        where T : UnitView
    {
        var model = joint("Model", pieces);
        var ground = joint("Ground", model);
        dress(view, model);
        addRings(view, ground, ringSizeOf(type));
        view.groundTransform = ground.transform;
        return joint(type.ToString(), hitBox(size), ground).addComponent(view);
    }

    public static Vector2 ringSizeOf(BFObjectType unit) => new(2 * SIZES.radius[unit] + 0.45f);
}
