namespace Tarnvale.Engine.Audio;

/// <summary>Sums the playing voices into the stereo stream that a sound device asks for, on the device's thread.</summary>
public sealed class Mixer
{
    public const int RATE = 44100;
    public const float CEILING = 0.95f;

    const float LIMITER_RELEASE = 1 / (0.2f * RATE);

    readonly List<Voice> voices = [];
    float limiterGain = 1;

    /// <summary>The mixer that a sound device listens to; null when there is no device.</summary>
    public static Mixer? current { get; set; }

    internal void add(Voice voice)
    {
        lock (voices)
            voices.Add(voice);
    }

    /// <summary>Fills a buffer of interleaved left and right samples.</summary>
    public void mix(Span<float> output)
    {
        output.Clear();
        lock (voices)
        {
            foreach (var voice in voices)
                voice.addTo(output);
            voices.RemoveAll(voice => voice.isFinished);
        }
        limit(output);
    }

    // Turns the whole mix down at once when it would clip, and slowly up again.
    void limit(Span<float> output)
    {
        for (var i = 0; i < output.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(output[i]), MathF.Abs(output[i + 1]));
            limiterGain += (1 - limiterGain) * LIMITER_RELEASE;
            if (peak * limiterGain > CEILING)
                limiterGain = CEILING / peak;
            output[i] *= limiterGain;
            output[i + 1] *= limiterGain;
        }
    }
}
