/*
 * Plays the title screen's chests by taps on a running game, then checks the screen, the account
 * and the requests the server received. withFullChests prepares the account, and each test opens
 * the dialog from a chest button and taps Chest inside it. The coins appear after a delay, so the
 * advance calls between taps matter.
 */
namespace Tarnvale.Tests.Client.Screens.Title;

public sealed class ChestTests
{
    static TestGame withFullChests() => TestGame.atTitleScreen()
        .changeAccount(account => (account.rating, account.chestWinCount, account.chestWinCount2) = (1500, 1, 3));

    [Fact]
    public void aChestOpensOnceAndClosesOnlyAfterItsCoinsWereShown()
    {
        using var game = withFullChests();
        var dialog = game.gui.chestWinDialog;

        game.tap("Chest1").assertSees("chestNames3", "4 - 16", "8 - 32").tap("Chest").tap("Chest");

        // Single throws if the quick second tap sent another request, so this checks the count as
        // well as the index.
        Assert.Equal(1, game.server.received.OfType<ClientOpenWinChestRequestDTO>().Single().index);
        var won = game.account.balanceCoins - 1000;
        Assert.InRange(won, 4, 16);
        game.assertHides($"+{won}").advance(1).assertSees($"+{won}").tap("Chest").assertSees($"+{won}");
        game.advance(1).tap("Chest").assertSees("Battle", $"{1000 + won}");

        game.tap("Chest0").advance(0.5f).assertSees("chestNames1", "2 - 8").assertHides("+");
        // The same dialog serves the next chest, so the opened look must be undone.
        Assert.Equal((Vector3.One, false), (dialog.chestClosed.transform.localScale, dialog.chestOpen.sceneObject.activeSelf));
    }

    [Fact]
    public void aChestThatIsRefusedCanBeTriedAgain()
    {
        using var game = withFullChests();
        game.server.refuse<ClientOpenWinChestRequestDTO>();

        game.tap("Chest0").tap("Chest").assertSees("RequestError", "Battle");

        game.server.restore<ClientOpenWinChestRequestDTO>();
        game.tap("Chest0").tap("Chest").waitForText("+");
    }
}
