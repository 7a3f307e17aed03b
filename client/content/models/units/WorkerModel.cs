/*
 * Builds the digger from tracks, cab, arm and load, separate so that the cab can turn, the arms
 * can move and the crystal can come and go. The arm starts at the shoulder and the load at the
 * hopper. The cab begins at 0.34, exactly where the box between the tracks ends.
 */
using Tarnvale.Client.Content.Models.Buildings;
using static Tarnvale.Client.Content.Models.Fittings;
using static Tarnvale.Client.Content.Models.Geometry.Paint;
using static Tarnvale.Client.Content.Models.Geometry.Shapes;

namespace Tarnvale.Client.Content.Models.Units;

/// <summary>A small tracked digger with two drill arms and a hopper for its crystal.</summary>
public static class WorkerModel
{
    public static readonly Vector3 SHOULDER = new(0.38f, 0.58f, 0.02f);
    public static readonly Vector3 SEAT = new(0, 0.62f, 0.08f);
    /// <summary>
    /// Lies 0.08 below the hopper's rim at 0.42 + 0.28 = 0.7, so the load's foot is hidden.
    /// </summary>
    public static readonly Vector3 HOPPER = new(0, 0.62f, -0.36f);
    /// <summary>
    /// On the front of the cab, whose face is at z = 0.32.
    /// </summary>
    public static readonly Vector3 BADGE = new(0, 0.5f, 0.335f);
    /// <summary>
    /// On the centre line, between the two drills. With a level arm a drill's tip is at about y =
    /// 0.39 and z = 0.86, so this point is slightly ahead of them.
    /// </summary>
    public static readonly Vector3 DRILL_POINT = new(0, 0.42f, 0.9f);

    public static readonly Mesh TRACKS = mesh(() => group(
        track(0.98f, 0.28f, 0.24f, wheels: 3).at(0.33f, 0, 0).mirrored(),
        box(OWNER, 0.26f, 0.05f, 0.66f, taper: 0.9f).at(0.33f, 0.28f, 0).mirrored(),
        box(IRON, 0.44f, 0.24f, 0.7f).raised(0.1f)));

    public static readonly Mesh CAB = mesh(() => group(
        block(OWNER, 0.62f, 0.36f, 0.64f).raised(0.34f),
        box(ARMOR, 0.42f, 0.28f, 0.28f, taper: 1.3f).at(0, 0.42f, -0.38f),
        decal(RUBBER, 0.44f, 0.26f).at(0, 0.7f, -0.38f),
        box(LAMP, 0.08f, 0.08f, 0.08f).at(0.22f, 0.68f, 0.22f).mirrored()));

    /// <summary>Reaches forward from the shoulder.</summary>
    public static readonly Mesh ARM = mesh(() => group(
        strut(HAZARD, 0.13f, new(0, -0.03f, -0.06f), new(0, 0.12f, 0.26f)),
        strut(IRON, 0.1f, new(0, 0.13f, 0.22f), new(0, -0.02f, 0.46f)),
        lathe(6, (IRON, 0.1f, 0), (IRON, 0.13f, 0.1f), (ARMOR, 0, 0.46f)).pitched(115).at(0, 0, 0.42f)));

    /// <summary>
    /// The middle shard is added once and the leaning one is mirrored, which makes three.
    /// </summary>
    public static readonly Mesh LOAD = mesh(() => group(
        CrystalModel.shard(0.15f, 0.62f),
        CrystalModel.shard(0.11f, 0.45f).rolled(28).at(0.08f, 0, 0).mirrored()));
}
