/*
 * Builds the soldier from a body, a leg and a shield, each a mesh of its own so that they can be
 * moved or left out separately. The leg's origin is the hip, while body and shield already stand
 * in the soldier's own coordinates. The rifle is part of the body and follows MUZZLE, but the arms
 * end at fixed points along it.
 */
using Tarnvale.Client.Content.Models.Geometry;
using static Tarnvale.Client.Content.Models.Fittings;
using static Tarnvale.Client.Content.Models.Geometry.Paint;
using static Tarnvale.Client.Content.Models.Geometry.Shapes;

namespace Tarnvale.Client.Content.Models.Units;

/// <summary>An armoured soldier with a rifle.</summary>
public static class MarineModel
{
    /// <summary>
    /// The boots end 0.56 below the leg's origin, so this height puts them on the ground.
    /// </summary>
    public static readonly Vector3 HIP = new(0.13f, 0.56f, 0);
    public static readonly Vector3 MUZZLE = new(0.17f, 0.8f, 0.86f);
    /// <summary>
    /// On the back, not on top: the pack's rear face is at -0.26 - 0.1 = -0.36, and the badge lies
    /// 0.01 behind it.
    /// </summary>
    public static readonly Vector3 BADGE = new(0, 0.88f, -0.37f);

    /// <summary>
    /// The arms are two different struts, not a mirrored pair, because both hands reach for a rifle
    /// held right of centre.
    /// </summary>
    public static readonly Mesh BODY = mesh(() => group(
        box(IRON, 0.36f, 0.14f, 0.26f).raised(0.52f),
        block(OWNER, 0.38f, 0.42f, 0.3f, taper: 1.3f).raised(0.63f),
        box(ARMOR, 0.2f, 0.2f, 0.08f, taper: 1.3f).at(0, 0.76f, 0.17f),
        helmet().at(0, 1.03f, 0.03f),
        slab(OWNER, 0.25f, 0.22f, 0.34f).rolled(20).at(0.3f, 0.87f, 0).mirrored(),
        slab(OWNER_DARK, 0.38f, 0.46f, 0.2f).topped(TRIM).at(0, 0.66f, -0.26f),
        strut(ARMOR, 0.13f, new(0.34f, 0.88f, 0), new(0.27f, 0.72f, 0.22f)),
        strut(ARMOR, 0.13f, new(-0.32f, 0.86f, 0.04f), new(0.1f, 0.74f, 0.44f)),
        rifle().at(MUZZLE)));

    /// <summary>Hangs from the hip.</summary>
    public static readonly Mesh LEG = mesh(() => group(
        box(IRON, 0.15f, 0.26f, 0.17f).raised(-0.24f),
        box(ARMOR, 0.17f, 0.27f, 0.19f, taper: 1.2f).at(0, -0.48f, 0.01f),
        box(IRON, 0.2f, 0.1f, 0.32f, taper: 0.85f).at(0, -0.56f, 0.05f)));

    /// <summary>
    /// The shield is drawn lying flat and then pitched nearly upright. That sends the outline's z
    /// downward, so the corner at z = 0.42 becomes the lower tip and the lamp at -0.18 sits near
    /// the top.
    /// </summary>
    public static readonly Mesh SHIELD = mesh(() => group(
            plate(ARMOR, 0.06f, 0.03f, (-0.25f, -0.36f), (0.25f, -0.36f), (0.25f, 0.2f), (0, 0.42f), (-0.25f, 0.2f)),
            sheet(OWNER, (-0.17f, -0.28f), (0.17f, -0.28f), (0.17f, 0.16f), (0, 0.31f), (-0.17f, 0.16f)).raised(0.06f),
            decal(LAMP, 0.24f, 0.05f).at(0, 0.07f, -0.18f))
        .pitched(80).turned(-28).at(-0.29f, 0.7f, 0.36f));

    // The muzzle is at the origin.
    static Shape rifle() => group(
        box(IRON, 0.12f, 0.18f, 0.5f).topped(TRIM).at(0, -0.09f, -0.5f),
        box(LAMP, 0.135f, 0.04f, 0.22f).at(0, 0, -0.44f),
        box(STEEL, 0.07f, 0.07f, 0.28f).at(0, -0.035f, -0.14f));
}
