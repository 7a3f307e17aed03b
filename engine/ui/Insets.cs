namespace Tarnvale.Engine.Ui;

/// <summary>Distances from the four edges of a rectangle inwards.</summary>
public readonly record struct Insets(float left, float right, float top, float bottom)
{
    public Insets(float all) : this(all, all, all, all) { }

    public Insets(float sides, float topAndBottom) : this(sides, sides, topAndBottom, topAndBottom) { }

    public float horizontal => left + right;
    public float vertical => top + bottom;
}
