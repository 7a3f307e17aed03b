using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Tarnvale.Desktop;

/// <summary>The user's desktop around the window.</summary>
public static unsafe class SystemDesktop
{
    /// <summary>The two-letter code of the language that the user prefers, or null when the system names none.</summary>
    public static string? language()
    {
        var locales = SDL_GetPreferredLocales(null);
        var code = locales == null || locales[0] == null ? null : Marshal.PtrToStringUTF8((nint)locales[0]->language);
        SDL_free(locales);
        return code;
    }

    public static void openUrl(string url)
    {
        if (!SDL_OpenURL(url))
            EngineLog.error($"cant open the browser: {SDL_GetError()}");
    }
}
