using System.Text;

namespace Tarnvale.Engine.Text;

/// <summary>What decides the glyphs of a text and their distances. The letter spacing is in ems.</summary>
public readonly record struct TextStyle(FontWeight weight, float letterSpacing, bool isUpperCase, bool isRichText);

/// <summary>A character with its glyph and the distance to the next one, in ems.</summary>
public readonly record struct Letter(Character character, Glyph glyph, float advance)
{
    public bool isBlank => character.rune.Value == ' ';
    public bool isLineBreak => character.rune.Value == '\n';
}

/// <summary>The letters from start to before end; the width is in ems and leaves out the blanks at a wrap.</summary>
public readonly record struct TextLine(int start, int end, float width);

/// <summary>Breaks a text into lines. Everything is in ems, so one layout serves every font size.</summary>
public sealed class TextLayout
{
    // A text that was given exactly the width that it asked for must not wrap over a rounding error.
    const float TOLERANCE = 0.002f;

    static readonly List<Character> PARSED = [];

    readonly List<Letter> letterList = [];
    readonly List<TextLine> lineList = [];
    float letterSpacing;
    float wrappedAt = float.NaN;

    public IReadOnlyList<Letter> letters => letterList;
    public IReadOnlyList<TextLine> lines => lineList;

    /// <summary>Of the widest line.</summary>
    public float width { get; private set; }

    /// <summary>A word was wider than a line and had to be cut.</summary>
    public bool hasCutWord { get; private set; }

    /// <summary>Grows whenever the letters or the lines change.</summary>
    public int revision { get; private set; }

    public void setText(string text, TextStyle style)
    {
        var font = Font.of(style.weight);
        letterSpacing = style.letterSpacing;
        letterList.Clear();
        Markup.parse(text, style.isRichText, PARSED);
        for (var i = 0; i < PARSED.Count; i++)
        {
            var glyph = font.glyphOf(shownAt(i));
            var kerning = i + 1 < PARSED.Count ? font.kerningOf(shownAt(i), shownAt(i + 1)) : 0;
            letterList.Add(new Letter(PARSED[i], glyph, glyph.advance + kerning + letterSpacing));
        }
        wrappedAt = float.NaN;
        revision++;

        Rune shownAt(int index) => style.isUpperCase ? Rune.ToUpperInvariant(PARSED[index].rune) : PARSED[index].rune;
    }

    /// <summary>An infinite width breaks only where the text says so.</summary>
    public void wrap(float maxWidth)
    {
        if (maxWidth == wrappedAt)
            return;
        wrappedAt = maxWidth;
        revision++;
        lineList.Clear();
        width = 0;
        hasCutWord = false;
        for (var start = 0; start <= letterList.Count;)
        {
            var (end, next) = findLineEnd(start, maxWidth + letterSpacing + TOLERANCE);
            var line = new TextLine(start, end, Math.Max(0, advanceOver(start, end) - letterSpacing));
            lineList.Add(line);
            width = Math.Max(width, line.width);
            start = next;
        }
    }

    public float advanceOver(int start, int end)
    {
        var sum = 0f;
        for (var index = start; index < end; index++)
            sum += letterList[index].advance;
        return sum;
    }

    (int end, int next) findLineEnd(int start, float room)
    {
        var wordStart = start;
        for (var index = start; index < letterList.Count; index++)
        {
            var letter = letterList[index];
            if (letter.isLineBreak)
                return (index, index + 1);
            if (index > start && !letter.isBlank && letterList[index - 1].character.rune.Value is ' ' or '-')
                wordStart = index;
            room -= letter.advance;
            if (room >= 0 || letter.isBlank || index == start)
                continue;
            if (wordStart > start)
                return (withoutBlanks(start, wordStart), wordStart);
            hasCutWord = true;
            return (index, index);
        }
        return (letterList.Count, letterList.Count + 1);
    }

    int withoutBlanks(int start, int end)
    {
        while (end > start && letterList[end - 1].isBlank)
            end--;
        return end;
    }
}
