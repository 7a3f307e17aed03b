/*
 * Turns seconds into clock text, hex digits into colours and templates into filled strings,
 * independently of the user's culture.
 */
using System.Globalization;

namespace Tarnvale.Client.Gui.Tools;

public static class TimeFormatter
{
    /// <summary>"01:05" for 65.9; the minutes grow beyond two digits.</summary>
    public static string mm_ss(float seconds)
    {
        // The fraction is cut, not rounded; negative and NaN input both count as 0.
        var whole = seconds > 0 ? (long)seconds : 0;
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60:00}:{whole % 60:00}");
    }
}

public static class ColorUtil
{
    /// <summary>Reads RRGGBB or RRGGBBAA, with or without "#" or "0x".</summary>
    public static Color FromHex(string hex)
    {
        hex = hex.Replace("#", "").Replace("0x", "");
        if (hex.Length < 6)
            throw new FormatException("Needs a string with a length of at least 6");
        // Six or seven digits use the first six plus an opaque alpha, so FF8000 gives 255, 128, 0,
        // 255; digits after the eighth are ignored.
        var channels = Convert.FromHexString(hex.Length > 7 ? hex[..8] : hex[..6] + "FF");
        return new Color32(channels[0], channels[1], channels[2], channels[3]);
    }
}

public static class StringExtension
{
    public static string format(this string sourse, string str) => string.Format(CultureInfo.InvariantCulture, sourse, str);
}
