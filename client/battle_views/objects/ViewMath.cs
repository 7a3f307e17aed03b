namespace Tarnvale.Client.BattleViews.Objects;

/// <summary>Small vector sums that the views share.</summary>
public static class ViewMath
{
    /// <summary>The yellow of crystals, warnings and half health: the engine's own yellow is rounded to two places.</summary>
    public static readonly Color YELLOW = new(1, 0.92156863f, 0.015686275f);

    public static Vector2 directionOf(Vector2 way) => way.Length() > 1e-5f ? Vector2.Normalize(way) : Vector2.Zero;

    public static Vector3 directionOf(Vector3 way) => way.Length() > 1e-5f ? Vector3.Normalize(way) : Vector3.Zero;

    public static bool isSamePlace(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;

    public static float approach(float from, float to, float step) => from + Math.Clamp(to - from, -step, step);

    /// <summary>The shortest turn that takes the vertical to a unit normal.</summary>
    public static Quaternion tiltTo(Vector3 normal) =>
        Quaternion.Normalize(new(Vector3.Cross(Vector3.UnitY, normal), 1 + normal.Y));

    /// <summary>The point of the world at a height over a point of the map.</summary>
    public static Vector3 atHeight(this Vector2 point, float height) => new(point.X, height, point.Y);

    /// <summary>The point of the map under a point of the world.</summary>
    public static Vector2 onMap(this Vector3 point) => new(point.X, point.Z);
}
