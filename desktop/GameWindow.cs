using SDL;
using Silk.NET.OpenGL;
using Tarnvale.Desktop.Input;
using Tarnvale.Desktop.Rendering;
using Tarnvale.Desktop.Ui;
using Tarnvale.Engine.Graphics;
using Tarnvale.Engine.Graphics.Drawing;
using Tarnvale.Engine.Ui;
using static SDL.SDL3;

namespace Tarnvale.Desktop;

/// <summary>The machine lacks something that the window needs; the message says what, in one sentence.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);

/// <summary>The program's window: it feeds the engine its input and shows its frames. One thread does everything.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    static readonly Color BACKGROUND = Color.BLACK;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GlDevice device;
    readonly UiRenderer ui;
    readonly SdlInput input;

    /// <exception cref="WindowUnavailableException">There is no display, or no OpenGL 3.3.</exception>
    public GameWindow(string title, int width, int height)
    {
        startVideo();
        window = createWindow(title, width, height);
        context = createContext(window);
        device = new(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
        SDL_GL_SetSwapInterval(device.isSoftware ? 0 : 1);
        ui = new(device.gl, texture => device.copyOf(texture).handle);
        input = new(window);
        Gpu.device = device;
        (Display.deviceName, Display.apiName) = (device.name, "OpenGL Core");
        measure();
    }

    /// <summary>Those of the last frame: shadows, scene, off-screen pictures and interface.</summary>
    public int drawCalls { get; private set; }

    /// <summary>Runs frames at the target rate until the application quits or the window is closed.</summary>
    public void run()
    {
        var pacer = new FramePacer();
        while (!Application.isQuitting)
        {
            pollEvents();
            Runtime.step();
            if (!Application.isPaused && !Application.isQuitting)
            {
                draw();
                present();
            }
            pacer.wait(Application.targetFrameRate);
        }
    }

    public void pollEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (e.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
                Application.quit();
            else if (e.Type is SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED)
                Application.setPaused(true);
            else if (e.Type is SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED)
                Application.setPaused(false);
            else
                input.handle(e);
        }
        input.update();
        measure();
    }

    /// <summary>Draws the scene as it stands and the interface over it, ready to be presented or captured.</summary>
    public void draw()
    {
        device.deleteDiscarded();
        var quads = Canvas.paint();
        // Pictures that are drawn when first shown need the device for themselves, so they come first.
        foreach (var batch in quads.batches)
            if (batch.source.texture is { } texture)
                device.copyOf(texture);
        if (Camera.renderAll())
            device.gl.BindFramebuffer(GLEnum.Framebuffer, 0);
        else
            device.begin(0, Display.width, Display.height, BACKGROUND);
        ui.draw(quads, Display.width, Display.height);
        (drawCalls, device.drawCalls) = (device.drawCalls + quads.batches.Length, 0);
    }

    public void present() => SDL_GL_SwapWindow(window);

    /// <summary>Draws in this window again after another context of the thread has drawn.</summary>
    public void makeCurrent() => SDL_GL_MakeCurrent(window, context);

    /// <summary>What was drawn and not yet presented.</summary>
    public Texture2D capture()
    {
        var picture = new Texture2D(Display.width, Display.height, TextureFormat.RGB24, hasMipmaps: false);
        device.readPixels(0, picture.width, picture.height, picture.pixels);
        foreach (ref var pixel in picture.pixels.AsSpan())
            pixel.a = 255;
        return picture;
    }

    public void setIcon(Texture2D icon)
    {
        fixed (Color32* pixels = icon.pixels.Chunk(icon.width).Reverse().SelectMany(row => row).ToArray())
        {
            var surface = SDL_CreateSurfaceFrom(icon.width, icon.height, SDL_PIXELFORMAT_RGBA32, (nint)pixels, icon.width * 4);
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }

    // Destroying the context frees all that is still on the device.
    public void Dispose()
    {
        Gpu.device = null;
        input.Dispose();
        ui.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    void measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        Display.resize(width, height);
    }
}
