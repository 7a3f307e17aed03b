/*
 * Plays the ordinary life of the shop: buying and trying on looks, renaming, the daily clock and
 * the turntable. inTheShop gives the account a level and opens the shop, looksOnOffer reads the
 * products on view, and sent counts requests at the test server. Purchases go out after a delay,
 * so a test lets BUYING_PAUSE pass before it judges what was sent, also where nothing should have
 * been.
 */
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.Screens.Shop;
using Tarnvale.Engine.Graphics;
using Tarnvale.Engine.Input;

namespace Tarnvale.Tests.Client.Screens.Shop;

public sealed partial class ShopTests
{
    /// <summary>
    /// Seconds after which a purchase request has gone out. At 1.5 it hasn't yet, as the test of
    /// the bought colour checks.
    /// </summary>
    const float BUYING_PAUSE = 2.1f;
    /// <summary>
    /// With no experience an offer is refused for its level, so tests that want to buy start with
    /// this.
    /// </summary>
    const int TOP_LEVEL_EXP = 8_000_000;

    /// <summary>
    /// A rig replaces the default one instead of adding to it: whoever passes one and needs the
    /// level has to set exp too.
    /// </summary>
    static TestGame inTheShop(Action<AccountState>? rig = null, GameSetup? setup = null) =>
        TestGame.atTitleScreen(setup).changeAccount(rig ?? (account => account.exp = TOP_LEVEL_EXP)).tap("Shop");

    /// <summary>
    /// The indexes match those used in tap, so looksOnOffer(game)[1] is what tap("Buy", 1) buys.
    /// </summary>
    static List<Product> looksOnOffer(TestGame game) => [.. game.all<ShopItem>().Select(item => item.product!)];

    /// <summary>
    /// Counts from the start of the game, not since the last call.
    /// </summary>
    static int sent<T>(TestGame game) => game.server.received.OfType<T>().Count();

    [Fact]
    public void aBoughtColourIsPaidForAndWornInBattle()
    {
        using var game = inTheShop();
        var colour = looksOnOffer(game)[1];

        game.tap("Buy", 1).advance(1.5f);
        // At this point the alert is up but nothing has been sent.
        Assert.Equal((LC.t["Buying"], 0), (game.alert, sent<ClientBuyProductRequestDTO>(game)));
        game.waitFor(() => game.account.flagColorId == colour.data);

        Assert.Contains(SoundManager.instance.players, player => player.clip == game.gui.resources.sounds.buySound);
        Assert.Null(game.advance(0.2f).alert);
        game.assertSees($"{1000 - colour.price}");
        Assert.Contains("spend_virtual_currency", game.analytics);
        // What the player now owns has to leave the selection.
        Assert.DoesNotContain(looksOnOffer(game), look => look.data == colour.data);

        game.tap("Back").tap("Battle").tap("Bot").waitForScreen<BattlefieldScreen>(seconds: 40);
        Assert.Equal(colour.data, game.gui.bf!.currentPlayerModel.flagColorId);
    }

    [Fact]
    public void looksAreTriedOnTogetherAndReverted()
    {
        using var game = inTheShop();
        var (shop, assets) = (game.screen<ShopScreen>(), game.gui.resources);
        var colour = assets.flagColors[looksOnOffer(game)[3].data];
        game.assertHides("ShopRevert");

        game.tap("Look", 3).tap("ShopSymbol").tap("Look", 0);

        Assert.All(game.all<ShopItem>(), item => Assert.Equal(colour, item.bg.color));
        Assert.Equal(colour, shop.flag.color.color);
        // The symbol tab is open by now, so index 0 is a symbol here, while index 3 above was a
        // colour.
        Assert.Same(assets.flagSymbols.values[looksOnOffer(game)[0].data], shop.flag.icon.sprite);
        var model = shop.turntable.unit!.getComponentsInChildren<MeshRenderer>();
        // One part in the colour is enough, as a model may have parts that don't carry it. A
        // renderer without a material is passed over.
        Assert.Contains(model, part => part.sharedMaterial?.color == colour);

        game.tap("ShopRevert").assertHides("ShopRevert");

        Assert.Equal(assets.flagColors[game.account.flagColorId], shop.flag.color.color);
        Assert.Equal(-1, shop.itemsView.toggleGroup.selectedIndex);
    }

    [Fact]
    public void theArrowsStepThroughAllFlagColoursAndWrap()
    {
        using var game = inTheShop(account => account.flagColorId = 0);
        var (cloth, colours) = (game.screen<ShopScreen>().flag.color, game.gui.resources.flagColors);

        game.tap("PreviousColor");
        // From colour 0 one step back wraps to the last. The two steps forward then go over 0 to
        // 1.
        Assert.Equal(colours[^1], cloth.color);
        game.tap("NextColor").tap("NextColor");
        Assert.Equal(colours[1], cloth.color);
    }

