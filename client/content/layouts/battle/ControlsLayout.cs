/*
 * Lays out a row of four hints, each a mouse glyph beside a bold name and a caption. The glyphs
 * are SVG paths that share one mouse body and differ in the filled button.
 */
using Tarnvale.Client.Content.Theme;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts.Battle;

/// <summary>The mouse's four gestures in battle, for a player who has not read the guide.</summary>
static class ControlsLayout
{
    /// <summary>
    /// An outer outline and, 1.5 units inside it, an inner one drawn in the opposite direction, so
    /// that the fill leaves a hollow body.
    /// </summary>
    const string MOUSE = "M12 1C7.5 1 4.5 4 4.5 8.5V15.5C4.5 20 7.5 23 12 23S19.5 20 19.5 15.5V8.5C19.5 4 16.5 1 12 1Z"
        + "M12 2.5C15.7 2.5 18 4.8 18 8.5V15.5C18 19.2 15.7 21.5 12 21.5S6 19.2 6 15.5V8.5C6 4.8 8.3 2.5 12 2.5Z";

    /// <summary>
    /// The button is a third shape within the hollow, left of the middle line at x = 12. The
    /// coordinates fit the 24-unit square passed along.
    /// </summary>
    static readonly Sprite LEFT_BUTTON = VectorSprite.fromSvgPath(MOUSE + "M12 3.5C8.9 3.5 7 5.4 7 8.5V11.5H12Z", 24);
    static readonly Sprite RIGHT_BUTTON = VectorSprite.fromSvgPath(MOUSE + "M12 3.5C15.1 3.5 17 5.4 17 8.5V11.5H12Z", 24);

    public static SceneObject build() =>
        row(Gap.HUGE + Gap.LARGE,
                gesture(LEFT_BUTTON, "ControlClick", "ControlClickText"),
                gesture(LEFT_BUTTON, "ControlDoubleClick", "ControlDoubleClickText"),
                gesture(LEFT_BUTTON, "ControlDrag", "ControlDragText"),
                gesture(RIGHT_BUTTON, "ControlFrame", "ControlFrameText"))
            .padded(Gap.HUGE, Gap.MEDIUM).on(Frames.DIALOG);

    static SceneObject gesture(Sprite glyph, string name, string effect) =>
        row(Gap.MEDIUM, icon(glyph, 56), column(Gap.NONE, label(name).bold(), caption(effect)));
}
