namespace Tarnvale.Client.Content.Sounds.Synthesis;

/// <summary>A pitch or a filter's corner in hertz, as it moves over a sound's seconds. A plain number stands still.</summary>
public readonly record struct Curve(Func<float, float> at)
{
    public static implicit operator Curve(float value) => new(_ => value);

    /// <summary>Moves by equal musical steps, then stays.</summary>
    public static Curve glide(float from, float to, float seconds) =>
        new(time => from * MathF.Pow(to / from, MathF.Min(time / seconds, 1)));

    /// <summary>Covers most of the way within the given seconds and creeps over the rest, like a struck skin.</summary>
    public static Curve settle(float from, float to, float seconds) => new(time => to + (from - to) * MathF.Exp(-time / seconds));

    /// <summary>The pitch of a key; 60 is middle C.</summary>
    public static float hertz(int key) => 440 * MathF.Pow(2, (key - 69) / 12f);

    public Curve wobble(float perSecond, float depth)
    {
        var plain = at;
        return new(time => plain(time) * (1 + depth * MathF.Sin(MathF.Tau * perSecond * time)));
    }
}
