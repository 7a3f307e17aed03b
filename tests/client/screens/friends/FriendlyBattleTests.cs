/*
 * Drives the friendly battle setup screen through a simulated game and checks the battle sizes,
 * the player slots, the list of free friends and the order sent to the server. Taps go in through
 * TestGame, and results are read from the screen's own views or from the messages the test server
 * has received. Most tests open the screen through openWith, which makes the friends first and
 * then picks a map for four.
 */
using Tarnvale.Client.Screens.Friends;
using static Tarnvale.Tests.Client.Screens.Friends.FriendsTests;

namespace Tarnvale.Tests.Client.Screens.Friends;

public sealed class FriendlyBattleTests
{
    /// <summary>
    /// The expected text fixes the order too: for four places the even teams come first, then the
    /// free-for-alls, then the uneven sizes.
    /// </summary>
    [Theory]
    [InlineData(2, "1 v 1")]
    [InlineData(3, "1 v 1, 1 v 1 v 1, 1 v 2")]
    [InlineData(4, "1 v 1, 2 v 2, 1 v 1 v 1, 1 v 1 v 1 v 1, 1 v 2, 1 v 3")]
    public void aMapOffersTheSizesThatItHolds(int playerCount, string sizes)
    {
        using var game = TestGame.atTitleScreen();
        var screen = game.openFriendlyBattle(playerCount);

        Assert.Equal(sizes, screen.modesDropdown.options.Select(option => option.text).join(", "));
        game.assertSees("NoFreeFriends");
    }

    [Fact]
    public void slotsFillUpAndASmallerSizeGivesItsPlayersBack()
    {
        using var game = TestGame.atTitleScreen();
        var screen = openWith(game, "Ann", "Bob", "Cid");
        // The size is still 1 v 1 here, so Ann takes the one free slot and the second Add finds no
        // place, leaving Bob and Cid in the list.
        game.tap("Battle").assertSees("SelectAllPlayers").tap("Add").tap("Add").assertSees("NoPlaces").tap("Alert");
        Assert.Equal(["Bob", "Cid"], namesIn(screen.friendsList));

        game.tap("BattleSize").tap("2 v 2").tap("Add").tap("Add").assertSees("NoFreeFriends");
        // The three marks stand between the four slots, and 2 v 2 lights just the middle one.
        Assert.Equal([false, true, false], screen.vsSpace.Select(mark => mark.activeSelf));

        game.tap("BattleSize").tap("1 v 1");
        Assert.Equal([game.account.name, "Ann", null, null], screen.playerViews.Select(slot => slot.state?.name));
        Assert.Equal(["Bob", "Cid"], namesIn(screen.friendsList));
        // The first tap on Battle came with a slot still empty, so it must not have sent an order.
        Assert.Empty(game.server.received.OfType<ClientAddBFOrderDTO>());
    }

    [Fact]
    public void theOrderHasTheTeamsThatTheSlotsShow()
    {
        using var game = TestGame.atTitleScreen();
        openWith(game, "Ann", "Bob", "Cid");

        // The team-mate's slot is the last to be filled.
        game.tap("BattleSize").tap("2 v 2").tap("Add").tap("Add").tap("Add").tap("Remove").tap("Add").tap("Battle");

        var order = game.server.next<ClientAddBFOrderDTO>().order;
        Assert.Equal((BattleMode.FRIEND, BattleSizeMode.VS2_2), (order.battleMode, order.battleSizeMode));
        Assert.Equal(game.mapFor(4).id, order.mapId);
        // The ids follow the slots, two to a team: the player and Ann against Bob and Cid.
        var names = order.accountIds.Select(id => game.server.world.accounts[id].state.name);
        Assert.Equal([game.account.name, "Ann", "Bob", "Cid"], names);
    }

    [Fact]
    public void theListNarrowsToFavouritesAndToAPartOfTheName()
    {
        using var game = TestGame.atTitleScreen();
        var screen = openWith(game, "Abel", "Bob", "Gabby");

        game.tap("Favourite", 1).tap("Favourite", 2).tap("FavouriteFriends");
        Assert.Equal(["Bob", "Gabby"], namesIn(screen.friendsList));

        // Abel contains "ab" as well but is no favourite, so Gabby alone shows that both filters
        // apply together.
        game.tap("FilterByName").type("AB").tap("Find");
        Assert.Equal(["Gabby"], namesIn(screen.friendsList));
        Assert.Equal([true, true], game.server.received.OfType<ClientFriendSetFavoriteDTO>().Select(mark => mark.isFavorite));
    }

    [Fact]
    public void oneLoopRefreshesTheListAndOutlivesARefusal()
    {
        using var game = TestGame.atTitleScreen();
        var ann = game.befriend("Ann");
        var screen = openWith(game, "Bob");
        // Each return from a profile could start another refresh loop, which the single request
        // counted below rules out.
        game.tap("Bob").tap("Back").tap("Bob").tap("Back");
        game.server.refuse<ClientGetAvailableToBattleRequestDTO>();
        game.server.received.Clear();

        game.advance(5.5f, frame: 0.1f).assertSees("RequestError", "Ann");
        Assert.Single(game.server.received.OfType<ClientGetAvailableToBattleRequestDTO>());

        game.server.restore<ClientGetAvailableToBattleRequestDTO>();
        // A friend who is in a battle against a bot is no longer free, so the next refresh has to
        // drop Ann.
        ann.order(BattleMode.BOT);
        game.advance(5.5f, frame: 0.1f);
        Assert.Equal(["Bob"], namesIn(screen.friendsList));
    }

    static FriendsBattleScreen openWith(TestGame game, params string[] friends)
    {
        Array.ForEach(friends, name => game.befriend(name));
        return game.openFriendlyBattle(4);
    }
}
