/*
 * Sends mouse and keyboard commands to a window and checks what the interface makes of them. The
 * surface reports the fingers it sees frame by frame, each as its number and x, while the toggle,
 * the scroll box and the input field show the effect on real controls.
 */
using Tarnvale.Engine.Input;
using static Tarnvale.Tests.Support.TestCanvas;

namespace Tarnvale.Tests.Window;

public class WindowInputTests
{
    [Fact]
    public void aQuickClickWorksAButtonAndIsAFingerForTwoFramesAndARightDragIsTwoFingers()
    {
        using var ui = new TestCanvas();
        using var window = new TestWindow(960, 540);
        var (surface, toggle) = (new TestSurface(), new Toggle());
        ui.show(box(0, 0, 1000, 400, surface).add(box(800, 0, 200, 200, toggle)));

        window.mouse(pixelsOf(toggle).center, "click 1");
        ui.settle();
        Assert.True(toggle.isOn);

        window.mouse(new Vector2(100, 20), "click 1");
        // Press and release come in one command, yet the finger 0 must last two frames to be
        // noticed, and be gone in the third.
        Assert.Equal(["0:100", "0:100", ""], surface.sampleFrames(ui.engine, 3));

        // Finger 1 stays where the button went down and finger 2 follows the mouse, from x 100 to
        // 450.
        window.mouse(new Vector2(100, 20), "mousedown 3 mousemove 450 490 mouseup 3");
        Assert.Equal(["1:100 2:100", "1:100 2:450", "1:100 2:450", ""], surface.sampleFrames(ui.engine, 4));
        Assert.True(toggle.isOn);
    }

    [Fact]
    public void theWheelScrollsAndTheKeyboardTypesThroughTheSystemsClipboard()
    {
        using var ui = new TestCanvas();
        using var window = new TestWindow(960, 540);
        var (view, field) = (scrollBox(400, 400, 2000), new InputField { textView = new Text() });
        ui.show(view, box(600, 0, 600, 100, field).add(box(0, 0, 600, 100, field.textView)));

        window.mouse(pixelsOf(view).center, "click 5");
        ui.engine.advance(1);
        Assert.InRange(view.content.anchoredPosition.Y, 100, 200);

        window.mouse(pixelsOf(field).center, "click 1");
        ui.settle();
        window.window.pollEvents();
        // The text grows to aBc and shrinks to aB, which is copied; End drops the selection, so
        // the paste appends and gives aBaB, and Return leaves the field.
        window.mouse(pixelsOf(field).center, "key a shift+b c BackSpace ctrl+a ctrl+c End ctrl+v Return");
        ui.settle();

        Assert.Equal(("aBaB", "aB", false), (field.text, Clipboard.text, field.isSelected));
    }
}
