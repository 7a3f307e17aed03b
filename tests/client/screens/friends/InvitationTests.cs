/*
 * Follows an invitation to battle from the challenge to its end: accepted, declined, withdrawn by
 * the host or lost with the connection. The player under test is the guest in all tests but one,
 * where a friend answers the player's own order. challengeFrom brings the popup fully into view,
 * and assertBattleBeginsWith plays the friend's side of the start until both are in one battle.
 */
using Tarnvale.Client.BattleViews.Flow;
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.Screens.Friends;

namespace Tarnvale.Tests.Client.Screens.Friends;

public sealed class InvitationTests
{
    /// <summary>
    /// The popup belongs to the GUI controller and not to a screen, so it can be read whichever
    /// screen is current.
    /// </summary>
    static InviteBattlePopup popup => GUIController.instance.inviteBattlePopup;

    [Fact]
    public void thePlayerAcceptsANewFriendAndThenTheirBattle()
    {
        using var game = TestGame.atTitleScreen();
        var bob = game.meet("Bob");
        bob.send(new ClientFriendInviteDTO { accountId = game.account.id });
        game.settle().tap("Friends").tap("Invitations").tap("Accept");

        challengeFrom(game, bob).assertSees("Bob", "1 v 1").tap("AcceptInvitation");

        Assert.False(popup.isActiveAndEnabled);
        assertBattleBeginsWith(game, bob);
    }

    [Fact]
    public void aFriendAcceptsThePlayersBattle()
    {
        using var game = TestGame.atTitleScreen();
        var bob = game.befriend("Bob");
        game.tap("Battle").tap("Friends").tap(game.mapFor(2).name).tap("ChooseMap");
        game.tap("Add").tap("Battle").screen<LobbyScreen>();

        // The guest's reply names the order by its parentId, which is the account id of the host.
        var host = bob.next<ServerBFOrderFriendRequestDTO>().order.parentId;
        bob.send(new ClientOrderFriendReplyDTO { parentId = host, isConfirm = true });

        assertBattleBeginsWith(game, bob);
    }

    [Fact]
    public void aDeclinedInvitationSlidesOutAndTheHostIsTold()
    {
        using var game = TestGame.atTitleScreen();
        var bob = game.befriend("Bob");
        challengeFrom(game, bob);
        // 22 is the resting height, reached once the slide-in that challengeFrom waits for is
        // over.
        Assert.Equal(22, popup.rectTransform.anchoredPosition.Y);

        // The popup stays active while it slides out, so the test lets 0.2 seconds pass before it
        // expects it gone.
        game.tap("DeclineInvitation").advance(0.2f);

        Assert.False(popup.isActiveAndEnabled);
        Assert.Equal(FriendStatus.CANCEL, bob.next<ServerBFOrderFriendStatusDTO>().status);
    }

    [Fact]
    public void aWithdrawnInvitationGetsNoReplyAndTheNextOneDoes()
    {
        using var game = TestGame.atTitleScreen();
        var (bob, ann) = (game.befriend("Bob"), game.befriend("Ann"));
        challengeFrom(game, bob);

        bob.send(new ClientCancelBFOrderDTO());
        game.settle().advance(0.2f);
        Assert.False(popup.isActiveAndEnabled);
        challengeFrom(game, ann).tap("DeclineInvitation");

        // Exactly one reply in the whole test, addressed to Ann, shows that Bob's withdrawn
        // invitation was closed without an answer.
        Assert.Equal(ann.id, Assert.Single(game.server.received.OfType<ClientOrderFriendReplyDTO>()).parentId);
    }

    [Fact]
    public void anInvitationEndsWithItsConnection()
    {
        using var game = TestGame.atTitleScreen();
        challengeFrom(game, game.befriend("Bob")).cutConnection().advance(2).waitForTitleScreen().advance(0.2f);

        Assert.False(popup.isActiveAndEnabled);
    }

    static TestGame challengeFrom(TestGame game, TestClient host)
    {
        host.order(BattleMode.FRIEND, BattleSizeMode.VS2, game.mapFor(2).id, game.account.id);
        // Settling delivers the invitation, and the 0.3 seconds let the popup finish its slide
        // before buttons are tapped.
        return game.settle().advance(0.3f);
    }

    static void assertBattleBeginsWith(TestGame game, TestClient friend)
    {
        friend.next<ServerCreateBFDTO>();
        // The friend is a bare client with no screens, so its readiness has to be sent by hand,
        // after the battle is created and before its start is awaited.
        friend.send(new ClientBFReadyDTO());
        game.waitForScreen<BattlefieldScreen>();
        friend.next<ServerBFStartDTO>();
        Assert.Same(game.server.server.battles.battleOf(friend.id), game.server.server.battles.battleOf(game.account.id));
    }
}
