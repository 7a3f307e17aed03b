using Tarnvale.Engine.Text;
using Tarnvale.Engine.Ui.Drawing;

namespace Tarnvale.Engine.Ui;

public sealed partial class Text
{
    // Glyphs are painted at their size rounded to these steps of a pixel, so that a growing text reuses some.
    const float SIZE_STEP = 0.25f;
    const float LARGE_SIZE_STEP = 1;
    internal const float LARGE_PIXELS = 40;
    const float LARGEST_PIXELS = 600;

    GlyphRun? fillRun;
    GlyphRun? outlineRun;

    internal override RectF paintedArea
    {
        get
        {
            var (block, rim) = (blockArea, new Vector2(outlineWidth + shownFontSize / 4));
            return new RectF(block.min - rim, block.size + 2 * rim);
        }
    }

    RectF blockArea
    {
        get
        {
            var (room, size) = (rectTransform.rect, shownSize);
            return new RectF(room.min + (room.size - size) * alignment.toAnchor(), size);
        }
    }

    internal override void paint(QuadPainter painter)
    {
        // Finding the block asks the layout again, and both passes lie on the same one.
        var (block, size) = (blockArea, shownFontSize);
        if (outlineWidth > 0)
            paintLines(painter, block, size, Math.Max(roundTo(outlineWidth * painter.scale, SIZE_STEP), 1), outlineRun ??= new());
        paintLines(painter, block, size, 0, fillRun ??= new());
    }

    static float roundTo(float value, float step) => Math.Max(MathF.Round(value / step), 1) * step;

    void paintLines(QuadPainter painter, RectF block, float size, float outlinePixels, GlyphRun run)
    {
        var pixels = Math.Min(size * painter.scale, LARGEST_PIXELS);
        pixels = roundTo(pixels, pixels < LARGE_PIXELS ? SIZE_STEP : LARGE_SIZE_STEP);
        run.refresh(layout, painter.atlas, size, painter.scale, pixels, outlinePixels);
        var (row, start) = (-1, Vector2.Zero);
        foreach (var piece in run.pieces)
        {
            if (piece.row != row)
            {
                row = piece.row;
                start = painter.snap(new Vector2(
                    block.x + (block.width - layout.lines[row].width * size) * alignment.fromTopLeft().X,
                    block.yMax - (Font.ASCENT + row * lineHeight) * size));
            }
            var area = new RectF(start + piece.offset / painter.scale, piece.region.size / painter.scale);
            // A tag or an outline has its own colour, and still fades with the label.
            var own = outlinePixels > 0 ? outlineColor : layout.letters[piece.index].character.color;
            painter.draw(piece.region.page, area, piece.region.uv,
                own is { } shown ? shown.withAlpha(shown.a * painter.color.a) : painter.color);
        }
    }
}
