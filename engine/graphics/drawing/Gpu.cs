namespace Tarnvale.Engine.Graphics.Drawing;

/// <summary>What the engine asks of whoever makes its pixels.</summary>
public interface IGraphicsDevice
{
    void execute(RenderPass pass);

    void readPixels(RenderTexture source, Span<Color32> pixels);

    /// <summary>
    /// Frees what the device compiled to draw with the material's shader and keywords, which a software renderer keeps for
    /// each state it was drawn in. A later draw compiles it again.
    /// </summary>
    void releaseProgram(Material material) { }
}

/// <summary>The way to the graphics device.</summary>
public static class Gpu
{
    /// <summary>None without a window: everything then works, but draws nothing.</summary>
    public static IGraphicsDevice? device { get; set; }
}
