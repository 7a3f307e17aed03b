/*
 * Checks what the client does when the server refuses a request or sends a reply that can't be
 * used: who hears of it, what is undone and what goes on running. A test tells the test server how
 * to answer a request type, sends the request through the session, either inside a flow or on its
 * own, and lets the game settle before it reads alerts, logs and failures. Replies with map data
 * are checked for unpacking on the way in.
 */
using Tarnvale.Tests.Shared.Model;

namespace Tarnvale.Tests.Client.Shell;

public sealed class RequestTests
{
    [Fact]
    public void aRefusedRequestUndoesItsFlowAndShowsTheAlertInThePlayersLanguage()
    {
        using var game = TestGame.atTitleScreen(new GameSetup { language = "ru" });
        game.server.refuse<ClientGetShopStateRequestDTO>();
        var isWaiting = true;

        game.gui.startFlow(() => game.session.getShopState(default), undo: () => isWaiting = false);
        game.settle();

        Assert.False(isWaiting || Application.isQuitting);
        Assert.Equal(LC.t["RequestError"], game.alert);
        // The line above would also hold if both sides were the same untranslated text, so this
        // asks for Cyrillic letters as well.
        Assert.Matches("[а-я]", game.alert);
    }

    [Fact]
    public void aRefusalMeansNothingToAScreenThatIsGone()
    {
        using var game = TestGame.atTitleScreen();
        game.server.refuse<ClientGetShopStateRequestDTO>();
        var screen = game.gui.currentScreen!;

        // The flow belongs to the screen, and the request carries the screen's destroyToken.
        // Opening another screen before the game settles means that neither the undo nor the alert
        // may follow.
        screen.startFlow(() => game.session.getShopState(screen.destroyToken), undo: () => Assert.Fail("undone"));
        game.gui.openTitleScreen();

        Assert.Null(game.settle().alert);
    }

    [Fact]
    public void aRefusalThatNoFlowCatchesIsStillOnlyAnAlert()
    {
        using var game = TestGame.atTitleScreen();
        // Lets the engine collect the failure for takeFailures below instead of failing the test
        // at the moment it happens.
        game.engine.failsAtOnce = false;
        game.server.refuse<ClientGetShopStateRequestDTO>();

        game.session.getShopState(default).forget();
        game.waitForText("RequestError");

        Assert.Single(game.engine.takeFailures());
        Assert.False(Application.isQuitting);
    }

    [Fact]
    public void mapsArriveUnpackedAndAReplayThatCantBeHadIsNone()
    {
        using var game = TestGame.atTitleScreen();

        var maps = game.resultOf(game.session.getMaps("", BFTerrainType.NONE, 2, isFavorite: false, default));
        var cached = game.resultOf(game.session.mapResolver.get(maps[0].id, default));

        Assert.All([.. maps, cached], map => Assert.NotEmpty(map.centers));
        Assert.Null(game.resultOf(game.session.getTVReplay(987654, default)));
        Assert.Contains(game.log, line => line.Contains("cant load replay 987654"));
    }

    [Fact]
    public void aReplyWhoseMapsTogetherHoldTooMuchFailsToRead()
    {
        using var game = TestGame.atTitleScreen();
        // Each of these is as full as a map can be; forty of them in one reply hold five million positions.
        var full = MapTests.blob(256 * 256, 256 * 256, 32 * 32);
        game.server.answer<ClientGetMapsRequestDTO>(_ => new ServerMapsResponseDTO
        {
            result = [.. ListExtensions.range(40).Select(id => new BFMapInfo { id = id, width = 32, height = 32, dataZip = full })],
        });

        // Throws accepts the exact type Exception and no subclass, so changing the type thrown by
        // the reader breaks this test as well as changing its message.
        var failure = Assert.Throws<Exception>(() =>
            game.resultOf(game.session.getMaps("", BFTerrainType.NONE, 2, isFavorite: false, default)));
        Assert.StartsWith("Can't read BFMapData ", failure.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void anInvitationThatCantBeShownIsDeclined(bool areInvitationsOn)
    {
        using var game = TestGame.atTitleScreen();
        game.settings.isEnableInviteBattlePopup = areInvitationsOn;
        game.server.refuse<ClientGetAccountPublicInfoByIdRequestDTO>();

        game.push(new ServerBFOrderFriendRequestDTO { order = new() { parentId = 7, accountIds = [7, game.account.id] } });

        // The decline is sent in both cases, with the order's parentId of 7. With invitations on,
        // the client first asks who is inviting, and that refused request is what shows the alert;
        // with them off nothing is seen.
        var reply = game.server.next<ClientOrderFriendReplyDTO>();
        Assert.Equal((false, 7L), (reply.isConfirm, reply.parentId));
        Assert.Equal(areInvitationsOn, game.sees("RequestError"));
    }
}
