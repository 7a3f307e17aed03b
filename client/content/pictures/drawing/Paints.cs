/*
 * Holds the palette as red, green and blue in hex; the pictures derive lighter, darker and
 * translucent tones from these values, so changing one shifts all that is mixed from it.
 */
namespace Tarnvale.Client.Content.Pictures.Drawing;

/// <summary>The colours that several pictures share.</summary>
static class Paints
{
    public static readonly Color INK = Color.rgb(0x0E1430);
    public static readonly Color IRON = Color.rgb(0x2B3558);
    public static readonly Color HULL = Color.rgb(0xE4EBFA);
    public static readonly Color CYAN = Color.rgb(0x3FD2FF);
    public static readonly Color GOLD = Color.rgb(0xFFB938);
    public static readonly Color PALE_GOLD = Color.rgb(0xFFE596);
    public static readonly Color GREEN = Color.rgb(0x4BE08A);
    public static readonly Color RED = Color.rgb(0xFF5566);
}
