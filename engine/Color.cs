/*
 * Holds colours in two forms: floats for arithmetic and bytes for storage. Blending and tinting
 * pass through Vector4, so they treat alpha like the other channels and clamp nothing. Values may
 * therefore leave 0 to 1 until the conversion to Color32 clamps and rounds them.
 */
using System.Globalization;

namespace Tarnvale.Engine;

/// <summary>A colour with straight (not premultiplied) alpha; each channel runs from 0 to 1, as it shows on screen.</summary>
public record struct Color(float r, float g, float b, float a = 1)
{
    public static readonly Color CLEAR = new(0, 0, 0, 0);
    public static readonly Color BLACK = new(0, 0, 0);
    public static readonly Color WHITE = new(1, 1, 1);
    public static readonly Color GRAY = new(0.5f, 0.5f, 0.5f);
    public static readonly Color RED = new(1, 0, 0);
    public static readonly Color GREEN = new(0, 1, 0);
    public static readonly Color BLUE = new(0, 0, 1);
    public static readonly Color YELLOW = new(1, 0.92f, 0.016f);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color rgb(uint hex, float alpha = 1) =>
        new((hex >> 16 & 255) / 255f, (hex >> 8 & 255) / 255f, (hex & 255) / 255f, alpha);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool tryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        // The length is checked first, so text[0] exists. The hex style admits no sign, space or
        // "0x"; on failure the colour stays all zeros.
        if (text.Length is not (7 or 9) || text[0] != '#' ||
            !uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var hex))
            return false;
        // With nine characters alpha is the lowest byte: "#FF000080" gives 0xFF0000 after the
        // shift and 128 / 255 as alpha.
        color = text.Length == 7 ? rgb(hex) : rgb(hex >> 8, (hex & 255) / 255f);
        return true;
    }

    public static Color lerp(Color from, Color to, float t) => of(Vector4.Lerp(from.toVector(), to.toVector(), t));

    public static Color of(Vector4 channels) => new(channels.X, channels.Y, channels.Z, channels.W);

    /// <summary>
    /// Alpha is multiplied too, so two half-transparent colours give a quarter.
    /// </summary>
    public static Color operator *(Color left, Color right) => of(left.toVector() * right.toVector());

    public readonly Color withAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>Darker below 1, lighter above; alpha stays.</summary>
    public readonly Color shaded(float factor) => new(r * factor, g * factor, b * factor, a);

    public readonly Vector4 toVector() => new(r, g, b, a);
}

/// <summary>A colour as it lies in a texture or a vertex: four bytes.</summary>
public record struct Color32(byte r, byte g, byte b, byte a = 255)
{
    public static implicit operator Color32(Color c) => new(toByte(c.r), toByte(c.g), toByte(c.b), toByte(c.a));

    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    /// <summary>
    /// Adding 0.5 makes the cast round to nearest: 0.5 becomes 128, and 1 becomes 255.5, cut to
    /// 255.
    /// </summary>
    static byte toByte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
