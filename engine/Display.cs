namespace Tarnvale.Engine;

/// <summary>The surface that the game is shown on: the window, or a pretended one.</summary>
public static class Display
{
    /// <summary>In pixels, like <see cref="height"/>.</summary>
    public static int width { get; private set; } = 1280;

    public static int height { get; private set; } = 720;
    public static Vector2 size => new(width, height);

    /// <summary>The 3D picture's size as a fraction of the window's. The UI is always drawn at the window's own.</summary>
    public static float renderScale { get; set; } = 1;

    /// <summary>The graphics device's name.</summary>
    public static string deviceName { get; set; } = "";

    /// <summary>The graphics interface that the device is driven through.</summary>
    public static string apiName { get; set; } = "";

    /// <summary>For the back end.</summary>
    public static void resize(int newWidth, int newHeight) => (width, height) = (Math.Max(newWidth, 1), Math.Max(newHeight, 1));
}
