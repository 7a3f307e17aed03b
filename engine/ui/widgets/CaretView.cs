/*
 * Paints an input field's caret or selection and slides the text view sideways to keep the caret
 * visible. follow restarts the blinking, so the caret shows at once, and shifts the view; slid
 * holds the shift in force, so the next call moves it only by the difference. paint and
 * paintedArea both take their rectangles from spanOf.
 */
using Tarnvale.Engine.Text;
using Tarnvale.Engine.Ui.Drawing;

namespace Tarnvale.Engine.Ui.Widgets;

/// <summary>Draws an input field's caret and selection, and slides its text so that the caret stays in view.</summary>
sealed class CaretView(InputField input, LineEditor editor) : Graphic
{
    const float WIDTH = 2.5f;
    const float BLINK_SECONDS = 1;

    float lastEditTime;
    float slid;

    internal override RectF paintedArea => spanOf(0, editor.text.Length, WIDTH);

    public void follow()
    {
        lastEditTime = Time.unscaledTime;
        var (view, area) = (input.textView, input.textView.rectTransform);
        // Neither room nor hidden may go below zero, or Math.Clamp would get a lower bound above
        // the upper one and throw.
        var (room, caret) = (Math.Max(area.size.X - WIDTH, 0), view.offsetOf(editor.caret));
        var hidden = Math.Max(view.offsetOf(editor.text.Length) - room, 0);
        // The inner clamp slides no further than the caret needs, the outer leaves no gap after
        // the text: room 100, text 250, caret 180 and slid 50 give 80, with the caret at the right
        // edge.
        var wanted = input.isSelected ? Math.Clamp(Math.Clamp(slid, caret - room, caret), 0, hidden) : 0;
        area.anchoredPosition += new Vector2(slid - wanted, 0);
        slid = wanted;
    }

    internal override void paint(QuadPainter painter)
    {
        if (!input.isSelected)
            return;
        var (start, end) = (editor.selectionStart, editor.selectionEnd);
        if (start < end)
            painter.fill(painter.snap(spanOf(start, end, 0)), input.selectionColor * painter.color);
        else if ((Time.unscaledTime - lastEditTime) % BLINK_SECONDS < BLINK_SECONDS / 2)
            painter.fill(painter.snap(spanOf(start, end, WIDTH)), input.caretColor * painter.color);
    }

    // This object lies in the middle of the text view.
    RectF spanOf(int start, int end, float extraWidth)
    {
        var view = input.textView;
        var (left, height) = (view.offsetOf(start), view.fontSize * Font.LINE_HEIGHT);
        return new RectF(left - view.rectTransform.size.X / 2, -height / 2, view.offsetOf(end) - left + extraWidth, height);
    }
}
