using System.Diagnostics.CodeAnalysis;
using Tarnvale.Engine.Text;

namespace Tarnvale.Engine.Ui;

/// <summary>A label. One that does not fit its rectangle shrinks, down to <see cref="minFontSize"/>; it is never cut.</summary>
public sealed partial class Text : Graphic, ILayoutSource
{
    const float SHRINK_STEP = 0.95f;

    readonly TextLayout layout = new();
    string? parsedText;
    TextStyle parsedStyle;
    bool isFitted;

    /// <summary>Null shows as empty.</summary>
    [AllowNull]
    public string text { get; set => setLayoutProperty(ref field, value ?? ""); } = "";

    public float fontSize { get; set => setLayoutProperty(ref field, value); } = 28;
    public float minFontSize { get; set => setLayoutProperty(ref field, value); } = 12;
    public FontWeight weight { get; set => setLayoutProperty(ref field, value); } = FontWeight.MEDIUM;

    /// <summary>Extra room between letters, in ems.</summary>
    public float letterSpacing { get; set => setLayoutProperty(ref field, value); }

    /// <summary>From baseline to baseline, in ems.</summary>
    public float lineHeight { get; set => setLayoutProperty(ref field, value); } = Font.LINE_HEIGHT;

    public bool isUpperCase { get; set => setLayoutProperty(ref field, value); }

    /// <summary>Whether line-break and colour tags are read.</summary>
    public bool isRichText { get; set => setLayoutProperty(ref field, value); } = true;

    public bool wraps { get; set => setLayoutProperty(ref field, value); }
    public bool shrinksToFit { get; set => setLayoutProperty(ref field, value); } = true;
    public Alignment alignment { get; set; } = Alignment.LEFT;

    /// <summary>In canvas units; 0 for none.</summary>
    public float outlineWidth { get; set; }

    public Color outlineColor { get; set; } = Color.BLACK;

    /// <summary>The font size after shrinking.</summary>
    public float shownFontSize
    {
        get
        {
            if (!isFitted)
                field = fit();
            isFitted = true;
            return field;
        }
    }

    /// <summary>The size that the text takes; more than the rectangle only when it could not shrink enough.</summary>
    public Vector2 shownSize => sizeAt(shownFontSize, lineWidth);

    /// <summary>What the player reads, line by line: without tags, and in the case in which it was written.</summary>
    public IEnumerable<string> shownLines
    {
        get
        {
            sizeAt(shownFontSize, lineWidth);
            return [.. layout.lines.Select(line => string.Concat(
                layout.letters.Take(line.start..line.end).Select(letter => letter.character.rune)))];
        }
    }

    public float preferredWidth => sizeAt(fontSize, float.PositiveInfinity).X;

    /// <summary>At the rectangle's present width.</summary>
    public float preferredHeight => sizeAt(fontSize, lineWidth).Y;

    float lineWidth => wraps && rectTransform.size.X > 0 ? rectTransform.size.X : float.PositiveInfinity;

    Extent ILayoutSource.measure(Axis axis) =>
        Extent.UNSET with { preferred = axis == Axis.HORIZONTAL ? preferredWidth : preferredHeight };

    /// <summary>For a single line: how far from its start the character at this index of the text begins.</summary>
    internal float offsetOf(int textIndex)
    {
        sizeAt(shownFontSize, lineWidth);
        var count = 0;
        while (count < layout.letters.Count && layout.letters[count].character.sourceIndex < textIndex)
            count++;
        return layout.advanceOver(0, count) * shownFontSize;
    }

    protected override void invalidateLayout()
    {
        isFitted = false;
        base.invalidateLayout();
    }

    float fit()
    {
        var size = fontSize;
        while (shrinksToFit && size > minFontSize && !fits(size))
            size = Math.Max(size * SHRINK_STEP, minFontSize);
        return size;
    }

    // A side of no length sets no limit. The room above the first line and below the last may be given up.
    bool fits(float size)
    {
        var (room, taken) = (rectTransform.size, sizeAt(size, lineWidth));
        return !layout.hasCutWord &&
            (room.X <= 0 || taken.X <= room.X + 0.1f) &&
            (room.Y <= 0 || taken.Y - (Font.LINE_HEIGHT - 1) * size <= room.Y);
    }

    // Leaves the layout broken into lines for this size.
    Vector2 sizeAt(float size, float maxWidth)
    {
        var style = new TextStyle(weight, letterSpacing, isUpperCase, isRichText);
        if (!ReferenceEquals(parsedText, text) || parsedStyle != style)
            layout.setText(parsedText = text, parsedStyle = style);
        layout.wrap(maxWidth / size);
        return new Vector2(layout.width, Font.LINE_HEIGHT + (layout.lines.Count - 1) * lineHeight) * size;
    }
}
