/*
 * Feeds mouse, touch and key input to a canvas and checks which object receives it, as what, and
 * in which frame. Input is queued and played out over the following frames, so the tests advance
 * the engine or settle the canvas before they read a result. TestSurface describes the fingers on
 * it as number:x, while Recorder and DropTarget write the events they get into one shared list,
 * which keeps the order across both.
 */
using Tarnvale.Engine.Input;
using static Tarnvale.Tests.Support.TestCanvas;

namespace Tarnvale.Tests.Engine.Ui;

public class PointerTests
{
    [Fact]
    public void quickClicksAreFingersHeldForTwoFramesWithAFrameBetween()
    {
        using var ui = new TestCanvas();
        var surface = new TestSurface();
        ui.show(box(0, 0, 500, 500, surface));

        Mouse.click(new Vector2(10, 10));
        Mouse.click(new Vector2(20, 10));
        Keyboard.press(Key.SHIFT);

        // Both clicks were queued at once, yet each is held for two frames with an empty one
        // between, five in all. The key was pressed after them and keeps its place in the queue,
        // so it arrives in the sixth frame.
        Assert.Equal(["0:10", "0:10", "", "0:20", "0:20"], surface.sampleFrames(ui.engine, 5));
        Assert.False(Keyboard.isShiftDown);
        Assert.Equal([""], surface.sampleFrames(ui.engine, 1));
        Assert.True(Keyboard.isShiftDown);
    }

    [Fact]
    public void aBranchThatTookNoTouchDoesSoOnceSomethingInItWantsOne()
    {
        // Each entry makes one obstacle vanish: the leaf has a picture that is no target, a slider
        // that is switched off and a hidden button. A single change is enough to make the leaf
        // take a touch.
        Action<SceneObject>[] changes =
        [
            leaf => leaf.addComponent<Button>(),
            leaf => leaf.add(box(0, 0, 50, 50, new Button())),
            leaf => leaf.getComponent<Image>()!.raycastTarget = true,
            leaf => leaf.getComponent<Slider>()!.interactable = true,
            leaf => leaf.transform.getChild(0).sceneObject.setActive(true),
        ];
        Assert.All(changes, change =>
        {
            using var ui = new TestCanvas();
            var hidden = box(0, 0, 50, 50, new Button());
            hidden.setActive(false);
            var leaf = box(0, 0, 50, 50, new Image(), new Slider { interactable = false }).add(hidden);
            ui.show(box(0, 0, 100, 100).add(leaf));
            // Asked before the change as well, so an answer remembered from here would make the
            // second test fail.
            Assert.Null(Canvas.hitTest(new(10, 10)));

            change(leaf);

            Assert.NotNull(Canvas.hitTest(new(10, 10)));
        });
    }

    [Fact]
    public void aRightDragIsTwoFingersOnTheSurfaceAndWorksNoWidget()
    {
        using var ui = new TestCanvas();
        var (surface, toggle) = (new TestSurface(), new Toggle());
        ui.show(box(0, 0, 500, 500, surface).add(box(0, 0, 100, 100, toggle)));

        Mouse.moveTo(new Vector2(10, 10));
        Mouse.press(MouseButton.RIGHT);
        Mouse.moveTo(new Vector2(90, 90));
        Mouse.release(MouseButton.RIGHT);

        // Finger 1 stays where the button went down and finger 2 follows the mouse. The toggle
        // lies under the press, but the surface behind it gets both fingers.
        Assert.Equal(["1:10 2:10", "1:10 2:90", "1:10 2:90", ""], surface.sampleFrames(ui.engine, 4));
        Assert.False(toggle.isOn);
    }

    [Fact]
    public void eachFingerStaysWithWhatItPressedEvenWhenThatIsLeftOrHidden()
    {
        using var ui = new TestCanvas();
        var (surface, button) = (new TestSurface(), new Button());
        ui.show(box(0, 0, 100, 100, surface), box(200, 0, 100, 100, button));

        Touchscreen.press(0, new Vector2(50, 50));
        Touchscreen.press(1, new Vector2(250, 50));
        Touchscreen.move(0, new Vector2(260, 50));
        ui.settle();
        // Finger 0 of the touchscreen is reported as 3, apart from the numbers 0 to 2 seen with
        // the mouse. It is over the button by now but still belongs to the surface, and the button
        // is held by the other finger.
        Assert.Equal(("3:260", ControlState.PRESSED), (surface.describe(), button.state));

        surface.sceneObject.setActive(false);
        Touchscreen.release(0, new Vector2(260, 50));
        Touchscreen.release(1, new Vector2(250, 50));
        ui.settle();
        Assert.Equal(("", ControlState.NORMAL), (surface.describe(), button.state));
    }

