namespace Tarnvale.Engine.Audio;

/// <summary>
/// Interleaved samples between -1 and 1, of one or two channels. They are kept in 16 bits, whose rounding lies below
/// hearing: a minute of stereo music takes 10 MB rather than 21.
/// </summary>
public sealed class Samples
{
    const float FULL_SCALE = short.MaxValue;

    readonly short[] values;

    /// <summary>Takes the values rounded to 16 bits; the array is not kept.</summary>
    public Samples(ReadOnlySpan<float> values, int channels, int rate)
    {
        (this.channels, this.rate, this.values) = (channels, rate, new short[values.Length]);
        put(values, 0);
    }

    Samples(int count, int channels, int rate) => (this.channels, this.rate, values) = (channels, rate, new short[count]);

    public int channels { get; }
    public int rate { get; }

    /// <summary>Of all channels together.</summary>
    public int count => values.Length;

    public int frameCount => values.Length / channels;

    public float this[int index] => values[index] / FULL_SCALE;

    /// <summary>Read in pieces, so that the floats never exist as a whole.</summary>
    public static Samples read(int count, int channels, int rate, Func<float[], int> readPiece)
    {
        var samples = new Samples(count, channels, rate);
        var piece = new float[Math.Min(count, 4096 * channels)];
        for (int done = 0, read; done < count && (read = readPiece(piece)) > 0; done += read)
            samples.put(piece.AsSpan(0, Math.Min(read, count - done)), done);
        return samples;
    }

    void put(ReadOnlySpan<float> source, int start)
    {
        var target = values.AsSpan(start, source.Length);
        for (var i = 0; i < source.Length; i++)
            target[i] = (short)MathF.Round(Math.Clamp(source[i], -1, 1) * FULL_SCALE);
    }
}
