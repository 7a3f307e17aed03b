/*
 * Walks through the guide of units and buildings and checks its descriptions, its models, its
 * links and its place on top of a battle. The description panel and the row of tabs each hold the
 * chosen type, and the tests require the two to agree. The last two tests watch the shared menu
 * background, which has to hide the battlefield under the guide or the shop and go away when the
 * battle is back on top.
 */
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.Screens.Guide;
using Tarnvale.Client.Screens.Shop;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.Client.Screens.Guide;

public sealed class GuideTests
{
    [Fact]
    public void everyUnitAndBuildingIsDescribedAndShown()
    {
        using var game = TestGame.atTitleScreen().tap("Guide");
        var panel = game.screen<GuideScreen>().unitDescriptionPanel;
        List<BFObjectType> shown = [];

        foreach (var list in new[] { "GuideUnits", "GuideBuildings" })
        {
            foreach (var tab in game.tap(list).all<GuideUnitTab>())
            {
                game.tap(tab).assertSees(LC.instance.unitDescription[tab.bfObjectType]);
                // The type is read from the model on the turntable and not from the tab, so a
                // wrong or missing model is noticed.
                shown.Add(panel.turntable.unit!.bfObjectType);
            }
        }

        // Both sides are sorted because the order of the tabs does not matter here. As shown is a
        // list, a type displayed twice would fail the comparison just as a missing one would.
        Assert.Equal(game.gui.resources.templateByType.Keys.Except([CRYSTAL, NATASHA]).Order(), shown.Order());
    }

    [Fact]
    public void linksLeadToOtherObjectsAndMoveTheTabs()
    {
        using var game = TestGame.atTitleScreen().tap("Guide");
        var guide = game.screen<GuideScreen>();
        var panel = guide.unitDescriptionPanel;
        // Single also fails when no tab or more than one is switched on.
        void assertChosen(BFObjectType type) => Assert.Equal((type, type),
            (panel.bfObjectType, game.all<GuideUnitTab>().Single(tab => tab.getComponent<Toggle>()!.isOn).bfObjectType));

        game.tap(game.all<GuideAbilityButton>().Single(button => button.bfObjectType == POWER));
        assertChosen(POWER);
        game.assertSees("GuideProvidesPower").assertHides("GuideProduces", "GuideSpeed");
        Assert.Equal(("5", false, 2), (panel.buildingPower.text, panel.powerIcon.activeSelf, game.all<GuideAbilityRow>().Count));

        game.tap("GuideUnits").tap("DEVASTATOR").assertSees("+200% against tanks and titans, +125% against lynxes", "225");
        var model = panel.turntable.unit;
        // Tapping the tab that is already chosen must keep the same model object and not build it
        // again.
        Assert.Same(model, game.tap("DEVASTATOR").screen<GuideScreen>().unitDescriptionPanel.turntable.unit);

        // This link leads from a unit to a building, so the list of tabs has to change with it.
        // The Lynx link leads back, which is why MARINE can then be tapped without choosing
        // GuideUnits.
        game.tap("GuideRequires");
        assertChosen(FACTORY);
        game.tap("Lynx");
        assertChosen(LYNX);
        game.tap("MARINE").tap("GuideProducer");
        assertChosen(BARRACKS);
    }

    [Fact]
    public void theGuideCoversABattleAndUncoversItAgain()
    {
        using var game = TestGame.atTitleScreen();
        game.tap("Battle").tap("Bot").waitForScreen<BattlefieldScreen>(seconds: 40);

        game.gui.openGuideScreen();
        game.tap("TANK").advance(2).assertSees("right mouse button");
        Assert.True(game.gui.bg.activeSelf);

        game.tap("Back").screen<BattlefieldScreen>();
        Assert.False(game.gui.bg.activeSelf);
    }

    /// <summary>
    /// Both chips in the header open the same shop, and each has to leave the background right.
    /// </summary>
    [Theory]
    [InlineData("Coins")]
    [InlineData("Premium")]
    public void theShopReachedFromTheGuideOverABattleHasTheMenusBackground(string chip)
    {
        using var battle = new TestBattle();
        var game = battle.game;

        game.tap("Menu").tap("Guide").tap(chip).screen<ShopScreen>();
        // Being active in the hierarchy also requires active parents, so a background inside a
        // hidden parent would not pass.
        Assert.True(game.gui.bg.activeInHierarchy, "The shop stands over the battlefield");

        game.tap("Back").screen<GuideScreen>();
        Assert.True(game.gui.bg.activeInHierarchy);
        // The screens are left one at a time, and only the last step back may uncover the battle.
        game.tap("Back").screen<BattlefieldScreen>();
        Assert.False(game.gui.bg.activeInHierarchy);
    }
}
