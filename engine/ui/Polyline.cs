/*
 * Paints a line as separate segments, one for each pair of neighbouring points, and softens the
 * edges through vertex colours. Setting points replaces the whole list, which painting and the
 * painted area then read afresh.
 */
using Tarnvale.Engine.Ui.Drawing;

namespace Tarnvale.Engine.Ui;

/// <summary>A smooth line through points of the object's own space.</summary>
public sealed class Polyline : Graphic
{
    readonly List<Vector2> pointList = [];

    public IReadOnlyList<Vector2> points => pointList;

    /// <summary>In canvas units, however the object is scaled.</summary>
    public float thickness { get; set; } = 2;

    internal override RectF paintedArea
    {
        get
        {
            // Starting from zero keeps the object's origin in the box: (10, 5) and (20, 8) give
            // (0, 0) to (20, 8).
            var (min, max) = (Vector2.Zero, Vector2.Zero);
            foreach (var point in pointList)
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            return RectF.between(min, max);
        }
    }

    public void setPoints(params ReadOnlySpan<Vector2> newPoints)
    {
        pointList.Clear();
        pointList.AddRange(newPoints);
    }

    internal override void paint(QuadPainter painter)
    {
        // Equal neighbours are passed over, because normalizing their zero difference would give
        // NaN.
        for (var i = 1; i < pointList.Count; i++)
            if (pointList[i] != pointList[i - 1])
                drawSegment(painter, pointList[i - 1], pointList[i]);
    }

    // A solid core between two rims that fade out over a pixel.
    void drawSegment(QuadPainter painter, Vector2 from, Vector2 to)
    {
        var white = painter.atlas.white;
        var (solid, clear) = (painter.color, painter.color.withAlpha(0));
        var core = Math.Max(thickness * Canvas.scaleFactor - 1, 0) / 2;
        // One pixel long in the object's space, so the strip offsets count pixels.
        var along = Vector2.Normalize(to - from) / painter.scale;
        var across = new Vector2(-along.Y, along.X);
        drawStrip(-core - 1, clear, -core, solid);
        drawStrip(-core, solid, core, solid);
        drawStrip(core, solid, core + 1, clear);

        // Both ends reach out by half the core's width, so segments that meet at an angle overlap.
        void drawStrip(float near, Color nearColor, float far, Color farColor) => painter.draw(
            white.page,
            painter.vertex(from - along * core + across * near, white.uv.min, nearColor),
            painter.vertex(from - along * core + across * far, white.uv.min, farColor),
            painter.vertex(to + along * core + across * far, white.uv.min, farColor),
            painter.vertex(to + along * core + across * near, white.uv.min, nearColor));
    }
}
