namespace Tarnvale.Engine.Ui;

/// <summary>Where something lies in the room that it has.</summary>
public enum Alignment
{
    TOP_LEFT,
    TOP,
    TOP_RIGHT,
    LEFT,
    CENTER,
    RIGHT,
    BOTTOM_LEFT,
    BOTTOM,
    BOTTOM_RIGHT,
}

public static class AlignmentExtensions
{
    /// <summary>The share of the spare room that lies to the left (x) and above (y).</summary>
    public static Vector2 fromTopLeft(this Alignment alignment) => new((int)alignment % 3 / 2f, (int)alignment / 3 / 2f);

    /// <summary>The same place as an anchor or a pivot.</summary>
    public static Vector2 toAnchor(this Alignment alignment) => new(alignment.fromTopLeft().X, 1 - alignment.fromTopLeft().Y);
}
