namespace Tarnvale.Engine.Graphics.Drawing;

/// <summary>What the engine asks of whoever makes its pixels.</summary>
public interface IGraphicsDevice
{
    void execute(RenderPass pass);

    void readPixels(RenderTexture source, Span<Color32> pixels);
}

/// <summary>The way to the graphics device.</summary>
public static class Gpu
{
    /// <summary>None without a window: everything then works, but draws nothing.</summary>
    public static IGraphicsDevice? device { get; set; }
}
