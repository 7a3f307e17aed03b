using Tarnvale.Client.Content.Models.Geometry;
using static Tarnvale.Client.Content.Models.Fittings;
using static Tarnvale.Client.Content.Models.Geometry.Paint;
using static Tarnvale.Client.Content.Models.Geometry.Shapes;

namespace Tarnvale.Client.Content.Models.Buildings;

/// <summary>Two posts with a bar between them that sinks into the ground. It runs along x.</summary>
public static class GateModel
{
    /// <summary>The gap between the posts.</summary>
    public const float SPAN = 6;

    /// <summary>The footprint's middle, from the origin of the posts' mesh. All else is measured from the middle.</summary>
    public static readonly Vector3 MIDDLE = new(0, 0, -0.21f);

    public static readonly Vector3 BADGE = new(3.5f, 2.22f, 0);
    public static readonly float[] LASER_HEIGHTS = [1.25f, 1.55f, 1.85f];

    public static readonly Mesh POSTS = mesh(() => group(
        slab(IRON, SPAN + 0.2f, 0.06f, 0.95f),
        hazardBand(14, SPAN, 0.16f).raised(0.06f).row(2, z: 0.7f),
        group(
            block(IRON, 1, 0.35f, 1.2f),
            block(ARMOR, 0.92f, 1.7f, 1.05f, taper: 0.85f).raised(0.3f),
            block(OWNER, 0.95f, 0.3f, 1.05f).raised(1.91f),
            box(OWNER, 0.3f, 1, 1.08f, taper: 0.92f).raised(0.5f),
            group([.. LASER_HEIGHTS.Select(y => box(LAMP, 0.2f, 0.12f, 0.16f).at(-0.45f, y - 0.06f, 0))])).at(3.5f, 0, 0)
                .mirrored()).at(MIDDLE));

    /// <summary>Lower than the 1.3 that it sinks by.</summary>
    public static readonly Mesh BAR = mesh(() => group(
        box(STEEL, SPAN, 0.85f, 0.26f),
        slab(OWNER, SPAN, 0.2f, 0.44f).raised(0.8f),
        profile(ARMOR, 1.2f, 0.05f, (-0.26f, 0), (0.26f, 0), (0.18f, 0.74f), (-0.18f, 0.74f)).row(4, x: 1.45f)));

    /// <summary>Ribs that ride on the bar.</summary>
    public static readonly Mesh ARMOR_1 = mesh(ribs);

    public static readonly Mesh ARMOR_2 = mesh(() => group(
        ribs(),
        slab(HAZARD, SPAN, 0.18f, 0.62f).raised(0.36f),
        prism(ARMOR, 4, 0.16f, 0.26f, taper: 0).raised(1).row(3, x: 0.36f).row(4, x: 1.45f)));

    static Shape ribs() =>
        profile(IRON, 0.28f, (-0.44f, 0), (0.44f, 0), (0.26f, 1.12f), (-0.26f, 1.12f)).topped(LAMP).row(5, x: 1.43f);
}
