using System.Runtime.CompilerServices;

namespace Tarnvale.Engine.Graphics;

/// <summary>
/// An opaque texture kept in BC1 blocks of 4 x 4 pixels, an eighth of the plain size. It is filled piece by piece, so the
/// plain picture never exists as a whole.
/// </summary>
public sealed class CompressedTexture(int width, int height) : Texture(width, height)
{
    const int BLOCK = 4;

    ulong[]? kept;
    bool isFinished;
    bool isOnDeviceOnly;

    /// <summary>In rows from the bottom; a finished texture's are gone once a device has them.</summary>
    public ulong[] blocks => kept ??= isOnDeviceOnly
        ? throw new InvalidOperationException($"The blocks of {name} were given to the device")
        : new ulong[width / BLOCK * (height / BLOCK)];

    /// <summary>
    /// Puts a square picture with its lower left corner at (x, y). All three numbers are multiples of 4. Pictures that
    /// don't overlap may be put from several threads at once; then <see cref="invalidate"/> follows them.
    /// </summary>
    public void setPixels(int x, int y, int side, Color32[] pixels)
    {
        var target = blocks;
        Parallel.For(0, side / BLOCK, row =>
        {
            var first = (y / BLOCK + row) * (width / BLOCK) + x / BLOCK;
            for (var column = 0; column < side / BLOCK; column++)
                target[first + column] = encode(pixels.AsSpan((row * side + column) * BLOCK), side);
        });
        version++;
    }

    /// <summary>Has the device take the blocks again: after pictures put at once, whose counts of changes may race.</summary>
    public void invalidate() => version++;

    /// <summary>
    /// Says that no picture follows, and has the device take the blocks: once it has them, its copy is the only one. A large
    /// texture, such as the ground's, so takes its megabytes only once.
    /// </summary>
    public void finish()
    {
        isFinished = true;
        invalidate();
    }

    /// <summary>A device calls this once it has its own copy of the blocks.</summary>
    public void onUploaded()
    {
        if (isFinished)
            (kept, isOnDeviceOnly) = (null, true);
    }

    /// <summary>The plain picture, for a device that can't read the blocks.</summary>
    public Color32[] decode()
    {
        ReadOnlySpan<float> shareOfSecond = [0, 1, 1 / 3f, 2 / 3f];
        var pixels = new Color32[width * height];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (y, x) = Math.DivRem(i, width);
            var block = blocks[y / BLOCK * (width / BLOCK) + x / BLOCK];
            var index = (int)(block >> 32 + 2 * (y % BLOCK * BLOCK + x % BLOCK) & 3);
            var color = Vector3.Lerp(unpack((ushort)block), unpack((ushort)(block >> 16)), shareOfSecond[index]) / 255;
            pixels[i] = new Color(color.X, color.Y, color.Z);
        }
        return pixels;
    }

    // A block is two colours and, for each pixel, which of four points on the line between them is nearest.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static ulong encode(ReadOnlySpan<Color32> corner, int stride)
    {
        Span<Vector3> colors = stackalloc Vector3[BLOCK * BLOCK];
        var (low, high) = (new Vector3(255), Vector3.Zero);
        for (var i = 0; i < colors.Length; i++)
        {
            var pixel = corner[i / BLOCK * stride + i % BLOCK];
            colors[i] = new(pixel.r, pixel.g, pixel.b);
            (low, high) = (Vector3.MinNative(low, colors[i]), Vector3.MaxNative(high, colors[i]));
        }
        var (first, second) = (pack(high), pack(low));
        var block = first | (ulong)second << 16;
        if (first == second)
            return block;
        var start = unpack(first);
        var line = unpack(second) - start;
        line *= 3 / line.LengthSquared();
        ReadOnlySpan<byte> indexOfStep = [0, 2, 3, 1];
        for (var i = 0; i < colors.Length; i++)
            block |= (ulong)indexOfStep[Math.Clamp((int)(Vector3.Dot(colors[i] - start, line) + 0.5f), 0, 3)] << 32 + 2 * i;
        return block;
    }

    static ushort pack(Vector3 color)
    {
        var steps = color * new Vector3(31, 63, 31) / 255 + new Vector3(0.5f);
        return (ushort)((int)steps.X << 11 | (int)steps.Y << 5 | (int)steps.Z);
    }

    static Vector3 unpack(ushort color) => new Vector3((color >> 11) / 31f, (color >> 5 & 63) / 63f, (color & 31) / 31f) * 255;
}
