/*
 * Builds the airship's body and its cross as two meshes and gives the point for its badge. BODY
 * lathes the hull upright, then pitches it by 90 degrees, so that a lathe point's y becomes its
 * place along z. Hull, fins, badge and cross hang on AXIS, while the gondola's heights are fixed
 * numbers of their own.
 */
using static Tarnvale.Client.Content.Models.Geometry.Paint;
using static Tarnvale.Client.Content.Models.Geometry.Shapes;

namespace Tarnvale.Client.Content.Models.Units;

/// <summary>A fat airship with a gondola. The origin lies between the two.</summary>
public static class BalloonModel
{
    const float AXIS = 0.62f;

    /// <summary>
    /// The ten-sided hull has a flat side on top, 0.95 * cos 18° = 0.90 above the axis, so 0.92
    /// just clears it.
    /// </summary>
    public static readonly Vector3 BADGE = new(0, AXIS + 0.92f, -0.22f);

    /// <summary>
    /// The fin is pitched back by 90 degrees before around(4), so that the copies spread round the
    /// hull's long axis, and then laid forward with it.
    /// </summary>
    public static readonly Mesh BODY = mesh(() => group(
        lathe(10, (IRON, 0.12f, -1.7f), (ARMOR, 0.52f, -1.3f), (ARMOR, 0.88f, -0.7f), (IRON, 0.95f, -0.6f), (OWNER, 0.95f, 0.45f),
            (IRON, 0.94f, 0.55f), (ARMOR, 0.76f, 1.1f), (ARMOR, 0.42f, 1.48f), (OWNER, 0, 1.66f)).pitched(90).raised(AXIS),
        profile(OWNER, 0.07f, (-0.9f, 0.7f), (-1.6f, 0.2f), (-1.85f, 0.95f), (-1.45f, 1.02f))
            .pitched(-90).around(4).pitched(90).raised(AXIS),
        fuselage((IRON, -0.7f, 0.5f, 0.34f, -0.46f), (TRIM, -0.4f, 0.84f, 0.6f, -0.54f), (TRIM, 0.85f, 0.84f, 0.6f, -0.54f),
            (GLASS, 1.3f, 0.5f, 0.3f, -0.6f)),
        box(LAMP, 0.86f, 0.1f, 0.16f).at(0, -0.6f, 0.25f).row(3, z: 0.32f),
        box(IRON, 2.2f, 0.08f, 0.24f).at(0, -0.3f, 0),
        lathe(6, (LAMP, 0.16f, -0.42f), (IRON, 0.26f, -0.25f), (OWNER, 0.26f, 0.25f), (RUBBER, 0.18f, 0.36f))
            .pitched(90).at(1.2f, -0.22f, 0).mirrored()));

    /// <summary>
    /// The bars differ in height, 0.16 and 0.165, so that their tops do not share a plane where
    /// they cross.
    /// </summary>
    public static readonly Mesh CROSS = mesh(() => group(
        prism(ARMOR, 8, 0.42f, 0.1f),
        box(HEALING, 0.62f, 0.16f, 0.2f),
        box(HEALING, 0.2f, 0.165f, 0.62f)).pitched(16).at(0, AXIS + 0.8f, 0.8f));
}
