/*
 * Goes through friends, profile, leaderboard, friendly battle and chat in one long session,
 * picturing screens first empty and then filled. The local function shoot checks for a telltale
 * text, saves the picture and returns the game, so that the taps to the next screen can follow in
 * the same chain. Other players are logged in on the test server and act through their own
 * messages.
 */
using Tarnvale.Engine.Input;

namespace Tarnvale.Tests.Window.Pictures;

/// <summary>Pictures of the screens about other players, empty and filled, with the widest name that the server allows.</summary>
public sealed class SocialPictureTests
{
    const string WIDEST_NAME = "WWWWWWWWWWWWWWWW";

    [Theory]
    [InlineData("en", 1600, 900, "en")]
    [InlineData("ru", 1600, 900, "ru")]
    [InlineData("ru", 1200, 900, "ru-4x3")]
    [InlineData("en", 1680, 720, "en-21x9")]
    public void everyScreenIsPictured(string language, int width, int height, string suffix)
    {
        var setup = new GameSetup { hasWindow = true, language = language, width = width, height = height };
        using var game = TestGame.atTitleScreen(setup);

        game.tap("Friends");
        shoot("friends-empty", "NoFriendsYet").tap("FindPlayers");
        shoot("friends-search", "Rating");
        for (var count = 0; count < 5; count++)
            game.tap("Invite", count);
        // The notice left by the invitations would otherwise lie over the next pictures.
        game.gui.hideAlert();
        var friend = game.befriend(WIDEST_NAME);
        friend.stored.dateEndVip = TimeUtil.utcNow.AddDays(1);
        foreach (var name in new[] { "Ирина", "ШШШШШШШШШШШШШШШШ" })
            game.meet(name).send(new ClientFriendInviteDTO { accountId = game.account.id });
        // Leaves the friends screen and opens it again, so that it is pictured with the new friend
        // and the two invitations.
        game.tap("Back").tap("Friends");
        shoot("friends", WIDEST_NAME).tap("Invitations");
        shoot("friends-invitations", "Ирина").tap("Friends").tap(WIDEST_NAME);
        shoot("profile", "RemoveFriend").tap("RemoveFriend");
        shoot("profile-remove", "SureRemoveFriend").tap("Cancel").tap("Back").tap("Back").tap("Profile");
        shoot("profile-own", "PlayerExperience").tap("Back");

        game.changeAccount(account => (account.rating, account.seasonBattles, account.seasonWins) = (1644, 38, 17));
        game.tap("Leaders");
        shoot("leaders", game.account.name).tap("Leagues");
        shoot("leaders-leagues", game.account.name);
        // From here on the server answers leaderboard requests with an empty result, so the filled
        // pictures have to be taken before this.
        game.server.answer<ClientGetLeaderboardStateRequestDTO>(_ => new ServerLeaderboardStateResponseDTO { result = new() });
        game.tap("PreviousSeason").tap("Family");
        shoot("leaders-empty", "NoLeaders").tap("Gold").tap("Back");

        game.openFriendlyBattle(4);
        shoot("friendly-battle", "EmptySlot").tap("BattleSize").tap("1 v 1 v 1 v 1").tap("Add", 5).tap("Add").tap("Favourite");
        shoot("friendly-battle-four", WIDEST_NAME).tap("Back").tap("Chat");

        // Five times 50 characters make a message of 250, long enough to need several lines in the
        // chat.
        var speech = string.Concat(Enumerable.Repeat("A long line has to wrap, and its row has to grow. ", 5));
        friend.send(new ClientChatDTO { channel = ChatChannel.COMMON, message = speech });
        game.tap("WriteMessage").type("Привет!").hit(Key.ENTER);
        shoot("chat", "Привет!").tap("ChatChannelCLAN");
        shoot("chat-empty", "NoMessages").tap("Back");

        // The friend orders a battle that names this player's account, which makes the invitation
        // appear on his screen.
        friend.order(BattleMode.FRIEND, BattleSizeMode.VS2, game.mapFor(2).id, game.account.id);
        game.settle().advance(0.3f);
        shoot("invitation", WIDEST_NAME);

        // The text is checked before the picture is saved, so a wrong screen fails the test and
        // leaves no misleading picture under this name.
        TestGame shoot(string name, string telltale) => game.assertSees(telltale).screenshot($"{name}-{suffix}");
    }
}
