/*
 * Builds the dialog in which the player arranges the battle HUD. It lays the HUD's blocks out at
 * their usual places with sample figures, and makes each one selectable by giving it a
 * BFSettingButton as its root and a hidden selection mark. The editor keeps these buttons in its
 * fields, and the sliders and buttons in the middle call its methods. The controls come first
 * among the children, the layers of blocks over them and the help on top; the whole dialog starts
 * hidden.
 */
using Tarnvale.Client.Content.Layouts.Battle;
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using Tarnvale.Client.Screens.Settings;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts.Settings;

/// <summary>The HUD's own blocks at their own places, around the editor's controls.</summary>
static class HudEditorLayout
{
    public static BFButtonsSettingsDialog build()
    {
        // The help is made ahead of the rest because its text is changed before it is placed as
        // the dialog's last child.
        var editor = new BFButtonsSettingsDialog { alertHelp = NoticeLayouts.alert() };
        // The text comes from a locale key, and the size is set to that of body text for this
        // longer message.
        editor.alertHelp.text.with(new TextLocale { key = "LayoutHelp" }).fontSize = TextSize.BODY;
        // The blocks lie over the controls: one that is dropped on them can always be picked up again.
        return fullScreen(editor,
                [controls(editor).wide(720).anchored(Alignment.CENTER, 0, Gap.LARGE), .. layers(editor), editor.alertHelp])
            .on(null, Palette.SHADE.withAlpha(0.45f)).hidden();
    }

    /// <summary>One above the other as the battle screen draws them, so that the player sees here what covers what there.</summary>
    static SceneObject[] layers(BFButtonsSettingsDialog editor) =>
    [
        layer(editor.map = movable(map())),
        layer(editor.time = movable(HudBlocks.time(text(content: "06:42")))),
        layer(
            editor.xp = movable(HudBlocks.xp(text(content: "184"))),
            editor.crystals = movable(HudBlocks.crystals(text(content: "47"))),
            editor.power = movable(HudBlocks.power(text(content: "18/22")))),
        layer(editor.fps = movable(HudBlocks.fps()), editor.ping = movable(HudBlocks.ping())),
        layer(
            editor.army = tile(HudPlaces.ARMY, Icon.ARMY, "HudArmy"),
            editor.buildings = tile(HudPlaces.BUILDINGS, Icon.BUILDING, "HudBuildings"),
            editor.workers = tile(HudPlaces.WORKERS, Icon.WORKER, "HudIdle")),
        layer(editor.groups = slots(HudPlaces.GROUPS, Icon.FLAG, "HudGroup")),
        (editor.unitsContainer = layer(editor.units = slots(HudPlaces.UNITS, Icon.SELECTION, "LayoutUnits")).rectTransform)
            .sceneObject,
        layer(editor.abilities = slots(HudPlaces.ABILITIES, Icon.TARGET, "LayoutOrder")),
        layer(editor.menu = movable(HudBlocks.menu())),
    ];

    /// <summary>Covers the screen and takes no touches.</summary>
    static SceneObject layer(params IEnumerable<ISceneNode> blocks) => box(blocks).stretched();

    /// <summary>
    /// Both sliders get their starting value before their handler is attached, so building the
    /// dialog does not already call onScaleChange or onStepChange. Keep that order: at this point
    /// the editor's blocks have not been made yet or are still being put together.
    /// </summary>
    static SceneObject controls(BFButtonsSettingsDialog editor)
    {
        editor.scaleSlider = slider(50, 200, wholeNumbers: true).styled(scale => scale.value = 100);
        editor.scaleSlider.onValueChanged += _ => editor.onScaleChange();
        editor.stepSlider = slider(1, 50, wholeNumbers: true).styled(step => step.value = 1);
        editor.stepSlider.onValueChanged += _ => editor.onStepChange();
        // The backslash in the scale's format makes the percent sign a plain character. Without it
        // .NET would multiply by 100, and a scale of 100 would read 10000%.
        return panel(Gap.SMALL,
            row(Gap.MEDIUM, label("ButtonLayout").heading().grow(), iconButton("Help", Icon.QUESTION, editor.onHelp)),
            adjuster("LayoutScale", editor.scaleSlider, @"0\%"),
            adjuster("LayoutStep", editor.stepSlider, "0"),
            row(Gap.MEDIUM,
                editor.shiftButton = modifier("LayoutShift").grow(),
                cancelButton("LayoutReset", () => editor.onReset().forget()).grow(),
                mainButton("LayoutDone", editor.onClose).grow()));
    }

    /// <summary>Marked like a selected block while it is pressed.</summary>
    static Pressable modifier(string key)
    {
        // One object serves twice: as the button's child it is drawn over it, and as pressedMark
        // it is what the Pressable shows. The button has no click handler, since it matters while
        // it is held.
        var mark = selectionMark();
        return button(key, onClick: null).holding(mark).asRootOf(new Pressable { pressedMark = mark.sceneObject });
    }

    /// <summary>
    /// The fixed label width makes both sliders start at the same place, whatever the length of
    /// their names.
    /// </summary>
    static SceneObject adjuster(string key, Slider slider, string format) =>
        row(Gap.MEDIUM, label(key).wide(170), SettingsLayout.withReading(slider, format).grow());

    /// <summary>Numbered, so that the player can tell one from another.</summary>
    static BFSettingButton[] slots(HudPlace[] places, Sprite glyph, string key) =>
    [
        .. places.Select((place, index) => tile(place, glyph, key)
            .holding(text(TextSize.SMALL, $"{index + 1}").bold().quiet().anchored(Alignment.TOP_RIGHT, Gap.SMALL, 4))),
    ];

    /// <summary>
    /// The glyph is scaled down to 55% so that it leaves room for the name in the tile.
    /// </summary>
    static BFSettingButton tile(HudPlace place, Sprite glyph, string key) =>
        movable(HudBlocks.tile(
            place, image(glyph, Palette.QUIET).styled(i => i.transform.setLocalScale(0.55f)), HudBlocks.tileName(key)));

    static SceneObject map()
    {
        // A square of side s turned by 45 degrees is s * √2 wide. Dividing 368 by √2 gives about
        // 260, whose diagonal is 368 again, so the diamond just touches the sides of the minimap's
        // square.
        var diamond = image(null, Palette.PANEL).holding(image(Frames.BORDER, Palette.LINE).stretched())
            .sized(MinimapLayout.SIDE / MathUtil.SQRT2);
        diamond.transform.setRotateZ(45);
        // The icon lies beside the diamond and not inside it, or it would be turned by 45 degrees
        // as well.
        return box(diamond, icon(Icon.MAP, 120).tinted(Palette.QUIET)).at(HudPlaces.MAP);
    }

    /// <summary>
    /// Turns a block into one that the editor can handle. The BFSettingButton sits on the block's
    /// own root, so what is done to it applies to the block with its contents, and the mark
    /// stretches along with the block.
    /// </summary>
    static BFSettingButton movable(ISceneNode block)
    {
        var mark = selectionMark();
        return block.holding(mark).asRootOf(new BFSettingButton { selection = mark.sceneObject });
    }

    /// <summary>
    /// A faint fill, at a fifth of full strength, lets the block show through. The outline is its
    /// child, so hiding or showing the fill does the same to both. Every caller gets a new mark, as
    /// a node can hang in one place at a time.
    /// </summary>
    static Image selectionMark() =>
        image(Frames.FILL, Palette.SELECTION.withAlpha(0.2f)).stretched().hidden()
            .holding(image(Frames.OUTLINE, Palette.SELECTION).stretched());
}
