/*
 * Turns a text into the flat list of characters that TextLayout measures and wraps. The parser
 * walks the text once; each turn takes off one tag or one character and moves on by its length.
 * Opening colour tags go on a stack, whose top colours the characters that follow, so nested tags
 * work. Text.offsetOf relies on the source index kept with each character.
 */
using System.Text;

namespace Tarnvale.Engine.Text;

/// <summary>A character to show, where it stands in the source text, and the colour that a tag gave it.</summary>
public readonly record struct Character(Rune rune, int sourceIndex, Color? color);

/// <summary>Reads the line-break and colour tags of a text. Anything that is not a valid tag stays as it is written.</summary>
public static class Markup
{
    const string LINE_BREAK = "<br>";
    const string COLOR_START = "<color=";
    const string COLOR_END = "</color>";

    static readonly Dictionary<string, Color> NAMED_COLORS = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.BLACK,
        ["blue"] = Color.BLUE,
        ["green"] = Color.GREEN,
        ["red"] = Color.RED,
        ["white"] = Color.WHITE,
        ["yellow"] = Color.YELLOW,
    };

    public static void parse(string text, bool hasTags, List<Character> into)
    {
        into.Clear();
        Stack<Color>? colors = null;
        for (var index = 0; index < text.Length;)
        {
            var rest = text.AsSpan(index);
            var isTag = hasTags && rest[0] == '<';
            int length;
            if (isTag && rest.StartsWith(LINE_BREAK, StringComparison.OrdinalIgnoreCase))
            {
                into.Add(new Character(new Rune('\n'), index, null));
                length = LINE_BREAK.Length;
            }
            else if (isTag && tryReadColor(rest, out var color, out length))
            {
                (colors ??= []).Push(color);
            }
            else if (isTag && colors is { Count: > 0 } && rest.StartsWith(COLOR_END, StringComparison.OrdinalIgnoreCase))
            {
                colors.Pop();
                length = COLOR_END.Length;
            }
            else
            {
                // A refused tag ends up here too: only its '<' is taken, with a new length in
                // place of the one from tryReadColor, and the rest follows as plain characters.
                // Even a broken surrogate has length 1, so the loop always advances.
                Rune.DecodeFromUtf16(rest, out var rune, out length);
                if (rune.Value == '\n' || !Rune.IsControl(rune))
                    into.Add(new Character(rune, index, colors is { Count: > 0 } ? colors.Peek() : null));
            }
            index += length;
        }
    }

    static bool tryReadColor(ReadOnlySpan<char> text, out Color color, out int length)
    {
        color = default;
        // Without a '>', IndexOf gives -1 and the length becomes 0. For "<color=red>" it is 10 + 1
        // = 11, and the value spans 7 to 10, "red".
        length = text.StartsWith(COLOR_START, StringComparison.OrdinalIgnoreCase) ? text.IndexOf('>') + 1 : 0;
        if (length == 0)
            return false;
        var value = text[COLOR_START.Length..(length - 1)];
        return Color.tryParse(value, out color) ||
            NAMED_COLORS.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out color);
    }
}
