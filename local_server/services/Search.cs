namespace Tarnvale.LocalServer.Services;

/// <summary>How the text of a search box finds maps and recordings.</summary>
static class Search
{
    /// <summary>
    /// Whether the text, trimmed once for the whole search, is the id, with or without its "#", or a part of one of the names.
    /// </summary>
    public static bool matches(string trimmed, long id, IEnumerable<string> names) =>
        trimmed.TrimStart('#') == $"{id}" || names.Any(name => name.Contains(trimmed, StringComparison.OrdinalIgnoreCase));
}
