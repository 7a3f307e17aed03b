/*
 * Models a factory hall as one mesh, with the roof teeth, the chimneys and the yard's small parts
 * placed round it. The hall stands off centre at x = -0.4, and what belongs to it repeats that
 * offset. TOOTH ties the roof to the hall's depth, while CHIMNEY_TOPS drives one chimney call for
 * each point.
 */
using Tarnvale.Client.Content.Models.Geometry;
using static Tarnvale.Client.Content.Models.Fittings;
using static Tarnvale.Client.Content.Models.Geometry.Paint;
using static Tarnvale.Client.Content.Models.Geometry.Shapes;

namespace Tarnvale.Client.Content.Models.Buildings;

/// <summary>A hall with a saw-tooth roof and two chimneys.</summary>
public static class FactoryModel
{
    /// <summary>
    /// Three teeth a step apart cover a hall of 3 * 1.05 = 3.15, so a new count must change in both
    /// places.
    /// </summary>
    const float TOOTH = 1.05f;

    /// <summary>
    /// The OWNER panel's outer face is at -1.75 - 0.05 = -1.8, and this lies 0.01 outside it.
    /// </summary>
    public static readonly Vector3 BADGE = new(-1.81f, 0.95f, 0.15f);
    /// <summary>
    /// Stays above BODY, whose lambda reads it, since static fields are filled in the order they
    /// are written.
    /// </summary>
    static readonly Vector3[] CHIMNEY_TOPS = [new(1.4f, 3.3f, 1.15f), new(1.4f, 2.85f, 0.25f)];

    public static readonly Mesh BODY = mesh(() => group(
        foundation(4, 4),
        box(STEEL, 2.75f, 0.3f, 3.25f).at(-0.4f, 0.2f, 0.15f),
        box(ARMOR, 2.65f, 1.05f, 3 * TOOTH).at(-0.4f, 0.5f, 0.15f),
        tooth().row(3, z: TOOTH).at(-0.4f, 1.55f, 0.15f),
        box(OWNER, 0.1f, 1, 1).at(-1.75f, 0.45f, 0.15f),
        box(LAMP, 0.06f, 0.14f, 0.5f).at(-1.73f, 1.05f, 0.15f).row(2, z: 2.1f),
        doorway(1.7f, 1, 0.4f).at(-0.4f, 0.2f, -1.42f),
        hazardBand(6, 1.9f, 0.26f).at(-0.4f, 0.2f, -1.77f),
        block(TRIM, 0.95f, 0.95f, 2.1f).at(1.4f, 0.2f, 0.7f),
        group([.. CHIMNEY_TOPS.Select(chimney)]),
        lathe(8, (IRON, 0.4f, 0.2f), (IRON, 0.4f, 0.35f), (ARMOR, 0.4f, 0.75f), (OWNER, 0.4f, 1), (ARMOR, 0.2f, 1.18f))
            .at(1.42f, 0, -0.9f),
        strut(COPPER, 0.12f, new(1.42f, 1.15f, -0.9f), new(0.9f, 1.3f, -0.9f)),
        crate(HAZARD, 0.4f).turned(20).at(1.15f, 0.2f, -1.58f)));

    // The glazed side of each tooth faces the camera.
    static Shape tooth() => group(
        profile(TRIM, 2.65f, (-TOOTH / 2, 0), (TOOTH / 2, 0), (-TOOTH / 2 + 0.12f, 0.5f)),
        box(OWNER, 2.8f, 0.07f, 1.08f).pitched(28).at(0, 0.25f, 0.05f),
        decal(GLASS, 0.5f, 0.32f).pitched(-76.5f).at(0, 0.23f, -TOOTH / 2 + 0.055f).row(4, x: 0.62f));

    /// <summary>
    /// The two lowest rings are fixed and the rest hang from top.Y, so top.Y must exceed 1.45 +
    /// 0.65 = 2.1 to keep the rings in order. The last ring goes back down to sink the glowing
    /// mouth.
    /// </summary>
    static Shape chimney(Vector3 top) =>
        lathe(8, (IRON, 0.38f, 1.1f), (IRON, 0.32f, 1.45f), (ARMOR, 0.27f, top.Y - 0.65f), (OWNER, 0.26f, top.Y - 0.25f),
            (IRON, 0.31f, top.Y - 0.22f), (IRON, 0.31f, top.Y), (IRON, 0.21f, top.Y), (HEAT, 0.18f, top.Y - 0.15f))
                .at(top.X, 0, top.Z);
}
