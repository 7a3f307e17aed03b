/*
 * Puts a bunker together from painted shapes and hands the group to mesh as BODY. The private
 * vault draws one six-cornered cross section at several sizes, so the hall and its bands keep the
 * same outline. BADGE is a plain point worked out by hand from BODY's numbers.
 */
using Tarnvale.Client.Content.Models.Geometry;
using static Tarnvale.Client.Content.Models.Fittings;
using static Tarnvale.Client.Content.Models.Geometry.Paint;
using static Tarnvale.Client.Content.Models.Geometry.Shapes;

namespace Tarnvale.Client.Content.Models.Buildings;

/// <summary>A low, ribbed bunker with a wide door.</summary>
public static class BarracksModel
{
    /// <summary>
    /// Lies 0.01 above the OWNER vault, whose roof is at 0.2 + 1.32 = 1.52, and shares its z of
    /// -0.2.
    /// </summary>
    public static readonly Vector3 BADGE = new(0, 1.53f, -0.2f);

    /// <summary>
    /// The main vault's roof is at 0.2 + 1.2 = 1.4, where the hatch, crate and aerials start.
    /// </summary>
    public static readonly Mesh BODY = mesh(() => group(
        foundation(4, 4),
        vault(ARMOR, 3.4f, 1.2f, 2.9f).at(0, 0.2f, 0.3f),
        vault(OWNER, 3.62f, 1.32f, 1.2f).at(0, 0.2f, -0.2f),
        vault(STEEL, 3.58f, 1.3f, 0.2f).at(0, 0.2f, -1.12f),
        vault(STEEL, 3.58f, 1.3f, 0.2f).at(0, 0.2f, 1.65f),
        doorway(1.6f, 0.8f, 0.6f).at(0, 0.2f, -1.25f),
        hazardBand(6, 1.7f, 0.3f).at(0, 0.2f, -1.73f),
        block(TRIM, 0.55f, 0.42f, 0.5f, taper: 0.8f).topped(OWNER).at(1.4f, 0.2f, -1.55f).mirrored(),
        box(LAMP, 0.06f, 0.1f, 0.3f).at(1.69f, 0.48f, 1).row(2, z: 0.5f).mirrored(),
        group(slab(IRON, 0.7f, 0.2f, 0.7f), disc(RUBBER, 8, 0.25f).raised(0.2f),
            decal(TRIM, 0.44f, 0.08f).raised(0.21f).around(4))
            .at(-0.42f, 1.4f, 0.98f),
        crate(TRIM, 0.42f).at(0.5f, 1.4f, 0.85f),
        aerial(1.1f).at(0.75f, 1.4f, 1.3f),
        aerial(0.7f).at(0.45f, 1.4f, 1.35f)));

    // The bunker's cross section, drawn out along z.
    static Shape vault(Paint paint, float width, float height, float length) =>
        profile(paint, length, 0.05f, (-width / 2, 0), (width / 2, 0), (width / 2, height * 0.4f), (width * 0.29f, height),
            (-width * 0.29f, height), (-width / 2, height * 0.4f)).turned(90);
}
