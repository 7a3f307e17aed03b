/*
 * Drives toggles, sliders, dropdowns, scroll views and scrollbars through their properties and
 * through simulated mouse input, then checks values, reported events and places on screen. Tests
 * that need input or layout build a small tree, show it on a TestCanvas and let its engine run
 * frames before they look. Vertical positions grow upward, so content that scrolls toward its end
 * has a growing Y.
 */
using Tarnvale.Engine.Input;
using static Tarnvale.Tests.Support.TestCanvas;

namespace Tarnvale.Tests.Engine.Ui;

public class ControlTests
{
    [Fact]
    public void aNewValueFromCodeIsReportedUnlessItIsSetSilently()
    {
        var heard = new List<object>();
        var (toggle, slider, dropdown) =
            (new Toggle(), new Slider { maxValue = 10, wholeNumbers = true }, dropdownOf("a", "b", "c"));
        toggle.onValueChanged += value => heard.Add(value);
        slider.onValueChanged += value => heard.Add(value);
        dropdown.onValueChanged += value => heard.Add(value);

        (toggle.isOn, slider.value, dropdown.value) = (true, 12, 7);
        (toggle.isOn, slider.value, dropdown.value) = (true, 9.8f, 2);
        toggle.setIsOnSilently(false);
        // NaN ends up as 0, the lower end of this slider.
        slider.setValueSilently(float.NaN);
        dropdown.setValueSilently(1);

        Assert.Equal([true, 10f, 2], heard);
        Assert.Equal((false, 0, "b"), (toggle.isOn, slider.value, dropdown.captionText.text));
    }

    [Fact]
    public void aSliderFollowsThePointerAndKeepsTheDragFromItsScrollView()
    {
        using var ui = new TestCanvas(1280, 720);
        var (view, fill) = (scrollBox(600, 300, 900), box(0, 0, 0, 40));
        var slider = new Slider { minValue = 50, maxValue = 150, fillRect = fill.rectTransform };
        view.content.sceneObject.add(box(100, 700, 400, 40, slider).add(fill));
        ui.show(view);

        // Positions on screen are pixels, so the 100 units are scaled; at 1280 by 720 the factor
        // is 2/3. The slider is 400 units wide: from the centre at 200 the pointer gets to 300,
        // three quarters, which gives 50 + 0.75 * 100 = 125. The 80 units upward would move the
        // content if the scroll view took the drag.
        ui.drag(pixelsOf(slider).center, pixelsOf(slider).center + new Vector2(100, 80) * Canvas.scaleFactor);

        Assert.Equal(125, slider.value, 0.01f);
        Assert.Equal(300, fill.rectTransform.size.X, 0.1f);
        Assert.Equal(0, view.content.anchoredPosition.Y);
    }

    [Fact]
    public void aDropdownOpensOnScreenAndClosesByAChoiceAClickBesideItOrItsOwnEnd()
    {
        using var ui = new TestCanvas();
        var dropdown = dropdownOf("a", "b", "c");
        ui.show(dropdown);

        ui.click(dropdown);
        // Three rows of 50 need 150, but there are just 40 units below the dropdown, which spans
        // 40 to 100. The list therefore opens from 100 upward.
        Assert.Equal(new RectF(500, 100, 200, 150), pixelsOf(ui.canvas.getComponentInChildren<ScrollView>()!));
        ui.click(ui.canvas.getComponentsInChildren<Toggle>()[2]);
        Assert.Equal((2, "c", false), (dropdown.value, dropdown.captionText.text, dropdown.isOpen));

        ui.click(dropdown);
        ui.click(new Vector2(5, 5));
        Assert.Equal((2, false), (dropdown.value, dropdown.isOpen));

        ui.click(dropdown);
        dropdown.sceneObject.destroy();
        // The open list hangs on the canvas and not below the dropdown, so it has to be removed
        // along with it.
        Assert.Equal(0, ui.canvas.transform.childCount);
    }

