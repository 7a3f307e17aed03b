/*
 * Plays out races between a battle's start and a replay, an invitation or an order that the player
 * has begun. The test server holds chosen requests back, so that each test decides when the answer
 * arrives: a helper starts the slow action, the test lets something else cross it, and reply or
 * finishLoading then delivers the late answer. Each test ends by checking that a battle begins.
 */
using Tarnvale.Client.BattleViews.Flow;
using Tarnvale.Client.BattleViews.Hud;

namespace Tarnvale.Tests.Client.Gui;

/// <summary>A battle's announcement crosses something that the player has begun.</summary>
public sealed class HandOverTests
{
    [Fact]
    public void aBattleThatWasCancelledTooLateBringsTheLobbyBack()
    {
        using var game = TestGame.atTitleScreen();
        // With the cancellation held back, the order still stands when the player has left the
        // lobby, so its battle comes while the replay loads.
        game.server.hold<ClientCancelBFOrderDTO>();
        game.tap("Battle").tap("Rating").tap("Back").tap("Back");
        beginToLoadAReplay(game);

        game.waitFor(() => game.gui.bf != null).settle().tap("Back").screen<LobbyScreen>();

        finishLoading(game);
        assertBattleBegins(game);
    }

    [Fact]
    public void anAcceptedInvitationEndsAReplayThatIsStillLoading()
    {
        using var game = TestGame.atTitleScreen();
        var bob = game.befriend("Bob");
        var (map, lookUp) = acceptOnASlowLine(game, bob);
        beginToLoadAReplay(game);

        // The map's answer arrives only now, after the replay has begun to load, and the
        // statistics that the replay waits for come later still.
        reply(game, lookUp, new ServerMapResponseDTO { result = map });
        finishLoading(game);

        bob.send(new ClientBFReadyDTO());
        assertBattleBegins(game);
    }

    [Fact]
    public void anInvitationThatIsStillBeingAcceptedYieldsToThePlayersOwnOrder()
    {
        using var game = TestGame.atTitleScreen();
        var (map, lookUp) = acceptOnASlowLine(game, game.befriend("Bob"));
        game.tap("Battle").tap("Bot");

        reply(game, lookUp, new ServerMapResponseDTO { result = map });

        assertBattleBegins(game);
        // The late map answer must not complete the acceptance, since the player has ordered a
        // battle against a bot meanwhile.
        Assert.Empty(game.server.received.OfType<ClientOrderFriendReplyDTO>());
    }

    /// <summary>
    /// Accepts the host's invitation but leaves the map request unanswered, and returns both for a
    /// later reply. The hold must come before the tap to catch the request; it is lifted straight
    /// after, so that later map requests get their usual answers.
    /// </summary>
    static (BFMapInfo map, ClientGetMapRequestDTO lookUp) acceptOnASlowLine(TestGame game, TestClient host)
    {
        var map = game.mapFor(2);
        host.order(BattleMode.FRIEND, BattleSizeMode.VS2, map.id, game.account.id);
        game.server.hold<ClientGetMapRequestDTO>();
        game.settle().advance(0.3f).tap("AcceptInvitation");
        game.server.restore<ClientGetMapRequestDTO>();
        return (map, game.server.next<ClientGetMapRequestDTO>());
    }

    /// <summary>
    /// Leaves a replay stuck in loading: its commands are answered at once, but its statistics
    /// request is held until finishLoading.
    /// </summary>
    static void beginToLoadAReplay(TestGame game)
    {
        game.listBattle(BattleSizeMode.VS2, 1, 2);
        game.server.hold<ClientGetBFStatisticsRequestDTO>();
        var replay = new ServerTVReplay();
        replay.addCommand(60_000, 1, new ServerApmDTO());
        game.server.answer<ClientGetTVReplayRequestDTO>(_ => new ServerTVReplayResponseDTO { result = replay.zip() });
        game.tap("TV").tap("WatchBattle");
    }

    static void finishLoading(TestGame game) =>
        reply(game, game.server.next<ClientGetBFStatisticsRequestDTO>(), new ServerBFStatisticsResponseDTO());

    /// <summary>
    /// Answers a held request by hand. The response carries the request's id, by which the client
    /// can match the two, and settle lets the client act on it before the test goes on.
    /// </summary>
    static void reply(TestGame game, ClientRequestDTO request, IResponse response)
    {
        response.clientRequestId = request.clientRequestId;
        game.server.world.peerOf(game.account.id)!.send(response);
        game.settle();
    }

    static void assertBattleBegins(TestGame game)
    {
        game.waitForScreen<BattlefieldScreen>();
        game.tap("Menu").assertSees("Surrender");
    }
}
