namespace Tarnvale.LocalServer.Storage;

/// <summary>What the server must know of the client's flag colours to hand out flags that can be read.</summary>
static class FlagPalette
{
    public const int WHITE = HUE_COUNT * SHADES_PER_HUE;

    /// <summary>How many darker shades of its hue follow a <see cref="strongColor"/>.</summary>
    public const int DARKER_SHADES = 2;

    const int HUE_COUNT = 14;
    const int SHADES_PER_HUE = 8;

    /// <summary>The second shade of any hue: vivid, yet dark enough for a white symbol.</summary>
    public static int strongColor(Random random) => random.Next(HUE_COUNT) * SHADES_PER_HUE + 1;
}
