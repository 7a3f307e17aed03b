/*
 * Walks through the shop, the guide and the chests by tapping as a player would, and saves a
 * picture at each stop. One test starts at the title screen with an account prepared for it, the
 * other opens the guide and then the shop from a battle's menu. The steps form one path, so each
 * tap depends on the screen that the one before it left open. The suffix keeps the pictures of
 * different windows and languages apart.
 */
using Tarnvale.Client.Screens.Guide;
using Tarnvale.Client.Screens.Shop;

namespace Tarnvale.Tests.Window.Pictures;

/// <summary>Pictures of the shop, the guide and the chest.</summary>
public sealed class ShopPictureTests
{
    static readonly string[] SHOP_TABS = ["Symbol", "SymbolColor", "Lights", "Avatar", "Name", "Coins", "Premium"];

    [Theory]
    [InlineData("en", 1280, 720, "en")]
    [InlineData("ru", 1280, 720, "ru")]
    [InlineData("ru", 1024, 768, "4x3")]
    [InlineData("en", 1024, 768, "en-4x3")]
    [InlineData("en", 1680, 720, "21x9")]
    public void everyPageIsDrawn(string language, int width, int height, string suffix)
    {
        var setup = new GameSetup { language = language, width = width, height = height, hasWindow = true };
        using var game = TestGame.atTitleScreen(setup);
        game.changeAccount(account => (account.exp, account.chestWinCount2) = (30_000, 3));
        // Only this run gets a name of sixteen wide letters and a premium date three days ahead,
        // to fill the narrow window.
        if (suffix == "4x3")
            game.changeAccount(account => (account.name, account.dateEndVip) = (new string('Щ', 16), TimeUtil.utcNow.AddDays(3)));

        game.tap("Shop").tap("Look", 2).screenshot($"shop-flagcolor-{suffix}");
        game.tap("Buy", 0).advance(1).screenshot($"shop-buying-{suffix}");
        Assert.Equal(LC.t["Buying"], game.alert);
        // The purchase notice has to be gone before the tabs are pictured, or it would show in
        // their pictures too.
        game.waitFor(() => game.alert == null);
        var tabs = game.screen<ShopScreen>().tabs.sceneObject;
        // Looks for the tab's object by name, such as ShopCoins, inside the tab bar alone, so the
        // same word elsewhere on the screen is not tapped.
        foreach (var tab in SHOP_TABS)
            game.tap(tabs.find("Shop" + tab)!).screenshot($"shop-{tab.ToLowerInvariant()}-{suffix}");

        game.tap("Back").tap("Guide").screenshot($"guide-worker-{suffix}");
        game.tap("DEVASTATOR").screenshot($"guide-devastator-{suffix}");
        game.tap("GuideProducer").screenshot($"guide-barracks-{suffix}");
        game.wheel(game.all<GuideAbilityButton>()[0], -30).advance(1).screenshot($"guide-tips-{suffix}");

        game.tap("Back").tap("Chest0").screenshot($"chest-small-{suffix}");
        game.gui.openTitleScreen();
        game.settle().tap("Chest1").screenshot($"chest-closed-{suffix}");
        game.tap("Chest").advance(1.05f).screenshot($"chest-open-{suffix}");
    }

    [Theory]
    [InlineData("en", 1280, 720, "en")]
    [InlineData("ru", 1280, 720, "ru")]
    [InlineData("en", 1024, 768, "en-4x3")]
    [InlineData("ru", 1024, 768, "ru-4x3")]
    public void theGuideAndTheShopAreDrawnOverABattle(string language, int width, int height, string suffix)
    {
        using var battle = new TestBattle(new GameSetup { language = language, width = width, height = height, hasWindow = true });
        var game = battle.game;

        game.tap("Menu").tap("Guide").tap("TITAN").screenshot($"guide-in-battle-{suffix}");
        // The shop is opened from within the guide, so its picture has the battle and not the
        // title screen behind it.
        game.tap("Coins").screen<ShopScreen>();
        game.advance(0.5f).screenshot($"shop-in-battle-{suffix}");
    }
}
