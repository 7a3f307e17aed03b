/*
 * Loads the sound bank's clips and measures their samples. measured checks loudness, peak and
 * length and hands back the values, which the tests then use for what differs by kind: effects and
 * voices must start and end near silence, while loops must run on from their end to their start.
 * Effects and loops that pass measured are also written as WAV files by writeWave.
 */
using Tarnvale.Client.Content.Sounds;
using Tarnvale.Client.Content.Sounds.Synthesis;

namespace Tarnvale.Tests.Client.Content;

/// <summary>Measures every clip, and leaves the effects and the music in artifacts/sounds to listen to.</summary>
public class SoundTests
{
    /// <summary>
    /// Static fields are set in the order they are written, so SOUNDS must stay above MUSIC, and
    /// MUSIC above LOOPS.
    /// </summary>
    static readonly SoundResources SOUNDS = SoundBank.sounds;
    static readonly AudioClip[] MUSIC = [SOUNDS.mainMenuMusic, SOUNDS.bf0Music];

    static readonly AudioClip[] LOOPS =
        [.. MUSIC, SOUNDS.marrineAttackSound, SOUNDS.buildingFireSound, SOUNDS.buildingProcessSound];

    [Fact]
    public async Task effectsAreEvenlyLoudAndEndInSilence()
    {
        // Loops are left out because they need not be silent at their ends; they have a test of
        // their own.
        foreach (var clip in fieldsOf<AudioClip>(SOUNDS).Except(LOOPS))
        {
            assertQuietEnds(clip, await measured(clip, quietest: -22, loudest: -8));
            writeWave(clip.name, await clip.load());
        }
    }

    [Fact]
    public async Task voicesAreEvenlyLoudAndEndInSilence()
    {
        // Goes two levels down: from the bank to its SoundLocale fields, and from each of those to
        // its arrays of lines.
        foreach (var speaker in fieldsOf<SoundLocale>(SOUNDS).SelectMany(fieldsOf<AudioClip[]>))
        {
            Assert.NotEmpty(speaker);
            foreach (var line in speaker)
                assertQuietEnds(line, await measured(line, quietest: -18, loudest: -11));
        }
    }

    [Fact]
    public async Task loopsHaveNoSeam()
    {
        Assert.All(MUSIC, music => Assert.True(music.length >= 60));
        foreach (var clip in LOOPS)
        {
            var samples = await clip.load();
            var values = await measured(clip, quietest: -22, loudest: -8);
            writeWave(clip.name, samples);

            // Across the seam the wave takes no larger step than it does close by, and leaves no gap.
            var near = samples.rate / 20 * samples.channels;
            // The clip's end comes first and its start second, so the seam lies at index near. At
            // a rate of 44100 with two channels, near is 4410 and joined holds 8820 values.
            float[] joined = [.. values[^near..], .. values[..near]];
            // Compares values one frame apart, so that each channel is measured against itself.
            var steps = joined.Zip(joined.Skip(samples.channels), (a, b) => MathF.Abs(a - b)).ToList();
            // One step per channel crosses the seam, and these start in the last frame before it.
            var seam = steps.GetRange(near - samples.channels, samples.channels);
            // Taken out after the copy above, so the seam is not part of what it is compared with.
            steps.RemoveRange(near - samples.channels, samples.channels);
            // The limit is the step that 99 percent of the others don't exceed, so a few sharp
            // jumps in the music can't hide a click.
            Assert.True(seam.Max() <= steps.Order().ElementAt(steps.Count * 99 / 100), $"{clip} clicks at its seam");
            Assert.True(joined[..near].Max() > 0.01f && joined[near..].Max() > 0.01f, $"{clip} falls silent at its seam");
        }
    }

    /// <summary>
    /// OfType drops nulls and fields of other types.
    /// </summary>
    static IEnumerable<T> fieldsOf<T>(object table) =>
        table.GetType().GetFields().Select(field => field.GetValue(table)).OfType<T>();

    /// <summary>The clip's values, once its loudness, peak and length are found right.</summary>
    static async Task<float[]> measured(AudioClip clip, float quietest, float loudest)
    {
        var samples = await clip.load();
        float[] values = [.. Enumerable.Range(0, samples.count).Select(i => samples[i])];
        var loudness = Mastering.loudnessOf(values, samples.channels, samples.rate);
        Assert.True(loudness >= quietest && loudness <= loudest, $"{clip} is at {loudness} dB");
        Assert.True(values.Max(MathF.Abs) < 0.95f, $"{clip} clips");
        // A frame holds one value per channel, so the length is frames over rate: 88200 at 44100
        // makes 2 seconds.
        Assert.Equal(clip.length, (float)samples.frameCount / samples.rate, 0.001f);
        return values;
    }

    static void assertQuietEnds(AudioClip clip, float[] values) =>
        Assert.True(MathF.Abs(values[0]) < 0.005f && MathF.Abs(values[^1]) < 0.005f, $"{clip} clicks at an end");

    /// <summary>
    /// Writes a header of 44 bytes and then the samples as 16-bit PCM. BinaryWriter puts the low
    /// byte first, as WAV requires.
    /// </summary>
    static void writeWave(string name, Samples samples)
    {
        using var file = new BinaryWriter(File.Create(Path.Combine(Artifacts.folder("sounds"), name + ".wav")));
        var (dataSize, frameSize) = (samples.count * sizeof(short), samples.channels * sizeof(short));
        file.Write("RIFF"u8);
        // The RIFF size leaves out the first 8 bytes of the file: 44 - 8 = 36, plus the data.
        file.Write(36 + dataSize);
        file.Write("WAVEfmt \x10\0\0\0\x01\0"u8);
        file.Write((short)samples.channels);
        file.Write(samples.rate);
        file.Write(samples.rate * frameSize);
        file.Write((short)frameSize);
        file.Write((short)16);
        file.Write("data"u8);
        file.Write(dataSize);
        // Both callers run measured first, which keeps the values below 0.95, so the scaled ones
        // fit into a short.
        for (var i = 0; i < samples.count; i++)
            file.Write((short)MathF.Round(samples[i] * short.MaxValue));
    }
}
