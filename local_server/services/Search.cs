namespace Tarnvale.LocalServer.Services;

/// <summary>How the text of a search box finds maps and recordings.</summary>
static class Search
{
    /// <summary>Whether the text is the id, with or without its "#", or a part of one of the names.</summary>
    public static bool matches(string text, long id, IEnumerable<string> names)
    {
        text = text.Trim();
        return text.TrimStart('#') == $"{id}" || names.Any(name => name.Contains(text, StringComparison.OrdinalIgnoreCase));
    }
}
