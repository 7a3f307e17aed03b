/*
 * Keeps the wheel apart from the body, so that it can be placed and turned at either axle. The
 * body has its origin on the ground and carries the forks, the seat and both guns. The guns follow
 * MUZZLE, but the forks repeat the axles' coordinates.
 */
using static Tarnvale.Client.Content.Models.Fittings;
using static Tarnvale.Client.Content.Models.Geometry.Paint;
using static Tarnvale.Client.Content.Models.Geometry.Shapes;

namespace Tarnvale.Client.Content.Models.Units;

/// <summary>A slim two-wheeler with a gun on either side.</summary>
public static class LynxModel
{
    /// <summary>
    /// The front struts in BODY start at this same height and z, 0.24 to the side, so they must
    /// move with the axle.
    /// </summary>
    public static readonly Vector3 FRONT_AXLE = new(0, 0.42f, 0.88f);
    /// <summary>
    /// The rear struts start here in the same way, 0.25 to the side.
    /// </summary>
    public static readonly Vector3 REAR_AXLE = new(0, 0.42f, -0.82f);
    public static readonly Vector3 MUZZLE = new(0.55f, 0.55f, 1.02f);
    public static readonly Vector3 SEAT = new(0, 0.8f, -0.12f);
    /// <summary>
    /// The rear slab ends at 0.86 + 0.2 = 1.06, 0.01 below the badge.
    /// </summary>
    public static readonly Vector3 BADGE = new(0, 1.07f, -0.72f);

    public static readonly Mesh WHEEL = mesh(() => wheel(10, 0.43f, 0.36f));

    /// <summary>
    /// The flat IRON box carries the guns: it reaches x = 0.45, and their housings begin at 0.55 -
    /// 0.13 = 0.42. Moving MUZZLE outward by more than 0.03 would part them.
    /// </summary>
    public static readonly Mesh BODY = mesh(() => group(
        profile(ARMOR, 0.5f, 0.08f, (-0.35f, 0.22f), (0.3f, 0.22f), (0.5f, 0.7f), (0.3f, 0.84f), (-0.5f, 0.84f)),
        fuselage((OWNER, 0.14f, 0.56f, 0.38f, 0.86f), (OWNER, 0.65f, 0.56f, 0.26f, 0.93f), (OWNER, 1.25f, 0.2f, 0.1f, 0.84f)),
        profile(GLASS, 0.34f, (0.16f, 1.03f), (0.55f, 1.03f), (0.16f, 1.24f)),
        box(LAMP, 0.18f, 0.07f, 0.06f).at(0, 0.8f, 1.26f),
        slab(OWNER, 0.58f, 0.2f, 0.8f).at(0, 0.86f, -0.72f),
        profile(ARMOR, 0.06f, (-0.75f, 0.95f), (-1.1f, 0.95f), (-1.35f, 1.3f), (-1.2f, 1.3f)).at(0.29f, 0, 0).mirrored(),
        strut(STEEL, 0.09f, new(0.24f, 0.42f, 0.88f), new(0.24f, 0.85f, 0.5f)).mirrored(),
        strut(STEEL, 0.11f, new(0.25f, 0.42f, -0.82f), new(0.25f, 0.5f, -0.25f)).mirrored(),
        box(IRON, 0.9f, 0.1f, 0.3f).raised(0.48f),
        group(slab(OWNER, 0.26f, 0.26f, 0.7f).at(0, -0.13f, -0.95f), gun(0.055f, 0.62f).at(0, 0, -0.62f)).at(MUZZLE).mirrored()));
}
