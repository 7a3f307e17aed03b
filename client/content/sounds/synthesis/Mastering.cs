namespace Tarnvale.Client.Content.Sounds.Synthesis;

/// <summary>Turns a recipe into a clip of an exact length and loudness that neither clips nor clicks.</summary>
public static class Mastering
{
    /// <summary>The loudness of a clip that asks for no other, in decibels below full scale.</summary>
    public const float USUAL = -15;

    const float CEILING = 0.9f;
    const float LOUDNESS_SECONDS = 0.1f;
    const float LOWEST_HERTZ = 28;

    public static AudioClip once(string name, float seconds, Func<Signal> recipe, float loudness = USUAL) =>
        new(name, seconds, () =>
            level(recipe().lasting(seconds).highPass(LOWEST_HERTZ).fade(0.001f, seconds / 5).values, 1, loudness));

    /// <summary>The recipe may ring on past the length: that part is heard as the loop starts again.</summary>
    public static AudioClip loop(string name, float seconds, Func<Signal> recipe, float loudness = USUAL) =>
        new(name, seconds, () => level(recipe().looped(seconds).values, 1, loudness));

    /// <summary>Scales the values in place to the loudness, or as near to it as their peak allows.</summary>
    public static Samples level(float[] values, int channels, float loudness)
    {
        var gain = MathF.Min(
            MathF.Pow(10, (loudness - loudnessOf(values, channels, Signal.RATE)) / 20), CEILING / values.Max(MathF.Abs));
        for (var i = 0; i < values.Length; i++)
            values[i] *= gain;
        return new(values, channels, Signal.RATE);
    }

    /// <summary>The mean power of the loudest tenth of a second, in decibels.</summary>
    public static float loudnessOf(ReadOnlySpan<float> values, int channels, int rate)
    {
        var window = (int)(LOUDNESS_SECONDS * rate) * channels;
        double energy = 0, most = 0;
        for (var i = 0; i < values.Length; i++)
        {
            energy += values[i] * values[i] - (i < window ? 0 : values[i - window] * values[i - window]);
            most = Math.Max(most, energy);
        }
        return (float)(10 * Math.Log10(most / window));
    }
}
