using Tarnvale.Engine.Graphics;

namespace Tarnvale.Engine.Particles;

/// <summary>How a particle's picture is turned.</summary>
public enum ParticleFacing
{
    CAMERA,

    /// <summary>Toward the camera, and drawn out along the way it flies.</summary>
    VELOCITY,

    /// <summary>Lying flat, like a ring on the ground.</summary>
    UP,
}

/// <summary>
/// What a particle system emits. Lengths are in its object's units, so an effect grows with its object; a (min, max) pair
/// is drawn from for each particle.
/// </summary>
public sealed record ParticleEffect
{
    public required Material material { get; init; }

    /// <summary>A tumbling solid in place of a flat picture.</summary>
    public Mesh? mesh { get; init; }

    public ParticleFacing facing { get; init; }

    /// <summary>With <see cref="ParticleFacing.VELOCITY"/>: how many seconds of its flight a particle's length shows.</summary>
    public float stretch { get; init; } = 0.05f;

    /// <summary>Seconds before the emission begins.</summary>
    public float delay { get; init; }

    /// <summary>Seconds of emission; a looping effect then begins again.</summary>
    public float duration { get; init; } = 1;

    public bool isLooping { get; init; }

    /// <summary>Particles at the start of each round.</summary>
    public int burst { get; init; }

    /// <summary>Particles a second.</summary>
    public float rate { get; init; }

    /// <summary>Particles for each world unit that the object travels.</summary>
    public float ratePerUnit { get; init; }

    /// <summary>Particles start anywhere within this distance of the object.</summary>
    public float radius { get; init; }

    public Vector3 direction { get; init; } = Vector3.UnitY;

    /// <summary>Degrees that a particle may stray from the direction; 180 is every way.</summary>
    public float spread { get; init; } = 180;

    /// <summary>Whether the particles move with the object, or stay where they were left.</summary>
    public bool followsObject { get; init; }

    public (float min, float max) lifetime { get; init; } = (1, 1);
    public (float min, float max) speed { get; init; }
    public (float min, float max) size { get; init; } = (1, 1);

    /// <summary>Degrees a second. Particles that spin also start at any angle.</summary>
    public (float min, float max) spin { get; init; }

    /// <summary>Downward acceleration; negative rises.</summary>
    public float gravity { get; init; }

    /// <summary>How quickly the starting speed dies away, per second.</summary>
    public float drag { get; init; }

    /// <summary>Colours spread evenly over a particle's life.</summary>
    public Color[] colors { get; init; } = [Color.WHITE];

    /// <summary>Factors of the size spread evenly over a particle's life.</summary>
    public float[] sizes { get; init; } = [1];
}
