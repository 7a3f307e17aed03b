/*
 * Builds the effects of guns, cannon, rockets and the freezing wave. Rifle and heavy fire share
 * gunFire, which joins a muzzle flicker, a tracer and an impact at the far end; the cannon's flash
 * carries its shell the same way. Both go through aimed, which puts a LineOfFire on the root.
 * Tracers, shell and ricochets keep time through FLIGHT_TIME and LineOfFire.LENGTH, so these have
 * to be changed with all of them in mind.
 */
using Tarnvale.Client.BattleViews.Objects.Units;
using Tarnvale.Engine.Particles;
using static Tarnvale.Client.Content.Effects.ParticleKinds;

namespace Tarnvale.Client.Content.Effects;

/// <summary>What shows a shot. Each effect points along z and plays for as long as its object is shown.</summary>
public static class WeaponEffects
{
    /// <summary>
    /// Sets the tracer's life, its speed and the delay of the ricochets together. The shell uses it
    /// too, so it has to agree with the 0.2 s for which the cannon's flash is shown.
    /// </summary>
    const float FLIGHT_TIME = 0.2f;
    /// <summary>
    /// Speed times lifetime gives LENGTH again, so a tracer vanishes just where the impact sits,
    /// whatever the flight time. A LENGTH of 10, say, would give 50 units a second.
    /// </summary>
    const float TRACER_SPEED = LineOfFire.LENGTH / FLIGHT_TIME;

    /// <summary>
    /// 11 a second, each lit for 0.05 to 0.07 s, leave dark gaps between the flashes.
    /// </summary>
    static readonly ParticleEffect MUZZLE_FLICKER = FLASH with
    {
        isLooping = true,
        followsObject = true,
        rate = 11,
        lifetime = (0.05f, 0.07f),
        size = (0.8f, 1.2f),
    };

    /// <summary>
    /// One leaves about every 0.17 s and flies for 0.2 s, so at times two are in the air. The
    /// single colour replaces SPARK's fade, which would dim the tracer before it arrives.
    /// </summary>
    static readonly ParticleEffect TRACER = SPARK with
    {
        isLooping = true,
        rate = 6,
        direction = Vector3.UnitZ,
        spread = 2,
        speed = (TRACER_SPEED, TRACER_SPEED),
        lifetime = (FLIGHT_TIME, FLIGHT_TIME),
        size = (0.2f, 0.22f),
        stretch = 0.04f,
        colors = [Color.WHITE],
    };

    /// <summary>
    /// Changes the size alone: with another speed or lifetime it would no longer arrive as the
    /// ricochets begin.
    /// </summary>
    static readonly ParticleEffect HEAVY_TRACER = TRACER with { size = (0.26f, 0.28f) };

    // Begins when the first tracer arrives.
    static readonly ParticleEffect RICOCHETS = SPARK with
    {
        isLooping = true,
        delay = FLIGHT_TIME,
        duration = 0.25f,
        burst = 3,
        radius = 0.2f,
        direction = -Vector3.UnitZ,
        spread = 80,
        speed = (2, 4),
        gravity = 8,
        lifetime = (0.15f, 0.3f),
        size = (0.15f, 0.22f),
    };

    // The cannon's flash is shown for 0.2 s, and its shell lands as that time ends.
    static readonly ParticleEffect CANNON_FLASH =
        FLASH with { burst = 1, lifetime = (0.12f, 0.12f), size = (2, 2), sizes = [1, 0.6f] };
    /// <summary>
    /// Has to undo the loop and the rate that it takes from TRACER, or more shells would follow the
    /// first. Speed and lifetime stay, which brings it to LENGTH after 0.2 s.
    /// </summary>
    static readonly ParticleEffect SHELL =
        TRACER with { isLooping = false, rate = 0, burst = 1, spread = 0, size = (0.44f, 0.44f) };

    /// <summary>
    /// Even without drag the fastest flame would get only 8 * 0.2 = 1.6 units far, so the fire
    /// stays near the muzzle.
    /// </summary>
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

    /// <summary>
    /// Emits by distance, about one puff each 0.29 units, so a fast rocket's trail is as dense as a
    /// slow one's.
    /// </summary>
    static readonly ParticleEffect TRAIL = SMOKE with
    {
        isLooping = true,
        ratePerUnit = 3.5f,
        lifetime = (0.45f, 0.65f),
        size = (0.26f, 0.34f),
        speed = (0.1f, 0.3f),
        colors = [FLAME, FLAME_CORE.withAlpha(0.6f), ASH.withAlpha(0.5f), ASH.withAlpha(0)],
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
        colors = [Color.WHITE, ICE, DEEP_ICE, DEEP_ICE.withAlpha(0)],
    };

    /// <summary>
    /// The mixed speeds fill the whole path: the slowest puffs stop after 2 units, the fastest
    /// after 19 * 0.48, about 9.1.
    /// </summary>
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

    public static SceneObject rifleFire() => gunFire(TRACER);

    public static SceneObject heavyFire() => gunFire(HEAVY_TRACER);

    public static SceneObject cannonFlash() => aimed(emitter("CannonFlash", CANNON_FLASH, SHELL));

    public static SceneObject cannonFire() => emitter("CannonFire", CANNON_FIRE).sceneObject;

    public static ParticleSystem rocketTrail() => emitter("Trail", TRAIL);

    /// <summary>
    /// The last ring leaves by 0.16 s and lives 0.34 s, so the rings are gone at 0.5 s, when the
    /// wave is hidden.
    /// </summary>
    public static ParticleSystem freezingWave() => emitter("FreezingWave", COLD_RINGS, COLD_MIST);

    static SceneObject gunFire(ParticleEffect tracer)
    {
        // An emitter of its own, as its sparks start at the far end; being a child of the shot, it
        // turns and hides with it.
        var impact = emitter("Impact", RICOCHETS);
        impact.setZ(LineOfFire.LENGTH);
        return aimed(emitter("GunFire", MUZZLE_FLICKER, tracer)).add(impact);
    }

    static SceneObject aimed(ParticleSystem shot) => shot.sceneObject.addComponent<LineOfFire>().sceneObject;
}