    /// <summary>
    /// The press is at 50. Moving 5 remains a click, moving 40 is a drag. A refused drag leaves the
    /// click alive, provided the release is still over the object: 90 is inside its 100 units, 250
    /// is not, and without a drag nothing is dropped there either.
    /// </summary>
    [Theory]
    [InlineData(55, false, "down up click1")]
    [InlineData(90, false, "down begin drag40 up end")]
    [InlineData(250, false, "down begin drag200 up drop end")]
    [InlineData(90, true, "down begin up click1")]
    [InlineData(250, true, "down begin up")]
    public void aDragStartsPastAThresholdCancelsTheClickCanBeRefusedAndDropsBeforeItEnds(float toX, bool refuses, string expected)
    {
        using var ui = new TestCanvas();
        var heard = new List<string>();
        ui.show(box(0, 0, 100, 100, new Recorder(heard, refuses)), box(200, 0, 100, 100, new DropTarget(heard)));

        ui.drag(new Vector2(50, 50), new Vector2(toX, 50));

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void clicksAreCountedWhileTheyFollowQuickly()
    {
        using var ui = new TestCanvas();
        var heard = new List<string>();
        var target = box(0, 0, 100, 100, new Recorder(heard, refusesDrag: false));
        ui.show(target);

        ui.click(target);
        ui.click(target);
        // The pause makes the third click start a new count.
        ui.engine.advance(1);
        ui.click(target);

        Assert.Equal(["click1", "click2", "click1"], heard.Where(word => word.StartsWith("click")));
    }

    [Fact]
    public void aTouchGoesToTheTopmostTargetThatShowsAndThenToItsNearestHandler()
    {
        using var ui = new TestCanvas(1280, 720);
        var toggle = new Toggle();
        var jutting = box(100, 0, 100, 100, new Image { raycastTarget = true });
        // A target without a handler: at 25 it is on top and swallows the click, as no parent of
        // it handles one.
        var cover = box(0, 0, 50, 100, new Image { raycastTarget = true });
        var ghost = box(0, 0, 300, 100, new Button(), new CanvasGroup { blocksRaycasts = false });
        var clipped = box(0, 0, 150, 100, new ClipMask()).add(box(0, 0, 100, 100, toggle).add(jutting));
        ui.show(clipped, cover, ghost, box(0, 0, 300, 100, new Image()));

        bool flips(float x)
        {
            var before = toggle.isOn;
            ui.click(new Vector2(x, 50) * Canvas.scaleFactor);
            return toggle.isOn != before;
        }
        // At 75 the toggle is hit, for the button above it lets rays through and the last picture
        // is no target. At 125 the jutting child is hit and its parent, the toggle, gets the
        // click. At 175 the mask, which ends at 150, has cut that child off.
        Assert.Equal([false, true, true, false], new float[] { 25, 75, 125, 175 }.Select(flips));
        ui.canvas.isInputEnabled = false;
        Assert.False(flips(75));
    }

    [Fact]
    public void aControlShowsHoverPressAndDisabledAndNoticesWhatMovesUnderARestingMouse()
    {
        using var ui = new TestCanvas();
        var (button, clicks) = (new Button(), 0);
        button.onClick += () => clicks++;
        ui.show(box(0, 0, 100, 100, new Image { color = Color.GRAY }, button));
        Color shown() => Canvas.paint().vertices[0].color;

        Mouse.moveTo(new Vector2(50, 50));
        ui.settle();
        Assert.True(shown().r > 0.6f);
        Mouse.press();
        ui.settle();
        Assert.True(shown().r < 0.45f);
        Mouse.release();
        ui.settle();

        // The button moves away while the mouse rests at 50, and the hover colour must go without
        // any mouse event.
        button.rectTransform.anchoredPosition = new Vector2(300, 0);
        ui.settle();
        Assert.Equal(Color.GRAY, shown());

        button.interactable = false;
        ui.click(button);
        // The one click is from the press and release above; the click on the disabled button adds
        // none.
        Assert.Equal(1, clicks);
        Assert.True(shown().a < 0.5f);
    }

    sealed class Recorder(List<string> heard, bool refusesDrag)
        : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IEndDragHandler
    {
        public void onPointerDown(PointerEvent e) => heard.Add("down");

        public void onPointerUp(PointerEvent e) => heard.Add("up");

        public void onPointerClick(PointerEvent e) => heard.Add($"click{e.clickCount}");

        public void onDrag(PointerEvent e) => heard.Add($"drag{e.delta.X}");

        public void onEndDrag(PointerEvent e) => heard.Add("end");

        public void onBeginDrag(PointerEvent e)
        {
            heard.Add("begin");
            // Clearing dragged refuses the drag, so neither onDrag nor onEndDrag follows.
            if (refusesDrag)
                e.dragged = null;
        }
    }

    sealed class DropTarget(List<string> heard) : Component, IDropHandler
    {
        public void onDrop(PointerEvent e) => heard.Add("drop");
    }
}
