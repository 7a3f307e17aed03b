/*
 * Checks how the game's gui handles its stack of screens, its dialogs, its alerts and the links
 * and sharing that start from it. Each test starts a game at the title screen and drives it by
 * taps, by calls on the gui and by advancing time. Where a screen waits for the server, the test
 * holds the requests back before it opens the screen, and later restores or releases them. The
 * timing checks lie a little before and a little after the limit, so that they do not depend on a
 * single frame.
 */
using Tarnvale.Client.Gui.Dialogs;
using Tarnvale.Client.Screens.Friends;
using Tarnvale.Client.Screens.Leaderboard;
using Tarnvale.Client.Screens.Maps;
using Tarnvale.Client.Screens.Title;
using Tarnvale.Client.Screens.Tv;
using Tarnvale.Engine.Input;
using Tarnvale.Platform.Links;

namespace Tarnvale.Tests.Client.Gui;

public class ScreenManagerTests
{
    /// <summary>
    /// A screen without content of its own, for tests that need only something on the stack.
    /// </summary>
    static readonly Template<BaseScreen> BLANK = new(() => SceneObject.ui().addComponent<BaseScreen>());

    [Fact]
    public void goingBackDestroysTheTopScreenAndRefreshesTheOneBelow()
    {
        using var game = TestGame.atTitleScreen();
        var (gui, title) = (game.gui, game.screen<TitleScreen>());
        var (middle, top) = (gui.openScreen(BLANK), gui.openScreen(BLANK));
        // Changed while the title screen is covered, so the new balance shows in the end only if
        // going back refreshes that screen.
        game.changeAccount(account => account.balanceCoins = 4321);

        gui.backScreen();
        Assert.Equal((true, true, false), (top.isDestroyed, middle.isActiveAndEnabled, title.isActiveAndEnabled));
        gui.backScreen();
        // One step back more than there are screens above the title: the last one must leave the
        // title screen in place.
        gui.backScreen();

        Assert.Same(title, gui.currentScreen);
        game.assertSees("4321");
    }

    [Theory]
    [InlineData("Shop")]
    [InlineData("Profile")]
    public void aScreenThatWaitsForItsReplyShowsAfterHalfASecondThatItLoadsAndTheWayBack(string opener)
    {
        using var game = TestGame.atTitleScreen();
        // Both requests are held for either opener, so that one test body serves the shop and the
        // profile.
        game.server.hold<ClientGetShopStateRequestDTO>();
        game.server.hold<ClientGetFriendsStateRequestDTO>();
        var openedAt = Time.unscaledTime;

        game.tap(opener);
        // The tap itself may use up time, which is taken off here: if it took 0.1 s, only 0.3 s
        // are added. The check thus falls 0.4 s after opening and the next one at 0.6 s.
        game.advance(0.4f - (Time.unscaledTime - openedAt)).assertHides("Loading");
        // Before half a second has passed there is no way back to tap yet.
        Assert.Throws<Xunit.Sdk.XunitException>(() => game.tap("Back"));
        game.advance(0.2f).assertSees("Loading").tap("Back");

        Assert.IsType<TitleScreen>(game.gui.currentScreen);
        // Restored only after the player has left, so that the second opening gets its usual
        // answer. The full second that follows shows that no loading sign comes late.
        game.server.restore<ClientGetShopStateRequestDTO>();
        game.server.restore<ClientGetFriendsStateRequestDTO>();
        game.assertHides("Loading").tap(opener).advance(1).assertHides("Loading");
        Assert.True(game.gui.currentScreen is { isActiveAndEnabled: true, isAwaitingReply: false });
    }

    // The screen's header and back button show at once; only its list waits.
    [Theory]
    [InlineData("TV", "NoBattlesFound")]
    [InlineData("Friends", "NoFriendsYet")]
    [InlineData("Battle/Friends", "NoMapsFound")]
    [InlineData("Leaders", "NoLeaders")]
    public void aListThatWaitsForItsRowsShowsAfterHalfASecondThatItLoads(string path, string emptyHint)
    {
        using var game = TestGame.atTitleScreen();
        game.settings.tvScreenDurationMode = DurationMode.GRATE_0;
        // A battle and a friend have to exist, or the lists could not show a row at the end.
        game.listBattle(BattleSizeMode.VS2, 1, 2);
        game.befriend("Mia");
        holdLists(game.server);
        // Only the last tap opens the list under test and is timed; for "Battle/Friends" the tap
        // on Battle comes before the clock starts.
        var taps = path.Split('/');
        foreach (var tap in taps[..^1])
            game.tap(tap);
        var openedAt = Time.unscaledTime;

        game.tap(taps[^1]);
        // Taken while the list still waits, so the rows must later appear in this same list and
        // not in a reopened screen.
        var list = game.gui.currentScreen switch
        {
            TVScreen screen => screen.tvList,
            FriendsScreen screen => screen.friendsList,
            MapsScreen screen => screen.mapList,
            LeaderboardScreen screen => screen.list,
            var other => throw new InvalidOperationException($"{other} has no list here"),
        };
        Assert.True(game.gui.currentScreen!.isActiveAndEnabled);
        // The hint for an empty list must stay hidden as well, since it is not known yet whether
        // there are rows.
        game.advance(0.4f - (Time.unscaledTime - openedAt)).assertHides("Loading", emptyHint);
        game.advance(0.2f).assertSees("Loading").assertHides(emptyHint);
        releaseLists(game.server);

        game.settle().assertHides("Loading", emptyHint);
        Assert.True(list.itemRenderers is [{ isActiveAndEnabled: true }, ..], "The rows don't show.");
    }

