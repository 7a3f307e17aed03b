namespace Tarnvale.Client.BattleViews.Objects;

/// <summary>Degrees about the vertical axis. Heading 0 faces the map's +y and turns clockwise, unlike atan2.</summary>
public static class Heading
{
    /// <summary>The heading of a direction, within half a turn of another heading.</summary>
    public static float of(Vector2 direction, float near) =>
        near + Euler.delta(near, 90 - float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X)));

    /// <summary>One step the shorter way round; the target itself once it is within the step.</summary>
    public static float turn(float from, float to, float step)
    {
        var delta = Euler.delta(from, to);
        return Math.Abs(delta) <= step ? to : from + Math.Sign(delta) * step;
    }
}

/// <summary>Small vector sums that the views share.</summary>
public static class ViewMath
{
    public static Vector2 directionOf(Vector2 way) => way.Length() > 1e-5f ? Vector2.Normalize(way) : Vector2.Zero;

    public static Vector3 directionOf(Vector3 way) => way.Length() > 1e-5f ? Vector3.Normalize(way) : Vector3.Zero;

    public static bool isSamePlace(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;

    public static float approach(float from, float to, float step) => from + Math.Clamp(to - from, -step, step);

    /// <summary>The point of the world at a height over a point of the map.</summary>
    public static Vector3 atHeight(this Vector2 point, float height) => new(point.X, height, point.Y);

    /// <summary>The point of the map under a point of the world.</summary>
    public static Vector2 onMap(this Vector3 point) => new(point.X, point.Z);
}
