using NVorbis;

namespace Tarnvale.Engine.Audio;

/// <summary>A sound. Its length is known without its samples, which are made only when it is first heard.</summary>
public sealed class AudioClip
{
    /// <summary>A clip at least this long is music, and its making leaves much to collect.</summary>
    const int LONG_SECONDS = 20;

    readonly Lazy<float> seconds;
    Lazy<Task<Samples>> making;

    // Kept only for music, which may be let go and made again.
    Func<Samples>? make;

    /// <param name="length">Seconds.</param>
    /// <param name="make">Runs at most once, on a pool thread.</param>
    public AudioClip(string name, float length, Func<Samples> make) : this(name, () => length, make) { }

    AudioClip(string name, Func<float> measure, Func<Samples> make)
    {
        this.name = name;
        seconds = new(measure);
        this.make = make;
        making = newMaking();
    }

    public string name { get; }

    /// <summary>Seconds.</summary>
    public float length => seconds.Value;

    public static AudioClip fromOgg(string name, Func<Stream> open) =>
        new(name, () => measureOgg(open()), () => decodeOgg(open()));

    /// <summary>Starts making the samples unless that has begun already; no frame waits for them.</summary>
    public Task<Samples> load() => making.Value;

    /// <summary>
    /// Lets a piece of music's samples go, for a while when it won't be heard; the next <see cref="load"/> makes them again.
    /// A voice that plays them keeps them while it plays. Shorter sounds keep theirs, and need not keep what made them.
    /// </summary>
    public void unload()
    {
        if (make != null && making.IsValueCreated)
            making = newMaking();
    }

    public override string ToString() => name;

    Lazy<Task<Samples>> newMaking()
    {
        var recipe = make!;
        return new(() => Task.Run(() => madeOf(recipe())));
    }

    // Making a piece of music takes seconds and hundreds of megabytes of steps, and many of those outlive the young
    // collections that the frame loop makes meanwhile. Unless a full collection follows, the process keeps them until
    // the collector next decides on one, which in a battle may be never; a battle's opening makes one, but the music may
    // be finished after it.
    Samples madeOf(Samples samples)
    {
        if (samples.frameCount >= LONG_SECONDS * samples.rate)
            Runtime.releaseUnusedMemory();
        else
            make = null;
        return samples;
    }

    static float measureOgg(Stream stream)
    {
        using var reader = new VorbisReader(stream);
        return (float)reader.TotalTime.TotalSeconds;
    }

    static Samples decodeOgg(Stream stream)
    {
        using var reader = new VorbisReader(stream);
        return Samples.read(
            (int)reader.TotalSamples * reader.Channels, reader.Channels, reader.SampleRate,
            piece => reader.ReadSamples(piece, 0, piece.Length));
    }
}
