using Tarnvale.Engine.Particles;
using static Tarnvale.Client.Content.Effects.ParticleKinds;

namespace Tarnvale.Client.Content.Effects;

/// <summary>What shows a shot. Each effect points along z and plays for as long as its object is shown.</summary>
public static class WeaponEffects
{
    static readonly ParticleEffect MUZZLE_FLICKER = FLASH with
    {
        isLooping = true,
        followsObject = true,
        rate = 11,
        lifetime = (0.05f, 0.07f),
        size = (0.8f, 1.2f),
    };

    static readonly ParticleEffect TRACER = SPARK with
    {
        isLooping = true,
        rate = 6,
        direction = Vector3.UnitZ,
        spread = 2,
        speed = (24, 26),
        lifetime = (0.16f, 0.18f),
        size = (0.2f, 0.24f),
        stretch = 0.04f,
        colors = [FLAME_CORE, FLAME],
    };

    static readonly ParticleEffect LONG_TRACER = TRACER with { lifetime = (0.24f, 0.28f), size = (0.26f, 0.3f) };

    // The cannon's flash is shown for 0.2 s, and its shell lands as that time ends.
    static readonly ParticleEffect CANNON_FLASH =
        FLASH with { burst = 1, lifetime = (0.12f, 0.12f), size = (2, 2), sizes = [1, 0.6f] };
    static readonly ParticleEffect SHELL =
        TRACER with { isLooping = false, rate = 0, burst = 1, spread = 0, speed = (32, 32), size = (0.4f, 0.4f) };

    static readonly ParticleEffect CANNON_FIRE = FIRE with
    {
        burst = 5,
        direction = Vector3.UnitZ,
        spread = 22,
        speed = (2, 8),
        drag = 6,
        lifetime = (0.16f, 0.2f),
        size = (0.35f, 0.55f),
        sizes = [1, 1.8f],
    };

    static readonly ParticleEffect TRAIL = SMOKE with
    {
        isLooping = true,
        ratePerUnit = 3.5f,
        lifetime = (0.45f, 0.65f),
        size = (0.26f, 0.34f),
        speed = (0.1f, 0.3f),
        colors = [FLAME, Color.WHITE.withAlpha(0.55f), Color.WHITE.withAlpha(0.3f), ASH.withAlpha(0)],
    };

    // The wave is shown for 0.5 s, in which it crosses the 9 cells that it freezes.
    static readonly ParticleEffect COLD_RINGS = SHOCKWAVE with
    {
        facing = ParticleFacing.CAMERA,
        duration = 0.16f,
        burst = 1,
        rate = 25,
        direction = Vector3.UnitZ,
        spread = 0,
        speed = (24, 24),
        lifetime = (0.34f, 0.34f),
        size = (1, 1),
        sizes = [1, 3],
        colors = [Color.WHITE, ICE, ICE.withAlpha(0)],
    };

    static readonly ParticleEffect COLD_MIST = SMOKE with
    {
        burst = 22,
        direction = Vector3.UnitZ,
        spread = 9,
        speed = (5, 19),
        lifetime = (0.4f, 0.48f),
        size = (0.5f, 0.8f),
        colors = [Color.WHITE.withAlpha(0.7f), ICE.withAlpha(0.5f), ICE.withAlpha(0)],
    };

    public static SceneObject rifleFire() => emitter("GunFire", MUZZLE_FLICKER, TRACER).sceneObject;

    public static SceneObject heavyFire() => emitter("GunFire", MUZZLE_FLICKER, LONG_TRACER).sceneObject;

    public static SceneObject cannonFlash() => emitter("CannonFlash", CANNON_FLASH, SHELL).sceneObject;

    public static SceneObject cannonFire() => emitter("CannonFire", CANNON_FIRE).sceneObject;

    public static ParticleSystem rocketTrail() => emitter("Trail", TRAIL);

    public static ParticleSystem freezingWave() => emitter("FreezingWave", COLD_RINGS, COLD_MIST);
}
