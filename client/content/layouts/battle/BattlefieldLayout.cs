/*
 * Composes the battle's whole HUD around a new BattlefieldScreen. build creates the screen and
 * lists its blocks from back to front, while the helpers make the blocks, store labels and views
 * in the screen's fields and bind buttons to its methods. Most looks come from HudBlocks and
 * HudButtonLayouts, and the places from HudPlaces. Those places count from the screen's edges, so
 * the blocks are put into layers that cover the screen.
 */
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.BattleViews.Hud.Buttons;
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts.Battle;

static class BattlefieldLayout
{
    const float INFO_WIDTH = 552;
    /// <summary>
    /// A fixed width for the captions, so that the values after them line up from row to row.
    /// </summary>
    const float PROPERTY_NAME_WIDTH = 112;

    public static BattlefieldScreen build()
    {
        var screen = new BattlefieldScreen();
        // Later children lie above earlier ones. The overlays of the units come first, under the
        // HUD, and the menu window comes last, so that its shade covers the rest. Moving an entry
        // changes what covers what.
        return fullScreen(screen,
            screen.unitsUI = layer().named("Overlays").with(new Scenery()).rectTransform,
            screen.frameView = selectionFrame(),
            screen.minimap = MinimapLayout.build().at(HudPlaces.MAP),
            clock(screen),
            screen.resourcesView = readings(screen),
            screen.fpsInfo = performance(screen),
            screen.selectAllArmy = HudButtonLayouts.selectAll(new ArmySelectAllButton(), HudPlaces.ARMY, "HudArmy"),
            screen.selectAllBuildings =
                HudButtonLayouts.selectAll(new UnitSelectAllButton(), HudPlaces.BUILDINGS, "HudBuildings"),
            screen.selectFreeWorkers = HudButtonLayouts.selectAll(new UnitSelectAllButton(), HudPlaces.WORKERS, "HudIdle"),
            screen.unitGroupPanel = groups(),
            screen.abilityPanel = abilities(),
            // Above every block that the player can move on to it.
            screen.menuButton = HudBlocks.menu().named("Menu").clickable(screen.showMenu),
            // Clear of the clock, which a replay shows too.
            screen.replayInfoPanel =
                ReplayLayouts.players(screen).anchored(Alignment.TOP_RIGHT, Gap.LARGE, HudPlaces.UNDER_MENU),
            screen.replaySpeedControl = ReplayLayouts.speed(screen).anchored(Alignment.BOTTOM, 0, Gap.LARGE).hidden(),
            // Under the clock, as the buttons of the selection come and go at the bottom.
            screen.alertView = NoticeLayouts.alert(Alignment.TOP, HudPlaces.UNDER_MENU),
            screen.menuWindow = menu(screen).hidden());
    }

    /// <summary>Covers the screen and takes no touches.</summary>
    static SceneObject layer(params IEnumerable<ISceneNode> blocks) => box(blocks).stretched();

    /// <summary>
    /// Anchored at the bottom left, so its position counts from that corner. It starts hidden and
    /// is returned as a RectTransform, through which it can be moved and sized.
    /// </summary>
    static RectTransform selectionFrame() =>
        image(null, Palette.GOOD.withAlpha(0.12f)).holding(image(Frames.BORDER, Palette.GOOD).stretched())
            .anchored(Alignment.BOTTOM_LEFT).with(new Scenery()).hidden().rectTransform;

    // Apart from the resources, which a replay hides.
    static SceneObject clock(BattlefieldScreen screen) =>
        layer(screen.timeView = HudBlocks.time(screen.timeLabel = text()).with(new PointerBlocker()));

    /// <summary>
    /// The PointerBlocker goes on each reading and not on their layer, because the layer covers the
    /// whole screen and would block the battlefield between them.
    /// </summary>
    static SceneObject readings(BattlefieldScreen screen) =>
        layer(
                screen.expView = HudBlocks.xp(screen.expLabel = text(content: "0")),
                screen.crystalView = HudBlocks.crystals(screen.crystalLabel = text(content: "0")),
                screen.powerView = HudBlocks.power(screen.powerLabel = text(content: "0/0")))
            .styled(readings => readings.transform.children.forEach(reading => reading.with(new PointerBlocker())));

    static SceneObject performance(BattlefieldScreen screen)
    {
        // The counter is given its label first, then is attached to that same label's node.
        var counter = new FpsCounter { label = HudBlocks.fps() };
        return layer(screen.fps = counter.label.with(counter).sceneObject, screen.pingText = HudBlocks.ping());
    }

