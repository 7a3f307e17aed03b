namespace Tarnvale.Engine.Scene;

/// <summary>Rotations as degrees: roll about z first, then pitch about x (positive looks down), then heading about y.</summary>
public static class Euler
{
    public static Quaternion rotation(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    public static Quaternion rotation(Vector3 angles) => rotation(angles.X, angles.Y, angles.Z);

    /// <summary>The angles of a rotation, each in [0, 360).</summary>
    public static Vector3 of(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
        var pitch = MathF.Atan2(-m.M32, level);
        // Looking straight up or down, heading and roll are one turn; it counts as heading.
        var (heading, roll) = level > 1e-4f
            ? (MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : (MathF.Atan2(-m.M13, m.M11), 0);
        return new(degrees(pitch), degrees(heading), degrees(roll));
    }

    /// <summary>The rotation that turns +z into the direction, with no roll.</summary>
    public static Quaternion lookRotation(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z)), 0);

    /// <summary>The shortest turn from one angle to another, in [-180, 180].</summary>
    public static float delta(float from, float to) => MathF.IEEERemainder(to - from, 360);

    static float degrees(float radians)
    {
        var angle = float.RadiansToDegrees(radians);
        return angle < -1e-4f ? angle + 360 : Math.Max(angle, 0);
    }
}
