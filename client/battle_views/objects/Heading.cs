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
