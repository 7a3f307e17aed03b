using System.Globalization;
using Tarnvale.Client.Content.Sounds.Synthesis;

namespace Tarnvale.Client.Content.Sounds.Music;

/// <summary>A player's place in the mix: how loud, how far right (-1 to 1), and how much the hall gives back.</summary>
readonly record struct Seat(float gain, float pan = 0, float hall = 0);

/// <summary>A stereo loop in four-four time. What rings past its end sounds at its start, so it has no seam.</summary>
sealed class Score(float tempo, int bars)
{
    const int BEATS_PER_BAR = 4;
    const float HALL_SECONDS = 2.8f;
    const string NOTE_LETTERS = "C D EF G A B";

    readonly float[] stereo = new float[Signal.frames(secondsOf(tempo, bars)) * 2];
    readonly float[] toHall = new float[Signal.frames(secondsOf(tempo, bars))];
    readonly Dictionary<(Instrument, int, float), Signal> notes = [];

    public float beatSeconds => 60 / tempo;

    public static float secondsOf(float tempo, int bars) => bars * BEATS_PER_BAR * 60 / tempo;

    /// <summary>The keys of names such as "D3 F#3 Bb4".</summary>
    public static int[] keysOf(string names) => [.. names.Split(' ').Select(keyOf)];

    public void note(Instrument instrument, Seat seat, int bar, float beat, int key, float beats)
    {
        if (!notes.TryGetValue((instrument, key, beats), out var sound))
            notes[(instrument, key, beats)] = sound = instrument(key, beats * beatSeconds);
        play(sound, seat, bar, beat);
    }

    /// <summary>Notes as name:beats, with "-" for a rest; "|" only marks bars for the reader.</summary>
    public void melody(Instrument instrument, Seat seat, int bar, string line, int transpose = 0)
    {
        var beat = 0f;
        foreach (var word in line.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = word.Split(':');
            var beats = float.Parse(parts[1], CultureInfo.InvariantCulture);
            if (parts[0] != "-")
                note(instrument, seat, bar, beat, keyOf(parts[0]) + transpose, beats);
            beat += beats;
        }
    }

    /// <summary>One bar in sixteenths: "x" is a stroke, "o" a soft one.</summary>
    public void drum(Signal sound, Seat seat, int bar, string strokes)
    {
        for (var i = 0; i < strokes.Length; i++)
        {
            if (strokes[i] != '.')
                play(sound, strokes[i] == 'x' ? seat : seat with { gain = seat.gain * 0.45f }, bar, i / 4f);
        }
    }

    public void play(Signal sound, Seat seat, int bar, float beat)
    {
        var start = Signal.frames((bar * BEATS_PER_BAR + beat) * beatSeconds);
        var (left, right) = (seat.gain * MathF.Sqrt(1 - seat.pan), seat.gain * MathF.Sqrt(1 + seat.pan));
        var values = sound.values;
        for (var i = 0; i < values.Length; i++)
        {
            var frame = (start + i) % toHall.Length;
            stereo[frame * 2] += values[i] * left;
            stereo[frame * 2 + 1] += values[i] * right;
            toHall[frame] += values[i] * seat.gain * seat.hall;
        }
    }

    public Samples master(float loudness)
    {
        for (var ear = 0; ear < 2; ear++)
        {
            var wash = new Signal(toHall).reverberation(HALL_SECONDS, ear * 29).values;
            for (var i = 0; i < wash.Length; i++)
                stereo[i % toHall.Length * 2 + ear] += wash[i];
        }
        return Mastering.level(stereo, 2, loudness);
    }

    static int keyOf(string name) =>
        NOTE_LETTERS.IndexOf(name[0]) + (name[1] == '#' ? 1 : name[1] == 'b' ? -1 : 0) + 12 * (name[^1] - '0' + 1);
}
