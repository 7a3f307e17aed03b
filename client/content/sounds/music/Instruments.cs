/*
 * Builds the sounds that the two pieces play, from the oscillators, noise and filters of Signal.
 * The keyed methods fit the Instrument delegate and go through Score.note, which keeps one signal
 * per instrument, key and length; they must therefore give the same sound for the same arguments.
 * Drums and effects are passed to the score as finished signals, and their noise has fixed seeds.
 */
using Tarnvale.Client.Content.Sounds.Synthesis;
using static Tarnvale.Client.Content.Sounds.Synthesis.Curve;
using static Tarnvale.Client.Content.Sounds.Synthesis.Signal;

namespace Tarnvale.Client.Content.Sounds.Music;

/// <summary>Plays a key (60 is middle C) for some seconds.</summary>
delegate Signal Instrument(int key, float seconds);

/// <summary>The band.</summary>
static class Instruments
{
    /// <summary>
    /// The extra 1.2 seconds lie under the fade-out, so a chord melts into the one after it.
    /// </summary>
    public static Signal pad(int key, float seconds) => ensemble(key, seconds + 1.2f).lowPass(1100).fade(1.2f, 1.4f);

    /// <summary>
    /// The filter opens from 1300 hertz to about 3600 within 0.044 seconds, where the two curves of
    /// the minimum cross, then closes again towards 1300.
    /// </summary>
    public static Signal brass(int key, float seconds) =>
        ensemble(key, seconds + 0.12f).lowPass(new Curve(time => 1300 + 2600 * MathF.Min(time / 0.05f, MathF.Exp(-time * 3))))
            .fade(0.02f, 0.14f);

    public static Signal lead(int key, float seconds)
    {
        var pitch = ((Curve)hertz(key)).wobble(5.3f, 0.004f);
        var tone = saw(seconds + 0.08f, pitch) * 0.6f + square(seconds + 0.08f, hertz(key - 12)) * 0.3f;
        return tone.lowPass(settle(4200, 2000, 0.2f), 1.1f).fade(0.015f, 0.12f);
    }

    /// <summary>
    /// Rings well past its written length: a note of 1.5 seconds gets a ring of 0.725 and a signal
    /// six times as long, 4.35 seconds.
    /// </summary>
    public static Signal bell(int key, float seconds) => chime(hertz(key), 0.35f + seconds * 0.25f, ratio: 3, brightness: 0.7f);

    public static Signal pluck(int key, float seconds) =>
        square(seconds + 0.4f, hertz(key)).lowPass(settle(3400, 500, 0.07f), 1.3f).decay(0.13f);

    public static Signal softBass(int key, float seconds) =>
        (sine(seconds, hertz(key)) + sine(seconds, hertz(key + 12)) * 0.35f).fade(0.04f, seconds / 2);

    /// <summary>
    /// The sine is subtracted because a rising saw has its fundamental upside down; added, it would
    /// thin out the bass.
    /// </summary>
    public static Signal hardBass(int key, float seconds) =>
        (saw(seconds, hertz(key)).lowPass(settle(1900, 320, 0.05f), 1.6f) + sine(seconds, hertz(key)) * -0.5f)
        .drive(1.4f).fade(0.003f, 0.025f);

    public static Signal kick() =>
        (sine(0.45f, settle(170, 49, 0.025f)).decay(0.1f) + noise(0.02f, 60).bandPass(2500, 1).decay(0.004f) * 0.3f).drive(1.6f);

    public static Signal snare() =>
        noise(0.4f, 61).bandPass(2600, 0.55f).decay(0.07f) * 2 + sine(0.25f, settle(290, 180, 0.02f)).decay(0.05f) * 0.8f;

    public static Signal tom(float pitch) =>
        sine(0.7f, settle(pitch * 1.7f, pitch, 0.04f)).decay(0.14f) + noise(0.1f, 62).lowPass(1500).decay(0.02f) * 0.7f;

    /// <summary>
    /// Six times the ring leaves about 0.25 percent of the strength at the cut.
    /// </summary>
    public static Signal hat(float ring) => noise(ring * 6, 63).highPass(7000).lowPass(12000).decay(ring);

    public static Signal crash() => noise(3, 64).highPass(3500).lowPass(settle(12000, 6000, 0.6f)).decay(0.6f);

    public static Signal riser(float seconds) => noise(seconds, 65).bandPass(glide(300, 6000, seconds), 2).fade(seconds, 0.03f);

    // Three players who are never quite in tune with each other.
    static Signal ensemble(int key, float seconds) =>
        (saw(seconds, hertz(key)) + saw(seconds, hertz(key) * 1.005f).after(0.003f) +
            saw(seconds, hertz(key) * 0.996f).after(0.007f)) * 0.4f;
}
