namespace Tarnvale.Client.Content.Sounds.Synthesis;

public sealed partial class Signal
{
    const float NO_RESONANCE = 0.71f;
    const int FRAMES_PER_FILTER_STEP = 16;

    // Lengths without a common divisor, so that the echoes blur into a wash and ring at no pitch.
    static readonly int[] ECHO_FRAMES = [1277, 1433, 1601, 1759, 1931, 2111];
    static readonly int[] SMEAR_FRAMES = [587, 397, 211];

    public Signal lowPass(Curve corner, float resonance = NO_RESONANCE) => filter(corner, resonance, new(1, 0, 0));

    public Signal bandPass(Curve centre, float resonance) => filter(centre, resonance, new(0, 1, 0));

    public Signal highPass(Curve corner) => filter(corner, NO_RESONANCE, new(0, 0, 1));

    /// <summary>The sound as heard in a room that rings for the given seconds.</summary>
    public Signal inRoom(float seconds, float amount) => this + reverberation(seconds, 0) * amount;

    /// <summary>Only what the room gives back. Two ears should get different offsets, which makes the room wide.</summary>
    public Signal reverberation(float seconds, int offset)
    {
        var wash = new float[values.Length + frames(seconds)];
        foreach (var length in ECHO_FRAMES)
            addEchoes(wash, length + offset, MathF.Pow(0.001f, length / (seconds * RATE)));
        foreach (var length in SMEAR_FRAMES)
            smear(wash, length + offset);
        return new(wash);
    }

    void addEchoes(float[] wash, int length, float feedback)
    {
        var line = new float[length];
        var dulled = 0f;
        for (var i = 0; i < wash.Length; i++)
        {
            ref var echo = ref line[i % length];
            wash[i] += echo / ECHO_FRAMES.Length;
            dulled += (echo - dulled) * 0.6f;
            echo = flushed(dulled * feedback + (i < values.Length ? values[i] : 0));
        }
    }

    static void smear(float[] wash, int length)
    {
        var line = new float[length];
        for (var i = 0; i < wash.Length; i++)
        {
            ref var held = ref line[i % length];
            var fed = wash[i] + held * 0.5f;
            wash[i] = held - fed * 0.5f;
            held = flushed(fed);
        }
    }

    // A state-variable filter, which stays stable while its corner moves. The blend weighs its low, band and high outputs.
    Signal filter(Curve corner, float resonance, Vector3 blend)
    {
        var filtered = new float[values.Length];
        float tuning = 0, bandState = 0, lowState = 0;
        var damping = 1 / resonance;
        for (var i = 0; i < values.Length; i++)
        {
            if (i % FRAMES_PER_FILTER_STEP == 0)
                tuning = MathF.Tan(MathF.PI * MathF.Min(corner.at((float)i / RATE) / RATE, 0.45f));
            var high = (values[i] - (damping + tuning) * bandState - lowState) / (1 + tuning * (damping + tuning));
            var band = tuning * high + bandState;
            var low = tuning * band + lowState;
            bandState = flushed(band + tuning * high);
            lowState = flushed(low + tuning * band);
            filtered[i] = Vector3.Dot(new(low, band, high), blend);
        }
        return new(filtered);
    }

    // Feedback that dies away ends in denormal numbers, which processors handle a hundred times slower.
    static float flushed(float value) => MathF.Abs(value) < 1e-12f ? 0 : value;
}
