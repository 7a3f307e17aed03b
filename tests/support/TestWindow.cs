using System.Runtime.InteropServices;
using SkiaSharp;
using Tarnvale.Desktop;
using Tarnvale.Engine.Graphics;

namespace Tarnvale.Tests.Support;

/// <summary>
/// The real window on a display of its own, which it fills. It shows whatever scene the test's engine holds; open it before
/// making anything that draws off-screen, such as terrain or map pictures.
/// </summary>
public sealed class TestWindow : IDisposable
{
    public TestWindow(int width = 1280, int height = 720)
    {
        display = new(width, height);
        try
        {
            display.makeCurrent();
            window = new("Tarnvale", width, height);
        }
        catch
        {
            display.Dispose();
            throw;
        }
    }

    public VirtualDisplay display { get; }
    public GameWindow window { get; }

    /// <summary>Draws the scene as it stands, and writes artifacts/screens/name.png when given a name.</summary>
    public Texture2D shoot(string? name = null)
    {
        window.draw();
        var picture = window.capture();
        window.present();
        if (name != null)
            save(picture, name);
        return picture;
    }

    /// <summary>Moves the display's mouse to an engine pixel, then runs more xdotool commands, such as "click 1".</summary>
    public void mouse(Vector2 pixel, string then = "")
    {
        display.xdotool($"mousemove {(int)pixel.X} {Display.height - 1 - (int)pixel.Y} {then}");
        // A round trip to the server, so that the events have arrived.
        window.present();
        window.pollEvents();
    }

    public static void save(Texture2D picture, string name)
    {
        Color32[] fromTop = [.. picture.pixels.Chunk(picture.width).Reverse().SelectMany(row => row)];
        var format = new SKImageInfo(picture.width, picture.height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(format, MemoryMarshal.AsBytes(fromTop.AsSpan()));
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Artifacts.screen(name), png.ToArray());
    }

    public void Dispose()
    {
        window.Dispose();
        display.Dispose();
    }
}
