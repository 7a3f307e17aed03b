namespace Tarnvale.Client.Content.Sounds.Synthesis;

/// <summary>A stretch of mono sound. Every operation gives a new signal, so one can be used many times.</summary>
public sealed partial class Signal(float[] values)
{
    public const int RATE = Mixer.RATE;

    public float[] values { get; } = values;

    public static int frames(float seconds) => (int)MathF.Round(seconds * RATE);

    public static Signal sine(float seconds, Curve pitch) =>
        oscillate(seconds, pitch, (phase, _) => MathF.Sin(MathF.Tau * phase));

    public static Signal saw(float seconds, Curve pitch) => oscillate(seconds, pitch, sawAt);

    public static Signal square(float seconds, Curve pitch) =>
        oscillate(seconds, pitch, (phase, step) => sawAt(phase, step) - sawAt((phase + 0.5f) % 1, step));

    public static Signal noise(float seconds, int seed)
    {
        var random = new Random(seed);
        return generate(seconds, _ => random.NextSingle() * 2 - 1);
    }

    /// <summary>Single clicks of any strength at random moments: embers, gravel, sparks.</summary>
    public static Signal crackle(float seconds, float perSecond, int seed)
    {
        var random = new Random(seed);
        return generate(seconds, _ => random.NextSingle() < perSecond / RATE ? random.NextSingle() * 2 - 1 : 0);
    }

    /// <summary>A struck tone whose overtones fade first. A whole ratio sounds like glass, any other like metal.</summary>
    public static Signal chime(float pitch, float ring, float ratio = 2, float brightness = 1.2f) =>
        generate(ring * 6, time =>
        {
            var phase = MathF.Tau * pitch * time;
            return MathF.Sin(phase + brightness * MathF.Exp(-2 * time / ring) * MathF.Sin(phase * ratio));
        }).decay(ring);

    public static Signal mix(IEnumerable<Signal> signals) => signals.Aggregate((sum, next) => sum + next);

    public static Signal operator +(Signal left, Signal right)
    {
        var (longer, shorter) = left.values.Length > right.values.Length ? (left, right) : (right, left);
        float[] sum = [.. longer.values];
        for (var i = 0; i < shorter.values.Length; i++)
            sum[i] += shorter.values[i];
        return new(sum);
    }

    public static Signal operator *(Signal signal, float gain) => signal.map((value, _) => value * gain);

    /// <summary>The same sound, starting later.</summary>
    public Signal after(float seconds) => new([.. new float[frames(seconds)], .. values]);

    /// <summary>Struck: at full strength at once, and down to a third after the given seconds.</summary>
    public Signal decay(float seconds) => map((value, time) => value * MathF.Exp(-time / seconds)).fade(0.001f, 0.005f);

    public Signal fade(float secondsIn, float secondsOut)
    {
        var end = (values.Length - 1f) / RATE;
        return map((value, time) => value * ease(time / secondsIn) * ease((end - time) / secondsOut));
    }

    public Signal tremolo(float perSecond, float depth) =>
        map((value, time) => value * (1 - depth * (0.5f + 0.5f * MathF.Cos(MathF.Tau * perSecond * time))));

    /// <summary>Rounds the peaks off, which makes a sound denser and rougher.</summary>
    public Signal drive(float amount) => map((value, _) => MathF.Tanh(value * amount));

    /// <summary>Cut or padded to a length.</summary>
    public Signal lasting(float seconds)
    {
        var fitted = values;
        Array.Resize(ref fitted, frames(seconds));
        return new([.. fitted]);
    }

    /// <summary>Folds what lies past the length back onto the start, so that the result repeats without a seam.</summary>
    public Signal looped(float seconds)
    {
        var loop = new float[frames(seconds)];
        for (var i = 0; i < values.Length; i++)
            loop[i % loop.Length] += values[i];
        return new(loop);
    }

    static Signal generate(float seconds, Func<float, float> valueAt)
    {
        var values = new float[frames(seconds)];
        for (var i = 0; i < values.Length; i++)
            values[i] = valueAt((float)i / RATE);
        return new(values);
    }

    static Signal oscillate(float seconds, Curve pitch, Func<float, float, float> valueAtPhase)
    {
        var phase = 0f;
        return generate(seconds, time =>
        {
            var step = pitch.at(time) / RATE;
            phase = (phase + step) % 1;
            return valueAtPhase(phase, step);
        });
    }

    // The jump is rounded over one sample on each side; a sharp one would fold back as whistling.
    static float sawAt(float phase, float step)
    {
        var afterJump = MathF.Max(1 - phase / step, 0);
        var beforeJump = MathF.Max(1 - (1 - phase) / step, 0);
        return 2 * phase - 1 + afterJump * afterJump - beforeJump * beforeJump;
    }

    static float ease(float t) => t >= 1 ? 1 : MathF.Sin(t * MathF.PI / 2);

    Signal map(Func<float, float, float> ofValueAndTime)
    {
        var mapped = new float[values.Length];
        for (var i = 0; i < mapped.Length; i++)
            mapped[i] = ofValueAndTime(values[i], (float)i / RATE);
        return new(mapped);
    }
}
