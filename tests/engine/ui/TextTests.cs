/*
 * Checks how a Text label turns its source into lines, sizes and painted quads. The layout tests
 * put a label in a box and read back its shown lines, font size or preferred width, without
 * creating a TestCanvas. The painting tests show the label on one and examine the vertices that
 * Canvas.paint returns. The last test leaves labels aside and asks the fonts themselves for
 * glyphs. The expected breaks and sizes depend on the real font metrics, so another font or
 * default size can shift them.
 */
using Tarnvale.Engine.Text;
using static Tarnvale.Tests.Support.TestCanvas;

namespace Tarnvale.Tests.Engine.Ui;

public class TextTests
{
    /// <summary>
    /// A tag that cannot be read stays in the text together with its closing tag, as the two-digit
    /// colour shows.
    /// </summary>
    [Theory]
    [InlineData("one<br>two\nthree", "one|two|three")]
    [InlineData("<color=#FFFFFFAA>#7</color> <color=red>map", "#7 map")]
    [InlineData("a < b <color=#12>c</color> <b>", "a < b <color=#12>c</color> <b>")]
    [InlineData("<color=#FF0000", "<color=#FF0000")]
    public void validTagsAreReadAndAllElseShowsAsWritten(string source, string expected)
    {
        var label = new Text { text = source };
        box(0, 0, 1000, 500, label);

        Assert.Equal(expected, string.Join('|', label.shownLines));
        // With rich text off, only the newline still breaks a line, so joining the lines by
        // newlines must give back the source, tags included.
        label.isRichText = false;
        Assert.Equal(source, string.Join('\n', label.shownLines));
    }

    [Fact]
    public void aTagColoursOnlyItsLettersAndTheOutlineLiesBehindThemAll()
    {
        using var ui = new TestCanvas();
        var label = new Text { text = "a<color=red>b</color>c", color = Color.BLUE.withAlpha(0.5f), outlineWidth = 2 };
        ui.show(box(100, 100, 300, 50, label));

        // Four vertices make one glyph quad, so three letters with an outline give six quads,
        // listed from back to front.
        var colors = Canvas.paint().vertices.ToArray().Chunk(4).Select(quad => quad[0].color);

        // Three outline quads come first, then the letters. The label's alpha of 0.5 applies to
        // the outline and the tag's red as well.
        Color[] expected = [Color.BLACK, Color.BLACK, Color.BLACK, Color.BLUE, Color.RED, Color.BLUE];
        Assert.Equal(expected.Select(color => color.withAlpha(0.5f)), colors);
    }

    [Theory]
    [InlineData("Постройте командный центр", 270, "Постройте|командный центр")]
    [InlineData("anti-aircraft", 130, "anti-|aircraft")]
    [InlineData("WWWWW", 60, "WW|WW|W")]
    public void linesBreakAtBlanksAndHyphensAndOnlyThenWithinAWord(string source, float width, string expected)
    {
        // Shrinking is off, because a smaller font could make the text fit without the breaks
        // under test.
        var label = new Text { text = source, wraps = true, shrinksToFit = false };
        box(0, 0, width, 500, label);

        Assert.Equal(expected, string.Join('|', label.shownLines));
    }

    [Theory]
    [InlineData(false, 300, 60)]
    [InlineData(true, 120, 400)]
    [InlineData(true, 250, 50)]
    public void aTextShrinksUntilItFitsWithWholeWordsAndGrowsBack(bool wraps, float width, float height)
    {
        var label = new Text { text = "Недостаточно кристаллов для постройки", wraps = wraps };
        box(0, 0, width, height, label);

        Assert.InRange(label.shownFontSize, 13, 27);
        Assert.True(label.shownSize.X <= width && label.shownSize.Y <= height + 6);
        // Joining by blanks restores the text only if no word was split or lost.
        Assert.Equal(label.text, string.Join(' ', label.shownLines));

        // At its preferred width the text fits on one line, so the size must return to the default
        // 28.
        label.rectTransform.sizeDelta = new Vector2(label.preferredWidth, height);
        Assert.Equal((28, 1), (label.shownFontSize, label.shownLines.Count()));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(3840, 2160)]
    public void glyphsLieTexelForPixelWhereTheAlignmentSays(int width, int height)
    {
        using var ui = new TestCanvas(width, height);
        var label = new Text { text = "н", isUpperCase = true, fontSize = 90, alignment = Alignment.CENTER };
        ui.show(box(100.3f, 200.6f, 400, 200, label));

        var list = Canvas.paint();
        var (low, high, page) = (list.vertices[0], list.vertices[2], list.batches[0].source.page!);

        Assert.True(Vector2.Distance(pixelsOf(label).center, (low.position + high.position) / 2) < 2);
        // The box starts at a fractional position, yet the quad's corner must land on a whole
        // pixel.
        Assert.True(Vector2.Distance(low.position, Vector2.Round(low.position)) < 0.01f);
        // The texture's Y runs against the screen's, hence low minus high. The quad must be as
        // many pixels tall as the texels it samples.
        Assert.Equal((low.uv.Y - high.uv.Y) * page.height, high.position.Y - low.position.Y, 0.01f);
    }

    [Theory]
    [InlineData("V", "A")]
    [InlineData("Г", "а")]
    public void lettersThatWouldLeaveAHoleMoveTogether(string left, string right)
    {
        static float widthOf(string text) => new Text { text = text, fontSize = 100 }.preferredWidth;

        // The pair's width less both single widths leaves the kerning, which at size 100 reads as
        // a percentage of the font size.
        Assert.InRange(widthOf(left + right) - widthOf(left) - widthOf(right), -20, -3);
    }

    [Fact]
    public void everyWeightHasLatinCyrillicAndTheRoubleSign()
    {
        foreach (var weight in Enum.GetValues<FontWeight>())
        {
            // Glyph 0 is what a font returns for a character it lacks.
            using var font = Font.of(weight).typeface.ToFont();
            Assert.DoesNotContain((ushort)0, font.GetGlyphs("AzЁяЩ₽№·"));
        }
    }
}
