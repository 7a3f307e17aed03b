/*
 * Builds the tank's parts for both of its modes. On the move it is HULL with TURRET; deployed, it
 * is the hull with legs, LAUNCHER and RACKS. hull() and legs() are methods because their shapes go
 * into separate meshes as well as into the joined DEPLOYED_HULL, so an edit to either reaches
 * both. Turret and launcher start at 0.66, slightly inside the hull's top at 0.68.
 */
using Tarnvale.Client.Content.Models.Geometry;
using static Tarnvale.Client.Content.Models.Fittings;
using static Tarnvale.Client.Content.Models.Geometry.Paint;
using static Tarnvale.Client.Content.Models.Geometry.Shapes;

namespace Tarnvale.Client.Content.Models.Units;

/// <summary>A tracked tank with a long barrel. Deployed, it stands on four legs and raises two rocket racks.</summary>
public static class TankModel
{
    /// <summary>How far the racks of a deployed tank point up.</summary>
    public const float RACK_ELEVATION = 38;

    /// <summary>
    /// TURRET takes y and z from here: the gun starts 0.8 behind this point, at 1.25, inside the
    /// sleeve that ends at 1.28.
    /// </summary>
    public static readonly Vector3 MUZZLE = new(0, 0.88f, 2.05f);
    /// <summary>
    /// 0.01 above the turret roof, which is at 0.66 + 0.4 = 1.06.
    /// </summary>
    public static readonly Vector3 BADGE = new(0, 1.07f, -0.43f);
    /// <summary>
    /// 0.01 above the launcher's block, which ends at 0.78 + 0.58 = 1.36.
    /// </summary>
    public static readonly Vector3 DEPLOYED_BADGE = new(0, 1.37f, -0.15f);
    /// <summary>
    /// RACK_MOUTH must be raised round this point before the two are added. At 38 degrees the mouth
    /// comes to y = 1.3 + 1.05 * sin 38° = 1.95 and z = -0.3 + 1.05 * cos 38° = 0.53. A positive
    /// pitch lowers the front, so raising takes a negative one.
    /// </summary>
    public static readonly Vector3 RACK_HINGE = new(0, 1.3f, -0.3f);

    /// <summary>From the hinge, before the racks are raised.</summary>
    public static readonly Vector3 RACK_MOUTH = new(0.68f, 0, 1.05f);

    /// <summary>A tank that leaves its deployed mode lifts the cooler to this height again.</summary>
    public static readonly Vector3 COOLER_MOUNT = new(0, 0.4f, -1.12f);

    public static readonly Mesh HULL = mesh(hull);
    public static readonly Mesh LEGS = mesh(legs);
    /// <summary>
    /// Hull and legs in one mesh, for when the legs need no movement of their own.
    /// </summary>
    public static readonly Mesh DEPLOYED_HULL = mesh(() => group(hull(), legs()));

    public static readonly Mesh TURRET = mesh(() => group(
        plate(OWNER, 0.4f, 0.13f, (-0.32f, 0.62f), (0.32f, 0.62f), (0.58f, 0.25f), (0.58f, -0.45f), (0.38f, -0.82f),
            (-0.38f, -0.82f), (-0.58f, -0.45f), (-0.58f, 0.25f)).raised(0.66f),
        disc(RUBBER, 8, 0.27f).at(0, 1.06f, 0.07f),
        slab(ARMOR, 0.2f, 0.26f, 0.66f).at(0.64f, 0.73f, -0.15f).mirrored(),
        slab(IRON, 0.42f, 0.3f, 0.3f).at(0, 0.73f, 0.66f),
        tube(ARMOR, 0.125f, 0.5f).at(0, MUZZLE.Y, 0.78f),
        gun(0.085f, 0.8f).at(0, MUZZLE.Y, MUZZLE.Z - 0.8f)));

    public static readonly Mesh LAUNCHER = mesh(() => group(
        prism(IRON, 8, 0.66f, 0.14f).raised(0.66f),
        block(OWNER, 0.78f, 0.58f, 1, taper: 0.92f).at(0, 0.78f, -0.15f),
        block(ARMOR, 0.7f, 0.34f, 0.66f).at(0, 0.56f, 0.76f),
        disc(RUBBER, 8, 0.25f).at(0, 0.9f, 0.75f)));

    /// <summary>Level, round their hinge.</summary>
    public static readonly Mesh RACKS = mesh(() => group(
        box(IRON, 0.9f, 0.2f, 0.2f).raised(-0.2f),
        group(rocketRack(ARMOR, 2, 0.56f, 0.48f, 1.45f), decal(OWNER, 0.38f, 0.8f).raised(0.24f))
            .at(RACK_MOUTH.X, 0, 0.25f).mirrored()));

    /// <summary>
    /// Rolled by 90 degrees, the cylinder lies across the tank, so its lathe heights run along x
    /// and FROST covers the middle from -0.3 to 0.3.
    /// </summary>
    public static readonly Mesh COOLER = mesh(() => group(
        lathe(6, (STEEL, 0.19f, -0.5f), (STEEL, 0.19f, -0.3f), (FROST, 0.19f, 0.3f), (STEEL, 0.19f, 0.5f)).rolled(90)
            .raised(0.26f),
        box(IRON, 0.07f, 0.46f, 0.42f).raised(0.02f).row(2, x: 0.26f)));

    /// <summary>
    /// The decals and vents repeat 0.62, the height of the track covers' tops, and must follow if
    /// that changes.
    /// </summary>
    static Shape hull() => group(
        track(2.3f, 0.5f, 0.44f, wheels: 4).at(0.7f, 0, 0).mirrored(),
        profile(ARMOR, 0.5f, (-1.08f, 0.46f), (1.14f, 0.46f), (0.85f, 0.62f), (-0.98f, 0.62f)).at(0.7f, 0, 0).mirrored(),
        decal(OWNER, 0.34f, 0.55f).at(0.72f, 0.62f, 0.53f).mirrored(),
        vent(3, 0.34f, 0.42f).at(0.72f, 0.62f, -0.72f).mirrored(),
        profile(TRIM, 0.96f, (-1, 0.18f), (0.85f, 0.18f), (1.12f, 0.42f), (0.6f, 0.68f), (-0.95f, 0.68f), (-1.06f, 0.5f)),
        box(LAMP, 0.16f, 0.08f, 0.1f).at(0.3f, 0.45f, 1.03f).mirrored());

    /// <summary>
    /// Describes one leg pointing forward. The turn by 45 degrees comes first, so that the four
    /// copies stand at the corners and not at the front, back and sides.
    /// </summary>
    static Shape legs() => group(
        strut(OWNER, 0.24f, new(0, 0.42f, 0.8f), new(0, 0.62f, 1.5f)),
        strut(STEEL, 0.15f, new(0, 0.66f, 1.46f), new(0, 0.08f, 1.68f)),
        box(IRON, 0.46f, 0.12f, 0.46f, taper: 0.7f).at(0, 0, 1.68f)).turned(45).around(4);
}
