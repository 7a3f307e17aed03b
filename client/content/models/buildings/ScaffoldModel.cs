using Tarnvale.Client.Content.Models.Geometry;
using static Tarnvale.Client.Content.Models.Fittings;
using static Tarnvale.Client.Content.Models.Geometry.Paint;
using static Tarnvale.Client.Content.Models.Geometry.Shapes;

namespace Tarnvale.Client.Content.Models.Buildings;

/// <summary>The frame round a building site, with two rails that carry a crane head. The origin is the site's middle.</summary>
public sealed class ScaffoldModel(float width, float depth, float height)
{
    public static readonly Mesh CRANE_HEAD = mesh(() => group(
        block(OWNER, 0.55f, 0.34f, 0.55f),
        lathe(6, (HEAT, 0, -0.45f), (HEAT, 0.07f, -0.3f), (IRON, 0.18f, 0))));

    public static readonly Vector3 BADGE = new(0, 0.35f, 0);

    public Mesh footing { get; } = mesh(() => group(
        corners(block(IRON, 0.5f, 0.36f, 0.5f, taper: 0.8f), width, depth),
        hazardBand((int)width * 2, width - 0.6f, 0.2f).raised(0.05f).row(2, z: depth),
        hazardBand((int)depth * 2, depth - 0.6f, 0.2f).turned(90).raised(0.05f).row(2, x: width)));

    /// <summary>Its posts reach down into the ground, so that they seem to grow as the frame is lifted.</summary>
    public Mesh frame { get; } = mesh(() => group(
        corners(group(box(HAZARD, 0.16f, height, 0.16f).raised(-height), slab(OWNER, 0.34f, 0.32f, 0.34f).raised(-0.14f)), width,
            depth),
        box(HAZARD, width, 0.14f, 0.14f).raised(-0.07f).row(2, z: depth - 0.2f),
        box(HAZARD, 0.14f, 0.14f, depth).raised(-0.07f).row(2, x: width - 0.2f),
        strut(STEEL, 0.08f, new(width / 2 - 0.1f, -0.55f, 0), new(width / 2 - 0.65f, 0, 0)).mirrored().row(2, z: depth - 0.2f)));

    /// <summary>Slides along x.</summary>
    public Mesh railX { get; } = mesh(() => box(TRIM, 0.14f, 0.1f, depth).raised(0.07f));

    /// <summary>Slides along z.</summary>
    public Mesh railZ { get; } = mesh(() => box(TRIM, width, 0.1f, 0.14f).raised(0.08f));

    static Shape corners(Shape shape, float width, float depth) => shape.row(2, x: width - 0.2f).row(2, z: depth - 0.2f);
}
