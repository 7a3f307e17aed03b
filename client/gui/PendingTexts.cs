/*
 * Holds a text table that starts empty, so reading a key that nothing has added throws.
 */
namespace Tarnvale.Client.Gui;

// PENDING(foundation): delete this file
public static class LC
{
    public static readonly Dictionary<string, string> t = [];
    public static void setLangIndex(int lang) { }
}

public static class RobokassaLocale
{
    public static string getLocaleName(int count, ProductType type) => "";
}
