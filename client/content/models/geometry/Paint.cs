/*
 * Holds the palette that the models share and the value type behind it. A paint is copied by value
 * and cannot change, so shaded returns a new one. A paint made with default skips the constructor
 * and has gloss 0, not 0.3.
 */
namespace Tarnvale.Client.Content.Models.Geometry;

/// <summary>The surface of a face: its colour, and how far the owner's colour, the owner's light and its own glow show.</summary>
public readonly record struct Paint(Color color, float owner = 0, float light = 0, float glow = 0, float gloss = 0.3f)
{
    public static readonly Paint ARMOR = new(Color.rgb(0xE2E7F0));
    public static readonly Paint TRIM = new(Color.rgb(0xAAB4C8));
    public static readonly Paint STEEL = new(Color.rgb(0x737E98));
    public static readonly Paint IRON = new(Color.rgb(0x434B63));
    public static readonly Paint RUBBER = new(Color.rgb(0x242937), gloss: 0);
    public static readonly Paint HAZARD = new(Color.rgb(0xFFB938));
    public static readonly Paint COPPER = new(Color.rgb(0xF09A58), gloss: 0.6f);
    public static readonly Paint WARHEAD = new(Color.rgb(0xFF5540));
    /// <summary>
    /// Near white, so that the owner's colour, at full weight, decides the look.
    /// </summary>
    public static readonly Paint OWNER = new(Color.WHITE.shaded(0.9f), owner: 1);
    /// <summary>
    /// Has to follow OWNER, which it reads while the static fields are being filled.
    /// </summary>
    public static readonly Paint OWNER_DARK = OWNER.shaded(0.75f);
    public static readonly Paint LAMP = new(Color.WHITE, light: 1);
    public static readonly Paint GLASS = new(Color.rgb(0x6FD0F5), glow: 0.35f, gloss: 1);
    public static readonly Paint FROST = new(Color.rgb(0xA8F0FF), glow: 0.8f);
    public static readonly Paint HEAT = new(Color.rgb(0xFF9A3C), glow: 1);
    public static readonly Paint HEALING = new(Color.rgb(0x4BE08A), glow: 0.8f);

    /// <summary>
    /// Changes the colour alone; the owner, light, glow and gloss weights carry over.
    /// </summary>
    public Paint shaded(float factor) => this with { color = color.shaded(factor) };
}
