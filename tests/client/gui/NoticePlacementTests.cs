using Tarnvale.Engine.Text;

namespace Tarnvale.Tests.Client.Gui;

/// <summary>Where the screen manager's banner stands: never over a heading or the main picture of what is open.</summary>
public sealed class NoticePlacementTests
{
    const float PICTURE = 128;

    public static TheoryData<int, int> windows => new() { { 1280, 720 }, { 1024, 768 }, { 1680, 720 } };

    [Theory]
    [MemberData(nameof(windows))]
    public void buyingStandsClearOfTheShopsHeadings(int width, int height)
    {
        using var game = TestGame.atTitleScreen(new() { width = width, height = height })
            .changeAccount(account => account.exp = 8_000_000).tap("Shop");

        game.tap("Buy", 1).advance(1.5f);

        Assert.Equal(LC.t["Buying"], game.alert);
        assertClear(game, "the shop");
    }

    [Theory]
    [MemberData(nameof(windows))]
    public void copiedStandsClearOfTheDefeatsSkull(int width, int height)
    {
        using var game = TestGame.atTitleScreen(new() { width = width, height = height });
        game.gui.onGameOver(new() { battleId = 19, battleMode = BattleMode.RATING }, [game.account.toPublicInfo()], mapId: 1);

        game.settle().tap("ShareBattle").advance(0.5f);

        Assert.Equal(LC.t["Copied"] + " #19", game.alert);
        assertClear(game, "the defeat");
    }

    [Theory]
    [MemberData(nameof(windows))]
    public void aNoticeStandsClearOfHeadingsAndPicturesOnEveryScreen(int width, int height)
    {
        using var game = TestGame.atTitleScreen(new() { width = width, height = height });
        game.changeAccount(account => account.chestWinCount2 = 3);
        var victory = new GameOverData { isWin = true, battleMode = BattleMode.RATING, players = [new() { playerId = game.account.id }] };
        (string screen, Action open)[] screens =
        [
            .. MenuScreens.of(game),
            ("the victory", () => game.gui.onGameOver(victory, [game.account.toPublicInfo()], mapId: 1)),
            ("the statistics", () => game.gui.openBFStatisticsScreen(victory.players, [game.account.toPublicInfo()])),
        ];

        foreach (var (screen, open) in screens)
        {
            // The last notice fades out first, and takes touches while it does.
            game.gui.openTitleScreen();
            game.advance(0.5f);
            open();
            game.settle().advance(1);
            game.gui.showAlert("A notice that runs for most of a line, as the longer ones do", isAutoHide: false);
            assertClear(game.advance(0.5f), screen);
        }
    }

    // Headings are bold capitals of the large sizes; main pictures keep their proportions and are at least an illustration's size.
    static void assertClear(TestGame game, string screen)
    {
        var banner = TestCanvas.pixelsOf(game.gui.alertWindow);
        var scale = TestCanvas.pixelsOf(game.gui.guiCanvas).height / game.gui.guiCanvas.rect.height;
        var landmarks = shown<Text>(game)
            .Where(text => text is { isUpperCase: true, weight: FontWeight.BOLD, fontSize: >= 36 } && text.text.Length > 0)
            .Select(text => (what: $"the heading '{text.text}'", where: TestCanvas.pixelsOf(text)))
            .Concat(shown<Image>(game).Where(image => image is { preserveAspect: true, sprite: not null })
                .Select(image => (what: $"the picture {image.sceneObject.name}", where: TestCanvas.pixelsOf(image)))
                .Where(picture => Math.Min(picture.where.width, picture.where.height) >= PICTURE * scale));

        Assert.True(banner.height > 0, $"No notice shows on {screen}.");
        foreach (var (what, where) in landmarks)
            Assert.False(banner.overlaps(where), $"On {screen} the notice {banner} covers {what} {where}.");
    }

    static IEnumerable<T> shown<T>(TestGame game) where T : Graphic =>
        game.gui.guiCanvas.sceneObject.getComponentsInChildren<T>().Where(graphic =>
            graphic is { enabled: true, color.a: > 0 } && graphic.getComponentInParent<AlertView>() == null
            && !isBehindShade(graphic));

    static bool isBehindShade(Graphic graphic) => graphic.sceneObject.getComponentInParent<CanvasGroup>() is { alpha: <= 0 };
}
