/*
 * Builds the shop screen as one set of panels that its eight tabs share, so changing tab picks
 * other panels instead of building new ones. build creates the ShopScreen first, because the
 * helpers here and in ShopPages store the controls they make in its fields and bind buttons to its
 * methods. The pages and the fitting room are then laid side by side, and each tab gets the list
 * of those that belong to it.
 */
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using Tarnvale.Client.Screens.Shop;
using static Tarnvale.Client.Content.Theme.Kit;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Client.Content.Layouts.Shop;

/// <summary>The shop's tabs, and the fitting room that stands beside the pages of looks and names.</summary>
static class ShopLayout
{
    /// <summary>
    /// Both the height of a model tile and the width of the strip's arrow buttons; the strip itself
    /// is wider by SCROLLBAR_ROOM.
    /// </summary>
    const float STRIP_ENTRY = 88;

    /// <summary>
    /// The order here is the order of the tiles in the strip and of the toggles in meshesGroup, so
    /// moving an entry moves its index in both.
    /// </summary>
    static readonly BFObjectType[] MODELS =
    [
        CENTER, WORKER, MARINE, DEVASTATOR, TITAN, TANK, LYNX, WAVE, HELICOPTER, HAWK, BALLOON,
        POWER, BARRACKS, FACTORY, HELIPORT, LAB, TURRET, GATE,
    ];

    public static ShopScreen build()
    {
        var screen = new ShopScreen();
        var (looks, name) = (ShopPages.looks(screen), ShopPages.name(screen));
        var (coins, premium) = (ShopPages.coins(screen), ShopPages.premium(screen));
        // Made apart from the room it sits in, because only the first tab lists it as a panel,
        // while six tabs list the room.
        var steps = colorSteps(screen);
        var room = fittingRoom(screen, steps);
        (string key, Sprite glyph, ISceneNode[] panels)[] tabs =
        [
            ("ShopFlagColor", Icon.FLAG, [looks, room, steps]),
            ("ShopSymbol", Icon.STAR, [looks, room]),
            ("ShopSymbolColor", Icon.PALETTE, [looks, room]),
            ("ShopLights", Icon.LAMP, [looks, room]),
            ("ShopAvatar", Icon.PERSON, [looks, room]),
            ("ShopName", Icon.EDIT, [name, room]),
            ("ShopCoins", Icon.COIN, [coins]),
            ("ShopPremium", Icon.CROWN, [premium]),
        ];
        screen.tabs = tabColumn(tabs.Select(entry => sideTab(entry.key, entry.glyph)));
        // Built from the same array as the buttons, so panels[i] belongs to tab i: entry 0 holds
        // looks, room and steps, entry 6 only coins. A panel may stand in several lists, as looks
        // does in five.
        screen.tabs.panels = [.. tabs.Select(entry => new TransformList([.. entry.panels.Select(panel => panel.transform)]))];
        return page(screen, "Shop", withSidebar([screen.tabs], columns(Gap.LARGE, looks, name, coins, premium, room)));
    }

    static SceneObject fittingRoom(ShopScreen screen, SceneObject colorSteps) =>
        columns(Gap.SMALL,
                column(Gap.MEDIUM,
                    row(Gap.NONE,
                        screen.avatar = avatar(96),
                        screen.flag = flag(96),
                        column(Gap.NONE,
                            screen.playerNameView = playerName(TextSize.LARGE),
                            screen.levelText = text().quiet()).grow()),
                    screen.turntable = TurntableLayout.build(),
                    row(Gap.SMALL,
                            colorSteps,
                            spacer(),
                            screen.revertButton = button("ShopRevert", screen.clearSelections, Icon.REFRESH).high(Size.CONTROL))
                        .high(Size.CONTROL)).grow(),
                strip(screen))
            .padded(new Insets(Gap.LARGE, 0, Gap.LARGE, Gap.LARGE)).on(Frames.PANEL).grow();

    static SceneObject colorSteps(ShopScreen screen) =>
        row(Gap.SMALL,
            iconButton("PreviousColor", Icon.BACK, screen.prevColor),
            icon(Icon.PALETTE),
            iconButton("NextColor", Icon.NEXT, screen.nextColor));

    static SceneObject strip(ShopScreen screen)
    {
        Toggle[] entries = [.. MODELS.Select(stripEntry)];
        // The same array fills the column and the group's toggles, which keeps the visible order
        // and the toggle order equal.
        screen.meshesGroup = column(Gap.SMALL, entries).asTabs().styled(group => group.toggles = entries);
        var scroll = scrollView(screen.meshesGroup);
        (screen.meshesScrollRectContainer, screen.meshesScrollRect) = (scroll.content, scroll.viewport);
        return column(Gap.SMALL,
                row(Gap.NONE, iconButton("PreviousModel", Icon.UP, screen.prevMesh).wide(STRIP_ENTRY)),
                scroll,
                row(Gap.NONE, iconButton("NextModel", Icon.DOWN, screen.nextMesh).wide(STRIP_ENTRY)))
            .wide(STRIP_ENTRY + SCROLLBAR_ROOM);
    }

    /// <summary>
    /// The ShopMeshItem attached to the tile carries its object type, so a chosen toggle can be
    /// traced back to a model without its index.
    /// </summary>
    static Toggle stripEntry(BFObjectType type)
    {
        var item = new ShopMeshItem { bfObjectType = type, icon = image(Resources.instance.getAbilityIcon(type)) };
        return box(item.icon.stretched(Gap.SMALL)).on(Frames.BUTTON).high(STRIP_ENTRY)
            .named(type.ToString()).with(item).asTile();
    }
}
