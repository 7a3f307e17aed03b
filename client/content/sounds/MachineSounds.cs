/*
 * Builds the sounds of motors and metal from four parts: clank for struck metal, servo for a
 * motor, steam for a hiss and beam for a lift. The public methods set these on a timeline with
 * after, in seconds, usually with a blow where a movement ends. Changing the length of a servo or
 * beam therefore means moving the blow that follows it. Thuds come from BattleSounds and chimes
 * from InterfaceSounds.
 */
using Tarnvale.Client.Content.Sounds.Synthesis;
using static Tarnvale.Client.Content.Sounds.BattleSounds;
using static Tarnvale.Client.Content.Sounds.Synthesis.Curve;
using static Tarnvale.Client.Content.Sounds.Synthesis.Signal;

namespace Tarnvale.Client.Content.Sounds;

/// <summary>Building sites, gates, lifts and other things with motors.</summary>
static class MachineSounds
{
    public const float CONSTRUCTION_SECONDS = 3.2f;

    public static Signal placeBuilding() => thud(190, 75, 0.07f) + InterfaceSounds.run(0.06f, 0.06f, 62, 69).after(0.03f) * 0.5f;

    public static Signal startBuilding() =>
        (thud(140, 55, 0.12f) + clank(190) * 0.5f + servo(0.6f, 70, 150).after(0.12f) * 0.5f + steam(0.2f).after(0.6f) * 0.3f)
        .inRoom(0.6f, 0.3f);

    public static Signal construction()
    {
        // The pause between 0.85 and 2.05 leaves room for the welder, which sounds from 1.2 to
        // 1.9.
        float[] blows = [0.05f, 0.45f, 0.85f, 2.05f, 2.45f];
        var hammer = mix(blows.Select((time, i) => clank(i % 2 == 0 ? 520 : 470).after(time)));
        var welder = (noise(0.7f, 50).bandPass(4200, 1.2f) * 0.3f + crackle(0.7f, 260, 51).bandPass(2600, 2) * 2)
            .tremolo(31, 0.6f);
        // Lasts 0.4 seconds longer than CONSTRUCTION_SECONDS and fades for as long at both ends,
        // so copies started at that interval would blend into a steady hum.
        var engine = saw(CONSTRUCTION_SECONDS + 0.4f, 60).lowPass(260).tremolo(7.5f, 0.5f).fade(0.4f, 0.4f);
        return (hammer * 0.7f + welder.fade(0.03f, 0.1f).after(1.2f) + servo(0.45f, 170, 240).after(2.7f) * 0.25f + engine * 0.2f)
            .inRoom(0.5f, 0.3f);
    }

    public static Signal finishBuilding() =>
        (clank(260) * 0.5f + steam(0.12f) * 0.3f + InterfaceSounds.run(0.1f, 0.18f, 69, 74, 81).after(0.12f)).inRoom(0.9f, 0.4f);

    /// <summary>
    /// The blow at 0.66 falls within the motor's closing fade, from 0.64 to 0.7, so the gate seems
    /// to stop against something.
    /// </summary>
    public static Signal gate() =>
        clank(280) * 0.4f + servo(0.7f, 85, 110) * 0.7f + (thud(130, 60, 0.07f) + clank(170) * 0.5f).after(0.66f);

    /// <summary>
    /// The two saws settle 2 hertz apart and so beat twice a second, which keeps the held tone
    /// alive.
    /// </summary>
    public static Signal laser() =>
        ((saw(0.9f, glide(55, hertz(50), 0.25f)) + saw(0.9f, glide(56, hertz(50) + 2, 0.25f)))
            .lowPass(glide(300, 3000, 0.3f), 4) * 0.4f +
         sine(0.9f, glide(400, hertz(86), 0.3f).wobble(24, 0.015f)) * 0.35f).fade(0.08f, 0.55f).inRoom(0.6f, 0.3f);

    public static Signal deploy() =>
        steam(0.1f) * 0.4f + servo(0.5f, 90, 170) * 0.6f + (thud(140, 55, 0.09f) + clank(200) * 0.6f).after(0.48f) +
        servo(0.4f, 190, 300).after(0.62f) * 0.4f + clank(380).after(1) * 0.6f;

    /// <summary>
    /// Runs deploy backwards in outline: the high clank comes first, the motors fall where they
    /// rose, and the heavy blow ends it.
    /// </summary>
    public static Signal packUp() =>
        clank(380) * 0.5f + servo(0.4f, 300, 190).after(0.05f) * 0.4f + steam(0.1f).after(0.42f) * 0.4f +
        servo(0.5f, 170, 90).after(0.5f) * 0.6f + (thud(140, 55, 0.07f) + clank(200) * 0.5f).after(0.98f);

    public static Signal liftUp() => beam(glide(220, 880, 0.35f)) + clank(440).after(0.33f) * 0.3f;

    public static Signal setDown() => beam(glide(880, 220, 0.35f)) + thud(160, 70, 0.05f).after(0.33f);

    /// <summary>
    /// The second chime follows the pitch, at 780 for a clank of 200, while the noise of the impact
    /// stays at 2500 for any size of metal.
    /// </summary>
    public static Signal clank(float pitch) =>
        chime(pitch, 0.06f, ratio: 2.76f, brightness: 3) + chime(pitch * 3.9f, 0.04f, ratio: 1.37f) * 0.4f +
        noise(0.05f, 52).bandPass(2500, 1).decay(0.008f);

    /// <summary>
    /// The filter glides at six times the motor's pitch over the same time, from 540 to 1020 for 90
    /// to 170, so the tone keeps its character. With from above to, the motor winds down.
    /// </summary>
    static Signal servo(float seconds, float from, float to) =>
        (saw(seconds, glide(from, to, seconds).wobble(27, 0.02f)).bandPass(glide(from * 6, to * 6, seconds), 1.5f) +
         square(seconds, glide(from, to, seconds)).lowPass(400) * 0.4f + noise(seconds, 53).bandPass(1500, 1) * 0.2f)
        .fade(0.05f, 0.06f);

    static Signal steam(float ring) => noise(ring * 5, 54).bandPass(settle(6000, 3200, ring), 0.9f).decay(ring);

    /// <summary>
    /// One curve steers both the tone and the band of noise, so the hiss follows the note up or
    /// down.
    /// </summary>
    static Signal beam(Curve pitch) =>
        (sine(0.4f, pitch.wobble(22, 0.05f)) * 0.6f + noise(0.4f, 55).bandPass(pitch, 5) * 0.8f).fade(0.06f, 0.12f);
}
