using Tarnvale.Client.Content.Models;
using Tarnvale.Engine.Particles;
using static Tarnvale.Client.Content.Effects.ParticleKinds;

namespace Tarnvale.Client.Content.Effects;

/// <summary>What shows the state an object is in: mining, burning, frozen, sped up, at work.</summary>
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

    static readonly ParticleEffect DRILL_GLINT =
        FLASH with { isLooping = true, rate = 7, lifetime = (0.06f, 0.1f), size = (0.4f, 0.7f) };

    static readonly ParticleEffect FLAMES = FIRE with
    {
        isLooping = true,
        rate = 14,
        lifetime = (0.5f, 0.8f),
        size = (0.9f, 1.3f),
        sizes = [1, 0.35f],
        speed = (1.6f, 2.4f),
        spread = 10,
        radius = 0.2f,
    };

    static readonly ParticleEffect FUMES = SMOKE with
    {
        isLooping = true,
        rate = 4,
        lifetime = (1.6f, 2.2f),
        size = (0.55f, 0.8f),
        speed = (1.3f, 1.7f),
        direction = Vector3.Normalize(new(0.2f, 1, 0)),
        spread = 10,
    };

    static readonly ParticleEffect SNOW = FLASH with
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

    static readonly Mesh SNOWFLAKE = Shapes.mesh(() => Shapes.group(
        Shapes.box(Paint.FROST, 0.04f, 0.04f, 0.32f).at(0, 0, 0.16f),
        Shapes.box(Paint.FROST, 0.03f, 0.04f, 0.13f).at(0, 0, 0.06f).turned(50).at(0, 0, 0.17f).mirrored()).around(6)
            .pitched(-45).turned(45));

    public static ParticleSystem miningSparks() => emitter("Mining", MINING, DRILL_GLINT);

    public static ParticleSystem fire() => emitter("Fire", FLAMES, FUMES);

    /// <summary>A snowflake over the unit, from which cold sinks onto it.</summary>
    public static SceneObject freeze()
    {
        var cold = emitter("Freeze", SNOW, CHILL).sceneObject;
        cold.add(Pieces.piece("Snowflake", SNOWFLAKE));
        return cold;
    }
}