    static UnitGroupPanel groups()
    {
        // The panel exists before its buttons, as each of them keeps a reference to it. The
        // buttons follow the order of HudPlaces.GROUPS: index 5 is in the second of the group
        // columns, second row.
        var panel = new UnitGroupPanel();
        panel.buttons = [.. HudPlaces.GROUPS.Select(place => HudButtonLayouts.group(panel, place))];
        return layer(panel.buttons).asRootOf(panel);
    }

    static AbilityPanel abilities()
    {
        // The templates receive the layout methods themselves, not finished buttons. The two
        // containers hold empty slots, and the info view starts hidden.
        var panel = new AbilityPanel
        {
            abilityButtonBuildingTemplate = new(HudButtonLayouts.building),
            abilityButtonUnitTemplate = new(HudButtonLayouts.unit),
            abilityButtonUpgradeTemplate = new(HudButtonLayouts.upgrade),
            abilityButtonApplyTemplate = new(HudButtonLayouts.order),
            unitSelectButtonTemplate = new(HudButtonLayouts.selectedType),
            abilityContainer = placeholders(HudPlaces.ABILITIES),
            unitsContainer = placeholders(HudPlaces.UNITS),
            unitInfoView = unitInfo().hidden(),
        };
        return layer(panel.unitsContainer, panel.unitInfoView, panel.abilityContainer).asRootOf(panel);
    }

    /// <summary>
    /// Makes one empty box per slot in the order of the array, so a child's index is its slot
    /// number. For abilities, child 5 is in the lower row, fourth from the right edge.
    /// </summary>
    static RectTransform placeholders(HudPlace[] slots) => layer(slots.Select(slot => box().at(slot))).rectTransform;

    // It stands in the first slot of the selection area, and reaches out from there.
    static UnitInfoView unitInfo()
    {
        var view = new UnitInfoView();
        // One text with two users: it is laid out in the info panel, but the portrait button gets
        // it as its label, so a name written through the button appears beside the picture.
        var name = text(TextSize.BODY).bold().tinted(Color.WHITE);
        view.infoPanel = columns(Gap.LARGE,
            column(2, view.health = property(Icon.HEALTH, "HudHealth"), view.visibleDistance = property(Icon.EYE, "HudSight"))
                .wide(284),
            view.columnDamageSpeed =
                column(2, view.damage = property(Icon.DAMAGE, "HudDamage"), view.speed = property(Icon.SPEED, "HudSpeed"))
                    .grow());
        // The root is only as large as one unit tile, 132 by 112, which the portrait fills. The
        // panel starts a gap to the right of the tile and the progress panel a gap above it, so
        // both reach outside their parent.
        return box(
                column(2, name, view.infoPanel).aligned(Alignment.LEFT).padded(Gap.MEDIUM, 0).on(Frames.PANEL)
                    .with(new PointerBlocker()).sized(INFO_WIDTH, HudPlaces.TILE)
                    .anchored(Alignment.LEFT, HudPlaces.UNIT_TILE_WIDTH + Gap.SMALL),
                view.unitSelectButton = HudButtonLayouts.portrait(name).stretched(),
                view.abilityProgressPanel =
                    OverlayLayouts.progressPanel(Size.BUTTON).anchored(Alignment.BOTTOM_LEFT, 0, HudPlaces.TILE + Gap.SMALL))
            .at(HudPlaces.UNITS[0]).asRootOf(view);
    }

    static PropertyView property(Sprite glyph, string key)
    {
        var view = new PropertyView { icon = icon(glyph, TextSize.SMALL), label = text(TextSize.SMALL).bold() };
        return row(Gap.SMALL, view.icon, caption(key).wide(PROPERTY_NAME_WIDTH), view.label.grow()).asRootOf(view);
    }

    static SceneObject menu(BattlefieldScreen screen)
    {
        // Photo mode and stop start hidden while surrender starts visible. Their nodes are kept on
        // the screen so that this can be switched.
        var buttons = panel(Gap.MEDIUM,
            label("Menu", TextSize.LARGE).heading().centered().high(Size.CONTROL),
            button("Settings", screen.showSettings, Icon.SETTINGS),
            button("Guide", screen.showGuide, Icon.GUIDE),
            screen.hideGUIButton = button("PhotoMode", screen.onHideReplayGUI, Icon.EYE).hidden(),
            screen.stopButton = button("StopReplay", screen.onStop, Icon.STOP).hidden(),
            screen.surrenderButton = button("Surrender", screen.showSurrender, Icon.FLAG),
            mainButton("Resume", screen.hideMenu));
        // Here the blocker sits on the full layer together with the shade, so an open menu keeps
        // the pointer from everything behind it.
        return layer(
                SeatLayouts.around(buttons.wide(500), out screen.accountPanels).anchored(Alignment.CENTER),
                ControlsLayout.build().anchored(Alignment.BOTTOM, 0, Gap.HUGE))
            .on(null, Palette.SHADE).with(new PointerBlocker());
    }
}