    [Fact]
    public void theServerAcceptsARandomName()
    {
        using var game = TestGame.atTitleScreen().tap("Name").tap("RandomName");
        var name = game.screen<ShopScreen>().inputName.text;

        game.tap("ShopRename").advance(BUYING_PAUSE).settle();

        Assert.Equal(name, game.account.name);
    }

    [Fact]
    public void oneTimerRunsHoweverOftenTheShopIsShown()
    {
        using var game = inTheShop();
        var clock = game.screen<ShopScreen>().itemsView.timeLabel;
        // The half second puts a timer started on the return out of step with the first one. In
        // step, both would write in the same tenth and be counted as one.
        game.advance(0.5f).gui.openGuideScreen();
        game.tap("Back");

        var ticks = 0;
        for (var tenth = 0; tenth < 22; tenth++)
        {
            // Emptied before each tenth, so any text found afterwards was written by a tick. Over
            // 2.2 seconds one timer writes twice.
            clock.text = "";
            game.advance(0.1f, frame: 0.1f);
            ticks += clock.text == "" ? 0 : 1;
        }

        Assert.Equal(2, ticks);
    }

    [Theory]
    [InlineData(0, 0, "ShopAlertTypeNO_MONEY")]
    [InlineData(1000, 0, "ShopAlertTypeNO_LEVEL")]
    [InlineData(1000, TOP_LEVEL_EXP, "ShopAlertTypeNO_VIP")]
    public void whatTheAccountCannotHaveIsRefusedWithoutAsking(int coins, int exp, string alert)
    {
        // Each row meets the condition the row before it failed on, which also pins the order of
        // the checks: money, level, premium.
        using var game = inTheShop(account => (account.balanceCoins, account.exp) = (coins, exp));

        game.tap("ShopLights").tap("Buy");

        Assert.Equal(LC.t[alert], game.alert);
        // The pause is waited out first, because a request sent by mistake would arrive late.
        Assert.Equal(0, sent<ClientBuyProductRequestDTO>(game.advance(BUYING_PAUSE)));
    }

    [Fact]
    public void aNameIsTrimmedAndCheckedOnBothSides()
    {
        using var game = TestGame.atTitleScreen().tap("Name");
        var field = game.screen<ShopScreen>().inputName;
        void rename(string name)
        {
            // Typing adds to what the field holds, so it is emptied first.
            field.text = "";
            game.tap(field).type(name).tap("ShopRename");
        }

        rename("  ");
        game.assertSees("ShopAlertTypeINCORRECT_NAME");
        rename(game.account.name);
        game.assertSees("ShopAlertTypeDUPLICATE_NAME").advance(BUYING_PAUSE);
        // Blanks and the player's own name are turned down before anything is sent.
        Assert.Equal(0, sent<ClientChangeNameRequestDTO>(game));

        rename("<b>");
        // This name does pass the client and is refused by the server, so the answer has to be
        // waited for.
        game.waitForText("ShopAlertTypeINCORRECT_NAME");
        rename(" Iron Fox ");
        game.advance(BUYING_PAUSE).settle();

        // The last request counts, since the refused name was received before it. The blanks
        // around the name are gone by the time it is sent.
        Assert.Equal("Iron Fox", game.server.received.OfType<ClientChangeNameRequestDTO>().Last().name);
        // 900 is 1000 less one fee of 100: the refused attempts cost nothing.
        game.tap("Back").assertSees("Iron Fox", "900");
    }

    [Fact]
    public void theStripWrapsAndTheTurntableFollowsADrag()
    {
        using var game = inTheShop();
        var table = game.screen<ShopScreen>().turntable;
        Assert.Equal(BFObjectType.CENTER, table.unit!.bfObjectType);

        Mouse.moveTo(TestGame.centerOf(table));
        Mouse.press();
        game.settle();
        Mouse.moveTo(TestGame.centerOf(table) + new Vector2(400, 0));
        game.advance(0.3f);
        Mouse.release();
        game.settle();
        // 400 pixels to the right turn the table by -100 degrees, a quarter of a degree each. The
        // delta treats 260 and -100 as the same angle.
        Assert.Equal(0, Euler.delta(-100, table.platform.transform.localEulerAngles.Y), 0.1f);

        game.tap("PreviousModel").advance(0.3f);
        // One step back from the first model wraps to the last, which has to stand in the middle
        // and unturned despite the drag before.
        Assert.Equal((BFObjectType.GATE, Vector3.Zero), (table.unit!.bfObjectType, table.objectContainer.localPosition));
        Assert.True(table.platform.transform.localRotation.IsIdentity);

        // The strip has scrolled to its end.
        game.tap("TURRET").advance(0.3f);
        Assert.Equal(BFObjectType.TURRET, table.unit!.bfObjectType);
    }
}
