using SDL;
using static SDL.SDL3;

namespace Tarnvale.Desktop;

public sealed unsafe partial class GameWindow
{
    const int MIN_WIDTH = 320;
    const int MIN_HEIGHT = 200;

    // With no display SDL falls back on drivers that show nothing.
    static void startVideo()
    {
        // Without its socket's folder Wayland's library complains on standard error each time it is tried.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);
        // Through XInput2 a very quick click arrives twice under a window manager that intercepts presses to move the focus.
        if (OperatingSystem.IsLinux() && !hasLinuxTouchScreen())
            SDL_SetHint("SDL_VIDEO_X11_XINPUT2"u8, "0"u8);
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO) && SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy"))
            return;
        throw unavailable("There is no display to open a window on.");
    }

    // SDL could tell only after it has started, and by then the choice of input is made.
    static bool hasLinuxTouchScreen()
    {
        const string PROPERTIES = "B: PROP=";
        const int DIRECT_INPUT = 2;
        try
        {
            return File.ReadLines("/proc/bus/input/devices").Where(line => line.StartsWith(PROPERTIES, StringComparison.Ordinal))
                .Any(line => (Convert.ToInt64(line[PROPERTIES.Length..], 16) & DIRECT_INPUT) != 0);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    static SDL_Window* createWindow(string title, int width, int height)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var window = SDL_CreateWindow(title, width, height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE |
                SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (window == null)
            throw withoutOpenGl();
        SDL_SetWindowMinimumSize(window, MIN_WIDTH, MIN_HEIGHT);
        return window;
    }

    static SDL_GLContextState* createContext(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        return context != null ? context : throw withoutOpenGl();
    }

    static WindowUnavailableException withoutOpenGl() =>
        unavailable($"The graphics driver does not offer OpenGL 3.3 ({SDL_GetError()}).");

    static WindowUnavailableException unavailable(string reason)
    {
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        return new(reason);
    }
}
