/*
 * Checks the profile screen for the player, for friends, for strangers and for bots, with its one
 * button that invites or removes. Profiles are reached by taps or through open, which goes
 * straight to a given player's public info and waits for the load. The button's label follows the
 * state of the friendship, and the tests compare it with the messages that were really sent. The
 * later tests cover loads that fail or are interrupted, and a profile opened over a battle.
 */
using Tarnvale.Client.Screens.Friends;
using Tarnvale.Client.Screens.Shop;
using Tarnvale.Client.Screens.Title;

namespace Tarnvale.Tests.Client.Screens.Friends;

public sealed class ProfileTests
{
    static PlayerScreen screen => (PlayerScreen)GUIController.instance.currentScreen!;

    [Fact]
    public void theOwnProfileShowsTheWayToTheNextStepAndNoButton()
    {
        using var game = TestGame.atTitleScreen();
        var config = game.gui.gameConfig;
        // The numbers show that fractions are cut off and not rounded: 9000.7 is shown as 9000,
        // and 3 of 7 wins, 42.86%, as 42%.
        game.changeAccount(account => (account.exp, account.rating, account.wins, account.battles) = (1, 9000.7f, 3, 7));

        game.tap("Profile").assertSees($"1 / {config.userLevels[1]}", "9000 / 9000", "Master 1", "3/7 (42%)", "HasNoFriends");

        Assert.False(screen.inviteButton.isActiveAndEnabled);
    }

    [Fact]
    public void aFriendIsRemovedOnlyAfterConfirmation()
    {
        using var game = TestGame.atTitleScreen();
        var bob = game.befriend("Bob");
        game.tap("Friends").tap("Bob").tap("RemoveFriend").tap("Cancel");
        // Cancel must send nothing. The list below is Bob's own, so it still names the player as
        // his friend.
        Assert.Empty(bob.takeAll<ServerFriendRejectDTO>());
        Assert.Equal([game.account.name], FriendsTests.namesIn(screen.friendsList));

        game.tap("RemoveFriend").tap("OK").assertSees("InviteFriend");

        Assert.Single(bob.takeAll<ServerFriendRejectDTO>());
        Assert.Empty(screen.friendsList.items);
        // The friends screen underneath has to reflect the removal as well when the player returns
        // to it.
        game.tap("Back").assertSees("NoFriendsYet");
    }

    [Fact]
    public void anInvitationWaitsForItsAnswer()
    {
        using var game = TestGame.atTitleScreen();
        var bob = game.meet("Bob");

        open(game, bob).tap("InviteFriend").assertSees("AlreadyInvited");
        Assert.False(screen.inviteButton.interactable);

        // Bob's invitation answers the player's, so the waiting button turns into RemoveFriend,
        // whose tap only opens a question.
        bob.send(new ClientFriendInviteDTO { accountId = game.account.id });
        game.settle().tap("RemoveFriend").assertSees("SureRemoveFriend");
    }

    [Fact]
    public void invitingAnInviterAcceptsAndTheNextClickOnlyAsks()
    {
        using var game = TestGame.atTitleScreen();
        var bob = game.meet("Bob");
        bob.send(new ClientFriendInviteDTO { accountId = game.account.id });
        open(game, bob);
        // Clears away Bob's invitation and the opening of the profile, so the count below covers
        // only what the taps send.
        game.server.received.Clear();

        game.tap("InviteFriend").tap("RemoveFriend").assertSees("SureRemoveFriend");
        // One message for two clicks: the first accepted the invitation and the second sent
        // nothing.
        Assert.Single(game.server.received.OfType<ClientFriendInviteDTO>());

        // The reload that any friend's message causes leaves the screen hidden under the question.
        game.push(new ServerFriendInviteDTO { state = bob.stored.toPublicInfo() });
        Assert.False(screen.isActiveAndEnabled);
    }

    [Fact]
    public void aProfileThatCannotBeLoadedLeadsBack()
    {
        using var game = TestGame.atTitleScreen();
        game.server.refuse<ClientGetFriendsStateRequestDTO>();

        game.tap("Profile").assertSees("RequestError");

        Assert.True(game.screen<TitleScreen>().isActiveAndEnabled);
    }

    [Fact]
    public void aProfileRefusedUnderTheShopAsksAgainWhenThePlayerComesBack()
    {
        using var game = TestGame.atTitleScreen();
        // The held reply keeps the waiting view up, and its header still offers the coins that
        // lead to the shop.
        game.server.hold<ClientGetFriendsStateRequestDTO>();
        game.tap("Profile").advance(1).assertSees("Loading");
        game.tap(game.gui.waitingView.header.headerResourceView.coinsText).settle();
        Assert.IsType<ShopScreen>(game.gui.currentScreen);

        game.server.refuseHeld<ClientGetFriendsStateRequestDTO>();
        game.advance(0.5f).assertSees("RequestError");
        // The refusal is reported, but a profile that is no longer on top must not navigate and
        // take the shop away.
        Assert.IsType<ShopScreen>(game.gui.currentScreen);

        // The friends text can appear only after a successful load, so coming back must have sent
        // a new request.
        game.tap("Back").settle().assertSees("HasNoFriends").assertHides("Loading");
        Assert.True(screen is { isActiveAndEnabled: true, isAwaitingReply: false });
    }

    [Fact]
    public void overABattleABotsProfileHasItsOwnBackgroundAndNoButton()
    {
        using var battle = new TestBattle();
        var game = battle.game;

        // A bot is passed in with id -1 and its flag set, with no account made for it on the
        // server.
        game.gui.openPlayerScreen(new AccountPublicInfo { id = -1, name = "Bot", isBot = true });
        game.settle().assertSees("HasNoFriends");

        Assert.True(screen.bg.activeInHierarchy);
        Assert.False(screen.inviteButton.isActiveAndEnabled);
        Assert.Same(battle.screen, game.tap("Back").gui.currentScreen);
    }

    static TestGame open(TestGame game, TestClient player)
    {
        game.gui.openPlayerScreen(player.stored.toPublicInfo());
        return game.settle();
    }
}
