namespace Tarnvale.Engine.Graphics;

/// <summary>A texture whose pixels code can read and write. Changes show after <see cref="apply"/>.</summary>
public sealed class Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32, bool hasMipmaps = true)
    : Texture(width, height)
{
    public static readonly Texture2D WHITE = new(1, 1, () => [Color.WHITE], hasMipmaps: false);

    readonly Func<Color32[]>? paint;

    /// <summary>A texture whose pixels, in rows from the bottom, are made on first use.</summary>
    public Texture2D(int width, int height, Func<Color32[]> paint, bool hasMipmaps = true)
        : this(width, height, TextureFormat.RGBA32, hasMipmaps) => this.paint = paint;

    public TextureFormat format { get; } = format;
    public bool hasMipmaps { get; } = hasMipmaps;

    /// <summary>The texture's own array, in rows from the bottom.</summary>
    public Color32[] pixels => field ??= paint?.Invoke() ?? new Color32[width * height];

    public Color getPixel(int x, int y) => pixels[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)];

    /// <summary>Does nothing outside the texture.</summary>
    public void setPixel(int x, int y, Color color)
    {
        if ((uint)x < width && (uint)y < height)
            pixels[y * width + x] = color;
    }

    /// <summary>u and v run from 0 to 1; pixel (x, y) is met exactly at (x / width, y / height).</summary>
    public Color getPixelBilinear(float u, float v)
    {
        var (x, y) = (u * width, v * height);
        var (left, bottom) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        return Color.lerp(
            Color.lerp(getPixel(left, bottom), getPixel(left + 1, bottom), x - left),
            Color.lerp(getPixel(left, bottom + 1), getPixel(left + 1, bottom + 1), x - left),
            y - bottom);
    }

    public void apply() => version++;
}
