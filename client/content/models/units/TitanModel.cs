/*
 * Splits the walker into pelvis, leg and torso, so that the legs can swing and the torso can turn.
 * One leg mesh serves both sides, since it is symmetrical in x. The torso holds the launchers and
 * arms, described for the right side and mirrored. Its block starts at 1.68, inside the pelvis
 * that ends at 1.25 + 0.46 = 1.71, which keeps the waist closed.
 */
using static Tarnvale.Client.Content.Models.Fittings;
using static Tarnvale.Client.Content.Models.Geometry.Paint;
using static Tarnvale.Client.Content.Models.Geometry.Shapes;

namespace Tarnvale.Client.Content.Models.Units;

/// <summary>A tall, heavy walker with a rocket launcher on each shoulder.</summary>
public static class TitanModel
{
    /// <summary>
    /// Equals the leg's length, since the soles lie 1.5 below its origin.
    /// </summary>
    public static readonly Vector3 HIP = new(0.46f, 1.5f, 0);
    /// <summary>
    /// TORSO takes only x from here. The rack's height, z and tilt are separate numbers, so moving
    /// the rack means adjusting this point by hand.
    /// </summary>
    public static readonly Vector3 LAUNCHER_MOUTH = new(0.92f, 2.92f, 0.55f);
    public static readonly Vector3 SEAT = new(0, 2.5f, 0.2f);
    /// <summary>
    /// 0.01 above the slab on the back, which ends at 1.9 + 0.8 = 2.7.
    /// </summary>
    public static readonly Vector3 BADGE = new(0, 2.71f, -0.4f);

    public static readonly Mesh PELVIS = mesh(() => box(IRON, 0.56f, 0.46f, 0.44f, taper: 1.35f).raised(1.25f));

    /// <summary>Hangs from the hip.</summary>
    public static readonly Mesh LEG = mesh(() => group(
        profile(TRIM, 0.36f, (-0.22f, 0.12f), (0.22f, 0.12f), (0.3f, -0.6f), (-0.02f, -0.66f)),
        profile(ARMOR, 0.46f, (-0.14f, -0.62f), (0.36f, -0.66f), (0.2f, -1.32f), (-0.3f, -1.32f)),
        box(OWNER, 0.38f, 0.36f, 0.16f, taper: 0.8f).at(0, -0.8f, 0.36f),
        profile(IRON, 0.56f, (-0.42f, -1.5f), (0.6f, -1.5f), (0.36f, -1.28f), (-0.34f, -1.28f))));

    /// <summary>
    /// A taper of 1.55 widens the block upward from 0.8 to 1.24, so the arms have to start at x =
    /// 0.72 to show beside it.
    /// </summary>
    public static readonly Mesh TORSO = mesh(() => group(
        block(ARMOR, 0.8f, 0.9f, 0.7f, taper: 1.55f).topped(TRIM).raised(1.68f),
        profile(OWNER, 0.66f, (0.3f, 1.85f), (0.68f, 2.2f), (0.56f, 2.5f), (0.3f, 2.5f)),
        box(LAMP, 0.36f, 0.1f, 0.08f).at(0, 2.16f, 0.66f),
        disc(RUBBER, 8, 0.27f).at(0, 2.58f, 0.18f),
        slab(OWNER_DARK, 0.8f, 0.8f, 0.6f).at(0, 1.9f, -0.42f),
        rocketRack(OWNER, 3, 0.68f, 0.54f, 1.1f).pitched(-14).at(LAUNCHER_MOUTH.X, 2.76f, -0.05f).mirrored(),
        group(
            strut(IRON, 0.26f, new(0.72f, 2.5f, -0.05f), new(0.92f, 1.85f, -0.1f)),
            slab(ARMOR, 0.36f, 0.36f, 0.74f).at(0.92f, 1.6f, 0.12f),
            box(IRON, 0.26f, 0.24f, 0.22f).at(0.92f, 1.64f, 0.58f)).mirrored()));
}
