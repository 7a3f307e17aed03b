using System.Runtime.CompilerServices;
using Tarnvale.Engine.Graphics;

namespace Tarnvale.Engine.Particles;

/// <summary>Emits an effect's particles from its object, in scaled time. Hiding the object clears them.</summary>
public sealed partial class ParticleSystem : Renderer
{
    static readonly List<Particle> NO_PARTICLES = [];

    // The shared generator looks up its thread's own at every draw, and a particle takes several. Main thread only.
    static readonly Random RANDOM = new();

    // The cosine of the angle from a cone's axis to its edge: every way, for where particles start.
    static readonly float EVERY_WAY = edgeOf(180);

    // Most systems live for one shot or one explosion, so they hand their lists on.
    List<Particle> particles = NO_PARTICLES;
    (ParticleEffect? effect, StrongBox<int>? room) needed;
    bool isEmitting;

    /// <summary>Seconds that this system has run; particles are dated by it.</summary>
    float clock;
    float roundStart;
    bool hasBurst;
    float owed;
    float lastDeath;
    Vector3? lastPosition;
    Vector3 turnedAxis = Vector3.UnitZ;
    Quaternion turn = Euler.lookRotation(Vector3.UnitZ);
    float spreadOfCone = 180;
    float coneEdge = EVERY_WAY;

    public ParticleEffect effect { get; set; } = null!;
    public bool playsOnEnable { get; set; } = true;
    public int particleCount => particles.Count(particle => clock < particle.birth + particle.lifetime);

    /// <summary>
    /// Seconds from the start of a play of these systems, and those below them, after which none shows a particle; infinity
    /// if one of them loops.
    /// </summary>
    public static float lifeOf(SceneObject effect)
    {
        var life = 0f;
        foreach (var system in effect.getComponentsInChildren<ParticleSystem>(includeInactive: true))
        {
            var shown = system.effect;
            // A burst alone is emitted at the start of the round.
            var emission = shown.rate > 0 || shown.ratePerUnit > 0 ? shown.duration : 0;
            life = Math.Max(life, shown.isLooping ? float.PositiveInfinity : shown.delay + emission + shown.lifetime.max);
        }
        return life;
    }

    /// <summary>Starts this system and those below it.</summary>
    public void play() => getComponentsInChildren<ParticleSystem>().ForEach(system => system.begin());

    /// <summary>Ends the emission of this system and those below it; the particles in the air live out their time.</summary>
    public void stop() => getComponentsInChildren<ParticleSystem>().ForEach(system => system.isEmitting = false);

    protected override void onEnable()
    {
        base.onEnable();
        if (playsOnEnable)
            begin();
    }

    protected override void onDisable()
    {
        base.onDisable();
        clear();
        isEmitting = false;
    }

    protected override void lateUpdate()
    {
        isResting = !isEmitting && particles.Count == 0;
        if (isResting)
            return;
        var seconds = Time.deltaTime;
        clock += seconds;
        if (clock >= lastDeath)
            clear();
        if (isEmitting && clock >= roundStart)
            emit(seconds);
    }

    void begin()
    {
        isResting = false;
        if (!isEmitting)
            (isEmitting, roundStart, hasBurst, owed, lastPosition) = (true, clock + effect.delay, false, 0, null);
    }

    void emit(float seconds)
    {
        // Most systems that are emitting only wait for the end of a round whose burst is over.
        if (!hasBurst || effect.rate > 0 || effect.ratePerUnit > 0)
            spawnDue(seconds);
        if (clock - roundStart >= effect.duration)
            (isEmitting, hasBurst) = (effect.isLooping, false);
    }

