/*
 * Splits the walker into pelvis, leg and torso meshes, with the points at which the rest of the
 * model attaches. LEG is built round its own origin and is symmetrical in x, so one mesh serves
 * both hips. The torso reads MUZZLE for its guns, but hip, seat and badge repeat heights from the
 * shapes and must be changed along with them.
 */
using static Tarnvale.Client.Content.Models.Fittings;
using static Tarnvale.Client.Content.Models.Geometry.Paint;
using static Tarnvale.Client.Content.Models.Geometry.Shapes;

namespace Tarnvale.Client.Content.Models.Units;

/// <summary>A squat walker on bird's legs, with twin guns.</summary>
public static class DevastatorModel
{
    /// <summary>
    /// The soles lie 1.02 below the leg's origin, so a leg placed at this height just reaches the
    /// ground.
    /// </summary>
    public static readonly Vector3 HIP = new(0.42f, 1.02f, -0.05f);
    /// <summary>
    /// The right gun's mouth; mirrored() in TORSO supplies the left one.
    /// </summary>
    public static readonly Vector3 MUZZLE = new(0.72f, 1.38f, 1.15f);
    public static readonly Vector3 SEAT = new(0, 1.62f, 0.14f);
    /// <summary>
    /// The dark slab at the back ends at 1.35 + 0.44 = 1.79, so the badge clears it by 0.01.
    /// </summary>
    public static readonly Vector3 BADGE = new(0, 1.8f, -0.42f);

    public static readonly Mesh PELVIS = mesh(() => box(IRON, 0.66f, 0.32f, 0.42f).at(0, 0.86f, -0.05f));

    /// <summary>Hangs from the hip.</summary>
    public static readonly Mesh LEG = mesh(() => group(
        profile(ARMOR, 0.26f, (0.2f, 0.02f), (-0.02f, 0.18f), (-0.48f, -0.36f), (-0.3f, -0.52f)),
        strut(IRON, 0.16f, new(0, -0.42f, -0.38f), new(0, -0.92f, 0.02f)),
        profile(STEEL, 0.36f, (-0.24f, -1.02f), (0.46f, -1.02f), (0.14f, -0.84f), (-0.14f, -0.84f))));

    /// <summary>
    /// The gun group is built with its muzzle at the origin: the barrel starts its own length,
    /// 0.72, further back, which is 0.03 inside the housing. A new length has to go into both
    /// numbers.
    /// </summary>
    public static readonly Mesh TORSO = mesh(() => group(
        fuselage((IRON, -0.55f, 0.7f, 0.44f, 1.42f), (OWNER, -0.2f, 0.96f, 0.6f, 1.42f), (OWNER, 0.4f, 0.9f, 0.56f, 1.42f),
            (ARMOR, 0.78f, 0.5f, 0.26f, 1.32f)),
        decal(LAMP, 0.32f, 0.09f).pitched(90).at(0, 1.33f, 0.78f),
        disc(RUBBER, 8, 0.26f).at(0, 1.71f, 0.14f),
        slab(OWNER_DARK, 0.66f, 0.44f, 0.54f).at(0, 1.35f, -0.42f),
        group(
            slab(ARMOR, 0.36f, 0.4f, 0.82f).at(0, -0.2f, -1.1f),
            decal(OWNER, 0.22f, 0.4f).at(0, 0.2f, -1.1f),
            gun(0.085f, 0.72f).at(0, 0, -0.72f)).at(MUZZLE).mirrored()));
}
