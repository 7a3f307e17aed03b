/*
 * Buys through the shop when things are out of the ordinary: test and rouble stores, repeated
 * taps, refusals and answers that come after the player has moved on. A purchase is started by a
 * tap and followed by BUYING_PAUSE, since the request goes out with a delay. The tests then look
 * at the requests the server received, at the account and at the alert still on view. A scripted
 * store or a refusing server stands in for the far side, and has to be set up before the tap that
 * reaches it.
 */
using Tarnvale.Client.Screens.Shop;
using Tarnvale.Client.Screens.Title;
using Tarnvale.Platform.Store;

namespace Tarnvale.Tests.Client.Screens.Shop;

// Packs for real money, the daily selection, and a server that fails or answers late.
public sealed partial class ShopTests
{
    [Fact]
    public void packsOfTheTestStoreAreMarkedAndCredited()
    {
        using var game = TestGame.atTitleScreen().tap("Coins").assertSees("ShopTestStore").assertHides("ShopPaidInRoubles");

        // The account starts with 1000 coins, so 2000 shows the pack credited once.
        game.tap("TEST $3.99").advance(BUYING_PAUSE).settle().assertSees("2000");
        game.tap("ShopPremium").tap("TEST $4.99").advance(BUYING_PAUSE).settle();

        // The tolerance is in days: 0.01 is a little over 14 minutes, enough for the time the test
        // itself takes.
        Assert.Equal(30, (game.account.dateEndVip - TimeUtil.utcNow).TotalDays, tolerance: 0.01);
        Assert.Null(game.advance(0.2f).alert);
    }

    [Theory]
    [InlineData("ShopFlagColor", "Buy", "Buy")]
    [InlineData("ShopFlagColor", "ShopRenew", "ShopRenew")]
    [InlineData("ShopFlagColor", "Buy", "ShopRenew")]
    [InlineData("ShopName", "ShopRename", "ShopRename")]
    [InlineData("ShopCoins", "BuyPack", "BuyPack")]
    [InlineData("ShopPremium", "BuyPack", "BuyPack")]
    public void aSecondTapWhileBuyingStartsNothing(string tab, string first, string second)
    {
        using var game = inTheShop();
        game.tap(tab);
        if (tab == "ShopName")
            game.tap("RandomName");
        // The first look of the day may be for premium accounts only.
        TestGame tap(string button) => game.tap(button, index: button == "Buy" ? 1 : 0);
        // Adds up the three kinds of purchase request, so that the same count serves whichever tab
        // is tested.
        int purchases() => sent<ClientBuyProductRequestDTO>(game) + sent<ClientChangeNameRequestDTO>(game)
            + sent<ClientBuyStoreProductRequestDTO>(game);

        // The second tap comes at about 0.1 seconds and the third at 1.15, which is 0.1 + 2.1 / 2.
        // Both fall into the pause begun by the first.
        tap(first).advance(0.1f);
        tap(second).advance(BUYING_PAUSE / 2);
        tap(first).advance(BUYING_PAUSE).settle();

        Assert.Equal((1, null), (purchases(), game.advance(0.2f).alert));
        // The first name now belongs to the account, and renaming to one's own name is refused.
        if (tab == "ShopName")
            game.tap("RandomName");
        // The block on further taps has to end with the purchase, so this one goes through.
        tap(first).advance(BUYING_PAUSE).settle();
        Assert.Equal(2, purchases());
    }

    [Fact]
    public void roublesLeadToThePaymentPage()
    {
        // Just the store is exchanged; the other services stay as they were.
        var setup = new GameSetup { language = "ru", services = all => all with { store = new ScriptedStore("RUB") } };
        using var game = inTheShop(setup: setup);

        game.tap("ShopPremium").assertSees("ShopPaidInRoubles").assertHides("ShopTestStore");
        game.tap("499 р").advance(BUYING_PAUSE).settle().advance(0.2f);

        Assert.Single(game.openedUrls);
        Assert.Null(game.alert);
    }

    [Fact]
    public void theStoresRefusalIsExplained()
    {
        var store = new ScriptedStore();
        using var game = inTheShop(setup: new GameSetup { services = all => all with { store = store } });

        game.tap("ShopCoins").tap("BuyPack").advance(BUYING_PAUSE);
        // Single fails unless exactly one purchase has reached the store. The test then gives the
        // store's answer itself.
        store.listener.OnPurchaseFailed(store.item(store.started.Single()), PurchaseFailure.USER_CANCELLED);

        game.advance(0.5f).assertSees("USER_CANCELLED");
    }

    [Fact]
    public void theSelectionIsRenewedForCoinsAndOnceWhenItsDayEnds()
    {
        // A selection lasts a day, so one begun a day ago less four seconds ends four seconds from
        // now. This rig replaces the default one, so the account doesn't get the top level.
        using var game = inTheShop(account => account.shopTimeBaseColor = TimeUtil.utcNow.AddDays(-1).AddSeconds(4));
        var first = looksOnOffer(game).ConvertAll(look => look.id);

        game.assertSees("00:00:0").advance(8, frame: 0.1f).assertSees("23:59:");
        var second = looksOnOffer(game).ConvertAll(look => look.id);
        Assert.NotEqual(first, second);
        // One request for opening the shop and one for the end of the day, although the countdown
        // goes on ticking after zero.
        Assert.Equal(2, sent<ClientGetShopStateRequestDTO>(game));

        // Renewing costs 200 of the 1000 coins.
        game.tap("ShopRenew").advance(BUYING_PAUSE + 2).assertSees("800");
        Assert.NotEqual(second, looksOnOffer(game).ConvertAll(look => look.id));
        Assert.Equal(2, sent<ClientGetShopStateRequestDTO>(game));
    }

    [Fact]
    public void noFailureLeavesThePlayerStuck()
    {
        using var game = TestGame.atTitleScreen().changeAccount(account => account.exp = TOP_LEVEL_EXP);
        game.server.refuse<ClientGetShopStateRequestDTO>();
        // Asking for the title screen checks that the failed shop hasn't opened over it.
        game.tap("Shop").assertSees("RequestError").screen<TitleScreen>();

        game.server.restore<ClientGetShopStateRequestDTO>();
        game.server.refuse<ClientBuyProductRequestDTO>();
        // The pause lets the earlier error go, so that the one seen here belongs to the purchase.
        game.advance(3).tap("Shop").tap("Buy").advance(BUYING_PAUSE).settle().assertSees("RequestError");
        Assert.Null(game.advance(3).alert);

        // Leaves while the purchase is still in its pause; no alert may stay behind on the title
        // screen.
        game.tap("Buy").tap("Back").advance(BUYING_PAUSE);
        // The count runs over the whole test, both purchases together, and must come to one.
        Assert.Equal((null, 1), (game.alert, sent<ClientBuyProductRequestDTO>(game)));
    }

    [Fact]
    public void aLateOfferDoesNotUncoverTheShop()
    {
        using var game = inTheShop();
        var shop = game.screen<ShopScreen>();
        // The guide covers the shop while the purchase is under way, so its answer arrives at a
        // hidden screen.
        game.tap("Buy").gui.openGuideScreen();

        game.advance(BUYING_PAUSE).settle();

        Assert.False(shop.sceneObject.activeSelf);
        game.tap("Back").assertSees("ShopToday");
    }
}
