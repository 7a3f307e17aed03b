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

    /// <summary>Whether a screen that is touched directly is attached; a touchpad is a mouse. Asked once the window is open.</summary>
    public static bool hasTouchScreen()
    {
        int count;
        var devices = SDL_GetTouchDevices(&count);
        var found = false;
        for (var i = 0; i < count && !found; i++)
            found = SDL_GetTouchDeviceType(devices[i]) == SDL.SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT;
        SDL_free(devices);
        return found;
    }

    public static void openUrl(string url)
    {
        if (!SDL_OpenURL(url))
            EngineLog.error($"cant open the browser: {SDL_GetError()}");
    }
}
