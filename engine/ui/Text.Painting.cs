using Tarnvale.Engine.Text;
using Tarnvale.Engine.Ui.Drawing;

namespace Tarnvale.Engine.Ui;

public sealed partial class Text
{
    // Glyphs are painted at their size rounded to these steps of a pixel, so that a growing text reuses some.
    const float SIZE_STEP = 0.25f;
    const float LARGE_SIZE_STEP = 1;
    const float LARGE_PIXELS = 40;
    const float LARGEST_PIXELS = 600;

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
        if (outlineWidth > 0)
            paintLines(painter, Math.Max(roundTo(outlineWidth * painter.scale, SIZE_STEP), 1));
        paintLines(painter, 0);
    }

    static float roundTo(float value, float step) => Math.Max(MathF.Round(value / step), 1) * step;

    void paintLines(QuadPainter painter, float outlinePixels)
    {
        var (block, size) = (blockArea, shownFontSize);
        var pixels = Math.Min(size * painter.scale, LARGEST_PIXELS);
        pixels = roundTo(pixels, pixels < LARGE_PIXELS ? SIZE_STEP : LARGE_SIZE_STEP);
        for (var row = 0; row < layout.lines.Count; row++)
        {
            var line = layout.lines[row];
            var start = painter.snap(new Vector2(
                block.x + (block.width - line.width * size) * alignment.fromTopLeft().X,
                block.yMax - (Font.ASCENT + row * lineHeight) * size));
            var pen = 0f;
            for (var index = line.start; index < line.end; index++)
            {
                var letter = layout.letters[index];
                if (letter.glyph.outline != null)
                    paintLetter(painter, letter, start, pen * size * painter.scale, pixels, outlinePixels);
                pen += letter.advance;
            }
        }
    }

    void paintLetter(QuadPainter painter, Letter letter, Vector2 lineStart, float penPixels, float pixels, float outlinePixels)
    {
        var phases = pixels < LARGE_PIXELS ? Atlas.PHASES : 1;
        var (wholePixels, phase) = Math.DivRem(Math.Max((int)MathF.Round(penPixels * phases), 0), phases);
        var (region, offset) = painter.atlas.pictureOf(letter.glyph, pixels, outlinePixels, phase);
        var area = new RectF(lineStart + (offset + new Vector2(wholePixels, 0)) / painter.scale, region.size / painter.scale);

        // A tag or an outline has its own colour, and still fades with the label.
        var own = outlinePixels > 0 ? outlineColor : letter.character.color;
        painter.draw(region.page, area, region.uv, own is { } shown ? shown.withAlpha(shown.a * painter.color.a) : painter.color);
    }
}