    [Fact]
    public void aScrollViewFollowsADragGlidesOnAndStopsAtItsEnds()
    {
        using var ui = new TestCanvas();
        var (view, toggle) = (scrollBox(300, 500, 5000), new Toggle());
        view.content.sceneObject.add(box(0, 0, 300, 5000, toggle));
        ui.show(view);

        ui.drag(new Vector2(100, 100), new Vector2(150, 200));
        // The drag went 100 up; the rest of the range leaves room for a first bit of gliding.
        Assert.InRange(view.content.anchoredPosition.Y, 100, 130);
        ui.engine.advance(3);
        var rest = view.content.anchoredPosition;
        ui.engine.advance(1);
        // The toggle fills the content and was under the press, but the drag took its click away.
        // The 50 sideways are ignored.
        Assert.True(rest is { X: 0, Y: > 200 } && rest == view.content.anchoredPosition && !toggle.isOn);

        Mouse.turnWheel(-100);
        ui.engine.advance(1);
        // The end lies at 5000 - 500 = 4500, however far the wheel turns. Content shorter than the
        // view goes back to 0.
        Assert.Equal(4500, view.content.anchoredPosition.Y, 0.01f);
        view.content.setSize(Axis.VERTICAL, 300);
        ui.engine.step();
        Assert.Equal(0, view.content.anchoredPosition.Y, 0.01f);
    }

    [Fact]
    public void aScrollViewReportsMovesOnceAFrameAndItsBarShowsAndSteersThem()
    {
        using var ui = new TestCanvas();
        var (view, handle, heard) = (scrollBox(300, 500, 2000), box(0, 0, 20, 0), new List<float>());
        view.scrollbar = new Scrollbar { handleRect = handle.rectTransform };
        view.sceneObject.add(box(280, 0, 20, 500, view.scrollbar).add(handle));
        view.onValueChanged += position => heard.Add(position.Y);
        ui.show(view);

        view.content.anchoredPosition = new Vector2(0, 100);
        // A normalized position of 0 is the lower end. It replaces the move to 100 before a frame
        // has passed, so one report comes, with the last value.
        view.normalizedPosition = Vector2.Zero;
        Assert.Empty(heard);
        ui.engine.frames(3);
        Assert.Equal([0f], heard);
        // The view shows 500 of 2000, a quarter, so the handle takes a quarter of the bar's 500.
        Assert.Equal(new RectF(280, 0, 20, 125), pixelsOf(handle));

        // The handle has 500 - 125 = 375 to travel. Moving it 75 up gives 0.2 from the bottom, and
        // 0.8 of the 1500 that can be scrolled is 1200.
        ui.drag(new Vector2(290, 10), new Vector2(290, 85));
        Assert.Equal(1200, view.content.anchoredPosition.Y, 0.1f);

        view.content.setSize(Axis.VERTICAL, 400);
        ui.engine.step();
        Assert.False(handle.activeInHierarchy);
    }

    /// <summary>
    /// The list starts without a size: its rows are at least 50 high, and the fitter makes the
    /// content as high as the rows together.
    /// </summary>
    static Dropdown dropdownOf(params string[] options)
    {
        var dropdown = new Dropdown
        {
            captionText = new Text(),
            itemTemplate = new(() => box(0, 0, 0, 0, new Text(), new LayoutElement { minHeight = 50 }).addComponent<Toggle>()),
            listTemplate = new(() =>
            {
                var list = scrollBox(0, 0, 0);
                list.content.sceneObject.addComponent(new VerticalLayoutGroup { expandsWidth = true });
                list.content.sceneObject.addComponent(new ContentSizeFitter { verticalFit = FitMode.PREFERRED_SIZE });
                return list;
            }),
        };
        box(500, 40, 200, 60, dropdown, dropdown.captionText);
        dropdown.setOptions(options);
        return dropdown;
    }
}
