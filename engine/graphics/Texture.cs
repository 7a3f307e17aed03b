using Tarnvale.Engine.Graphics.Drawing;

namespace Tarnvale.Engine.Graphics;

public enum TextureFormat { RGBA32, RGB24 }

public enum TextureWrap { CLAMP, REPEAT }

/// <summary>
/// A picture with its origin at the lower left. Code reads and writes straight alpha; on the device every texture is
/// premultiplied, so that filtering leaves no dark fringes.
/// </summary>
public abstract class Texture(int width, int height) : GpuResource
{
    public int width { get; } = width;
    public int height { get; } = height;
    public Vector2 size => new(width, height);
    public TextureWrap wrap { get; init; }

    /// <summary>A block that puts this texture in place of a material's own.</summary>
    internal MaterialPropertyBlock asMainTexture => field ??= new() { textures = { [MaterialPropertyBlock.BASE_MAP] = this } };
}

/// <summary>A texture that is drawn into. Its pixels exist only on the device.</summary>
public sealed class RenderTexture(int width, int height, int depthBits = 16) : Texture(width, height)
{
    public int depthBits { get; } = depthBits;

    /// <summary>Smooths the edges of what is drawn, and keeps the picture smooth when it is shown smaller.</summary>
    public bool isAntialiased { get; init; }

    /// <summary>Draws the picture when it is first shown, and again after <see cref="invalidate"/>.</summary>
    public Action<RenderTexture>? paint { get; init; }

    public void invalidate() => version++;

    /// <summary>Copies the picture, premultiplied, in rows from the bottom. With no device there is nothing to copy.</summary>
    public void readPixels(Span<Color32> pixels) => Gpu.device?.readPixels(this, pixels);
}

/// <summary>Pictures of one size that a shader picks by index.</summary>
public sealed class Texture2DArray(int width, int height, int depth) : Texture(width, height)
{
    public int depth { get; } = depth;

    /// <summary>Slice after slice, each in rows from the bottom.</summary>
    public Color32[] pixels { get; } = new Color32[width * height * depth];

    public void setPixels(ReadOnlySpan<Color32> source, int slice) => source.CopyTo(pixels.AsSpan(slice * width * height));

    public void apply() => version++;
}
