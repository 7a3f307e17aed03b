namespace Tarnvale.Platform.Links;

/// <summary>The system's web browser.</summary>
public interface IBrowser
{
    /// <summary>False when the address is refused.</summary>
    bool open(string url);
}

/// <summary>Opens web pages only: the system would hand any other scheme, or a path, to some program of its choice.</summary>
public sealed class SystemBrowser(Action<string> openUrl) : IBrowser
{
    public static bool isWebAddress(string url) =>
        (url.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
            || url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        && Uri.TryCreate(url, UriKind.Absolute, out _);

    public bool open(string url)
    {
        if (!isWebAddress(url))
        {
            return false;
        }
        openUrl(url);
        return true;
    }
}
