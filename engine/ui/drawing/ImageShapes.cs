using Tarnvale.Engine.Graphics;

namespace Tarnvale.Engine.Ui.Drawing;

/// <summary>A rectangle of a texture or an atlas page, with its size in texels.</summary>
readonly record struct Picture(QuadSource source, RectF uv, Vector2 size);

/// <summary>The ways in which an image is cut into quads.</summary>
static class ImageShapes
{
    /// <summary>Lays the picture over the area and draws what falls within the visible part.</summary>
    public static void drawPart(QuadPainter painter, Picture picture, RectF area, RectF visible)
    {
        if (visible == area)
        {
            painter.draw(picture.source, area, picture.uv, painter.color);
            return;
        }
        var part = area.intersect(visible);
        if (part.width <= 0 || part.height <= 0)
            return;
        var uvPerUnit = picture.uv.size / area.size;
        var uv = new RectF(picture.uv.min + (part.min - area.min) * uvPerUnit, part.size * uvPerUnit);
        painter.draw(picture.source, part, uv, painter.color);
    }

    public static void drawSlices(QuadPainter painter, Picture picture, RectF area, Sprite sprite, RectF visible)
    {
        var texelsPerUnit = picture.size / sprite.size;
        var lowTexels = Vector2.Round(new Vector2(sprite.border.left, sprite.border.bottom) * texelsPerUnit);
        var highTexels = Vector2.Round(new Vector2(sprite.border.right, sprite.border.top) * texelsPerUnit);

        // A vector sprite was painted for this scale, and its corners stay sharp only at one texel to a pixel.
        var isExact = sprite is VectorSprite && Vector2.Distance(picture.size, sprite.size * painter.scale) <= 1;
        var unitsPerTexel = isExact ? new Vector2(1 / painter.scale) : Vector2.One / texelsPerUnit;

        // Corners that don't fit shrink, and keep their shape.
        var room = area.size / Vector2.Max((lowTexels + highTexels) * unitsPerTexel, new Vector2(float.Epsilon));
        unitsPerTexel *= Math.Min(1, Math.Min(room.X, room.Y));

        var uvPerTexel = picture.uv.size / picture.size;
        ReadOnlySpan<Vector2> cuts =
            [area.min, area.min + lowTexels * unitsPerTexel, area.max - highTexels * unitsPerTexel, area.max];
        ReadOnlySpan<Vector2> uvCuts =
            [picture.uv.min, picture.uv.min + lowTexels * uvPerTexel, picture.uv.max - highTexels * uvPerTexel, picture.uv.max];
        for (var slice = 0; slice < 9; slice++)
        {
            var cell = cellOf(cuts, slice);
            var uv = cellOf(uvCuts, slice);

            // A stretched slice must not reach its neighbours' texels, or they smear along it.
            var inset = uvPerTexel * new Vector2(slice % 3 == 1 ? 0.5f : 0, slice / 3 == 1 ? 0.5f : 0);
            if (cell.width > 0 && cell.height > 0)
                drawPart(painter, picture with { uv = new RectF(uv.min + inset, uv.size - 2 * inset) }, cell, visible);
        }
    }

    /// <summary>A sector from the top, in turns: clockwise when positive.</summary>
    public static void drawSector(QuadPainter painter, Picture picture, RectF area, float turns)
    {
        const float EIGHTH = 0.125f;
        var centre = vertexAt(Vector2.Zero);
        for (var from = 0f; from < Math.Abs(turns); from += EIGHTH)
        {
            var end = vertexAt(onRim(Math.Min(from + EIGHTH, Math.Abs(turns))));
            painter.draw(picture.source, centre, vertexAt(onRim(from)), end, end);
        }

        Vector2 onRim(float turn)
        {
            var (sin, cos) = MathF.SinCos(MathF.CopySign(turn, turns) * MathF.Tau);
            return new Vector2(sin, cos) / (2 * Math.Max(Math.Abs(sin), Math.Abs(cos)));
        }

        UiVertex vertexAt(Vector2 offset) =>
            painter.vertex(area.center + offset * area.size, picture.uv.center + offset * picture.uv.size, painter.color);
    }

    static RectF cellOf(ReadOnlySpan<Vector2> cuts, int slice)
    {
        var (row, column) = Math.DivRem(slice, 3);
        var min = new Vector2(cuts[column].X, cuts[row].Y);
        return new RectF(min, new Vector2(cuts[column + 1].X, cuts[row + 1].Y) - min);
    }
}
