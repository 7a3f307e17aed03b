/*
 * Composes the menu loop: 24 bars at 80 beats a minute, 72 seconds. Bass, pads and ripples run
 * through the whole piece, while drums and bells enter from bar 8, counted from zero. Everything
 * is added to one Score, which wraps late notes and echoes round to the beginning, and master
 * finishes it.
 */
namespace Tarnvale.Client.Content.Sounds.Music;

/// <summary>Calm, in D minor: eight bars of chords and ripples, eight with a tune on bells, eight with its answer.</summary>
static class MenuMusic
{
    const float TEMPO = 80;
    /// <summary>
    /// Must stay twice the number of CHORDS, and the bells need 16 bars after bar 8 for their 64
    /// beats.
    /// </summary>
    const int BARS = 24;
    const float LOUDNESS = -19;

    const string TUNE = "A4:1.5 D5:.5 E5:1 F5:1 | E5:1.5 D5:.5 A4:2 | F5:1.5 D5:.5 C5:1 D5:1 | A4:4 | " +
                        "A4:1.5 C5:.5 F5:1 G5:1 | A5:2 G5:1 F5:1 | E5:1.5 G5:.5 E5:1 D5:1 | C5:2 -:2";

    const string ANSWER = "D5:1.5 F5:.5 A5:2 | G5:1 F5:1 D5:2 | F5:1.5 A5:.5 C6:2 | A5:1 G5:1 F5:2 | " +
                          "E5:1.5 F5:.5 A5:1 F5:1 | D5:4 | E5:1.5 G5:.5 E5:1 C5:1 | A4:4";

    // Two bars each; the first key is the bass.
    static readonly string[] CHORDS =
    [
        "D2 F3 A3 C4 E4", "Bb1 F3 A3 Bb3 D4", "F2 F3 A3 C4 G4", "C2 E3 G3 C4 D4",
        "D2 F3 A3 C4 E4", "Bb1 F3 A3 Bb3 D4", "F2 F3 A3 C4 G4", "C2 E3 G3 C4 D4",
        "G2 F3 Bb3 D4 A4", "F2 F3 A3 C4 G4", "Bb1 F3 A3 D4 F4", "A1 E3 G3 C4 E4",
    ];

    /// <summary>
    /// Reaches index 4, so a chord needs at least five keys, bass included.
    /// </summary>
    static readonly int[] RIPPLE = [1, 2, 3, 4, 2, 3, 4, 3];

    public static AudioClip clip() => new("menu music", Score.secondsOf(TEMPO, BARS), compose);

    static Samples compose()
    {
        var score = new Score(TEMPO, BARS);
        // The low-pass takes the click off the kick and leaves a soft thump.
        var (pulse, shaker) = (Instruments.kick().lowPass(300), Instruments.hat(0.025f));
        for (var bar = 0; bar < BARS; bar++)
        {
            accompany(score, bar, Score.keysOf(CHORDS[bar / 2]));
            if (bar is >= 8 and < BARS - 1)
                score.drum(pulse, new(0.2f), bar, "x.....o.x.......");
            // The shaker rests in the last two bars and the pulse in the last one, so the loop
            // thins out before its bare opening returns.
            if (bar is >= 12 and < BARS - 2)
                score.drum(shaker, new(0.07f, pan: 0.4f, hall: 0.4f), bar, "..x...x...x..ox.");
        }
        score.melody(Instruments.bell, new(0.24f, pan: -0.1f, hall: 0.9f), 8, TUNE + " | " + ANSWER);
        score.melody(Instruments.bell, new(0.06f, pan: 0.7f, hall: 1.2f), 8, "-:.75 " + TUNE + " | " + ANSWER);
        return score.master(LOUDNESS);
    }

    static void accompany(Score score, int bar, int[] chord)
    {
        score.note(Instruments.softBass, new(0.16f), bar, 0, chord[0], 4);
        for (var voice = 1; bar % 2 == 0 && voice < chord.Length; voice++)
            score.note(Instruments.pad, new(0.11f, pan: voice % 2 - 0.5f, hall: 0.8f), bar, 0, chord[voice], 8);
        for (var i = 0; i < RIPPLE.Length; i++)
        {
            var key = chord[RIPPLE[i]] + 12;
            score.note(Instruments.pluck, new(i % 4 == 0 ? 0.09f : 0.06f, pan: -0.4f, hall: 0.9f), bar, i / 2f, key, 0.5f);
            // An echo from the other side. For the last step it lands on beat 4.25, which
            // Score.play carries into the next bar.
            score.note(Instruments.pluck, new(0.025f, pan: 0.7f, hall: 1), bar, i / 2f + 0.75f, key, 0.5f);
        }
    }
}
