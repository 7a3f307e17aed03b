/*
 * Joins a glass sphere on a round pedestal to a low side block, and keeps the ring round the
 * sphere as a mesh of its own. SPHERE places the pedestal, braces and ball in BODY. RING is
 * modelled round the origin, so whatever shows it has to put it at SPHERE.
 */
using static Tarnvale.Client.Content.Models.Fittings;
using static Tarnvale.Client.Content.Models.Geometry.Paint;
using static Tarnvale.Client.Content.Models.Geometry.Shapes;

namespace Tarnvale.Client.Content.Models.Buildings;

/// <summary>A glass sphere in a tilted ring that circles it.</summary>
public static class LabModel
{
    /// <summary>
    /// The pedestal and braces take only X from this, because their heights count from the ground.
    /// Raising Y alone lifts the ball out of its collar.
    /// </summary>
    public static readonly Vector3 SPHERE = new(0.4f, 1.75f, 0);
    /// <summary>
    /// Lies 0.01 above the OWNER slab, whose top is at 0.94 + 0.16 = 1.1.
    /// </summary>
    public static readonly Vector3 BADGE = new(-1.32f, 1.11f, -0.42f);

    /// <summary>
    /// The ball reaches down to 1.75 - 0.92 = 0.83, well inside the collar that ends at 1.1.
    /// </summary>
    public static readonly Mesh BODY = mesh(() => group(
        foundation(4, 3),
        lathe(12, (TRIM, 1.35f, 0.2f), (ARMOR, 1.25f, 0.6f), (OWNER, 0.9f, 0.78f), (IRON, 0.7f, 0.8f), (LAMP, 0.66f, 0.92f),
            (IRON, 0.74f, 1.1f)).at(SPHERE.X, 0, 0),
        group(
            ball(GLASS, 12, 0.92f),
            lathe(12, (ARMOR, 0.42f, 0.8f), (ARMOR, 0.3f, 0.95f), (OWNER, 0, 0.98f)),
            aerial(0.4f).raised(0.95f)).at(SPHERE),
        profile(ARMOR, 0.24f, (0.85f, 0.5f), (1.42f, 0.2f), (1.42f, 0.6f), (0.8f, 1.25f)).turned(45).around(4).at(SPHERE.X, 0, 0),
        block(ARMOR, 1.1f, 0.75f, 2.3f).at(-1.32f, 0.2f, 0),
        slab(OWNER, 0.92f, 0.16f, 1).at(-1.32f, 0.94f, -0.42f),
        box(GLASS, 0.06f, 0.22f, 0.42f).at(-1.86f, 0.48f, 0).row(3, z: 0.56f),
        doorway(0.4f, 0.42f, 0.3f).at(-1.32f, 0.2f, -1.15f),
        lathe(6, (IRON, 0.17f, 0), (IRON, 0.17f, 0.1f), (HEALING, 0.15f, 0.45f), (TRIM, 0.18f, 0.47f), (TRIM, 0.1f, 0.58f))
            .at(-1.32f, 0.95f, 0.58f).row(2, z: 0.42f)));

    /// <summary>Round the sphere's centre.</summary>
    public static readonly Mesh RING = mesh(() => group(
        ring(OWNER, 16, 1.42f, 1.14f, 0.13f),
        slab(ARMOR, 0.3f, 0.24f, 0.4f).topped(LAMP).at(0, -0.05f, 1.27f).around(4)).raised(-0.06f).rolled(14));
}
