/*
 * Builds the controls that players set or type into: switches, tick boxes, sliders, text fields
 * and a search box. A control's builder first makes the graphics it will show, hands them to the
 * control's component, and ends with asRootOf, which puts that component on the outermost object
 * and returns it. The short inputField overload and searchBox both end up in the generic
 * inputField, so a change to its layout reaches them too.
 */
using Tarnvale.Client.Content.Pictures;

namespace Tarnvale.Client.Content.Theme;

public static partial class Kit
{
    const float KNOB_SIZE = 32;
    const float TRACK_HEIGHT = 10;

    static readonly Vector2 SWITCH_SIZE = new(84, 44);

    /// <summary>A text with a switch at the far end, all of it clickable, and named after its key.</summary>
    public static Toggle toggle(string key)
    {
        var (on, off) = (switchFace(isOn: true), switchFace(isOn: false));
        var title = label(key).wrapped().grow();
        var toggle = new Toggle { onMark = on.sceneObject, offMark = off.sceneObject, targetGraphic = off };
        // The toggle has one target graphic, the off face, so its tint is copied to the on face
        // and the title, which would otherwise not follow it.
        toggle.onStateChanged += _ => on.tint = title.tint = off.tint;
        return row(Gap.MEDIUM, title, on, off).high(Size.CONTROL).grow().named(key).with(softClick()).asRootOf(toggle);
    }

    /// <summary>A control under the caption that says what it is for.</summary>
    public static SceneObject captioned(string key, ISceneNode control) => column(Gap.SMALL, caption(key), control);

    /// <summary>A box to tick before a text, all of it clickable, and named after its key.</summary>
    public static Toggle checkbox(string key)
    {
        var check = icon(Icon.CHECK, Size.SMALL_ICON).anchored(Alignment.CENTER);
        var well = image(Frames.WELL).sized(Size.ICON + Gap.SMALL).holding(check);
        return row(Gap.MEDIUM, well, label(key).wrapped().grow()).high(Size.CONTROL).named(key).with(softClick())
            .asRootOf(new Toggle { onMark = check.sceneObject, targetGraphic = well });
    }

    public static Slider slider(float min = 0, float max = 1, bool wholeNumbers = false)
    {
        var fill = image(Frames.PILL, Palette.SELECTION).stretched();
        var knob = image(Frames.PILL, Palette.TEXT).sized(KNOB_SIZE);
        var track = image(Frames.PILL, Palette.LINE).holding(fill, knob);
        // Leaves a strip of TRACK_HEIGHT in the middle of a box that is Size.CONTROL high.
        var margin = (Size.CONTROL - TRACK_HEIGHT) / 2;
        // Half a knob, 16 of 32, stays free at each side, so that a knob centred on either end of
        // the track keeps within the box.
        return box(track.stretched(new Insets(KNOB_SIZE / 2, margin))).high(Size.CONTROL).grow().asRootOf(new Slider
        {
            minValue = min,
            maxValue = max,
            wholeNumbers = wholeNumbers,
            fillRect = fill.rectTransform,
            handleRect = knob.rectTransform,
            targetGraphic = fill,
        });
    }

    /// <summary>Shows the key's text while it is empty, and is named after the key.</summary>
    public static InputField inputField(string placeholderKey, int characterLimit = 0) =>
        inputField(new InputField { characterLimit = characterLimit }, placeholderKey);

    /// <summary>
    /// Fills the parts of the given field and returns that same field, so a caller with a subclass
    /// keeps its type.
    /// </summary>
    public static T inputField<T>(T field, string placeholderKey) where T : InputField
    {
        field.textView = text().stretched();
        field.placeholder = label(placeholderKey).quiet().stretched().sceneObject;
        field.focusMark = image(Frames.SMALL_OUTLINE, Palette.SELECTION).stretched().sceneObject;
        (field.caretColor, field.selectionColor) = (Palette.SELECTION, Palette.SELECTION.withAlpha(0.35f));
        // The viewport must stay the direct parent of the text, because searchBox reaches it that
        // way to change its margins. The focus mark lies outside it, so the mask does not clip the
        // outline.
        var viewport = box(field.placeholder, field.textView).with(new ClipMask()).stretched(new Insets(Gap.LARGE, 0));
        return box(viewport, field.focusMark).on(Frames.WELL).high(Size.CONTROL).grow().named(placeholderKey).asRootOf(field);
    }

    /// <summary>Its buttons are named "Find" and "Clear".</summary>
    public static InputSearch searchBox(string placeholderKey = "Search", int characterLimit = 64)
    {
        var search = new InputSearch { inputField = inputField(placeholderKey, characterLimit) };
        var cross = icon(Icon.CLOSE, Size.SMALL_ICON - Gap.SMALL).tinted(Palette.QUIET).anchored(Alignment.CENTER);
        search.clearButton = box(cross).sized(Size.CONTROL).anchored(Alignment.RIGHT).named("Clear")
            .clickable(null, ButtonSounType.CANCEL).styled(button => button.targetGraphic = cross);
        search.inputField.holding(search.clearButton);
        // Overwrites the margins set by inputField: the right one becomes Size.CONTROL, the width
        // of the clear button, so that text does not run under it.
        search.inputField.textView.transform.parent!.stretched(new Insets(Gap.LARGE, Size.CONTROL, 0, 0));
        return row(Gap.SMALL, search.inputField, search.searchButton = iconButton("Find", Icon.SEARCH, null))
            .high(Size.CONTROL).grow().asRootOf(search);
    }

    static Image switchFace(bool isOn)
    {
        // Margins count inwards from either edge, so one value serves both ends: (44 - 32) / 2 =
        // 6, which is also the gap above and below the knob.
        var knob = image(Frames.PILL, isOn ? Palette.BACKGROUND : Palette.QUIET).sized(KNOB_SIZE)
            .anchored(isOn ? Alignment.RIGHT : Alignment.LEFT, (SWITCH_SIZE.Y - KNOB_SIZE) / 2);
        return image(Frames.PILL, isOn ? Palette.SELECTION : Palette.LINE).sized(SWITCH_SIZE.X, SWITCH_SIZE.Y).holding(knob);
    }
}
