/*
 * Builds the looping effects that an object carries while it mines, burns or is frozen. The
 * recipes copy the shared particle kinds and override what differs, and emitter turns them into a
 * root with one child for each further recipe. Freezing also hangs two meshes under its emitter.
 * Recipes, meshes and the ice material are made once and shared, while each call builds new scene
 * objects. As the recipes loop, the effects don't end by themselves: whoever holds the object has
 * to stop, hide or remove it.
 */
using Tarnvale.Client.Content.Models;
using Tarnvale.Client.Content.Models.Geometry;
using Tarnvale.Client.Content.Shaders;
using Tarnvale.Engine.Particles;
using static Tarnvale.Client.Content.Effects.ParticleKinds;

namespace Tarnvale.Client.Content.Effects;

/// <summary>What shows the state an object is in: mining, burning or frozen.</summary>
public static class StateEffects
{
    static readonly ParticleEffect MINING = SPARK with
    {
        isLooping = true,
        rate = 14,
        lifetime = (0.25f, 0.45f),
        size = (0.1f, 0.15f),
        speed = (2, 4),
        spread = 60,
        gravity = 10,
    };

    /// <summary>
    /// At 7 a second and at most 0.1 s each, a glint is lit for no more than about 0.7 of the time,
    /// which makes it flicker.
    /// </summary>
    static readonly ParticleEffect DRILL_GLINT =
        FLASH with { isLooping = true, rate = 7, lifetime = (0.06f, 0.1f), size = (0.4f, 0.7f) };

    /// <summary>
    /// Shrinks as it rises, and starts at partial opacity so that new flames don't pop in. It ends
    /// in clear ember instead of FIRE's soot, as FUMES supplies the smoke.
    /// </summary>
    static readonly ParticleEffect FLAMES = FIRE with
    {
        isLooping = true,
        rate = 14,
        lifetime = (0.5f, 0.8f),
        size = (1.2f, 1.7f),
        sizes = [1, 0.35f],
        speed = (2, 3),
        spread = 10,
        radius = 0.3f,
        colors = [BLAZE.withAlpha(0.6f), BLAZE, FLAME, EMBER, EMBER.withAlpha(0)],
    };

    /// <summary>
    /// Climbs 3.2 to 5.5 units in its life, against 1 to 2.4 for the flames, so the smoke shows
    /// above them. The direction is normalized so that its slant doesn't lengthen it.
    /// </summary>
    static readonly ParticleEffect FUMES = SMOKE with
    {
        isLooping = true,
        rate = 4,
        lifetime = (1.6f, 2.2f),
        size = (0.9f, 1.2f),
        speed = (2, 2.5f),
        direction = Vector3.Normalize(new(0.2f, 1, 0)),
        spread = 10,
    };

    static readonly ParticleEffect SNOW = TWINKLE with
    {
        isLooping = true,
        rate = 12,
        lifetime = (0.6f, 0.9f),
        size = (0.1f, 0.2f),
        direction = -Vector3.UnitY,
        spread = 15,
        speed = (0.4f, 0.8f),
        radius = 0.45f,
        colors = [ICE.withAlpha(0), Color.WHITE, ICE.withAlpha(0)],
    };

    /// <summary>
    /// The burst puts mist there at once; at 5 a second alone the block would start out bare. It
    /// sinks 0.63 to 1.2 units, further than the snow's 0.24 to 0.72.
    /// </summary>
    static readonly ParticleEffect CHILL = SMOKE with
    {
        isLooping = true,
        burst = 2,
        rate = 5,
        lifetime = (0.9f, 1.2f),
        size = (0.35f, 0.5f),
        direction = -Vector3.UnitY,
        spread = 15,
        speed = (0.7f, 1),
        radius = 0.25f,
        colors = [ICE.withAlpha(0), ICE.withAlpha(0.4f), ICE.withAlpha(0.35f), Color.WHITE.withAlpha(0)],
    };

    /// <summary>
    /// One arm, repeated six times. The side branch is first moved so that it starts at the origin,
    /// then turned, then moved out to 0.17; turned after that last move, it would swing round the
    /// middle of the flake instead of its own foot.
    /// </summary>
    static readonly Mesh SNOWFLAKE = Shapes.mesh(() => Shapes.group(
        Shapes.box(Paint.FROST, 0.04f, 0.04f, 0.32f).at(0, 0, 0.16f),
        Shapes.box(Paint.FROST, 0.03f, 0.04f, 0.13f).at(0, 0, 0.06f).turned(50).at(0, 0, 0.17f).mirrored()).around(6)
            .pitched(-45).turned(45));

    // The battle puts the freeze at the unit's overlay and scales it so that the ground is about 1.8 below.
    static readonly Mesh ICE_BLOCK = Shapes.mesh(() => Shapes.group(
        Shapes.lathe(6, (Paint.FROST, 0.5f, 0), (Paint.FROST, 0.72f, 0.45f), (Paint.FROST, 0.6f, 1), (Paint.FROST, 0, 1.35f)),
        Shapes.prism(Paint.FROST, 4, 0.2f, 0.85f, taper: 0.1f).pitched(28).at(0, 0, 0.55f).around(5)).raised(-1.85f));

    /// <summary>
    /// Shared by all frozen units, so changing its colour at run time changes every block.
    /// </summary>
    static readonly Material CLEAR_ICE = clearIce();

    public static ParticleSystem miningSparks() => emitter("Mining", MINING, DRILL_GLINT);

    public static ParticleSystem fire() => emitter("Fire", FLAMES, FUMES);

    /// <summary>A block of ice round the unit, under a snowflake from which cold sinks onto it.</summary>
    public static SceneObject freeze() => emitter("Freeze", SNOW, CHILL).sceneObject.add(
        shadowless("Snowflake", SNOWFLAKE, Pieces.UNOWNED),
        shadowless("Ice", ICE_BLOCK, CLEAR_ICE));

    /// <summary>
    /// Takes the material as shared, without a copy for each object.
    /// </summary>
    static MeshRenderer shadowless(string name, Mesh mesh, Material material) =>
        new SceneObject(name).addComponent(new MeshRenderer { mesh = mesh, sharedMaterial = material, castsShadows = false });

    /// <summary>
    /// Makes a material of its own, so that the tint stays off whatever else uses GHOST. The colour
    /// is set by name, which has to match the shader's property exactly.
    /// </summary>
    static Material clearIce()
    {
        var material = new Material(GameShaders.GHOST);
        material.setColor("_TransformColor", DEEP_ICE.withAlpha(0.75f));
        return material;
    }
}
