using Tarnvale.Engine.Text;

namespace Tarnvale.Engine.Ui.Drawing;

/// <summary>
/// The pictures of a label's letters at one size, kept while its lines, its size and the atlas stay as they are. A battle's
/// labels move in every frame but seldom change, and looking up every letter's picture again was most of their painting.
/// </summary>
sealed class GlyphRun
{
    /// <summary>A letter that is painted: its line, its place among the letters, and where its picture lies from the line's
    /// start, in pixels.</summary>
    public readonly record struct Piece(int row, int index, AtlasRegion region, Vector2 offset);

    public readonly List<Piece> pieces = [];

    (int layout, int atlas, float size, float scale, float pixels, float outline) made = (-1, -1, 0, 0, 0, 0);

    /// <param name="size">The font size in the label's units.</param>
    /// <param name="pixels">The size at which glyphs are painted, and the outline's width, in pixels.</param>
    public void refresh(TextLayout layout, Atlas atlas, float size, float scale, float pixels, float outline)
    {
        var wanted = (layout.revision, atlas.revision, size, scale, pixels, outline);
        if (wanted == made)
            return;
        made = wanted;
        pieces.Clear();
        var phases = pixels < Text.LARGE_PIXELS ? Atlas.PHASES : 1;
        for (var row = 0; row < layout.lines.Count; row++)
        {
            var line = layout.lines[row];
            var pen = 0f;
            for (var index = line.start; index < line.end; index++)
            {
                var letter = layout.letters[index];
                if (letter.glyph.outline != null)
                {
                    var penPixels = pen * size * scale;
                    var (wholePixels, phase) = Math.DivRem(Math.Max((int)MathF.Round(penPixels * phases), 0), phases);
                    var (region, offset) = atlas.pictureOf(letter.glyph, pixels, outline, phase);
                    pieces.Add(new(row, index, region, offset + new Vector2(wholePixels, 0)));
                }
                pen += letter.advance;
            }
        }
    }
}
