/*
 * Lays out a landing pad and a control tower on one foundation, with tanks and crates in the
 * corners left over. The pad and tower are each modelled round their own middle and then moved by
 * PAD and TOWER. The public points add heights to those same offsets, so they follow when a part
 * is moved.
 */
using Tarnvale.Client.Content.Models.Geometry;
using static Tarnvale.Client.Content.Models.Fittings;
using static Tarnvale.Client.Content.Models.Geometry.Paint;
using static Tarnvale.Client.Content.Models.Geometry.Shapes;

namespace Tarnvale.Client.Content.Models.Buildings;

/// <summary>A raised landing pad beside a control tower.</summary>
public static class HeliportModel
{
    /// <summary>
    /// PAD and TOWER must come before BADGE and RADAR_MOUNT, which read them at once and would
    /// otherwise add to zero vectors.
    /// </summary>
    static readonly Vector3 PAD = new(-0.25f, 0, -0.25f);
    static readonly Vector3 TOWER = new(1.3f, 0, 1.3f);

    /// <summary>
    /// The deck is at 1.36, so this floats 0.03 above it.
    /// </summary>
    public static readonly Vector3 BADGE = PAD + new Vector3(0, 1.39f, 0);
    /// <summary>
    /// The tower's roof ends at this same 3.1.
    /// </summary>
    public static readonly Vector3 RADAR_MOUNT = TOWER + new Vector3(0, 3.1f, 0);

    public static readonly Mesh BODY = mesh(() => group(
        foundation(4, 4),
        pad().at(PAD),
        tower().at(TOWER),
        fuelTank().at(-1.45f, 0.2f, 1.5f),
        fuelTank().at(-0.85f, 0.2f, 1.58f),
        crate(HAZARD, 0.42f).at(1.52f, 0.2f, -1.45f),
        crate(TRIM, 0.34f).turned(25).at(1.6f, 0.2f, -0.95f)));

    /// <summary>
    /// The bar starts at 0.16, where its post ends; the post's foot is the origin.
    /// </summary>
    public static readonly Mesh RADAR = mesh(() => group(
        prism(IRON, 4, 0.07f, 0.16f),
        slab(ARMOR, 0.8f, 0.16f, 0.12f).raised(0.16f)));

    /// <summary>
    /// Rings that share the height 1.36 form the flat deck in bands of different paint. The lamps
    /// are turned by 22.5, half of the 45 degree step, so they fall between the decals.
    /// </summary>
    static Shape pad() => group(
        block(TRIM, 1.9f, 0.85f, 1.9f, taper: 0.9f).raised(0.2f),
        doorway(0.7f, 0.5f, 0.4f).at(0, 0.2f, -0.95f),
        strut(STEEL, 0.18f, new(0, 0.2f, 1.7f), new(0, 1.1f, 1.35f)).turned(45).around(4),
        lathe(8, (IRON, 1.3f, 0.95f), (IRON, 1.8f, 1.15f), (ARMOR, 1.8f, 1.3f), (ARMOR, 1.72f, 1.36f), (ARMOR, 1.5f, 1.36f),
            (IRON, 1.1f, 1.36f), (HAZARD, 1.02f, 1.36f), (OWNER, 0, 1.36f)),
        decal(ARMOR, 0.1f, 0.24f).at(0, 1.36f, 1.2f).around(8),
        box(LAMP, 0.14f, 0.08f, 0.14f).at(0, 1.36f, 1.62f).turned(22.5f).around(8));

    /// <summary>
    /// The cabin starts at 2.2, inside the shaft that ends at 0.2 + 2.1 = 2.3, so no gap shows.
    /// </summary>
    static Shape tower() => group(
        block(ARMOR, 0.95f, 2.1f, 0.95f, taper: 0.7f).raised(0.2f),
        block(OWNER, 0.82f, 0.3f, 0.82f).raised(1.65f),
        lathe(8, (IRON, 0.4f, 2.2f), (TRIM, 0.58f, 2.4f), (GLASS, 0.7f, 2.8f), (OWNER, 0.76f, 2.82f), (OWNER, 0.72f, 2.95f),
            (OWNER, 0.3f, 3.1f)));

    static Shape fuelTank() => lathe(8, (ARMOR, 0.27f, 0), (ARMOR, 0.27f, 0.35f), (OWNER, 0.27f, 0.55f), (ARMOR, 0.14f, 0.7f));
}
