/*
 * Composes the battle loop: 48 bars at 126 beats a minute, about 91 seconds. For each entry of
 * SECTIONS, compose writes drums, then bass, pads and ripples bar by bar, then the tune if there
 * is a soloist, into one shared Score. Bars are counted from the start of the piece throughout,
 * and master closes the work by adding the hall and setting the loudness.
 */
namespace Tarnvale.Client.Content.Sounds.Music;

/// <summary>Driving, in D minor, in six sections of eight bars that gather, break off and gather again.</summary>
static class BattleMusic
{
    const float TEMPO = 126;
    /// <summary>
    /// Tied to the data below: four chords of two bars fill a section, and so does a tune of 32
    /// beats. The tests on bar % 2 and bar % 4 also rely on sections starting at a multiple of
    /// four.
    /// </summary>
    const int SECTION_BARS = 8;
    const float LOUDNESS = -18;

    /// <summary>
    /// The beats must add up to 32, which nothing checks; a longer tune would run into the next
    /// section.
    /// </summary>
    const string CALL = "D4:1.5 D4:.5 F4:1 A4:1 | G4:1.5 F4:.5 D4:2 | D4:1.5 D4:.5 F4:1 Bb4:1 | A4:1.5 F4:.5 D4:2 | " +
                        "G4:1.5 G4:.5 Bb4:1 D5:1 | C5:1.5 Bb4:.5 G4:2 | A4:1.5 G4:.5 A4:1 C#5:1 | E5:3 -:1";

    const string CHARGE = "F5:1.5 D5:1.5 Bb4:1 | D5:1 F5:1 G5:1 F5:1 | E5:1.5 C5:1.5 G4:1 | C5:1 E5:1 G5:1 E5:1 | " +
                          "F5:1.5 E5:.5 D5:1 A5:1 | A5:2 G5:1 F5:1 | E5:1.5 D5:.5 C#5:1 E5:1 | A4:3 -:1";

    // Two bars each; the first key is the bass.
    static readonly string[] MARCH = ["D2 A3 D4 F4", "Bb1 Bb3 D4 F4", "G1 Bb3 D4 G4", "A1 A3 C#4 E4"];
    static readonly string[] RISE = ["Bb1 Bb3 D4 F4", "C2 C4 E4 G4", "D2 A3 D4 F4", "A1 A3 C#4 E4"];
    /// <summary>
    /// A chord here needs exactly four keys: RIPPLE reads up to index 3, and a fifth key would get
    /// a pan of 1.2 in accompany, where the square root in Score.play gives NaN.
    /// </summary>
    static readonly string[] WATCH = ["D2 A3 D4 F4", "D2 A3 D4 E4", "D2 Bb3 D4 F4", "C2 G3 C4 E4"];

    /// <summary>
    /// Must stand below the chord arrays, since static fields are set in textual order and these
    /// would otherwise still be null.
    /// </summary>
    static readonly Section[] SECTIONS =
    [
        new(WATCH, hasBeat: false, hasRipple: false),
        new(WATCH, hasBeat: true, hasRipple: true),
        new(MARCH, hasBeat: true, hasRipple: false, Instruments.brass, CALL),
        new(MARCH, hasBeat: false, hasRipple: true),
        new(MARCH, hasBeat: true, hasRipple: true, Instruments.brass, CALL),
        new(RISE, hasBeat: true, hasRipple: true, Instruments.lead, CHARGE),
    ];

    /// <summary>
    /// Indexes into a chord, leaving out the bass at 0. Eight sixteenths make half a bar, so a bar
    /// plays the pattern twice.
    /// </summary>
    static readonly int[] RIPPLE = [1, 3, 2, 1, 3, 2, 1, 2];

    static int bars => SECTIONS.Length * SECTION_BARS;

    public static AudioClip clip() => new("battle music", Score.secondsOf(TEMPO, bars), compose);