    void spawnDue(float seconds)
    {
        // Particles that follow the object lie in its own space.
        var position = effect is { followsObject: true, ratePerUnit: 0 } ? Vector3.Zero : transform.position;
        var from = lastPosition ?? position;
        lastPosition = position;
        if (!hasBurst)
        {
            (hasBurst, roundStart) = (true, clock);
            for (var i = 0; i < effect.burst; i++)
                spawn(position, clock);
        }
        owed += effect.rate * seconds + effect.ratePerUnit * Vector3.Distance(from, position);
        // Spread over the frame and the way travelled in it, so that a trail has no gaps.
        var count = (int)owed;
        owed -= count;
        for (var i = 1; i <= count; i++)
            spawn(Vector3.Lerp(from, position, (float)i / count), clock - seconds * (count - i) / count);
    }

    void spawn(Vector3 position, float birth)
    {
        if (particles == NO_PARTICLES)
            particles = SpareParticleLists.take(Math.Max(effect.burst, roomNeeded.Value));
        if (particles.Count == particles.Capacity)
            dropDead();
        // Gunfire and most sparks start at one point.
        var offset = effect.radius == 0
            ? Vector3.Zero
            : randomDirection(Vector3.UnitY, EVERY_WAY, Quaternion.Identity) * (effect.radius * MathF.Cbrt(RANDOM.NextSingle()));
        var velocity = randomDirection(effect.direction, coneEdgeOf(effect.spread), turnTo(effect.direction)) * draw(effect.speed);
        var scale = 1f;
        if (!effect.followsObject)
        {
            ref readonly var world = ref transform.localToWorld;
            offset = position + Vector3.TransformNormal(offset, world);
            (velocity, scale) = (Vector3.TransformNormal(velocity, world), world.X.Length());
        }
        var angle = effect.spin == default ? 0 : draw((0, MathF.Tau));
        var spin = float.DegreesToRadians(draw(effect.spin));
        particles.Add(new(offset, velocity, birth, draw(effect.lifetime), draw(effect.size) * scale, scale, angle, spin));
        lastDeath = Math.Max(lastDeath, birth + particles[^1].lifetime);
    }

    void clear()
    {
        if (particles == NO_PARTICLES)
            return;
        SpareParticleLists.give(particles);
        particles = NO_PARTICLES;
    }

    void dropDead()
    {
        var kept = 0;
        for (var i = 0; i < particles.Count; i++)
            if (clock < particles[i].birth + particles[i].lifetime)
                particles[kept++] = particles[i];
        particles.RemoveRange(kept, particles.Count - kept);
        // The one about to be born needs room too.
        roomNeeded.Value = Math.Max(roomNeeded.Value, kept + 1);
    }

    // Shared by the systems of the effect.
    StrongBox<int> roomNeeded
    {
        get
        {
            if (!ReferenceEquals(needed.effect, effect))
                needed = (effect, SpareParticleLists.roomOf(effect));
            return needed.room!;
        }
    }

    static float draw((float min, float max) range) => float.Lerp(range.min, range.max, RANDOM.NextSingle());

    // Looping gunfire spawns thousands of particles a second, all in one direction of the effect.
    Quaternion turnTo(Vector3 axis)
    {
        if (axis != turnedAxis)
            (turnedAxis, turn) = (axis, Euler.lookRotation(axis));
        return turn;
    }

    float coneEdgeOf(float spread)
    {
        if (spread != spreadOfCone)
            (spreadOfCone, coneEdge) = (spread, edgeOf(spread));
        return coneEdge;
    }

    static float edgeOf(float spread) => MathF.Cos(float.DegreesToRadians(spread));

    /// <param name="edge">The cosine of the angle between the axis and the cone's edge.</param>
    /// <param name="turn">From the forward axis to the given one.</param>
    static Vector3 randomDirection(Vector3 axis, float edge, Quaternion turn)
    {
        var along = draw((edge, 1));
        var (sin, cos) = MathF.SinCos(draw((0, MathF.Tau)));
        var around = new Vector2(cos, sin) * MathF.Sqrt(Math.Max(1 - along * along, 0));
        return axis == Vector3.UnitY
            ? new(around.X, along, around.Y)
            : Vector3.Transform(new Vector3(around, along), turn);
    }
}
