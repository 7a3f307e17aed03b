/*
 * Types, selects and copies in a single-line input field and checks the text, the clipboard and
 * the reason reported when editing ends. A field takes keys after a click has given it the focus,
 * so the tests start with a pointer action. Input is handed over first and takes effect as the
 * canvas settles, after which the results are read.
 */
using Tarnvale.Engine.Input;
using static Tarnvale.Tests.Support.TestCanvas;

namespace Tarnvale.Tests.Engine.Ui;

public class InputFieldTests
{
    /// <summary>Steps are parted by commas: keys joined by a plus, or text to type behind a quote.</summary>
    [Theory]
    [InlineData("'мир,HOME,'привет ", "привет мир")]
    [InlineData("'abcd,LEFT,SHIFT+LEFT,SHIFT+LEFT,'X", "aXd")]
    [InlineData("'a😀b,LEFT,BACKSPACE,DELETE,DELETE", "a")]
    [InlineData("'one two,CONTROL+BACKSPACE", "one ")]
    [InlineData("'ab,CONTROL+A,CONTROL+X,CONTROL+V,CONTROL+V,V", "abab")]
    [InlineData("'a\r\nb\tc", "a b c")]
    [InlineData("'12345678901😀,'xyz", "12345678901x")]
    public void keysEditTheLine(string steps, string expected)
    {
        using var ui = new TestCanvas();
        var field = showField(ui);
        field.characterLimit = 12;
        ui.click(field);

        // A comma cannot be typed, as it parts the steps. In the row with the limit of 12 in play,
        // eleven digits leave room for one UTF-16 unit: the emoji needs two and is dropped whole,
        // then x fits and yz does not.
        foreach (var step in steps.Split(','))
        {
            if (step[0] == '\'')
                Keyboard.type(step[1..]);
            else
                Keyboard.hit([.. step.Split('+').Select(Enum.Parse<Key>)]);
        }
        ui.settle();

        Assert.Equal((expected, expected), (field.text, field.textView.text));
    }

    [Fact]
    public void thePointerSelectsAndALongTextSlidesToKeepTheCaretInView()
    {
        using var ui = new TestCanvas();
        var field = showField(ui);
        field.text = "WWWW";
        var letter = field.textView.preferredWidth / 4;

        // The drag starts just after the first letter and ends just before the third is over, so
        // it snaps to the edges 1 and 3 and takes two letters.
        ui.drag(new Vector2(letter + 3, 30), new Vector2(3 * letter - 3, 30));
        Keyboard.hit(Key.CONTROL, Key.C);
        Keyboard.hit(Key.END);
        Keyboard.type(new string('W', 20));
        ui.settle();

        Assert.Equal("WW", Clipboard.text);
        // With 24 letters the text is wider than the field, and the last thing painted must sit at
        // its right edge, 300.
        Assert.InRange(Canvas.paint().vertices[^1].position.X, 295, 300.1f);
    }

    [Fact]
    public void editingEndsByTheDoneKeyByEscapeByAPressElsewhereAndByHiding()
    {
        using var ui = new TestCanvas();
        var (field, heard) = (showField(ui), new List<EndEditReason>());
        field.onEndEdit += (_, reason) => heard.Add(reason);
        // Hiding comes last, because a hidden field could not be clicked for another round.
        Action[] endings =
        [
            () => Keyboard.hit(Key.ENTER), () => Keyboard.hit(Key.ESCAPE), () => Mouse.click(new Vector2(900)),
            () => field.sceneObject.setActive(false),
        ];

        foreach (var end in endings)
        {
            ui.click(field);
            Assert.True(Keyboard.isTextWanted);
            end();
            // Typed straight after the ending and before a frame has run, yet it must not reach
            // the field.
            Keyboard.type("lost");
            ui.settle();
        }

        Assert.Equal(
            [EndEditReason.KEYBOARD_DONE, EndEditReason.KEYBOARD_CANCEL, EndEditReason.DESELECT, EndEditReason.DESELECT], heard);
        Assert.Equal(("", false), (field.text, Keyboard.isTextWanted));
    }

    static InputField showField(TestCanvas ui)
    {
        var field = new InputField { textView = new Text() };
        ui.show(box(0, 0, 300, 60, field, new ClipMask()).add(box(0, 0, 300, 60, field.textView)));
        return field;
    }
}