    /// <summary>
    /// Holds the requests of all four lists whichever path is tested. A type added here must be
    /// added to releaseLists too, or its list waits forever.
    /// </summary>
    static void holdLists(TestServer server)
    {
        server.hold<ClientSearchTVRequestDTO>();
        server.hold<ClientGetFriendsStateRequestDTO>();
        server.hold<ClientGetMapsRequestDTO>();
        server.hold<ClientGetLeaderboardStateRequestDTO>();
    }

    /// <summary>
    /// Lets the held requests go on, so the waiting screen gets its rows without being opened
    /// again.
    /// </summary>
    static void releaseLists(TestServer server)
    {
        server.release<ClientSearchTVRequestDTO>();
        server.release<ClientGetFriendsStateRequestDTO>();
        server.release<ClientGetMapsRequestDTO>();
        server.release<ClientGetLeaderboardStateRequestDTO>();
    }

    [Fact]
    public void onlyTheLastDialogShowsAndAnAnswerMayOpenTheNext()
    {
        using var game = TestGame.atTitleScreen();
        var below = SceneObject.ui().addComponent<Dialog>();
        var answers = new List<bool>();
        // The second question is asked from the continuation of the first, that is, while the
        // first dialog is closing.
        async Task askTwice()
        {
            answers.Add(await game.gui.showOkCancelDialog("First?"));
            answers.Add(await game.gui.showOkCancelDialog("Second?"));
        }
        below.open();
        // Not awaited, because it ends only through the taps below.
        askTwice().forget();

        game.settle().tap("OK").assertSees("Second?");
        // The dialog below stays open but inactive while a later one shows.
        Assert.False(below.sceneObject.activeSelf);
        // After the last question the lower dialog returns, and as long as it is open the title
        // screen's "Battle" stays hidden.
        game.tap("Cancel").assertHides("Second?", "Battle");
        Assert.True(below.sceneObject.activeSelf);
        below.hide();

        game.assertSees("Battle");
        Assert.Equal([true, false], answers);
    }

    [Fact]
    public void aNewScreenClosesDialogsWithoutAnAnswer()
    {
        using var game = TestGame.atTitleScreen();
        var answer = game.gui.showOkCancelDialog("Really?");
        game.gui.openTitleScreen();
        game.advance(1);
        game.assertHides("Really?");
        // The task is left pending and does not complete with false, so code that awaits the
        // answer does not run on as if the player had cancelled.
        Assert.False(answer.IsCompleted);
    }

    [Fact]
    public void anAlertRunsInRealTimeAndTheLastOneWins()
    {
        using var game = TestGame.atTitleScreen();
        // Stops the game's scaled time, so the alerts can run out only by real time.
        Time.timeScale = 0;
        game.gui.showAlert("first");
        game.advance(1);
        game.gui.showAlert("second");
        // The second alert is now 2.1 s old and the first would be 3.1 s, so the first one's timer
        // must not hide the second. At 2.5 s the second is gone as well.
        game.advance(2.1f);
        game.assertSees("second");
        game.advance(0.4f);
        game.assertHides("first", "second");

        foreach (var hidesOnClick in new[] { false, true })
        {
            game.gui.showAlert("lasting", isAutoHide: false, isClickHideEnable: hidesOnClick);
            // Longer than an alert lasts that hides by itself, so only the tap can remove this
            // one, and only if clicks are allowed to.
            game.advance(3);
            game.tap("lasting").advance(0.3f);
            Assert.Equal(!hidesOnClick, game.sees("lasting"));
        }
    }

    [Fact]
    public void aShareThatFailsDoesNotEndTheApp()
    {
        // Sharing throws here; the error must end in the log and not quit the application.
        var broken = new ClipboardShare(_ => throw new IOException("no clipboard"));
        using var game = TestGame.atTitleScreen(new GameSetup { services = services => services with { share = broken } });

        game.gui.shareBattleId(123);

        Assert.False(Application.isQuitting);
        Assert.Contains(game.log, line => line.Contains("no clipboard"));
    }

    /// <summary>
    /// The English documents carry no suffix and the Russian ones "_ru". Both addresses start with
    /// the deployment's webSite.
    /// </summary>
    [Theory]
    [InlineData("en", "")]
    [InlineData("ru", "_ru")]
    public void documentsOpenInThePlayersLanguageAndSharingCopies(string language, string suffix)
    {
        var deployment = new Deployment { webSite = "https://example.test" };
        using var game = TestGame.atTitleScreen(new GameSetup { language = language, deployment = deployment });
        game.gui.openLicense();
        game.gui.openPolicy();
        game.gui.shareBattleId(123);

        string[] expected =
            [$"https://example.test/license{suffix}.pdf", $"https://example.test/android_privacy_policy{suffix}.html"];
        Assert.Equal(expected, game.openedUrls);
        Assert.Equal("#123", Clipboard.text);
        // The words before the number depend on the language, so only the end is compared.
        Assert.EndsWith(" #123", game.settle().alert);
    }
}
