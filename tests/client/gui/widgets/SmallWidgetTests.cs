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
        Assert.False(search.clearButton.sceneObject.activeSelf);

        ui.click(search.inputField);
        Keyboard.type("ice");
        Keyboard.hit(Key.ENTER);
        ui.click(search.inputField);
        search.text = "lava";
        ui.click(search.searchButton);
        ui.click(search.clearButton);

        Assert.Equal(["ice", "lava", "cleared"], heard);
        Assert.Equal(("", false), (search.text, search.clearButton.sceneObject.activeSelf));
    }

    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.135f, "14%")]
    public void percentagesRoundHalvesToEven(float value, string expected)
    {
        var (label, pass) = (new Text(), new SliderValuePass());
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
        ui.engine.step(1.5f);
        ui.engine.step(0.5f);
        Assert.Equal(("25%", "1"), (percent.text, value.text));
    }
}
