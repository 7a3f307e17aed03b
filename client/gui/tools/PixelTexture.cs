/*
 * Adapts a Texture2D to the shared drawing code, converting between its colours and vectors on
 * each read and write; it keeps no pixels itself.
 */
using Tarnvale.Shared.Foundation.Drawing;

namespace Tarnvale.Client.Gui.Tools;

/// <summary>Lets <see cref="TextureExtension"/> draw on one of the engine's textures.</summary>
public sealed record PixelTexture(Texture2D texture) : IPixelTexture<PixelTexture>
{
    public int width => texture.width;
    public int height => texture.height;

    public Vector4 this[int x, int y]
    {
        get => texture.getPixel(x, y).toVector();
        set => texture.setPixel(x, y, Color.of(value));
    }

    public Vector4 sample(float u, float v) => texture.getPixelBilinear(u, v).toVector();

    public void upload() => texture.apply();

    /// <summary>
    /// Makes a separate texture and copies no pixels into it; without keepsFormat it is RGBA32,
    /// whatever this one's format.
    /// </summary>
    public PixelTexture create(int width, int height, bool keepsFormat, bool hasMipmaps) =>
        new(new Texture2D(width, height, keepsFormat ? texture.format : TextureFormat.RGBA32, hasMipmaps));
}
