using static Tarnvale.Client.Content.Models.Fittings;
using static Tarnvale.Client.Content.Models.Paint;
using static Tarnvale.Client.Content.Models.Shapes;

namespace Tarnvale.Client.Content.Models;

/// <summary>A coil under a turning rotor. Each upgrade makes the coil taller and adds two capacitors.</summary>
public static class PowerModel
{
    public static readonly Vector3 BADGE = new(-0.93f, 0.63f, -0.93f);

    /// <summary>By the number of upgrades.</summary>
    public static readonly Mesh[] PLANTS = [mesh(() => plant(0)), mesh(() => plant(1)), mesh(() => plant(2))];

    public static readonly Mesh ROTOR = mesh(() => rotor(3, 0.9f).raised(coilTop(0)));

    /// <summary>Both upgraded plants turn this one; the taller plant's coil goes on above it.</summary>
    public static readonly Mesh LARGE_ROTOR = mesh(() => rotor(5, 1.12f).raised(coilTop(1)));

    static float coilTop(int upgrades) => 1.55f + 0.56f * upgrades;

    static Shape plant(int upgrades) => group(
        foundation(3, 3),
        lathe(8, (TRIM, 1.2f, 0.2f), (ARMOR, 1.08f, 0.55f), (OWNER, 0.72f, 0.72f), (IRON, 0.55f, 0.74f)),
        block(OWNER, 0.8f, 0.42f, 0.8f).turned(45).at(BADGE.X, 0.2f, BADGE.Z),
        prism(LAMP, 8, 0.36f, coilTop(upgrades) - 0.7f).raised(0.7f),
        group([.. Enumerable.Range(0, 3 + 2 * upgrades).Select(i => winding().raised(0.78f + 0.28f * i))]),
        lathe(8, (IRON, 0.3f, 0), (IRON, 0.2f, 0.3f), (ARMOR, 0.32f, 0.42f), (ARMOR, 0.26f, 0.58f), (LAMP, 0, 0.68f)).raised(coilTop(upgrades)),
        capacitor(0.5f + 0.35f * upgrades).at(1, 0.2f, 1),
        upgrades > 0 ? capacitor(0.35f + 0.35f * upgrades).at(1, 0.2f, -1).around(2) : vent(3, 0.4f, 0.4f).at(1.05f, 0.2f, -1.05f).around(2));

    static Shape winding() => lathe(8, (COPPER, 0.48f, 0), (COPPER, 0.58f, 0.08f), (COPPER, 0.48f, 0.16f));

    static Shape capacitor(float height) =>
        lathe(8, (IRON, 0.34f, 0), (IRON, 0.34f, 0.15f), (ARMOR, 0.3f, height), (LAMP, 0.3f, height + 0.1f), (OWNER, 0.34f, height + 0.12f),
            (OWNER, 0.2f, height + 0.3f));

    static Shape rotor(int vanes, float radius) => group(
        prism(STEEL, 8, 0.62f, 0.12f),
        group(
            box(TRIM, 0.14f, 0.08f, radius - 0.5f).at(0, 0.02f, (radius + 0.5f) / 2),
            slab(OWNER, 0.62f, 0.4f, 0.24f).at(0, -0.16f, radius)).around(vanes));
}
