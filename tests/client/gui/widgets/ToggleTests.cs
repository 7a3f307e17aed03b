/*
 * Tests two kinds of exclusive selection: tabs that show panels, and a radio group whose toggles
 * change colour. Both are shown on a test canvas and clicked, while a list collects the reported
 * indices. Comparing that list at the end also catches reports that should not have come.
 */
using Tarnvale.Client.Gui.Widgets;
using static Tarnvale.Tests.Support.TestCanvas;

namespace Tarnvale.Tests.Client.Gui.Widgets;

public class ToggleTests
{
    [Fact]
    public void oneTabShowsItsPanelsAndCannotBeSwitchedOffByThePlayer()
    {
        using var ui = new TestCanvas();
        SceneObject[] panels = [new(), new(), new()];
        var tabs = new ToggleGroupExt
        {
            selectedTextColor = Color.RED,
            panels = [new(panels[0].transform, panels[2].transform), new(panels[1].transform, panels[2].transform)],
        };
        var heard = new List<int>();
        tabs.onSelectedIndexChanged += heard.Add;
        ui.show(box(0, 0, 200, 100, tabs)
            .add(box(0, 0, 100, 100, new Toggle(), new Text()), box(100, 0, 100, 100, new Toggle(), new Text())));
        Assert.Equal([true, false, true], panels.Select(panel => panel.activeSelf));

        ui.click(tabs.toggles[1]);
        // A click on the selected tab leaves it on but is reported again, hence the two ones
        // below.
        ui.click(tabs.toggles[1]);
        Assert.Equal([false, true], tabs.toggles.Select(toggle => toggle.isOn));
        Assert.Equal([false, true, true], panels.Select(panel => panel.activeSelf));
        Assert.Equal([Color.WHITE, Color.RED], tabs.getComponentsInChildren<Text>().Select(label => label.color));

        // Code may clear the selection where the player cannot. It is reported as -1 and hides the
        // shared panel too.
        tabs.selectedIndex = -1;
        Assert.Equal([1, 1, -1], heard);
        Assert.False(panels.Any(panel => panel.activeSelf) || tabs.toggles.Any(toggle => toggle.isOn));
    }

    [Fact]
    public void aRadioGroupReportsEachChangeOnceAndIgnoresTheSelectedAndTheDisabled()
    {
        using var ui = new TestCanvas();
        var (group, heard) = (new SimpleToggleGroup(), new List<int>());
        SimpleToggle[] toggles = [new() { isOn = true }, new() { useFade = true, fadeTime = 1 }, new() { isDisabled = true }];
        group.onSelectedItem += (_, index) => heard.Add(index);
        // The assignment both places the image in the box and makes it the graphic that the toggle
        // colours.
        ui.show(box(0, 0, 300, 100, group)
            .add(toggles.Select((toggle, i) => box(i * 100, 0, 100, 100, toggle, toggle.currentGraphic = new Image()))));

        ui.click(toggles[0]);
        ui.click(toggles[1]);
        ui.click(toggles[2]);
        Assert.Equal([false, true, false], toggles.Select(toggle => toggle.isOn));
        // No time has passed to finish the one-second fade, so the colour must lie strictly
        // between its two ends.
        Assert.InRange(toggles[1].currentGraphic.color.r, toggles[1].colorNormal.r + 0.01f, toggles[1].colorSelected.r - 0.01f);
        ui.engine.advance(1);
        Assert.Equal(
            [toggles[0].colorNormal, toggles[1].colorSelected, toggles[2].colorDisabled],
            toggles.Select(toggle => toggle.currentGraphic.color));

        // A change made from code is reported like a click. The clicks on the selected and the
        // disabled toggle left no entry.
        group.setSelected(toggles[0]);
        Assert.Equal([1, 0], heard);
    }
}
