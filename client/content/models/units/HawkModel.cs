/*
 * Builds the fighter as a single mesh, with the points for its rockets and badge. Hull and canopy
 * lie on the centre line; wing, engine, fin and rocket are described for the right side only, in
 * an inner group that mirrored() doubles. Whatever joins that group therefore appears on both
 * sides.
 */
using static Tarnvale.Client.Content.Models.Geometry.Paint;
using static Tarnvale.Client.Content.Models.Geometry.Shapes;

namespace Tarnvale.Client.Content.Models.Units;

/// <summary>A fighter with swept wings and twin engines. The origin is the middle of its body.</summary>
public static class HawkModel
{
    /// <summary>
    /// BODY places the rocket by this point, which is the base of the warhead: the body reaches 0.7
    /// back from it and the tip 0.2 ahead.
    /// </summary>
    public static readonly Vector3 ROCKET_RAIL = new(0.95f, -0.14f, 0.25f);
    /// <summary>
    /// The wing's top is at -0.04 + 0.09 = 0.05, so the badge lies 0.01 above it.
    /// </summary>
    public static readonly Vector3 BADGE = new(0.92f, 0.06f, -0.5f);

    /// <summary>
    /// The engine's first lathe point paints its end cap, which pitched(90) turns to the rear, so
    /// HEAT shows only at the exhaust. The stripe on the wing ends up at 0.045 + 0.012 = 0.057,
    /// just over the wing's 0.05.
    /// </summary>
    public static readonly Mesh BODY = mesh(() => group(
        fuselage((ARMOR, -0.95f, 0.3f, 0.22f, 0.04f), (ARMOR, -0.2f, 0.56f, 0.42f, 0.04f), (ARMOR, 0.7f, 0.44f, 0.34f, 0.02f),
            (OWNER, 1.25f, 0.22f, 0.18f, -0.04f), (IRON, 1.6f, 0.03f, 0.03f, -0.08f)),
        fuselage((GLASS, 0.1f, 0.2f, 0.12f, 0.22f), (GLASS, 0.5f, 0.32f, 0.3f, 0.2f), (GLASS, 1, 0.14f, 0.08f, 0.1f)),
        group(
            plate(OWNER, 0.09f, 0.03f, (0.2f, 0.6f), (1.45f, -0.62f), (1.5f, -1), (0.2f, -0.6f)).raised(-0.04f),
            sheet(ARMOR, (0.3f, 0.47f), (1.42f, -0.63f), (1.43f, -0.73f), (0.3f, 0.27f)).raised(0.045f),
            box(LAMP, 0.07f, 0.1f, 0.36f).at(1.5f, -0.04f, -0.8f),
            sheet(OWNER, (0.15f, 1.02f), (0.52f, 0.66f), (0.52f, 0.56f), (0.15f, 0.66f)),
            lathe(6, (HEAT, 0.14f, 0), (IRON, 0.21f, 0.22f), (TRIM, 0.21f, 1.1f), (RUBBER, 0.16f, 1.2f)).pitched(90)
                .at(0.34f, 0.02f, -1.2f),
            profile(OWNER, 0.05f, (-0.5f, 0), (-1, 0), (-1.25f, 0.55f), (-1.05f, 0.55f)).rolled(20).at(0.36f, 0.18f, 0),
            lathe(4, (ARMOR, 0.07f, -0.7f), (ARMOR, 0.07f, 0), (WARHEAD, 0, 0.2f)).pitched(90).at(ROCKET_RAIL)).mirrored()));
}
