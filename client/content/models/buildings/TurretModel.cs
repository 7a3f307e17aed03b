/*
 * Splits a rocket turret into a fixed plinth, a turning head and one tube mesh that is reused at
 * each mount. NECK is where the head sits on the plinth, and the seat, badge and mounts count from
 * there, so they turn with the head.
 */
using static Tarnvale.Client.Content.Models.Fittings;
using static Tarnvale.Client.Content.Models.Geometry.Paint;
using static Tarnvale.Client.Content.Models.Geometry.Shapes;

namespace Tarnvale.Client.Content.Models.Buildings;

/// <summary>A turning head on a plinth, with two rocket tubes and room for two more.</summary>
public static class TurretModel
{
    /// <summary>How far the tubes point up.</summary>
    public const float ELEVATION = 24;

    /// <summary>
    /// Just below the plinth's top at 1.06, which closes the seam.
    /// </summary>
    public static readonly Vector3 NECK = new(0, 1.05f, 0);

    // These three are measured from the neck.
    public static readonly Vector3 SEAT = new(0, 0.62f, 0.14f);
    /// <summary>
    /// The OWNER slab ends at 0.3 + 0.46 = 0.76, 0.01 below this.
    /// </summary>
    public static readonly Vector3 BADGE = new(0, 0.77f, -0.4f);
    /// <summary>
    /// Left and right alternate, the lower pair first. The upper pair is 0.4 higher and 0.18
    /// farther back, which is square to tubes raised by 24 degrees, and about 0.44 away: two tube
    /// radii of 0.22.
    /// </summary>
    public static readonly Vector3[] TUBE_MOUNTS =
        [new(-0.6f, 0.36f, 0.1f), new(0.6f, 0.36f, 0.1f), new(-0.6f, 0.76f, -0.08f), new(0.6f, 0.76f, -0.08f)];

    public static readonly Mesh PLINTH = mesh(() => group(
        foundation(2, 2),
        lathe(8, (TRIM, 0.8f, 0.2f), (ARMOR, 0.58f, 0.75f), (OWNER, 0.62f, 0.78f), (OWNER, 0.6f, 0.9f), (LAMP, 0.45f, 0.96f),
            (IRON, 0.42f, 1.06f)),
        profile(OWNER, 0.3f, (0.5f, 0.2f), (1.12f, 0.2f), (1.05f, 0.38f), (0.5f, 0.75f)).turned(45).around(4)));

    /// <summary>
    /// The IRON bar ends at x = 0.5 on both sides, far enough to reach into tubes mounted at 0.6.
    /// </summary>
    public static readonly Mesh HEAD = mesh(() => group(
        profile(ARMOR, 0.76f, 0.07f, (-0.5f, 0), (0.4f, 0), (0.62f, 0.34f), (0.42f, 0.68f), (-0.6f, 0.68f)),
        slab(OWNER, 0.66f, 0.46f, 0.56f).at(0, 0.3f, -0.4f),
        disc(RUBBER, 8, 0.25f).at(0, 0.68f, 0.14f),
        box(LAMP, 0.36f, 0.08f, 0.08f).at(0, 0.32f, 0.6f),
        box(IRON, 1, 0.24f, 0.3f).raised(0.22f)));

    /// <summary>Centred on its mount.</summary>
    public static readonly Mesh TUBE = mesh(() =>
        lathe(8, (IRON, 0.16f, -0.62f), (IRON, 0.22f, -0.5f), (OWNER, 0.22f, 0.25f), (ARMOR, 0.22f, 0.62f),
            (RUBBER, 0.15f, 0.62f),
            (WARHEAD, 0, 0.85f)).pitched(90));
}
