/*
 * Builds the sounds of battle by adding filtered noise, falling tones and crackle, each with its
 * own decay, and then driving or placing the sum in a room. Nothing is stored between calls, and
 * the fixed seeds ask for the same noise each time. The explosions differ in the ring and seed
 * they give to one helper, while thud is shared with the interface and machine sounds, and clank
 * comes from MachineSounds in return.
 */
using Tarnvale.Client.Content.Sounds.Synthesis;
using static Tarnvale.Client.Content.Sounds.Synthesis.Curve;
using static Tarnvale.Client.Content.Sounds.Synthesis.Signal;

namespace Tarnvale.Client.Content.Sounds;

/// <summary>Guns, explosions and fire.</summary>
static class BattleSounds
{
    public const float GUNFIRE_SECONDS = 1.6f;
    public const float FIRE_SECONDS = 4;

    /// <summary>Two rifles at different rates, so that a squad doesn't sound like one machine.</summary>
    public static Signal gunfire() =>
        (rifle(shots: 16, seed: 10) + rifle(shots: 11, seed: 40).after(0.03f) * 0.55f).inRoom(0.4f, 0.3f);

    /// <summary>
    /// The clank stands outside the brackets, so it gets neither the drive nor the room of the
    /// shot.
    /// </summary>
    public static Signal cannon() =>
        (noise(0.1f, 11).highPass(900).decay(0.015f) + thud(210, 55, 0.11f) * 1.2f +
         noise(0.8f, 12).lowPass(settle(4500, 320, 0.06f)).decay(0.16f) * 1.8f).drive(2).inRoom(0.8f, 0.35f) +
        MachineSounds.clank(310).after(0.3f) * 0.08f;

    public static Signal rocket() =>
        thud(260, 110, 0.04f) * 0.6f +
        (noise(0.9f, 13).bandPass(glide(2600, 700, 0.9f), 1.4f) + noise(0.9f, 14).lowPass(420) * 2)
        .tremolo(47, 0.3f).fade(0.03f, 0.3f).decay(0.35f);

    public static Signal freezeRay() =>
        (sine(0.6f, settle(2400, 330, 0.09f).wobble(38, 0.07f)).decay(0.18f) +
         saw(0.6f, settle(600, 110, 0.1f)).lowPass(1400, 3).decay(0.14f) * 0.4f +
         crackle(0.7f, 160, 15).bandPass(5200, 14).decay(0.3f) * 1.6f).inRoom(0.7f, 0.4f);

    public static Signal smallExplosion() => explosion(0.13f, seed: 16);

    public static Signal vehicleExplosion() =>
        explosion(0.27f, seed: 19) +
            MachineSounds.clank(240).after(0.09f) * 0.12f + MachineSounds.clank(410).after(0.42f) * 0.05f;

    /// <summary>
    /// Three blasts start at 0, 0.24 and 0.62 seconds, the later ones shorter and quieter.
    /// </summary>
    public static Signal buildingExplosion() =>
        explosion(0.55f, seed: 22) +
            explosion(0.25f, seed: 25).after(0.24f) * 0.6f + explosion(0.36f, seed: 28).after(0.62f) * 0.5f;

    public static Signal fire()
    {
        const float OVERLAP = 0.5f;
        // The sound lasts 4.5 seconds and fades for 0.5 at both ends, so copies started every
        // FIRE_SECONDS would cross-fade without a gap.
        const float SECONDS = FIRE_SECONDS + OVERLAP;
        var roar = noise(SECONDS, 31).lowPass(((Curve)380).wobble(1.25f, 0.3f).wobble(3.5f, 0.15f)).highPass(50) * 2.4f;
        var embers = crackle(SECONDS, 34, 32).bandPass(2400, 2) * 4 + crackle(SECONDS, 11, 33).bandPass(900, 4) * 7;
        return (roar + embers + noise(SECONDS, 34).bandPass(3500, 0.6f) * 0.06f).drive(1.3f).fade(OVERLAP, OVERLAP);
    }

    /// <summary>The body of a blow: a low tone that drops as it dies.</summary>
    public static Signal thud(float from, float to, float ring) => sine(ring * 6, settle(from, to, ring / 3)).decay(ring);

    /// <summary>
    /// Spreads the shots evenly over GUNFIRE_SECONDS: 16 shots come every 0.1 seconds, 11 every
    /// 0.145. Each takes its own seed, so callers must keep their ranges apart, as 10 to 25 and 40
    /// to 50 are. The thud's pitch repeats after three shots and the loudness after four, which
    /// hides the pattern.
    /// </summary>
    static Signal rifle(int shots, int seed) =>
        mix(Enumerable.Range(0, shots).Select(i =>
            (noise(0.16f, seed + i).lowPass(settle(6500, 900, 0.018f), 1.2f)
                .decay(0.028f) * 1.4f + thud(330 + i % 3 * 25, 120, 0.022f))
            .drive(2).after(GUNFIRE_SECONDS * i / shots) * (1 - i % 4 * 0.07f)));

    /// <summary>
    /// All lengths scale with ring, so one number sets the size of the blast. It uses seed, seed +
    /// 1 and seed + 2, which is why callers' seeds lie three apart. The debris joins after the
    /// drive and starts late, at 0.22 seconds for a ring of 0.55.
    /// </summary>
    static Signal explosion(float ring, int seed)
    {
        var blast = noise(ring * 6, seed).lowPass(settle(5200, 240, ring * 0.6f)).decay(ring) * 2.4f;
        var rumble = noise(ring * 6, seed + 1).lowPass(130).decay(ring * 1.5f) * 5;
        var debris = crackle(ring * 5, 110, seed + 2).bandPass(1700, 1.5f).decay(ring * 1.4f).after(ring * 0.4f) * 2;
        return ((blast + rumble + thud(150, 44, ring * 0.8f)).drive(1.5f) + debris).inRoom(ring * 4, 0.3f);
    }
}
