/*
 * Builds the HUD's buttons in steps. face ties a button object to a tile with an icon and a
 * selection mark, and ability adapts that for the larger ability slots. queued, counted and
 * lockable then add their marks and return the same button with its type kept, so they can be
 * nested. face has to run first, as the others add children to the node it creates.
 */
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.BattleViews.Hud.Buttons;
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts.Battle;

/// <summary>The HUD's square buttons.</summary>
static class HudButtonLayouts
{
    const float MARK = 30;

    /// <summary>
    /// The with expression makes a changed copy, so ControlLook.DEFAULT stays as it is for other
    /// controls.
    /// </summary>
    static readonly ControlLook LOOK = ControlLook.DEFAULT with { hovered = Color.WHITE.shaded(1.8f) };

    /// <summary>
    /// An order has no price line, so its picture may start higher than MARK, the default room
    /// above.
    /// </summary>
    public static AbilityButtonProgress order() =>
        queued(ability(new AbilityButtonProgress(), pictureMargin: 22, roomAbove: Gap.MEDIUM));

    public static AbilityButtonUnit unit()
    {
        // The price labels are created with the button because they are needed twice: as its
        // fields and as cells of the price line.
        var button = new AbilityButtonUnit { priceCrystalLabel = price(), pricePowerLabel = price() };
        return lockable(queued(ability(button)))
            .holding(priceLine(button.priceCrystalLabel, HudBlocks.powerIcon(TextSize.SMALL), button.pricePowerLabel));
    }

    public static AbilityButtonUpgrade upgrade()
    {
        var button = new AbilityButtonUpgrade { priceCrystalLabel = price() };
        return queued(ability(button, pictureMargin: 26)).holding(priceLine(button.priceCrystalLabel));
    }

    public static AbilityButtonBuilding building()
    {
        var button = new AbilityButtonBuilding { priceCrystalLabel = price(), capacityLabel = text(TextSize.SMALL).quiet() };
        return lockable(ability(button)).holding(priceLine(button.priceCrystalLabel, button.capacityLabel));
    }

    public static UnitSelectButton selectedType()
    {
        var button = new UnitSelectButton { label = HudBlocks.tileName() };
        return counted(face(button, HudPlaces.UNITS[0], button.label));
    }

    /// <summary>The info box writes the name beside it.</summary>
    public static UnitSelectButton portrait(Text name) => face(new UnitSelectButton { label = name }, HudPlaces.UNITS[0], null);

    public static T selectAll<T>(T button, HudPlace place, string key) where T : UnitSelectAllButton =>
        counted(face(button, place, HudBlocks.tileName(key))).named(key);

    public static UnitGroupButton group(UnitGroupPanel panel, HudPlace place)
    {
        // The button must know its panel, which is why the panel is passed in before it has its
        // list of buttons.
        var button = counted(face(new UnitGroupButton { panel = panel }, place, HudBlocks.tileName("HudGroup")));
        button.emptyMark = icon(Icon.PLUS, Size.SMALL_ICON).tinted(Palette.QUIET).anchored(Alignment.CENTER, 0, 12).sceneObject;
        return button.holding(button.emptyMark);
    }

    static T face<T>(T button, HudPlace place, Text? name) where T : AbilityButton
    {
        // The mark starts hidden. The icon below has no sprite yet, and a null name leaves out the
        // strip and lets the picture fill the tile.
        button.selectionMark = image(Frames.OUTLINE, Palette.MAIN).stretched().hidden().sceneObject;
        return HudBlocks.tile(place, button.icon = image(null), name).holding(button.selectionMark)
            .clickable(null, ButtonSounType.CLICK2).styled(control => control.look = LOOK).asRootOf(button);
    }

    static T ability<T>(T button, float pictureMargin = 6, float roomAbove = MARK) where T : AbilityButton
    {
        face(button, HudPlaces.ABILITIES[0], button.label = HudBlocks.tileName());
        // Replaces the insets that tile has set. In a slot of 136 by 156 the defaults leave the
        // picture 124 by 90: 6 off each side, 30 above and 36 below.
        button.icon.stretched(new Insets(pictureMargin, pictureMargin, roomAbove, HudBlocks.NAME_HEIGHT));
        return button;
    }

    static T queued<T>(T button) where T : AbilityButtonProgress
    {
        button.progressView = image(Frames.FILL, Palette.SELECTION.withAlpha(0.35f)).stretched().hidden()
            .styled(veil => (veil.fillMethod, veil.isFillReversed) = (FillMethod.VERTICAL, true));
        // Index 0 puts the veil behind the picture and the name, although it is added after them.
        button.addChild(button.progressView, index: 0);
        // The name strip ends 40 above the bottom, and NAME_HEIGHT + 4 sets the count right on top
        // of it.
        return button.holding(count(button).anchored(Alignment.BOTTOM_RIGHT, 6, HudBlocks.NAME_HEIGHT + 4));
    }

    static T counted<T>(T button) where T : AbilityButton => button.holding(count(button).anchored(Alignment.TOP_RIGHT, 4, 4));

    /// <summary>
    /// Stores the row and its label on the button. The pill is a component of the row itself, so
    /// hiding countView hides both.
    /// </summary>
    static SceneObject count(AbilityButton button) =>
        button.countView = row(Gap.NONE, button.countLabel = text(TextSize.SMALL).bold()).padded(Gap.SMALL, 0).high(MARK)
            .with(new Image { sprite = Frames.PILL, color = Palette.BACKGROUND.withAlpha(0.9f) }).hidden();

    static T lockable<T>(T button) where T : AbilityButton =>
        button.holding(
            button.lockMark = icon(Icon.LOCK, Size.SMALL_ICON).tinted(Palette.TEXT).anchored(Alignment.CENTER).sceneObject);

    /// <summary>
    /// The spacer pushes the cells in atRight to the far end. Without them the price just stays at
    /// the left.
    /// </summary>
    static SceneObject priceLine(Text crystals, params ISceneNode[] atRight) =>
        HudBlocks.strip(row(2, [HudBlocks.crystalIcon(TextSize.SMALL), crystals, spacer(), .. atRight]).padded(Gap.SMALL, 0),
            MARK, atTop: true);

    static Text price() => text(TextSize.SMALL).bold().outlined();
}
