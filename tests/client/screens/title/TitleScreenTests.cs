/*
 * Checks what the title screen shows for a given account and where its buttons lead. Most tests
 * start a game at the title screen, change the account or push a server message, and read the
 * views that follow from it. The last one starts earlier, at the login dialog, and has to get past
 * the terms to reach the title screen.
 */
using Tarnvale.Client.Screens.Chat;
using Tarnvale.Client.Screens.Title;

namespace Tarnvale.Tests.Client.Screens.Title;

public class TitleScreenTests
{
    [Fact]
    public void theCirclesAndTheBadgeShowThePlayersStanding()
    {
        using var game = TestGame.atTitleScreen();
        var (title, config) = (game.screen<TitleScreen>(), game.gui.gameConfig);
        game.changeAccount(a =>
        {
            (a.wins, a.battles, a.apm, a.exp) = (3, 4, 250, config.userLevels[^1] + 1);
            // Halfway between two league thresholds, plus a quarter point. The progress is
            // compared to one decimal place, which leaves room for that quarter around 0.5.
            a.rating = (config.userLeagues[4] + config.userLeagues[5]) / 2f + 0.25f;
        });

        Assert.Equal((0.75f, 0f), (title.totalWinsProgressView.progress, title.seasonWinsProgressView.progress));
        Assert.Equal((1f, 1f), (title.apmProgressView.progress, title.levelProgressView.progress));
        Assert.Equal(0.5, title.ratingProgressView.progress, 1);
        Assert.Equal("2", Assert.Single(game.all<League3DView>()).indexText.text);
        game.assertSees("Silver 2", "No clan");

        LC.setRu();
        game.assertSees("Серебро 2", "Без клана");
    }

    [Fact]
    public void aChestCountsDownThenCountsWinsThenGlows()
    {
        using var game = TestGame.atTitleScreen();
        var chest = game.screen<TitleScreen>().chests[1];
        // The label drops fractions, so 3.5 seconds reads 00:00:03. The spare half second keeps a
        // short delay from turning it into 00:00:02.
        game.changeAccount(a => (a.chestWinTime2, a.chestWinCount2) = (TimeUtil.utcNow.AddSeconds(3.5), 2));
        Assert.Equal("00:00:03", chest.label.text);

        game.advance(5);
        game.tap(chest).assertSees("2/3", "Battle");
        Assert.False(chest.lightView.activeSelf);

        game.changeAccount(a => a.chestWinCount2 = 3);
        Assert.True(chest.lightView.activeSelf);
    }

    [Fact]
    public void invitationsAreCountedOnTheFriendsButton()
    {
        using var game = TestGame.atTitleScreen();
        var badge = game.screen<TitleScreen>().inviteCount;
        game.changeAccount(a => a.inviteCount = 0);
        Assert.False(badge.activeSelf);
        var invitation = new ServerFriendInviteDTO { state = game.account.toPublicInfo() };
        game.push(invitation, invitation);
        Assert.Equal(["2"], TestGame.textsOf(badge));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("https://chat.example.test/join")]
    public void theChatButtonPrefersTheCommunityLink(string? link)
    {
        using var game = TestGame.atTitleScreen(new GameSetup { deployment = new Deployment { communityLink = link } });
        game.tap("Chat");
        // With a link, that one address is opened and the chat screen is not. Without one,
        // SingleOrDefault gives null and the chat screen must be current.
        Assert.Equal((link, link == null), (game.openedUrls.SingleOrDefault(), game.gui.currentScreen is ChatScreen));
    }

    [Fact]
    public void nobodyPlaysBeforeAcceptingEveryTerm()
    {
        using var game = TestGame.atLoginDialog();
        // With the licence accepted but not the policy, the tap on PlayAsGuest must leave the
        // player at the welcome dialog.
        game.tap("AcceptLicense").tap("PlayAsGuest").assertSees("Welcome").assertHides("ReadDocument");
        game.tap("AcceptPolicy").tap("PlayAsGuest").waitForTitleScreen();
    }
}
