/*
 * Holds the animation clips of the marine, the walkers, the worker and the tank as static data,
 * which the templates attach to the pieces they build. Tracks find their pieces by name, so
 * renaming a piece such as LegLeft or Racks in a template means renaming its track here. stride
 * makes the leg swing of a run, and march adds lifted feet and a bobbing torso for the heavy
 * walkers. Looping clips with several keys end on the values they start with, so the loop shows no
 * jump.
 */
using Tarnvale.Client.BattleViews.Objects.Units;
using Tarnvale.Client.Content.Models;
using Tarnvale.Client.Content.Models.Units;
using Tarnvale.Engine.Animation;

namespace Tarnvale.Client.Content.Templates;

/// <summary>The units' animations. Their tracks name the pieces that the templates build.</summary>
static class UnitClips
{
    static readonly Vector3 ZERO = Vector3.Zero;
    /// <summary>
    /// Must stay above the clips: static fields are set in the order in which they are written, and
    /// a clip made earlier would read a zero vector. The tank's racks have this scale at 0.4 s and
    /// grow to full size by 1.2 s.
    /// </summary>
    static readonly Vector3 TINY = new(0.01f);

    /// <summary>
    /// The marine's idle, run and attack. In the run the body is highest at 0.125 s and 0.375 s,
    /// midway between the ends of the leg swing. In the attack single keys hold the legs apart
    /// while the body jerks back 0.05 in 0.04 s and eases forward until 0.18 s.
    /// </summary>
    public static readonly AnimationClip[] MARINE =
    [
        new AnimationClip("idle", 5, isLooping: true) { isEased = true }
            .rotation("Body", (0, ZERO), (1.4f, ZERO), (2.1f, yaw(-16)), (3.2f, yaw(-16)), (4, yaw(10)), (5, ZERO)),
        stride(0.5f, swing: 42)
            .position("Body", (0, ZERO), (0.125f, up(0.05f)), (0.25f, ZERO), (0.375f, up(0.05f)), (0.5f, ZERO)),
        new AnimationClip("attack", 0.18f, isLooping: true)
            .rotation("LegLeft", (0, pitch(-18)))
            .rotation("LegRight", (0, pitch(16)))
            .position("Body", (0, ZERO), (0.04f, new(0, 0, -0.05f)), (0.18f, ZERO)),
    ];

    /// <summary>
    /// The hip is needed because position keys give the leg's whole place and not an offset from
    /// it. Here the left leg is 0.2 up at 0.2625 s and down at 0.525 s, and the right one is up at
    /// 0.7875 s.
    /// </summary>
    public static readonly AnimationClip DEVASTATOR_RUN = march(1.05f, swing: 24, DevastatorModel.HIP);
    public static readonly AnimationClip TITAN_RUN = march(1.3f, swing: 21, TitanModel.HIP);

    /// <summary>
    /// The arms work in opposite phase: one is at -24 degrees while the other is at 8, and they
    /// trade places at 0.2 s.
    /// </summary>
    public static readonly AnimationClip WORKER_DRILLING =
        new AnimationClip("workerAttack", 0.4f, isLooping: true) { isEased = true }
        .rotation("ArmLeft", (0, pitch(-24)), (0.2f, pitch(8)), (0.4f, pitch(-24)))
        .rotation("ArmRight", (0, pitch(8)), (0.2f, pitch(-24)), (0.4f, pitch(8)));

    /// <summary>The turret swings round and sinks, the legs spread, the launcher rises and lifts its racks.</summary>
    public static readonly AnimationClip TANK_DEPLOYING = new AnimationClip(Tank.toNatashaAnim, 1.8f) { isEased = true }
        .rotation("Turret", (0, ZERO), (0.6f, yaw(180)))
        .scale("Turret", (0.4f, Vector3.One), (0.9f, new(0.6f, 0.55f, 0.4f)))
        .scale("Legs", (0, new(0.4f, 0.8f, 0.4f)), (0.7f, Vector3.One))
        .scale("Launcher", (0.4f, new(0.6f, 0.45f, 0.6f)), (1, Vector3.One))
        .scale("Racks", (0.4f, TINY), (0.6f, new(0.6f)), (1.2f, Vector3.One))
        .rotation("Racks", (1.1f, ZERO), (1.8f, pitch(-TankModel.RACK_ELEVATION)))
        .rotation("Seat", (0, ZERO), (0.4f, yaw(180)))
        .position("Seat", (0.3f, Tank.pilotPositionTank - Tank.JOINT_SEAT_TANK),
            (0.9f, Tank.pilotPositionNatasha - Tank.JOINT_SEAT_NATASHA * new Vector3(-1, 1, -1)));

    /// <summary>
    /// The legs mirror each other, and half the length is one step. With a length of 0.5 and a
    /// swing of 42, the left leg goes from 42 to -42 degrees in 0.25 s and back by 0.5 s.
    /// </summary>
    static AnimationClip stride(float length, float swing) => new AnimationClip("run", length, isLooping: true) { isEased = true }
        .rotation("LegLeft", (0, pitch(swing)), (length / 2, pitch(-swing)), (length, pitch(swing)))
        .rotation("LegRight", (0, pitch(-swing)), (length / 2, pitch(swing)), (length, pitch(-swing)));

    // A walker's legs are stiff, so each is lifted on its way forward.
    static AnimationClip march(float length, float swing, Vector3 hip) => stride(length, swing)
        .position("LegLeft", (0, hip.left()), (length / 4, hip.left() + up(0.2f)), (length / 2, hip.left()))
        .position("LegRight", (length / 2, hip), (length * 3 / 4, hip + up(0.2f)), (length, hip))
        .position("Torso", (0, up(-0.06f)), (length / 4, up(0.03f)), (length / 2, up(-0.06f)), (length * 3 / 4, up(0.03f)),
            (length, up(-0.06f)));

    static Vector3 pitch(float angle) => new(angle, 0, 0);

    static Vector3 yaw(float angle) => new(0, angle, 0);

    static Vector3 up(float height) => new(0, height, 0);
}
