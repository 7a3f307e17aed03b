/*
 * Builds the settings dialog: a column of tabs on the left and six pages on the right, of which
 * the tabs show the chosen one. A page is a column of equally high lines made by the small helpers
 * below, and its controls are stored in the fields of the SettingsDialog. The layout does not load
 * or save settings; apart from the readings beside sliders, it attaches no handlers for changed
 * values, so the dialog has to do that itself. Its buttons call methods of the dialog or of the
 * account link.
 */
using System.Globalization;
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using Tarnvale.Client.Screens.Settings;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts.Settings;

static class SettingsLayout
{
    const float WIDTH = 1560;
    const float PAGE_HEIGHT = 560;
    /// <summary>
    /// Shared by the controls of all pages, so that they form one straight column on the right
    /// whatever their kind.
    /// </summary>
    const float CONTROL_WIDTH = 540;

    /// <summary>Five settings fill a page.</summary>
    const float SETTING_HEIGHT = (PAGE_HEIGHT - 4 * Gap.SMALL) / 5;

    /// <summary>The music and the clicks are at full level here; further steps would not be heard.</summary>
    const int MAX_VOLUME = 8;

    public static SettingsDialog build()
    {
        var settings = new SettingsDialog();
        // The order must be that of the tabs below: the pages are passed without names, so
        // position is what pairs a page with its tab. A new page needs an entry in both lists at
        // the same place.
        SceneObject[] pages =
            [general(settings), sound(settings), graphics(settings), controls(settings), camera(settings), hud(settings)];
        settings.tabs = tabColumn(
                tab("SettingsGeneral", Icon.SETTINGS),
                tab("SettingsSound", Icon.SOUND),
                tab("SettingsGraphics", Icon.DISPLAY),
                tab("SettingsControls", Icon.CROSSHAIR),
                tab("SettingsCamera", Icon.EYE),
                tab("SettingsInterface", Icon.LAYOUT))
            .showing(pages);
        // The tabs exist by now as children of the column, so their faces can be moved to the left
        // here in one go.
        foreach (var face in settings.tabs.transform.children)
            face.aligned(Alignment.LEFT).padded(Gap.LARGE, 0);
        // The pages are stretched over the same box and lie on top of one another, which works
        // because the tabs show one at a time.
        return dialog(settings, label("SettingsTitle"), WIDTH, settings.hide,
            columns(Gap.LARGE, settings.tabs.wide(320), box(pages.Select(page => page.stretched())).grow()).high(PAGE_HEIGHT));
    }

