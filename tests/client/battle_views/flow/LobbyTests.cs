/*
 * Checks the lobby from the choice of a mode to the start of the battle: the order sent, the
 * countdown, the answers of friends and the seating of players. Tests that need the lobby to stay
 * in its waiting state hold the client's order first, then read it or push server messages by
 * hand. The countdown test lets the order through and follows it into the battlefield.
 */
using Tarnvale.Client.BattleViews.Flow;
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.Screens.Title;

namespace Tarnvale.Tests.Client.BattleViews.Flow;

public class LobbyTests
{
    [Theory]
    [InlineData("Bot", BattleMode.BOT)]
    [InlineData("Rating", BattleMode.RATING)]
    public void aModeOrdersADuelWhichBackCallsOff(string card, BattleMode mode)
    {
        using var game = TestGame.atTitleScreen();
        game.server.hold<ClientAddBFOrderDTO>();

        game.tap("Battle").assertHides("ModeTeams").tap(card).advance(3).assertSees("00:03", "LobbyRandomMap", game.account.name);

        var order = game.server.next<ClientAddBFOrderDTO>().order;
        // A random map travels as map id -1.
        Assert.Equal((mode, BattleSizeMode.VS2, -1L), (order.battleMode, order.battleSizeMode, order.mapId));
        Assert.Equal([game.account.id], order.accountIds);
        game.tap("Back").screen<SelectBFModeScreen>();
        game.server.next<ClientCancelBFOrderDTO>();
    }

    [Fact]
    public void theCountdownCannotBeLeftAndLeadsIntoTheBattle()
    {
        using var game = TestGame.atTitleScreen();
        // Back is tapped once the countdown has begun. The lobby must still be the current screen
        // two lines down, and no cancel message may have gone out by the end.
        game.tap("Battle").tap("Bot").waitForText("LobbyStarting").tap("Back");
        game.assertSees("Tarnvale Bot", game.gui.bf!.mapInfo.name);
        var count = game.screen<LobbyScreen>().startingTimeText;

        // Walks the characters 4 to 0. Each number has 1.1 seconds to appear, so one that is
        // skipped or late fails the test.
        foreach (var second in "43210")
            game.waitFor(() => count.text == $"{second}", seconds: 1.1f);

        Assert.Contains(SoundManager.instance.players, player => player.clip == game.gui.resources.sounds.boomSound);
        Assert.Empty(game.server.received.OfType<ClientCancelBFOrderDTO>());
        game.waitForScreen<BattlefieldScreen>(seconds: 2);
    }

    [Fact]
    public void aFriendsRefusalCallsTheBattleOff()
    {
        using var game = TestGame.atTitleScreen();
        game.server.hold<ClientAddBFOrderDTO>();
        AccountPublicInfo[] players = [game.account.toPublicInfo(), new() { id = 7 }, new() { id = 8 }];
        game.session.sendBFOrder(BattleMode.FRIEND, BattleSizeMode.VS3, players, null).forget();
        // Account 8 is third in the order but sits in panel 3, not 2, because the panels are split
        // between two teams.
        var seats = game.settle().screen<LobbyScreen>().accountPanels;

        game.push(new ServerBFOrderFriendStatusDTO { accountId = 7, status = FriendStatus.OK }).assertSees("LobbyWaiting");
        Assert.Equal([false, true], new[] { seats[1].statusBox.activeSelf, seats[3].statusBox.activeSelf });

        game.push(new ServerBFOrderFriendStatusDTO { accountId = 8, status = FriendStatus.CANCEL });
        game.assertSees("LobbyCancelled", "FriendStatusCANCEL").assertHides("LobbyWaiting");
        Assert.Equal(Color.RED, seats[3].statusText.color);
    }

    /// <summary>
    /// A space in players is a place without an account. In seated each character is one panel: a
    /// dash is hidden, a question mark is open, a letter is the account's name. For "A CD" in
    /// VS2_2, D takes the second panel, C the third, and the empty place ends up in the fourth.
    /// </summary>
    [Theory]
    [InlineData(BattleSizeMode.VS2, "A", "A?--")]
    [InlineData(BattleSizeMode.VS1_2, "ABC", "AB-C")]
    [InlineData(BattleSizeMode.VS2_2, "A CD", "ADC?")]
    [InlineData(BattleSizeMode.SOLO, "A", "A---")]
    public void playersAreSeatedByTheBattlesSize(BattleSizeMode size, string players, string seated)
    {
        using var game = TestGame.atTitleScreen();
        var lobby = game.gui.openLobbyScreen(BattleMode.FRIEND, size, [], null);

        lobby.initAccountStates(BattleMode.NONE, size,
            players.Select(name => name == ' ' ? null : new AccountPublicInfo { name = $"{name}" }));

        // Hidden comes first and open second, so accountState is read only for a panel that shows
        // a player.
        Assert.Equal(seated, string.Concat(lobby.accountPanels.Select(
            seat => !seat.sceneObject.activeSelf ? "-" : seat.question.activeSelf ? "?" : seat.accountState!.name)));
    }
}
