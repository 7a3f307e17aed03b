/*
 * Builds the carrier from a hull, a pair of wheels and a dish, kept apart so that wheels and dish
 * can turn. AXLE is one pair of wheels round its own origin, to be placed at the three AXLES. The
 * dish stands on the centre line with its foot on the hull's deck at 0.8.
 */
using static Tarnvale.Client.Content.Models.Geometry.Paint;
using static Tarnvale.Client.Content.Models.Geometry.Shapes;

namespace Tarnvale.Client.Content.Models.Units;

/// <summary>A six-wheeled carrier with the dish that sends the freezing wave.</summary>
public static class WaveModel
{
    /// <summary>
    /// The eight-sided wheels reach 0.34 * cos 22.5° = 0.31 down to their flat side, so 0.32 sets
    /// them on the ground.
    /// </summary>
    public static readonly Vector3[] AXLES = [new(0, 0.32f, 0.75f), new(0, 0.32f, -0.05f), new(0, 0.32f, -0.75f)];
    public static readonly Vector3 SEAT = new(0, 0.74f, 0.72f);
    public static readonly Vector3 EMITTER = new(0, 1.62f, 0.5f);
    public static readonly Vector3 BADGE = new(0, 0.81f, -0.82f);

    /// <summary>
    /// Built lying down with the hub on top, then rolled so that the hub faces outward. The wheel
    /// starts at x = 0.58, just outside the hull's half width of 0.57.
    /// </summary>
    public static readonly Mesh AXLE = mesh(() => group(
        prism(RUBBER, 8, 0.34f, 0.28f),
        disc(TRIM, 8, 0.2f).raised(0.28f),
        decal(IRON, 0.08f, 0.34f).raised(0.29f)).rolled(90).at(0.58f, 0, 0).mirrored());

    public static readonly Mesh HULL = mesh(() => group(
        profile(ARMOR, 1.14f, 0.08f, (-1.05f, 0.26f), (0.95f, 0.26f), (1.25f, 0.52f), (0.98f, 0.8f), (-1.15f, 0.8f)),
        slab(OWNER, 0.34f, 0.12f, 1.45f).at(0.7f, 0.68f, -0.4f).mirrored(),
        slab(OWNER, 0.34f, 0.12f, 0.66f).pitched(8).at(0.7f, 0.67f, 0.76f).mirrored(),
        disc(RUBBER, 8, 0.27f).at(0, 0.8f, 0.7f),
        decal(OWNER, 0.8f, 0.52f).at(0, 0.79f, -0.82f),
        box(LAMP, 0.2f, 0.08f, 0.1f).at(0.3f, 0.55f, 1.17f).mirrored()));

    /// <summary>
    /// The outline climbs the outside to the rim at 0.2 and comes back down the inside to the
    /// centre, which makes a hollow bowl. The spike starts at the bowl's floor, -0.06. A ball of 4
    /// sides has 2 bands, so it is an octahedron.
    /// </summary>
    public static readonly Mesh DISH = mesh(() => group(
        prism(IRON, 6, 0.42f, 0.55f, taper: 0.5f).raised(0.8f),
        group(
            lathe(10, (IRON, 0.2f, -0.3f), (OWNER, 0.56f, -0.12f), (OWNER, 0.82f, 0.2f), (OWNER, 0.7f, 0.2f),
                (ARMOR, 0.58f, 0.08f),
                (FROST, 0.5f, 0.04f), (ARMOR, 0.26f, -0.06f), (FROST, 0, -0.06f)),
            prism(STEEL, 4, 0.07f, 0.5f, taper: 0.5f).raised(-0.06f),
            ball(FROST, 4, 0.14f).raised(0.5f)).pitched(58).at(0, 1.55f, 0.02f)));
}
