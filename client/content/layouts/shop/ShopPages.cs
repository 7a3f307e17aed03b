/*
 * Builds the four pages of the shop: the day's looks, the change of name, and the packs of coins
 * and premium days. Each public method takes the ShopScreen, stores in it the views and texts that
 * change later, and returns the page for ShopLayout to place. The tiles bind their buy areas to
 * their own item, while the name page binds to the screen and the renewal button to the items
 * view. Coins and premium differ only in headings, art, unit and colour, and share packs and pack.
 */
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using Tarnvale.Client.Screens.Shop;
using Tarnvale.Platform.Store;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts.Shop;

/// <summary>What the shop's tabs show: the day's looks, the change of name, and the packs.</summary>
static class ShopPages
{
    const float PAGE = 700;
    const int LOOKS_IN_A_ROW = 3;
    /// <summary>
    /// The page's width less its two side gaps and the two gaps between three tiles, shared by
    /// three. PAGE is a float, so the division keeps its fraction.
    /// </summary>
    const float LOOK_WIDTH = (PAGE - 2 * Gap.LARGE - (LOOKS_IN_A_ROW - 1) * Gap.MEDIUM) / LOOKS_IN_A_ROW;
    /// <summary>
    /// Taken off both sides: the picture's height is LOOK_WIDTH - 24, the same as the width left
    /// inside the tile's padding, which gives the picture a square space.
    /// </summary>
    const float LOOK_MARGIN = 12;
    const float PACK_HEIGHT = 580;
    const int LONGEST_NAME = 16;

    public static ShopItemsView looks(ShopScreen screen)
    {
        var view = screen.itemsView = new ShopItemsView();
        // Makes 2 * 3 = 6 tiles and stores them at once. The rows and the toggles below both read
        // this collection; from an unstored query each would build its own set of tiles.
        view.items = [.. Enumerable.Range(0, 2 * LOOKS_IN_A_ROW).Select(_ => look())];
        // Chunk cuts the six tiles into two rows of three, so items 0 to 2 are the upper row and 3
        // to 5 the lower.
        var rows = view.items.Chunk(LOOKS_IN_A_ROW).Select(looks => columns(Gap.MEDIUM, looks));
        view.toggleGroup = column(Gap.MEDIUM, rows).centered().growTall().asTabs();
        // Relies on look ending in asTile, which gives each tile its Toggle; without that the
        // result would be null in spite of the mark. The toggles keep the order of the items.
        view.toggleGroup.toggles = [.. view.items.Select(item => item.getComponent<Toggle>()!)];
        return panel(Gap.LARGE,
                heading("ShopToday", "ShopTodayHint"),
                view.toggleGroup,
                row(Gap.MEDIUM,
                    icon(Icon.CLOCK),
                    column(Gap.NONE, caption("ShopNextSelection"), view.timeLabel = text().bold()).grow(),
                    button("ShopRenew", view.buyUpdate).holding(price(view.updatePrice = text()))))
            .wide(PAGE).asRootOf(view);
    }

    /// <summary>
    /// The dice button and the rename button both call the screen, which reaches the typed text
    /// through inputName. The price and its coin take the background colour, since they lie on the
    /// main button.
    /// </summary>
    public static SceneObject name(ShopScreen screen)
    {
        screen.inputName = inputField("ShopNewName", LONGEST_NAME).high(Size.BUTTON);
        return panel(Gap.LARGE,
                heading("ShopChangeName", "ShopChangeNameHint"),
                box(icon(Icon.GLOW, 460).tinted(Palette.SELECTION.withAlpha(0.25f)), icon(Icon.EDIT, 200)).growTall(),
                row(Gap.SMALL, screen.inputName, iconButton("RandomName", Icon.DICE, screen.generateNewName, Size.BUTTON)),
                caption("ShopNameRules").wrapped(),
                mainButton("ShopRename", screen.buyName)
                    .holding(price(screen.namePrice = text().tinted(Palette.BACKGROUND), Palette.BACKGROUND)))
            .wide(PAGE);
    }

    /// <summary>
    /// Both headings are created and placed on the page, the second with an extra line about
    /// roubles; nothing here chooses between them.
    /// </summary>
    public static SceneObject coins(ShopScreen screen) => packs(
        screen.infoCoins = heading("ShopCoins", "ShopCoinsInfo"),
        screen.infoCoinsRu = heading("ShopCoins", "ShopCoinsInfo", "ShopPaidInRoubles"),
        screen.itemsCoins = [.. Treasures.coinPacks.Select(art => pack(art, "ShopCoinsUnit", Palette.MAIN))]);