    /// <summary>The slider with its value after it, in that number format.</summary>
    public static SceneObject withReading(Slider slider, string format)
    {
        // A fixed width, aligned to the right, keeps the slider from changing its length when the
        // number gains a digit.
        var reading = text().bold().aligned(Alignment.RIGHT).wide(80);
        slider.onValueChanged += show;
        // The event comes with a change, so the first value is written by hand; without this the
        // reading would stay blank until the slider is moved.
        show(slider.value);
        return row(Gap.SMALL, slider, reading);

        // The invariant culture writes a decimal point whatever the system's language: 1.26 in the
        // format 0.0× reads 1.3×.
        void show(float value) => reading.text = value.ToString(format, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The account link is not wrapped in line(), because accountLink() already returns a line.
    /// </summary>
    static SceneObject general(SettingsDialog settings) =>
        column(Gap.SMALL,
            setting("Language", settings.lang = choice("LanguageRussian", "LanguageEnglish")),
            line(settings.enableInviteBattlePopup = toggle("ShowInvitations")),
            settings.linkGoogle = accountLink());

    static SceneObject sound(SettingsDialog settings) =>
        column(Gap.SMALL,
            volume(Icon.MUSIC, "MusicVolume", out settings.music),
            volume(Icon.SOUND, "EffectsVolume", out settings.sound),
            volume(Icon.VOICE, "VoiceVolume", out settings.voice),
            volume(Icon.LAYOUT, "InterfaceVolume", out settings.soundGui));

    /// <summary>
    /// With five lines this page is full: they and their four gaps take up PAGE_HEIGHT, and a sixth
    /// would stick out at the bottom. The same goes for the pages of controls and of the HUD.
    /// </summary>
    static SceneObject graphics(SettingsDialog settings) =>
        column(Gap.SMALL,
            setting("RenderScale", settings.resolution = numbers("50%", "75%", "100%"), "RenderScaleHint"),
            setting("FrameRate", settings.fps = numbers("30", "60", "120")),
            setting("Shadows", settings.shadows = choice("QualityOff", "QualityLow", "QualityHigh")),
            setting("SurfaceDetail", settings.normalMaps = choice("QualityOff", "QualityOn")),
            line(explained(label("GraphicsDevice"), settings.currentApiText = text(TextSize.SMALL).quiet().verbatim())));

    /// <summary>
    /// Tap and double tap get separate dropdowns with the same entries, so an entry's position
    /// means the same order in both.
    /// </summary>
    static SceneObject controls(SettingsDialog settings) =>
        column(Gap.SMALL,
            setting("GroundTap", settings.terrainClickDropdown1 = groundOrders()),
            setting("GroundDoubleTap", settings.terrainClickDropdown2 = groundOrders()),
            setting("ArmyTap", settings.armyClickDropdown1 = armySelections()),
            setting("ArmyDoubleTap", settings.armyClickDropdown2 = armySelections()),
            setting("CursorSize", withReading(settings.cursorSize = slider(0, 10, wholeNumbers: true), "0"), "CursorSizeHint"));

    /// <summary>
    /// These sliders are not limited to whole numbers: they run smoothly from 0.5 to 3 and the
    /// reading rounds to one decimal.
    /// </summary>
    static SceneObject camera(SettingsDialog settings) =>
        column(Gap.SMALL,
            setting("CameraSpeed", withReading(settings.cameraSpeed = slider(0.5f, 3), "0.0×"), "CameraSpeedHint"),
            line(settings.cameraInertiaEnable = toggle("CameraInertia")),
            setting("MinimapSpeed", withReading(settings.minimapSpeed = slider(0.5f, 3), "0.0×")));

    static SceneObject hud(SettingsDialog settings) =>
        column(Gap.SMALL,
            setting("ButtonLayout", button("EditLayout", settings.showBFButtonsDialog, Icon.MOVE).high(Size.CONTROL)),
            line(settings.hideGroupButtons = toggle("HideEmptyGroups")),
            line(settings.flyText = toggle("FloatingTexts")),
            line(settings.minimapFlagColors = toggle("MinimapFlagColours")),
            line(settings.moveUpBuilding = toggle("LiftBuilding")));

    /// <summary>
    /// The link object comes first because the button is bound to its onLink. Title and button
    /// label are left empty here for the link to fill, and it becomes the root of the finished
    /// line.
    /// </summary>
    static LinkAccountSettings accountLink()
    {
        var link = new LinkAccountSettings { linkType = LinkAccountType.GOOGLE };
        var action = row(Gap.MEDIUM, icon(Icon.LINK, Size.SMALL_ICON), link.buttonLabel = text().bold())
            .centered().on(Frames.BUTTON).sized(CONTROL_WIDTH, Size.CONTROL).clickable(link.onLink);
        return line(explained(link.title = text().verbatim(), caption("LinkAccountHint")), action).asRootOf(link);
    }

    /// <summary>
    /// The out parameter is assigned in the middle of the expression, when the slider is made, so
    /// the caller's field and the slider in the line are one object. Whole numbers from 0 to 8 give
    /// nine levels.
    /// </summary>
    static SceneObject volume(Sprite glyph, string key, out Slider level) =>
        line(icon(glyph), label(key).grow(),
            withReading(level = slider(0, MAX_VOLUME, wholeNumbers: true), "0").wide(CONTROL_WIDTH));

    /// <summary>
    /// A method and not a shared object, since each call has to make a new dropdown for its own
    /// line.
    /// </summary>
    static Dropdown groundOrders() => dropdown("GroundTapMove", "GroundTapAttack");

    static Dropdown armySelections() => dropdown("ArmyTapAll", "ArmyTapOnScreen", "ArmyTapUngrouped");

    /// <summary>
    /// The values are shown as written and not looked up as keys, because numbers need no
    /// translation; choice() is given keys instead.
    /// </summary>
    static ToggleGroupExt numbers(params IEnumerable<string> values) =>
        tabRow(values.Select(value => tab(text(content: value)).high(Size.CONTROL)));

    /// <summary>
    /// Without a hint the name may wrap over several lines; with one, name and hint stand one above
    /// the other. The control grows inside a row of fixed width, so short and long controls end up
    /// equally wide.
    /// </summary>
    static SceneObject setting(string key, ISceneNode control, string? hintKey = null) =>
        line(hintKey == null ? label(key).wrapped().grow() : explained(label(key), caption(hintKey)),
            row(Gap.NONE, control.grow()).wide(CONTROL_WIDTH));

    /// <summary>
    /// Grows like the plain name does, which pushes the control next to it to the right edge.
    /// </summary>
    static SceneObject explained(Text title, Text hint) => column(Gap.NONE, title, hint).grow();

    /// <summary>
    /// The fixed height is what makes the lines of a page add up, so contents have to fit into
    /// SETTING_HEIGHT and do not enlarge the line.
    /// </summary>
    static SceneObject line(params IEnumerable<ISceneNode> cells) =>
        row(Gap.MEDIUM, cells).padded(Gap.LARGE, 0).on(Frames.ROW, Color.WHITE.withAlpha(0.55f)).high(SETTING_HEIGHT);
}
