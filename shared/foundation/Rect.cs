namespace Tarnvale.Shared.Foundation;

/// <summary>An axis-aligned rectangle by its lowest corner and its size. It shares the vectors that it is given.</summary>
public struct Rect(FloatVector2 position, FloatVector2 size)
{
    public FloatVector2 position = position;
    public FloatVector2 size = size;

    public Rect(float x, float y, float width, float height) : this(new(x, y), new(width, height)) { }

    public readonly float x => position.x;
    public readonly float y => position.y;
    public readonly float width => size.x;
    public readonly float height => size.y;
}

/// <summary>A rectangle of whole cells.</summary>
public struct IntRect(int x, int y, int width, int height)
{
    public IntVector2 position = new(x, y);
    public IntVector2 size = new(width, height);

    public readonly int x => position.x;
    public readonly int y => position.y;
    public readonly int width => size.x;
    public readonly int height => size.y;
}
