/*
 * Builds explosions as trees of particle emitters. Base recipes are copied with changes from the
 * shared kinds, and the arrays for a hit, an air burst and a collapse change those copies again,
 * so an edit to a base recipe reaches each variant that doesn't override that value. Static fields
 * are set in textual order, so the base recipes have to stay above the arrays. The public methods
 * hand the recipes to emitter, which makes the flash the root and hangs the rest below it; those
 * for things on the ground then pass through aboveGround, which adds a crater.
 */
using Tarnvale.Engine.Particles;
using static Tarnvale.Client.Content.Effects.ParticleKinds;

namespace Tarnvale.Client.Content.Effects;

/// <summary>
/// The four explosions. The battle scales a unit's by 2.6 to 5 and a building's by 6 to 7.5; a hit keeps its size.
/// </summary>
public static class Explosions
{
    static readonly ParticleEffect BLAST = GLOW with { burst = 1, lifetime = (0.22f, 0.22f), size = (1, 1), sizes = [1, 1.2f] };

    static readonly ParticleEffect FIREBALL = FIRE with
    {
        burst = 9,
        lifetime = (0.35f, 0.85f),
        size = (0.18f, 0.3f),
        sizes = [1, 1.9f],
        speed = (0.6f, 1.5f),
        spread = 80,
        radius = 0.1f,
        drag = 4,
        gravity = -0.4f,
    };

    /// <summary>
    /// Lives up to 1.7 s against the fireball's 0.85 s, so smoke still hangs there once the flames
    /// are gone. Its growth and spin come from SMOKE.
    /// </summary>
    static readonly ParticleEffect CLOUD = SMOKE with
    {
        burst = 6,
        lifetime = (1, 1.7f),
        size = (0.18f, 0.28f),
        speed = (0.2f, 0.5f),
        spread = 70,
        radius = 0.12f,
        drag = 2,
        gravity = -0.35f,
    };

    static readonly ParticleEffect SPARKS = SPARK with
    {
        burst = 12,
        lifetime = (0.3f, 0.6f),
        size = (0.04f, 0.06f),
        speed = (1.2f, 2.2f),
        spread = 75,
        gravity = 3,
    };

    static readonly ParticleEffect WRECKAGE = DEBRIS with
    {
        burst = 7,
        lifetime = (0.7f, 1),
        size = (0.04f, 0.09f),
        speed = (1.1f, 1.9f),
        spread = 40,
        radius = 0.08f,
        gravity = 4,
    };

    static readonly ParticleEffect RIPPLE =
        SHOCKWAVE with { burst = 1, lifetime = (0.35f, 0.35f), size = (0.2f, 0.2f), sizes = [1, 6] };

    /// <summary>
    /// Its 6 s outlast the longest smoke, 3 s in a collapse, so an explosion object removed sooner
    /// takes its crater with it.
    /// </summary>
    static readonly ParticleEffect CRATER = SCORCH with { burst = 1, lifetime = (6, 6), size = (0.75f, 0.75f) };

    /// <summary>
    /// Sizes are larger than in the base recipes because a hit isn't scaled: a fireball of 0.3 in a
    /// unit scaled by 2.6 comes to 0.78, close to the 0.8 here.
    /// </summary>
    static readonly ParticleEffect[] HIT =
    [
        FIREBALL with { burst = 4, lifetime = (0.25f, 0.5f), size = (0.55f, 0.8f), speed = (1.5f, 3.5f), spread = 180 },
        CLOUD with { burst = 2, lifetime = (0.6f, 0.9f), size = (0.4f, 0.55f), speed = (0.6f, 1.2f) },
        SPARKS with { burst = 6, lifetime = (0.2f, 0.35f), size = (0.1f, 0.15f), speed = (4, 7), spread = 120, gravity = 9 },
    ];

    /// <summary>
    /// Spreads are widened because nothing below stops the burst, and there is neither ripple nor
    /// crater for want of ground.
    /// </summary>
    static readonly ParticleEffect[] AIR_BURST =
    [
        FIREBALL with { spread = 180 },
        CLOUD with { spread = 180 },
        SPARKS with { spread = 180 },
        WRECKAGE with { speed = (0.4f, 1), spread = 110, gravity = 2.5f },
    ];

    /// <summary>
    /// Fireballs are smaller than a unit's to make up for the larger scale: 0.24 at 6 is 1.44. The
    /// second fireball starts at 0.25 s, while the first, which lasts up to 1 s, still burns.
    /// </summary>
    static readonly ParticleEffect[] COLLAPSE =
    [
        FIREBALL with { burst = 14, radius = 0.2f, lifetime = (0.4f, 1), size = (0.13f, 0.24f), speed = (0.4f, 1.1f) },
        FIREBALL with { burst = 8, delay = 0.25f, radius = 0.1f, lifetime = (0.6f, 0.9f), spread = 25 },
        CLOUD with { burst = 10, radius = 0.2f, lifetime = (1.8f, 3), size = (0.16f, 0.24f), gravity = -0.2f },
        SPARKS with { burst = 24, size = (0.025f, 0.04f), speed = (0.9f, 1.8f), gravity = 2 },
        WRECKAGE with { burst = 18, radius = 0.16f, lifetime = (0.9f, 1.3f), speed = (0.8f, 1.5f), gravity = 2.5f },
        RIPPLE with { lifetime = (0.5f, 0.5f), sizes = [1, 7] },
    ];

    public static SceneObject hit() => emitter("Hit", BLAST, HIT).sceneObject;

    public static SceneObject groundUnit() => aboveGround(emitter("Explosion", BLAST, FIREBALL, CLOUD, SPARKS, WRECKAGE, RIPPLE));

    public static SceneObject airUnit() => emitter("Explosion", BLAST, AIR_BURST).sceneObject;

    public static SceneObject building() => aboveGround(emitter("Explosion", BLAST, COLLAPSE));

    // Flat pictures that start in the ground would show its edge.
    static SceneObject aboveGround(ParticleSystem explosion)
    {
        // Explosion and crater need different heights, so they are siblings under a plain root; as
        // a child of the explosion the crater would be lifted with it. Scaling the root scales
        // these heights too: at 5, 0.19 becomes 0.95.
        var root = new SceneObject(explosion.sceneObject.name);
        explosion.setY(0.19f);
        var crater = emitter("Crater", CRATER);
        crater.setY(0.015f);
        return root.add(explosion, crater);
    }
}
