/*
 * Covers small widgets, mostly on a test canvas with simulated clicks, typing and time. A test
 * builds the widget from boxes, shows it, acts as a player would, and then compares what was heard
 * or displayed. The percentage test needs no canvas, as it calls its component directly.
 */
using Tarnvale.Client.Gui.Widgets;
using Tarnvale.Engine.Input;
using static Tarnvale.Tests.Support.TestCanvas;

namespace Tarnvale.Tests.Client.Gui.Widgets;

public class SmallWidgetTests
{
    [Fact]
    public void aSearchBoxSearchesByTheDoneKeyAndItsButtonButNotWhenItIsLeft()
    {
        using var ui = new TestCanvas();
        var search = new InputSearch { inputField = new() { textView = new Text() }, searchButton = new(), clearButton = new() };
        var heard = new List<string>();
        search.onSearch += heard.Add;
        search.onClear += () => heard.Add("cleared");
        ui.show(box(0, 0, 500, 60, search).add(
            box(0, 0, 300, 60, search.inputField).add(box(0, 0, 300, 60, search.inputField.textView)),
            box(300, 0, 100, 60, search.clearButton),
            box(400, 0, 100, 60, search.searchButton)));
        // The clear button is hidden while the field is empty, at the start and again after
        // clearing.
        Assert.False(search.clearButton.sceneObject.activeSelf);

        ui.click(search.inputField);
        Keyboard.type("ice");
        Keyboard.hit(Key.ENTER);
        ui.click(search.inputField);
        search.text = "lava";
        // This click also takes the player out of the field. Leaving must not search by itself, or
        // "lava" would be heard twice.
        ui.click(search.searchButton);
        ui.click(search.clearButton);

        Assert.Equal(["ice", "lava", "cleared"], heard);
        Assert.Equal(("", false), (search.text, search.clearButton.sceneObject.activeSelf));
    }

    [Fact]
    public void aFieldLiftsItsScreenAboveTheKeyboardOnlyWhileItIsEdited()
    {
        using var ui = new TestCanvas(1280, 720);
        var field = new InputFieldScrolledScreen { textView = new Text() };
        var screen = box(0, 0, 1920, 1080, new BaseScreen())
            .add(box(0, 100, 300, 60, field).add(box(0, 0, 9, 9, field.textView)));
        screen.rectTransform.pivot = new Vector2(0.5f);
        ui.show(screen);
        // Reports a keyboard height in pixels and returns how far the screen has moved, rounded to
        // whole units.
        float liftAt(int keyboardPixels)
        {
            Keyboard.reportHeight(keyboardPixels);
            return MathF.Round(screen.rectTransform.anchoredPosition.Y);
        }

        Assert.Equal(0, liftAt(300));
        field.select();
        // The canvas is 1280 pixels wide for 1920 units, so 300 pixels are 450 units. The field's
        // 100 is taken off and its height of 60 added, giving 410. The second call lowers the
        // keyboard and must bring the screen back.
        Assert.Equal((450 - 100 + 60, 0), (liftAt(300), liftAt(0)));
    }

    [Fact]
    public void aButtonSoundsUnlessItIsDisabled()
    {
        using var ui = new TestCanvas();
        var button = new Button();
        ui.addSound();
        ui.show(box(0, 0, 99, 99, new ButtonSound { soundType = ButtonSounType.APPLY }, button));

        ui.click(button);
        button.interactable = false;
        ui.click(button);

        // Of the two clicks only the first may start a sound, so exactly one player exists.
        var player = Assert.Single(SoundManager.instance.players);
        Assert.Equal((Resources.instance.sounds.buttonClickAppySound, SoundType.GUI), (player.clip, player.soundType));
    }

    /// <summary>
    /// 12.5 goes down to 12 and 13.5 up to 14. Rounding halves away from zero would make the first
    /// case 13%.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.135f, "14%")]
    public void percentagesRoundHalvesToEven(float value, string expected)
    {
        var (label, pass) = (new Text(), new SliderValuePass());
        // Sharing one object is what lets the component find the label it writes to.
        box(0, 0, 0, 0, label, pass);

        pass.UpdateProgress(value);

        Assert.Equal(expected, label.text);
    }

    [Fact]
    public void theCircleRestartsAfterARoundAndTheSliderRunsOnce()
    {
        using var ui = new TestCanvas();
        var (percent, value) = (new Text(), new Text());
        ui.canvas.sceneObject.add(
            box(0, 0, 9, 9, new Image(), new CircleSlider { progress = percent }),
            box(0, 0, 9, 9, new Slider(), new SliderLabel { label = value }, new SliderRunTo1()));

        ui.engine.step(1);
        Assert.Equal(("50%", "0.5"), (percent.text, value.text));
        // The round takes two seconds. This step goes past its end and restarts it from zero
        // without carrying the excess, so the next half second shows 25%. The slider has stopped
        // at 1.
        ui.engine.step(1.5f);
        ui.engine.step(0.5f);
        Assert.Equal(("25%", "1"), (percent.text, value.text));
    }
}
