/*
 * Paints a label, changes one thing about it, and then puts a newly made label with the same
 * settings in the same place. Both are painted in one list, where their vertices must be equal. A
 * quad, colour or texture position kept from the first painting by mistake would show up as a
 * difference between the two halves.
 */
using static Tarnvale.Tests.Support.TestCanvas;

namespace Tarnvale.Tests.Engine.Ui;

/// <summary>A label that was painted before and has changed since paints as a new one with its new settings.</summary>
public sealed class TextRepaintTests
{
    const string WORDS = "Ab <color=red>cd</color> ef gh";

    /// <summary>
    /// A name without a case of its own runs the default branch of the switch, as "window and back"
    /// does.
    /// </summary>
    public static TheoryData<string> changes => new()
    {
        "text", "colour tag", "font size", "outline", "wrap width", "window and back", "move",
    };

    [Theory]
    [MemberData(nameof(changes))]
    public void aChangedLabelPaintsAsANewOne(string change)
    {
        using var ui = new TestCanvas();
        var label = new Text { text = WORDS, fontSize = 30, outlineWidth = 1, wraps = true };
        // The place has fractions of a pixel, and so has the later move, so both labels must round
        // alike.
        var place = box(100.4f, 200.2f, 400, 120, label);
        ui.show(place);
        // Without this painting the label would have nothing old to reuse, and the comparison
        // would prove little.
        Canvas.paint();

        switch (change)
        {
            case "text": label.text = "Xy <color=red>zw</color> uv ts"; break;
            case "colour tag": label.text = WORDS.Replace("red", "#00FF00"); break;
            case "font size": label.fontSize = 36; break;
            case "outline": label.outlineWidth = 3; break;
            case "wrap width": place.rectTransform.sizeDelta = new(90, 120); break;
            case "move": place.rectTransform.anchoredPosition += new Vector2(13.3f, -7.6f); break;
            default:
                // The atlas starts afresh for the other window while the label is hidden, and again on the way back.
                place.setActive(false);
                foreach (var (width, height) in new[] { (1280, 720), (1920, 1080) })
                {
                    Display.resize(width, height);
                    ui.engine.step();
                    Canvas.paint();
                }
                place.setActive(true);
                break;
        }
        ui.engine.step();
        // Settings are read back from the label, so the twin matches whichever of them was
        // changed.
        var twin = new Text
        {
            text = label.text,
            fontSize = label.fontSize,
            outlineWidth = label.outlineWidth,
            wraps = true,
        };
        var area = place.rectTransform;
        ui.show(box(area.anchoredPosition.X, area.anchoredPosition.Y, area.sizeDelta.X, area.sizeDelta.Y, twin));

        var list = Canvas.paint();
        var quads = list.vertices.ToArray();
        Assert.True(quads.Length > 0 && quads.Length % 2 == 0);
        // The twin was shown later and so fills the second half. The check before rules out two
        // empty halves, which would be equal too.
        var (changed, fresh) = (quads[..(quads.Length / 2)], quads[(quads.Length / 2)..]);
        Assert.Equal(fresh, changed);
        // Pages may have been replaced when the window changed, and no batch may still point to a
        // disposed one.
        Assert.All(list.batches.ToArray(), batch => Assert.False(batch.source.page!.isDisposed));
    }
}
