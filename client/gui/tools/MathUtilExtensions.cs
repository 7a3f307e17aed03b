namespace Tarnvale.Client.Gui.Tools;

/// <summary>Between the vectors that travel in messages and the engine's.</summary>
public static class MathUtilExtensions
{
    public static Vector2 toEngineVector2(this FloatVector2 v) => new(v.x, v.y);

    public static Vector2 toEngineVector2(this IntVector2 v) => new(v.x, v.y);

    public static FloatVector2 toFloatVector2(this Vector2 v) => new(v.X, v.Y);

    /// <summary>Halves go to the even neighbour.</summary>
    public static Vector2 round(this Vector2 v) => Vector2.Round(v);
}