    public static SceneObject premium(ShopScreen screen) => packs(
        screen.infoVip = heading("ShopPremium", "ShopPremiumInfo"),
        screen.infoVipRu = heading("ShopPremium", "ShopPremiumInfo", "ShopPaidInRoubles"),
        screen.itemsVip = [.. Treasures.premiumPacks.Select(art => pack(art, "ShopDaysUnit", Palette.SELECTION))]);

    /// <summary>
    /// Gives the title and one wrapped caption for each hint, so the rouble headings, with two
    /// hints, have three lines. With no hint only the title is left.
    /// </summary>
    static SceneObject heading(string key, params string[] hints) =>
        column(Gap.SMALL, [label(key, TextSize.LARGE).heading(), .. hints.Select(hint => caption(hint).wrapped())]);

    /// <summary>
    /// The caller makes the amount's text and so can keep it for later updates. Only the coin is
    /// tinted here, with the main colour when none is given; a caller that wants another colour for
    /// the text must tint it itself.
    /// </summary>
    static SceneObject price(Text amount, Color? coinColor = null) =>
        row(Gap.SMALL, icon(Icon.COIN, Size.SMALL_ICON).tinted(coinColor ?? Palette.MAIN), amount.bold());

    /// <summary>
    /// The item comes first because the price area binds to its buy method, and asRootOf ties the
    /// finished tile to it at the end. The picture starts without a sprite.
    /// </summary>
    static ShopItem look()
    {
        var item = new ShopItem { image = image(null).stretched().styled(art => art.preserveAspect = true) };
        item.star = icon(Icon.CROWN, Size.SMALL_ICON).anchored(Alignment.TOP_RIGHT, Gap.SMALL, Gap.SMALL).sceneObject;
        // The tile is dark so that a level in pure red can be read on it.
        return column(Gap.SMALL,
                item.bg = image(Frames.FILL).holding(item.image, item.star).high(LOOK_WIDTH - 2 * LOOK_MARGIN),
                item.levelLabel = text(TextSize.SMALL).bold().centered(),
                price(item.priceLabel = text()).centered().on(Frames.BUTTON).high(Size.CONTROL).named("Buy")
                    .clickable(item.buy, ButtonSounType.APPLY))
            .padded(LOOK_MARGIN).on(Frames.TILE).wide(LOOK_WIDTH).named("Look").asTile().asRootOf(item);
    }

    /// <summary>
    /// The note about the test store is decided when the page is built, from the type of the
    /// current store; a store set later would not change it through this call.
    /// </summary>
    static SceneObject packs(SceneObject info, SceneObject infoInRoubles, ShopItemCountable[] tiles) =>
        panel(Gap.LARGE,
                info,
                infoInRoubles,
                row(Gap.MEDIUM, tiles).growTall(),
                row(Gap.MEDIUM, icon(Icon.INFO), label("ShopTestStore").wrapped().grow())
                    .padded(Gap.LARGE, 0).on(Frames.WELL).high(Size.BUTTON).shownIf(PlatformServices.current.store is TestStore))
            .grow();

    /// <summary>
    /// The colour is used for the count and, at 0.3 opacity, for the glow behind the art. Only the
    /// price bar can be clicked to buy, not the whole tile.
    /// </summary>
    static ShopItemCountable pack(Sprite art, string unitKey, Color color)
    {
        var item = new ShopItemCountable { priceLabel = text().bold().tinted(Palette.BACKGROUND) };
        return column(Gap.LARGE,
                box(icon(Icon.GLOW, 340).tinted(color.withAlpha(0.3f)), picture(art, 260)).growTall(),
                stack(Gap.NONE, item.countLabel = text(TextSize.HUGE).bold().tinted(color), label(unitKey).quiet()),
                row(Gap.NONE, item.priceLabel).centered().padded(Gap.MEDIUM, 0).on(Frames.MAIN).high(Size.BUTTON).named("BuyPack")
                    .clickable(item.buy, ButtonSounType.APPLY))
            .padded(Gap.LARGE).on(Frames.BUTTON).high(PACK_HEIGHT).grow().asRootOf(item);
    }
}
