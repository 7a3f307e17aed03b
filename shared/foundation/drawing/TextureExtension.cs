using System.Numerics;

namespace Tarnvale.Shared.Foundation.Drawing;

/// <summary>What drawing needs of a texture. (0, 0) is the lower left pixel; a colour is r, g, b, a from 0 to 1.</summary>
public interface IPixelTexture<TSelf> where TSelf : IPixelTexture<TSelf>
{
    int width { get; }
    int height { get; }

    Vector4 this[int x, int y] { get; set; }

    /// <summary>The bilinear sample at coordinates from 0 to 1.</summary>
    Vector4 sample(float u, float v);

    /// <summary>Sends the changed pixels to the graphics device.</summary>
    void upload();

    /// <summary>A new transparent texture, in this one's pixel format or else in the default one.</summary>
    TSelf create(int width, int height, bool keepsFormat, bool hasMipmaps);
}

/// <summary>Drawing operations that can be chained. What they draw shows after <see cref="apply"/>.</summary>
public static class TextureExtension
{
    public static T drawCircle<T>(this T source, Vector4 color, int x, int y, int radius) where T : IPixelTexture<T>
    {
        foreach (var (i, j) in pixelsOf(x - radius, y - radius, x + radius, y + radius))
        {
            if (MathUtil.distanceSqr(x, y, i, j) < MathUtil.sqr(radius))
                source[i, j] = color;
        }
        return source;
    }

    /// <summary>Both ends are included, so a size of 0 by 0 sets one pixel.</summary>
    public static T fillRect<T>(this T source, Vector4 color, int x, int y, int width, int height) where T : IPixelTexture<T>
    {
        foreach (var (i, j) in pixelsOf(x, y, x + width, y + height))
            source[i, j] = color;
        return source;
    }

    public static T fill<T>(this T source, Vector4 fillColor) where T : IPixelTexture<T> => source.paint((_, _) => fillColor);

    public static T apply<T>(this T source) where T : IPixelTexture<T>
    {
        source.upload();
        return source;
    }

    public static T clone<T>(this T source) where T : IPixelTexture<T> =>
        source.create(source.width, source.height, keepsFormat: false, hasMipmaps: true).paint((x, y) => source[x, y]).apply();

    public static T scale<T>(this T source, int targetWidth, int targetHeight) where T : IPixelTexture<T> =>
        source.create(targetWidth, targetHeight, keepsFormat: true, hasMipmaps: true)
            .paint((x, y) => source.sample(1f / targetWidth * x, 1f / targetHeight * y))
            .apply();

    /// <summary>A box blur into a new texture, not yet applied. The box reaches further up and right than back.</summary>
    public static T blur<T>(this T source, int blurSize) where T : IPixelTexture<T>
    {
        var back = blurSize / 2 - 1;
        var ahead = blurSize - back - 1;
        return source.create(source.width, source.height, keepsFormat: true, hasMipmaps: false).paint((x, y) =>
        {
            var (sum, count) = (Vector4.Zero, 0);
            for (var j = Math.Max(y - back, 0); j <= Math.Min(y + ahead, source.height - 1); j++)
            {
                for (var i = Math.Max(x - back, 0); i <= Math.Min(x + ahead, source.width - 1); i++)
                    (sum, count) = (sum + source[i, j], count + 1);
            }
            return sum / count;
        });
    }

    static T paint<T>(this T target, Func<int, int, Vector4> colorAt) where T : IPixelTexture<T>
    {
        foreach (var (x, y) in pixelsOf(0, 0, target.width - 1, target.height - 1))
            target[x, y] = colorAt(x, y);
        return target;
    }

    static IEnumerable<(int x, int y)> pixelsOf(int left, int bottom, int right, int top)
    {
        for (var y = bottom; y <= top; y++)
        {
            for (var x = left; x <= right; x++)
                yield return (x, y);
        }
    }
}