    static Samples compose()
    {
        var score = new Score(TEMPO, bars);
        foreach (var (index, section) in SECTIONS.Index())
        {
            var start = index * SECTION_BARS;
            playDrums(score, start, section.hasBeat);
            for (var bar = 0; bar < SECTION_BARS; bar++)
                accompany(score, start + bar, Score.keysOf(section.chords[bar / 2]), section.hasRipple);
            if (section.soloist == null)
                continue;
            score.melody(section.soloist, new(0.26f, pan: -0.1f, hall: 0.6f), start, section.tune);
            // A faint echo from the right: the leading rest delays it by three quarters of a beat,
            // about 0.36 seconds.
            score.melody(section.soloist, new(0.06f, pan: 0.7f, hall: 0.9f), start, "-:.75 " + section.tune);
        }
        // Comes last and once, because it mixes the hall into the score's own buffer and scales
        // that in place.
        return score.master(LOUDNESS);
    }

    static void accompany(Score score, int bar, int[] chord, bool hasRipple)
    {
        for (var beat = 0; beat < 4; beat++)
        {
            score.note(Instruments.hardBass, new(0.12f), bar, beat, chord[0], 0.45f);
            score.note(Instruments.hardBass, new(0.19f), bar, beat + 0.5f, chord[0], 0.24f);
            // On the second and fourth beats this stroke leaps an octave: D2 is key 38, so it
            // plays 50.
            score.note(Instruments.hardBass, new(0.16f), bar, beat + 0.75f, chord[0] + beat % 2 * 12, 0.24f);
        }
        // Pads last eight beats, so they are struck in even bars only. The three voices sit at
        // -0.6, 0 and 0.6.
        for (var voice = 1; bar % 2 == 0 && voice < chord.Length; voice++)
            score.note(Instruments.pad, new(0.1f, pan: (voice - 2) * 0.6f, hall: 0.6f), bar, 0, chord[voice], 8);
        for (var i = 0; hasRipple && i < 16; i++)
        {
            // Accents fall on steps 0, 3 and 6 of each half bar, a pattern of three, three and
            // two, while the notes alternate between left and right.
            var seat = new Seat(i % 8 % 3 == 0 ? 0.08f : 0.05f, pan: i % 2 - 0.5f, hall: 0.6f);
            score.note(Instruments.pluck, seat, bar, i / 4f, chord[RIPPLE[i % RIPPLE.Length]] + 12, 0.25f);
        }
    }

    static void playDrums(Score score, int start, bool hasBeat)
    {
        var (kick, snare, hat) = (Instruments.kick(), Instruments.snare(), Instruments.hat(0.02f));
        var (lowTom, highTom) = (Instruments.tom(73), Instruments.tom(110));
        var last = start + SECTION_BARS - 1;
        for (var bar = start; bar <= last; bar++)
        {
            score.drum(kick, new(0.4f), bar, hasBeat ? "x...x...x...x..." : "x.......x.......");
            score.drum(hat, new(0.13f, pan: 0.3f), bar, hasBeat ? "ooxoooxoooxoooxo" : "..x...x...x...x.");
            if (hasBeat)
                score.drum(snare, new(0.25f, hall: 0.3f), bar, bar == last ? "....x...x.oxoxxx" : "....x.......x...");
            else
                score.drum(lowTom, new(0.24f, pan: -0.3f, hall: 0.4f), bar, "...x..x....o..x.");
            if (bar % 4 == 3)
                score.drum(highTom, new(0.2f, pan: 0.3f, hall: 0.4f), bar, "..........x..x.o");
        }
        score.play(Instruments.crash(), new(0.13f, pan: -0.3f, hall: 0.4f), start, 0);
        // Lasts exactly the section's final bar and swells into the next crash; after the last
        // section, that is the crash at the loop's start.
        score.play(Instruments.riser(4 * score.beatSeconds), new(0.08f, hall: 0.8f), last, 0);
    }

    sealed record Section(string[] chords, bool hasBeat, bool hasRipple, Instrument? soloist = null, string tune = "");
}
