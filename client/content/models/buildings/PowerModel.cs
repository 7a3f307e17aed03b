/*
 * Generates three power plants from one recipe, plus two rotors that are separate meshes so that
 * they can turn. The number of upgrades sets the count of windings, which sets coilTop, and the
 * core, cap, lamp and rotors take their heights from that. A change to the coil therefore carries
 * through to them all.
 */
using Tarnvale.Client.Content.Models.Geometry;
using static Tarnvale.Client.Content.Models.Fittings;
using static Tarnvale.Client.Content.Models.Geometry.Paint;
using static Tarnvale.Client.Content.Models.Geometry.Shapes;

namespace Tarnvale.Client.Content.Models.Buildings;

/// <summary>A coil under a turning rotor. Each upgrade makes the coil and its capacitors taller.</summary>
public static class PowerModel
{
    const float COIL_FOOT = 0.85f;
    const float WINDING_STEP = 0.36f;

    /// <summary>
    /// Its x and z also place the OWNER block, whose top is at 0.62; it must stay above PLANTS,
    /// whose lambdas read it.
    /// </summary>
    public static readonly Vector3 BADGE = new(-0.95f, 0.63f, -0.95f);

    /// <summary>By the number of upgrades.</summary>
    public static readonly Mesh[] PLANTS = [mesh(() => plant(0)), mesh(() => plant(1)), mesh(() => plant(2))];

    /// <summary>
    /// The height is part of the mesh: coilTop(0) = 0.85 + 3 * 0.36 + 0.1 = 2.03.
    /// </summary>
    public static readonly Mesh ROTOR = mesh(() => rotor(3, 0.85f).raised(coilTop(0)));

    /// <summary>Both upgraded plants turn this one; the taller plant's coil goes on above it.</summary>
    public static readonly Mesh LARGE_ROTOR = mesh(() => rotor(5, 1.1f).raised(coilTop(1)));

    /// <summary>
    /// Gives 3, 4 and 6 for 0, 1 and 2 upgrades.
    /// </summary>
    static int windings(int upgrades) => 3 + upgrades * (upgrades + 1) / 2;

    static float coilTop(int upgrades) => COIL_FOOT + WINDING_STEP * windings(upgrades) + 0.1f;

    /// <summary>
    /// A row is centred on its own place, so the windings are raised to the coil's middle: three of
    /// them land at 1.03, 1.39 and 1.75. The paired capacitors take opposite corners, the third
    /// grows faster, and the badge's block has the fourth corner.
    /// </summary>
    static Shape plant(int upgrades) => group(
        foundation(3, 3),
        lathe(10, (TRIM, 1.22f, 0.2f), (ARMOR, 1.12f, 0.52f), (OWNER, 0.86f, 0.64f), (ARMOR, 0.62f, 0.72f), (IRON, 0.5f, 0.74f)),
        block(OWNER, 0.8f, 0.42f, 0.8f).turned(45).at(BADGE.X, 0.2f, BADGE.Z),
        prism(LAMP, 10, 0.44f, coilTop(upgrades) - 0.75f).raised(0.7f),
        winding().row(windings(upgrades), y: WINDING_STEP).raised(COIL_FOOT + WINDING_STEP * windings(upgrades) / 2),
        lathe(10, (ARMOR, 0.46f, -0.08f), (ARMOR, 0.3f, 0.06f), (IRON, 0.12f, 0.4f)).raised(coilTop(upgrades)),
        ball(LAMP, 8, 0.22f).raised(coilTop(upgrades) + 0.55f),
        capacitor(0.45f + 0.4f * upgrades).at(1.02f, 0.2f, -1.02f).around(2),
        capacitor(0.45f + 0.6f * upgrades).at(1.02f, 0.2f, 1.02f));

    static Shape winding() => lathe(10, (COPPER, 0.44f, -0.06f), (COPPER, 0.55f, 0), (COPPER, 0.44f, 0.06f));

    /// <summary>
    /// The height must exceed 0.12, or the rings fold back over the foot.
    /// </summary>
    static Shape capacitor(float height) => lathe(8, (IRON, 0.33f, 0), (IRON, 0.33f, 0.12f), (ARMOR, 0.29f, height),
        (LAMP, 0.29f, height + 0.1f), (OWNER, 0.32f, height + 0.12f), (OWNER, 0.2f, height + 0.26f));

    /// <summary>
    /// The ring has 15 sides because both 3 and 5 vanes divide it evenly. Each arm runs from 0.25
    /// out to the radius.
    /// </summary>
    static Shape rotor(int vanes, float radius) => group(
        ring(ARMOR, 15, radius + 0.05f, radius - 0.07f, 0.08f),
        group(
            box(STEEL, 0.1f, 0.06f, radius - 0.25f).at(0, 0, (radius + 0.25f) / 2),
            slab(OWNER, 0.46f, 0.22f, 0.28f).at(0, -0.06f, radius)).around(vanes));
}
