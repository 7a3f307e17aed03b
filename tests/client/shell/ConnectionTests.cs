/*
 * Covers the life of a session with the server: how it is replaced after a lost connection, when
 * it must not be, and how pings are sent and averaged. The tests cut, stop or restart the scripted
 * server or push messages from it, move time forward, and compare game.session with the one held
 * before. A new object there means the game reconnected. Several checks read the log, because a
 * message sent on a closed connection shows up nowhere else.
 */
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.Client.Shell;

public sealed class ConnectionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void theGameReconnectsAfterACloseOrGarbage(bool isGarbage)
    {
        using var game = TestGame.atTitleScreen();
        var first = game.session;

        // The value 99 names no known error, so this message counts as garbage and must lead to
        // the same reconnect as a cut.
        if (isGarbage)
            game.push(new ServerErrorDTO { serverErrorType = (ServerErrorType)99 });
        else
            game.cutConnection();
        game.advance(0.8f);
        // The game waits before it reconnects, so the old session is still in place after 0.8
        // seconds.
        Assert.Same(first, game.session);
        game.waitFor(() => game.session != first).waitForTitleScreen();

        Assert.Equal(first.accountState.id, game.account.id);

        // The old session's pings end with it; the new one's go on.
        game.server.received.Clear();
        game.advance(6);
        Assert.Contains(game.server.received, message => message is ClientPingDTO);
        Assert.DoesNotContain(game.log, line => line.Contains("send messages to closed connection"));
    }

    [Fact]
    public void aBattleLeftByAPauseSendsNothingOnTheClosedConnection()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        battle.show(MARINE);
        var before = battle.bf;

        var first = game.session;
        Application.setPaused(true);
        // The pause itself closes the connection, and only then does sending on it test anything.
        game.waitFor(() => first.isClosed);
        // What the closing battle may still send, as its buttons save the groups.
        first.sendToServer(new ClientSaveUnitGroupsButtonDTO { unitGroups = [] });
        Assert.DoesNotContain(game.log, line => line.Contains("send messages to closed connection"));

        Application.setPaused(false);
        // A battle object other than the earlier one proves that it was rebuilt after the
        // reconnect.
        game.waitFor(() => game.gui.bf is { isStarted: true } rebuilt && rebuilt != before).settle();
        Assert.DoesNotContain(game.log, line => line.Contains("send messages to closed connection"));
    }

    [Fact]
    public void everyTwelfthFailedAttemptShowsTheAlertUntilTheServerIsBack()
    {
        using var game = TestGame.start(new GameSetup { prepare = game => game.server.stop() });
        int attempts() => game.log.Count(line => line.Contains("try reconnect"));

        foreach (var expected in new[] { 12, 24 })
        {
            // Waiting for the earlier alert to go first keeps the second round from finding the
            // alert of attempt 12 and counting too soon.
            game.waitFor(() => game.alert == null).waitForText("ConnectionError");
            Assert.Equal(expected, attempts());
        }
        game.server.restart();

        game.waitFor(() => game.gui.loginDialog.isActiveAndEnabled);
    }

    [Fact]
    public void closingWhileConnectingEndsTheSessionQuietly()
    {
        using var game = TestGame.start(new GameSetup { prepare = game => game.server.stop() });
        var first = game.advance(2).session;

        // Closing by hand before the connection is made must lead to a new session, not end the
        // application.
        first.close();
        game.waitFor(() => game.session != first);

        Assert.False(Application.isQuitting);
    }

    /// <summary>
    /// A version error adds the description to its text, so 152 is shown as 0.152, and it makes the
    /// game look for an update once more after the check at the start.
    /// </summary>
    [Theory]
    [InlineData(ServerErrorType.INVALID_VERSION, ": 0.152", 2)]
    [InlineData(ServerErrorType.DUPLICATE_SESSION, "", 1)]
    public void aServerErrorStaysOnScreenAndNoSessionFollows(ServerErrorType error, string suffix, int updateChecks)
    {
        var updates = new ScriptedUpdates([new(isUpdateAvailable: false)]);
        using var game = TestGame.atTitleScreen(new GameSetup { services = services => services with { updates = updates } });
        var first = game.session;

        game.push(new ServerErrorDTO { serverErrorType = error, description = "152" }).advance(10);

        Assert.Equal(LC.instance.serverErrors[error] + suffix, game.alert);
        Assert.Equal((first, false, updateChecks), (game.session, first.connection.isOpen, updates.checks));
    }

    [Fact]
    public void neitherAnOpenDialogNorAPauseLeadsAwayFromAServerError()
    {
        using var game = TestGame.atLoginDialog();

        game.push(new ServerErrorDTO { serverErrorType = ServerErrorType.DUPLICATE_SESSION }).advance(1);
        game.assertHides("PlayAsGuest");
        // A restart asked for after the error must not bring a new session that takes the alert
        // away.
        game.gui.closeSessionAndRestart();

        Assert.Equal(LC.instance.serverErrors[ServerErrorType.DUPLICATE_SESSION], game.advance(3).alert);
    }

    [Fact]
    public void thereIsOnePingChainHoweverManyBattlesStart()
    {
        using var game = TestGame.atTitleScreen();
        for (var battle = 0; battle < 3; battle++)
        {
            // Each of these calls could start a chain of its own. One chain pings every five
            // seconds, which gives 4 in 20 seconds, and leftover chains would add to that.
            game.session.sendPing(0);
            game.advance(1);
        }
        game.server.received.Clear();

        game.advance(20);

        var pings = game.server.received.OfType<ClientPingDTO>().ToList();
        Assert.Equal(4, pings.Count);
        Assert.All(pings, ping => Assert.InRange(ping.lastPing, 20, 40));
    }

    [Fact]
    public void theAveragePingRoundsHalvesToEven()
    {
        using var game = TestGame.atTitleScreen();
        Assert.Equal(0, game.session.avgPing);

        foreach (var roundTrip in new[] { 10, 11 })
            game.session.msg._send(new ServerPongDTO { clientTime = TimeUtil.currentTime - roundTrip });
        // Handles both pongs without letting time pass, so the round trips stay 10 and 11. Their
        // mean of 10.5 rounds to the even 10, where rounding up would give 11.
        game.step(0);

        Assert.Equal((11, 10), (game.session.ping, game.session.avgPing));
    }
}
