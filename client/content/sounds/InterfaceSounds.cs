/*
 * Builds the interface's sounds from a few helpers: tick gives the click of a touch, run a row of
 * chimes and chord a block of brass notes. Key numbers go through hertz to become pitches, and
 * after places each part in seconds from the start of its sound. The longer signals add their
 * parts first and then put the sum through one filter or room, so that they sound as one.
 * BattleSounds lends the thud, and MachineSounds borrows run.
 */
using Tarnvale.Client.Content.Sounds.Music;
using Tarnvale.Client.Content.Sounds.Synthesis;
using static Tarnvale.Client.Content.Sounds.Synthesis.Curve;
using static Tarnvale.Client.Content.Sounds.Synthesis.Signal;

namespace Tarnvale.Client.Content.Sounds;

/// <summary>Clicks, signals and fanfares. Their notes are in D, like the music that they sound over.</summary>
static class InterfaceSounds
{
    public static Signal click() =>
        tick(3200) * 0.5f + chime(hertz(81), 0.018f) + sine(0.06f, settle(420, 200, 0.01f)).decay(0.012f);

    public static Signal softClick() => tick(2200) * 0.3f + sine(0.12f, settle(hertz(69), hertz(76), 0.012f)).decay(0.025f);

    public static Signal apply() => tick(3200) * 0.3f + run(0.06f, 0.05f, 74, 81).inRoom(0.3f, 0.3f);

    /// <summary>
    /// Falls from key 69 to 62 where apply rises from 74 to 81, so the two answers can be told
    /// apart by ear.
    /// </summary>
    public static Signal cancel() => tick(1800) * 0.3f + run(0.06f, 0.04f, 69, 62).lowPass(2000);

    public static Signal select() => run(0.035f, 0.02f, 86, 93) + tick(4200) * 0.2f;

    public static Signal refuse()
    {
        // Two neighbouring keys sound together and grate. The buzz lasts 0.1 seconds and repeats
        // at 0.13, which leaves a short silence between the two.
        var buzz = (square(0.1f, hertz(50)) + saw(0.1f, hertz(51))).lowPass(1100).fade(0.004f, 0.02f);
        return buzz + buzz.after(0.13f);
    }

    public static Signal swish() => noise(0.3f, 1).bandPass(glide(500, 3200, 0.3f), 2).fade(0.12f, 0.17f);

    public static Signal alarm()
    {
        // Both waves share this curve, so they rise together. The climb takes 0.2 of the 0.28
        // seconds, and whoops start every 0.32.
        var pitch = glide(hertz(69), hertz(77), 0.2f);
        var whoop = (saw(0.28f, pitch) + square(0.28f, pitch) * 0.5f).lowPass(2200, 1.5f).fade(0.02f, 0.06f);
        return (whoop + whoop.after(0.32f) + whoop.after(0.64f)).inRoom(0.6f, 0.4f);
    }

    public static Signal blip() => (chime(hertz(81), 0.07f, ratio: 1) + chime(hertz(69), 0.05f) * 0.5f).inRoom(0.5f, 0.3f);

    public static Signal dyingBlip() => square(0.3f, glide(hertz(81), hertz(57), 0.25f)).lowPass(2500).decay(0.09f);

    public static Signal boom() =>
        (BattleSounds.thud(130, 42, 0.4f) + noise(1.6f, 2).lowPass(settle(5000, 200, 0.2f)).decay(0.4f) * 0.8f +
         chord(1.2f, 38, 50, 57).decay(0.5f) * 0.6f).drive(1.2f).inRoom(1.6f, 0.5f);

    public static Signal battleFound() =>
        (run(0.09f, 0.2f, 62, 69, 74, 81) + chord(0.6f, 50, 57, 62).after(0.27f) * 0.9f).inRoom(1.2f, 0.5f);

    public static Signal coins()
    {
        // A fixed seed gives the same scatter on each call. The pitch is drawn before the delay,
        // so swapping the two would change the sound.
        var random = new Random(3);
        // The delay varies by less than 0.02 seconds against a step of 0.045, so the clinks keep
        // their order; the last starts between 0.27 and 0.29.
        var clinks = Enumerable.Range(0, 7).Select(i =>
            chime(2400 + random.Next(1600), 0.035f, ratio: 1.41f).after(i * 0.045f + random.NextSingle() * 0.02f) * 0.35f);
        return (mix(clinks) + run(0.08f, 0.16f, 81, 86)).inRoom(0.6f, 0.3f);
    }

    /// <summary>
    /// Two short chords and two longer ones lead to the last at 1.2 seconds, where the drum, the
    /// cymbal and the run must start with it.
    /// </summary>
    public static Signal victory() =>
        (chord(0.16f, 58, 62, 65) + chord(0.16f, 58, 62, 65).after(0.2f) + chord(0.36f, 46, 58, 65, 70).after(0.4f) +
         chord(0.36f, 48, 60, 67, 72).after(0.8f) + chord(1.5f, 38, 50, 62, 66, 69, 74).after(1.2f) +
         (Instruments.kick() + Instruments.crash() * 0.5f + run(0.08f, 0.3f, 74, 78, 81, 86, 90) * 0.3f).after(1.2f))
        .inRoom(1.8f, 0.5f);

    /// <summary>
    /// Chords of 0.5 seconds start every 0.55. The filter lies over the whole sum and closes from
    /// 2200 to 600 as the piece goes on, so the later chords sound duller.
    /// </summary>
    public static Signal defeat() =>
        (chord(0.5f, 50, 62, 65, 69) + chord(0.5f, 46, 58, 62, 67).after(0.55f) + chord(0.5f, 45, 57, 61, 64).after(1.1f) +
         (chord(1.3f, 38, 50, 57, 62).decay(1) + BattleSounds.thud(90, 37, 0.35f) * 0.6f).after(1.65f))
        .lowPass(glide(2200, 600, 2.6f)).inRoom(2, 0.6f);

    /// <summary>Chimes one after another.</summary>
    public static Signal run(float step, float ring, params int[] keys) =>
        mix(keys.Select((key, i) => chime(hertz(key), ring).after(i * step)));

    static Signal chord(float seconds, params int[] keys) => mix(keys.Select(key => Instruments.brass(key, seconds))) * 0.4f;

    static Signal tick(float pitch) => noise(0.03f, 4).bandPass(pitch, 2).decay(0.004f);
}
