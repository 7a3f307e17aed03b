/*
 * Checks the friends screen from both ends: what the player sees in the friends, invitation and
 * search lists, and what the other player receives or the server stores. The other players are
 * TestClients that send their own messages, so a test must settle the game after each send before
 * it reads a list. An invitation sent to somebody who has already sent one counts as acceptance,
 * and several tests build on that rule.
 */
using Tarnvale.Client.Gui.Widgets;
using Tarnvale.Client.Screens.Friends;

namespace Tarnvale.Tests.Client.Screens.Friends;

public sealed class FriendsTests
{
    /// <summary>
    /// Looked up anew at each use, so it follows navigation; the cast throws if another screen is
    /// current.
    /// </summary>
    static FriendsScreen screen => (FriendsScreen)GUIController.instance.currentScreen!;

    /// <summary>
    /// Keeps the order of the list, so the tests that compare its result check sorting as well as
    /// content.
    /// </summary>
    internal static string[] namesIn(VerticalList list) =>
        [.. list.items.Cast<AccountPublicInfo>().Select(player => player.name)];

    [Fact]
    public void aFoundPlayerWhoAcceptsBecomesAFriendUntilTheyEndIt()
    {
        using var game = TestGame.atTitleScreen();
        var bob = game.meet("Bob Stranger");

        game.tap("Friends").assertSees("NoFriendsYet");
        // Part of the name in lower case is enough for the search to find Bob Stranger.
        game.tap("FindPlayers").tap("PlayerName").type("bob str").tap("Find").tap("Invite");

        Assert.Equal("Invitation sent to Bob Stranger", game.alert);
        Assert.Equal(game.account.id, bob.next<ServerFriendInviteDTO>().state.id);
        Assert.Empty(screen.searchList.items);

        // Bob accepts by sending an invitation of his own, and the same pair of players then
        // becomes friends with no further step.
        bob.send(new ClientFriendInviteDTO { accountId = game.account.id });
        game.settle();
        Assert.Equal(["Bob Stranger"], namesIn(screen.friendsList));
        Assert.Empty(screen.invitesList.items);

        bob.send(new ClientFriendRejectDTO { accountId = game.account.id });
        game.settle();
        Assert.Empty(screen.friendsList.items);
    }

    [Fact]
    public void invitationsAreAcceptedAndDeclinedAndCounted()
    {
        using var game = TestGame.atTitleScreen();
        game.befriend("Mia");
        game.tap("Friends").tap("Invitations");
        var (zoe, bob, abby) = (invitedBy(game, "Zoe"), invitedBy(game, "Bob"), invitedBy(game, "abby"));
        // Zoe's invitation arrives a second time, yet the list and the counter must stay at three.
        game.push(new ServerFriendInviteDTO { state = zoe.stored.toPublicInfo() });
        Assert.Equal(["abby", "Bob", "Zoe"], namesIn(screen.invitesList));
        Assert.Equal(["3"], TestGame.textsOf(screen.inviteCount));

        // Each tap hits the first matching button. Accept takes abby, the top row, and Decline
        // then takes Bob, who has moved up, which leaves Zoe and a count of 1.
        game.tap("Accept").tap("Decline");

        Assert.Equal(["abby", "Mia"], namesIn(screen.friendsList));
        Assert.Equal(["Zoe"], namesIn(screen.invitesList));
        Assert.Equal(["1"], TestGame.textsOf(screen.inviteCount));
        Assert.Contains(game.account.id, game.server.world.accounts[abby.id].friends);
        Assert.Equal(game.account.id, bob.next<ServerFriendRejectDTO>().state.id);
    }

    [Fact]
    public void invitingSomebodyWhoHasInvitedThePlayerMakesThemFriends()
    {
        using var game = TestGame.atTitleScreen();
        invitedBy(game, "Bob Stranger");

        game.tap("Friends").tap("FindPlayers").tap("PlayerName").type("Bob Stranger").tap("Find").tap("Invite");

        Assert.Equal(["Bob Stranger"], namesIn(screen.friendsList));
        // With no invitation left the counter is hidden instead of showing 0.
        Assert.False(screen.inviteCount.activeSelf);
    }

    [Fact]
    public void theFilterKeepsNamesThatStartWithItInAnyCase()
    {
        using var game = TestGame.atTitleScreen();
        Array.ForEach(["Gabby", "abby", "Abel"], name => game.befriend(name));

        game.tap("Friends").tap("FilterByName").type("aB").tap("Find");
        // Gabby contains "ab" but does not start with it. The friends were added as Gabby, abby,
        // Abel, so the order also proves a sort that ignores case.
        Assert.Equal(["abby", "Abel"], namesIn(screen.friendsList));

        game.tap("Clear");
        Assert.Equal(["abby", "Abel", "Gabby"], namesIn(screen.friendsList));
    }

    [Fact]
    public void whatHappensBeforeTheFirstLoadIsAppliedAfterIt()
    {
        using var game = TestGame.atTitleScreen();
        // Holding the reply keeps the first load open while an accepted invitation and a new one
        // come in.
        game.server.hold<ClientGetFriendsStateRequestDTO>();
        game.tap("Friends").tap("FindPlayers");
        var acceptsAtOnce = namesIn(screen.searchList)[0];
        game.tap("Invite");
        invitedBy(game, "Bob");

        var request = game.server.next<ClientGetFriendsStateRequestDTO>();
        // The reply is made by hand with an empty state and must carry the id of the waiting
        // request to be matched to it. Both earlier changes have to survive this empty result.
        game.push(new ServerAccountFriendsResponseDTO { clientRequestId = request.clientRequestId, result = new() });

        Assert.Equal([acceptsAtOnce], namesIn(screen.friendsList));
        Assert.Equal(["Bob"], namesIn(screen.invitesList));
    }

    [Fact]
    public void aRefusedSearchKeepsTheList()
    {
        using var game = TestGame.atTitleScreen();
        game.tap("Friends").tap("FindPlayers");
        var found = namesIn(screen.searchList);
        game.server.refuse<ClientSearchNewFriendsRequestDTO>();

        game.tap("Refresh").assertSees("RequestError");

        // Without this check two empty lists would compare as equal and the test would prove
        // nothing.
        Assert.NotEmpty(found);
        Assert.Equal(found, namesIn(screen.searchList));
    }

    /// <summary>
    /// Returns the inviter so that a test can go on to read what the server sends them.
    /// </summary>
    static TestClient invitedBy(TestGame game, string name)
    {
        var other = game.meet(name);
        other.send(new ClientFriendInviteDTO { accountId = game.account.id });
        game.settle();
        return other;
    }
}
