using System.Globalization;

namespace Tarnvale.Client.Gui.Tools;

public static class HttpUtil
{
    /// <summary>The document's text, whatever the status; only a failed connection fails. The query defeats caches.</summary>
    public static async Task<string> get(string url)
    {
        var uncached = string.Create(CultureInfo.InvariantCulture, $"{url}?rnd={Time.realtimeSinceStartup}");
        using var response = await PlatformServices.current.http.GetAsync(uncached);
        return await response.Content.ReadAsStringAsync();
    }
}
