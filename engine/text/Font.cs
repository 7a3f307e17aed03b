using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Tarnvale.Engine.Text;

public enum FontWeight
{
    MEDIUM,
    BOLD,
}

/// <summary>The shape of one character. Lengths are in ems; the outline's y runs down from the baseline.</summary>
public sealed class Glyph(float advance, SKPath? outline)
{
    public float advance { get; } = advance;

    /// <summary>None for a blank.</summary>
    public SKPath? outline { get; } = outline;
}

/// <summary>One weight of the typeface. It is never hinted, so a text measures the same at every window size.</summary>
public sealed class Font
{
    public const float ASCENT = 0.969f;
    public const float LINE_HEIGHT = 1.21f;

    // Outlines are read this large and scaled down, because the font scaler rounds to 64ths of a pixel.
    const float READING_SIZE = 1024;

    static readonly string[] FILES = ["Inter-Medium.ttf", "Inter-Bold.ttf"];
    static readonly Font?[] LOADED = new Font?[FILES.Length];

    readonly SKFont scaler;
    readonly SKShaper shaper;
    readonly Dictionary<Rune, Glyph> glyphs = [];
    readonly Dictionary<(Rune, Rune), float> kernings = [];

    Font(string fileName)
    {
        using var data = SKData.CreateCopy(FontArchive.read(fileName));
        typeface = SKTypeface.FromData(data);
        scaler = new SKFont(typeface, READING_SIZE) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
        shaper = new SKShaper(typeface);
    }

    /// <summary>For lettering inside a vector picture.</summary>
    public SKTypeface typeface { get; }

    public static Font of(FontWeight weight) => LOADED[(int)weight] ??= new Font(FILES[(int)weight]);

    /// <summary>A character that the typeface lacks gets its "missing" box.</summary>
    public Glyph glyphOf(Rune rune)
    {
        if (!glyphs.TryGetValue(rune, out var glyph))
            glyphs[rune] = glyph = read(scaler.GetGlyph(rune.Value));
        return glyph;
    }

    /// <summary>What the typeface adds, in ems, between two letters whose shapes would leave a hole, as in "VA".</summary>
    public float kerningOf(Rune left, Rune right)
    {
        if (!Rune.IsLetter(left) || Rune.IsWhiteSpace(right))
            return 0;
        if (!kernings.TryGetValue((left, right), out var kerning))
        {
            var places = shaper.Shape($"{left}{right}", scaler).Points;
            if (places is [var first, var second] && second.X > first.X)
                kerning = second.X / READING_SIZE - glyphOf(left).advance;
            kernings[(left, right)] = kerning;
        }
        return kerning;
    }

    Glyph read(ushort index)
    {
        var outline = scaler.GetGlyphPath(index);
        outline?.Transform(SKMatrix.CreateScale(1 / READING_SIZE, 1 / READING_SIZE));
        return new Glyph(scaler.MeasureText([index]) / READING_SIZE, outline is { IsEmpty: false } ? outline : null);
    }
}
