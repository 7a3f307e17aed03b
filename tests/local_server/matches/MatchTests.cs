/*
 * Follows matches from the order through the battle to the accounts, replays and lobby messages
 * they leave behind. Every test gets its own server with ann and bob logged in, and time passes
 * for the server when a test advances it. An order leads to a creation message, the players report
 * that they are ready, and the start follows after a short wait; the begin helper takes its
 * players through these steps. Surrender or the clock then ends the battle, and the tests read
 * what the clients were sent.
 */
namespace Tarnvale.Tests.LocalServer.Matches;

public sealed class MatchTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestClient ann;
    readonly TestClient bob;

    public MatchTests() => (ann, bob) = (server.login("ann"), server.login("bob"));

    public void Dispose() => server.Dispose();

    [Fact]
    public void twoFriendsChatAndPlayAndOneDropsOutAndGetsTheBattleBack()
    {
        ann.befriend(bob);
        bob.send(new ClientSubscribeChatChannelDTO { channel = ChatChannel.FRIENDS });
        ann.send(new ClientChatDTO { channel = ChatChannel.FRIENDS, message = "Ready?" });
        Assert.Equal("Ready?", bob.next<ServerChatMessageDTO>().message.message);

        // Uses the first map for exactly two players. The invitation goes to bob, whose answer is
        // needed before a battle is created.
        ann.order(BattleMode.FRIEND, BattleSizeMode.VS2, mapFor(2), bob.id);
        answer(bob, isConfirm: true);
        var battleId = begin(ann, bob)[0].bfId;
        server.advance(20);

        bob.Dispose();
        Assert.Equal(BFPlayerState.OFFLINE, ann.takeAll<ServerBFPlayerStateDTO>()[^1].state);
        var back = server.login("bob");
        var resumed = back.next<ServerCreateBFDTO>();
        Assert.Equal((battleId, 2), (resumed.bfId, resumed.playerIndex));
        // 27 seconds have passed since the players were ready, 7 in begin and 20 here. At most 22
        // of them may count, so the battle clock must not run during the wait before the start.
        Assert.InRange(resumed.bfTime, 20, 22);
        back.send(new ClientBFReadyDTO());
        back.next<ServerBFStartDTO>();
        // The returning client starts with nothing, so it must be told again of objects that
        // already existed, such as its own centre.
        Assert.Contains(back.takeAll<ServerBFObjectCreateDTO>(),
            made => made is { bfObjectType: BFObjectType.CENTER, playerIndex: 2 });

        ann.send(new ClientSurrenderDTO());
        server.advance(1);
        var (loss, win) = (ann.next<ServerGameOverDTO>(), back.next<ServerGameOverDTO>());
        Assert.Equal((false, true), (loss.data.isWin, win.data.isWin));
        // A battle between friends counts only in the friend totals; the rating stays at 1200 and
        // no chest win is added.
        Assert.True(win.accountState is { battlesFriend: 1, winsFriend: 1, battles: 0, rating: 1200, chestWinCount: 0 });
    }

    [Fact]
    public void aBotBattleIsRecordedAndSurvivesARestart()
    {
        ann.order(BattleMode.BOT);
        var created = begin(ann)[0];
        server.advance(10);
        ann.send(new ClientSurrenderDTO());
        server.advance(1);
        Assert.Equal(1, ann.next<ServerGameOverDTO>().accountState.battlesBot);
        server.restart();

        // Logging in again after the restart shows that the recording was read from storage, and
        // that the finished battle is not offered for resuming.
        var viewer = server.login("ann");
        viewer.next<ServerNoBfDTO>();
        var info = Assert.Single(viewer.request<ServerSearchTVResponseDTO>(new ClientSearchTVRequestDTO()).result);
        // The bot appears under the negated battle id, so battle 5 would list it as -5.
        Assert.Equal([ann.id, -created.bfId], info.players.Select(player => player.id));
        Assert.Equal([-created.bfId], info.winners);
        var replay = viewer.request<ServerTVReplayResponseDTO>(new ClientGetTVReplayRequestDTO { id = info.id }).result;
        Assert.False(ServerTVReplay.unzip(replay).noCommands);
        var statistics = viewer.request<ServerBFStatisticsResponseDTO>(
            new ClientGetBFStatisticsRequestDTO { id = info.id }).result;
        Assert.Equal([false, true], statistics.Select(player => player.isWin));
    }

    [Fact]
    public void twoRatedOrdersMeetAndTheWinnerIsRewarded()
    {
        // Only bob has VIP time, which lets the checks below set his doubled experience against
        // the plain amount in the result.
        bob.stored.dateEndVip = server.world.now.AddDays(1);
        ann.order(BattleMode.RATING);
        bob.order(BattleMode.RATING);
        begin(ann, bob);
        var battle = server.server.battles.battleOf(bob.id)!.battle;
        // This is the only order that either player gives during the battle, and nobody
        // surrenders. The outcome has to come from the time limit, which the 1801 seconds exceed
        // by one.
        bob.send(new ClientCastDTO { bfObjectType = BFObjectType.WORKER, ids = [.. battle.stage.idsOf(2, BFObjectType.CENTER)] });
        server.advance(30 * 60 + 1);

        var (loss, win) = (ann.next<ServerGameOverDTO>(), bob.next<ServerGameOverDTO>());
        // Both began at 1200, so the same 15 points are taken from one and given to the other.
        Assert.True(loss.accountState is { rating: 1185, battles: 1, wins: 0, chestWinCount: 0, balanceCoins: 1000 });
        Assert.True(win.accountState is { rating: 1215, seasonWins: 1, chestWinCount: 1, chestWinCount2: 1, balanceCoins: 1002 });
        Assert.True(win.data.addExp > 0);
        // The result message shows the single amount while the account receives twice as much.
        Assert.Equal(2 * win.data.addExp, win.accountState.exp);
    }

    [Fact]
    public void aRatedLossToAGeneratedPlayerCostsTheRatingThatTheResultShows()
    {
        ann.order(BattleMode.RATING);
        server.advance(20);
        var rival = begin(ann)[0].accountStates[1];
        ann.send(new ClientSurrenderDTO());
        server.advance(1);

        var loss = ann.next<ServerGameOverDTO>();
        // Against an equal rival the change would be a plain 15 points. An unequal one shows that
        // the reported change comes from the real ratings.
        Assert.NotEqual(ELO.defaultRating, rival.rating);
        // Both ratings are cut to whole numbers before subtracting, as the player sees them. For a
        // loss from 1200 to 1188 the result must say -12.
        Assert.Equal((int)loss.data.addRating, (int)loss.accountState.rating - (int)ELO.defaultRating);
        Assert.InRange(loss.data.addRating, -29, -1);
    }

    [Fact]
    public void aLoneRatedOrderGetsAGeneratedEqualUnlessItIsWithdrawn()
    {
        ann.order(BattleMode.RATING);
        ann.send(new ClientCancelBFOrderDTO());
        // Had ann's order still stood, bob would be matched with her instead of waiting for a
        // generated rival.
        bob.order(BattleMode.RATING);
        server.advance(20);
        Assert.Empty(ann.takeAll<ServerCreateBFDTO>());
        var rival = bob.next<ServerCreateBFDTO>().accountStates[1];
        Assert.True(server.world.accounts[rival.id].isGenerated);
        Assert.InRange(rival.rating, 1150, 1250);
    }

    [Fact]
    public void generatedFriendsFillATeamBattle()
    {
        long[] guests = [1, 2, 3];
        foreach (var id in guests)
            ann.send(new ClientFriendInviteDTO { accountId = id });
        ann.order(BattleMode.FRIEND, BattleSizeMode.VS2_2, mapFor(4), guests);
        // Only ann is passed to begin: the generated guests accept the invitation and get ready
        // without a client. The seats keep the order of the invitation.
        Assert.Equal([ann.id, .. guests], begin(ann)[0].accountStates.Select(player => player.id));
    }

    [Theory]
    [InlineData("stranger", FriendStatus.CANCEL)]
    [InlineData("declines", FriendStatus.CANCEL)]
    [InlineData("busy", FriendStatus.BUSY)]
    [InlineData("offline", FriendStatus.OFFLINE)]
    [InlineData("leaves", FriendStatus.OFFLINE)]
    public void aFriendlyOrderThatCannotBeMetEndsTheLobby(string guest, FriendStatus reason)
    {
        if (guest != "stranger")
            ann.befriend(bob);
        if (guest == "busy")
            bob.order(BattleMode.BOT);
        if (guest == "offline")
            bob.Dispose();
        // Asked before the order is sent, so a guest who will later decline or leave still counts
        // as available, and so does a stranger.
        var available = ann.request<ServerIdsResponseDTO>(new ClientGetAvailableToBattleRequestDTO { ids = [bob.id] }).result;
        Assert.Equal(guest is not ("busy" or "offline"), available.Contains(bob.id));

        ann.order(BattleMode.FRIEND, BattleSizeMode.VS2, mapFor(2), bob.id);
        if (guest == "declines")
            answer(bob, isConfirm: false);
        if (guest == "leaves")
            bob.Dispose();

        var statuses = ann.takeAll<ServerBFOrderFriendStatusDTO>().Select(push => push.status).ToHashSet();
        // The statuses form a set. A busy guest must produce both BUSY and the closing CANCEL,
        // while for a stranger the two expected values collapse into one.
        Assert.Equal([reason, FriendStatus.CANCEL], statuses);
        Assert.Empty(ann.takeAll<ServerCreateBFDTO>());
    }

    [Fact]
    public void acceptingAWithdrawnInvitationStartsNothing()
    {
        ann.befriend(bob);
        ann.order(BattleMode.FRIEND, BattleSizeMode.VS2, mapFor(2), bob.id);
        ann.send(new ClientCancelBFOrderDTO());
        Assert.Equal(FriendStatus.CANCEL, bob.next<ServerBFOrderFriendStatusDTO>().status);
        // Replies to the invitation that bob received before it was withdrawn, so the late
        // acceptance names a lobby that has ended.
        answer(bob, isConfirm: true);
        Assert.Equal(FriendStatus.CANCEL, bob.next<ServerBFOrderFriendStatusDTO>().status);
        Assert.Null(server.server.battles.battleOf(bob.id));
    }

    [Fact]
    public void aShowcaseBattleIsListedAndLeavesItsPlayersAsTheyWere()
    {
        var before = server.world.accounts.all.Sum(account => account.state.battles);
        // Both sums run over the accounts of the whole world, so a battle credited to any showcase
        // player would change the total.
        server.server.showcase.recordNext();
        var request = new ClientSearchTVRequestDTO { mode = BattleMode.RATING };
        Assert.Single(Assert.Single(ann.request<ServerSearchTVResponseDTO>(request).result).winners);
        Assert.Equal(before, server.world.accounts.all.Sum(account => account.state.battles));
    }

    /// <summary>
    /// Takes the parent id from the invitation itself, so one must have reached the guest first.
    /// </summary>
    static void answer(TestClient guest, bool isConfirm) => guest.send(new ClientOrderFriendReplyDTO
    {
        isConfirm = isConfirm,
        parentId = guest.next<ServerBFOrderFriendRequestDTO>().order.parentId,
    });

    long mapFor(int playerCount) => server.server.maps.all.First(map => map.playerCount == playerCount).id;

    /// <summary>
    /// Name every player who has a client, since each must report ready. The messages come back in
    /// the order of the arguments.
    /// </summary>
    ServerCreateBFDTO[] begin(params TestClient[] players)
    {
        var created = players.Select(player => player.next<ServerCreateBFDTO>()).ToArray();
        foreach (var player in players)
            player.send(new ClientBFReadyDTO());
        // The start is not sent at once: 7 simulated seconds must pass before the start message is
        // expected.
        server.advance(7);
        Assert.All(players, player => player.next<ServerBFStartDTO>());
        return created;
    }
}
