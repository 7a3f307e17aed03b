/*
 * Shapes the command centre as a fixed BODY and a separate RADAR, which can therefore move on its
 * own. BODY repeats one buttress and one doorway round the vertical axis and adds a single banner.
 * The two points give places on BODY in its own coordinates, and RADAR is modelled round its own
 * origin.
 */
using Tarnvale.Client.Content.Models.Geometry;
using static Tarnvale.Client.Content.Models.Fittings;
using static Tarnvale.Client.Content.Models.Geometry.Paint;
using static Tarnvale.Client.Content.Models.Geometry.Shapes;

namespace Tarnvale.Client.Content.Models.Buildings;

/// <summary>The command centre: a stepped dome between four buttresses, under a mast with a radar.</summary>
public static class CenterModel
{
    public static readonly Vector3 RADAR_MOUNT = new(0, 3.05f, 0);
    /// <summary>
    /// The banner's foot plus its cloth height gives y = 0.9 + 1.2 = 2.1; x and z lie about 0.05 in
    /// front of the cloth, along its 45 degree turn.
    /// </summary>
    public static readonly Vector3 BANNER_SYMBOL = new(1.35f, 2.1f, -1.47f);

    /// <summary>
    /// Lamps turned to 30 and mirrored to -30, then repeated by quarter turns, leave 0, 90, 180 and
    /// 270 free for the doorways and 45 for the buttresses.
    /// </summary>
    public static readonly Mesh BODY = mesh(() => group(
        foundation(4, 4),
        lathe(12, (TRIM, 1.8f, 0.2f), (TRIM, 1.78f, 0.45f), (ARMOR, 1.62f, 1.05f), (OWNER, 1.68f, 1.08f), (OWNER, 1.66f, 1.2f),
            (OWNER, 1.3f, 1.36f), (IRON, 1.22f, 1.36f), (IRON, 1.22f, 1.44f), (GLASS, 1.2f, 1.7f), (ARMOR, 1.28f, 1.72f),
            (ARMOR, 1.22f, 1.88f), (ARMOR, 1, 1.98f), (OWNER, 0.84f, 2.3f), (OWNER, 0.48f, 2.56f), (IRON, 0.3f, 2.6f)),
        box(IRON, 0.07f, 0.3f, 0.07f).at(0, 1.42f, 1.21f).turned(15).around(12),
        box(LAMP, 0.3f, 0.09f, 0.08f).at(0, 0.78f, 1.62f).turned(30).mirrored().around(4),
        buttress().turned(45).around(4),
        doorway(0.8f, 0.62f, 0.6f).at(0, 0.2f, -1.62f).around(4),
        lathe(6, (STEEL, 0.2f, 2.6f), (STEEL, 0.1f, 2.8f), (TRIM, 0.08f, 3.1f)),
        aerial(0.75f).raised(3.1f),
        banner().at(1.42f, 0.9f, -1.4f)));

    /// <summary>
    /// The dish is squashed before it is pitched, so the oval follows its own axes.
    /// </summary>
    public static readonly Mesh RADAR = mesh(() => group(
        box(IRON, 0.2f, 0.12f, 0.36f).at(0, 0, 0.08f),
        lathe(8, (TRIM, 0.1f, 0), (TRIM, 0.4f, 0.14f), (ARMOR, 0, 0.06f)).scaled(1.4f, 1, 0.7f).pitched(65).at(0, 0.12f, 0.2f)));

    // Turned to the battle camera.
    static Shape banner() => group(
        prism(TRIM, 4, 0.05f, 1.75f),
        box(TRIM, 0.85f, 0.06f, 0.08f).at(0, 1.6f, -0.04f),
        sheet(OWNER, (-0.38f, 0.4f), (0.38f, 0.4f), (0.38f, -0.38f), (0, -0.6f), (-0.38f, -0.38f))
            .twoSided().pitched(-90).at(0, 1.2f, -0.05f)).turned(45);

    /// <summary>
    /// The decal sits at the middle of the slope from (2.42, 0.55) to (2.15, 0.95), and its 56
    /// degrees are atan(0.4 / 0.27).
    /// </summary>
    static Shape buttress() => group(
        profile(ARMOR, 0.7f, 0.07f, (1.3f, 0.2f), (2.42f, 0.2f), (2.42f, 0.55f), (2.15f, 0.95f), (1.3f, 1.15f)),
        decal(OWNER, 0.4f, 0.36f).pitched(56).at(0, 0.75f, 2.285f));
}
