using System.Globalization;
using Tarnvale.Engine.Input;

namespace Tarnvale.Engine.Ui.Widgets;

/// <summary>One line of text with a caret and a selection, and what the keys do to them.</summary>
sealed class LineEditor
{
    public string text { get; private set; } = "";

    /// <summary>0 for none.</summary>
    public int characterLimit { get; set; }

    public int caret { get; private set; }

    /// <summary>The other end of the selection; at the caret when nothing is selected.</summary>
    public int anchor { get; private set; }

    public int selectionStart => Math.Min(caret, anchor);
    public int selectionEnd => Math.Max(caret, anchor);

    /// <summary>The places where the caret can stand: never inside a surrogate pair or before an accent.</summary>
    public int[] stops => [.. StringInfo.ParseCombiningCharacters(text), text.Length];

    public void selectAll() => (anchor, caret) = (0, text.Length);

    public void moveCaret(int index, bool extendsSelection) => (caret, anchor) = (index, extendsSelection ? anchor : index);

    /// <summary>Replaces the selection, with as much as the limit allows. Line breaks and tabs become blanks.</summary>
    public void insert(string typed)
    {
        var line = string.Concat(typed.ReplaceLineEndings(" ").Replace('\t', ' ').Where(letter => !char.IsControl(letter)));
        var room = characterLimit - text.Length + selectionEnd - selectionStart;
        if (characterLimit > 0 && line.Length > room)
            line = line[..StringInfo.ParseCombiningCharacters(line).LastOrDefault(stop => stop <= room)];
        text = text[..selectionStart] + line + text[selectionEnd..];
        moveCaret(selectionStart + line.Length, extendsSelection: false);
    }

    public void press(Key key, bool isShiftDown, bool isControlDown)
    {
        var hasSelection = caret != anchor;
        switch (key)
        {
            case Key.LEFT or Key.RIGHT when hasSelection && !isShiftDown:
                moveCaret(key == Key.LEFT ? selectionStart : selectionEnd, extendsSelection: false);
                break;
            case Key.LEFT or Key.RIGHT:
                moveCaret(nextStop(key == Key.RIGHT, isControlDown), isShiftDown);
                break;
            case Key.HOME or Key.END:
                moveCaret(key == Key.HOME ? 0 : text.Length, isShiftDown);
                break;
            case Key.BACKSPACE or Key.DELETE:
                if (!hasSelection)
                    caret = nextStop(key == Key.DELETE, isControlDown);
                insert("");
                break;
            case Key.A when isControlDown:
                selectAll();
                break;
            case Key.C or Key.X when isControlDown && hasSelection:
                Clipboard.text = text[selectionStart..selectionEnd];
                if (key == Key.X)
                    insert("");
                break;
            case Key.V when isControlDown:
                insert(Clipboard.text);
                break;
        }
    }

    int nextStop(bool isForward, bool byWords)
    {
        var candidates = stops.Where(stop =>
            !byWords || stop == text.Length || (stop > 0 && text[stop - 1] == ' ' && text[stop] != ' '));
        return isForward
            ? candidates.FirstOrDefault(stop => stop > caret, caret)
            : candidates.LastOrDefault(stop => stop < caret);
    }
}
