/*
 * Follows a player from a failed connection through sign-in to the title screen, and pictures the
 * dialogs and alerts on the way. The first test controls the server: it is down at the start,
 * comes back, and then holds an account that was linked on another device. The second takes the
 * plain way in as a guest, in several window shapes.
 */
using Tarnvale.Platform.SignIn;

namespace Tarnvale.Tests.Window.Pictures;

/// <summary>What a player may meet on the way to the title screen, with pictures to look at.</summary>
public sealed class StartUpPictureTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void fromAServerThatIsDownToAnotherAccountAndAServerError(string language)
    {
        // The server is stopped in prepare, before the game first tries to connect, so the
        // connection error is certain to come.
        using var game =
            TestGame.start(new GameSetup { language = language, hasWindow = true, prepare = game => game.server.stop() });
        game.waitForText("Connecting").advance(1).screenshot($"loading-{language}");
        game.waitForText("ConnectionError").advance(0.5f).screenshot($"alert-connection-{language}");

        game.server.restart();
        // The linked account has to exist before the sign-in below, as it is what makes the game
        // ask which account to keep.
        var played = playOnAnotherDevice(game);
        game.waitForText("PlayAsGuest").advance(1).tap("AcceptLicense").tap("AcceptPolicy").tap("SignInTestUser");
        game.waitForText("ChooseAccount").advance(1).screenshot($"account-choice-{language}");
        // Cancelling must leave the sign-in usable, so the choice is called up a second time and
        // only then accepted.
        game.tap("Cancel").advance(1).tap("SignInTestUser").waitForText("ChooseAccount").advance(1).tap("OK");
        game.assertSees("Connecting");
        Assert.Equal(played, game.waitForTitleScreen().account.id);

        // The answer is still pending here; it can be read only after Cancel has been tapped.
        var answer = game.gui.showOkCancelDialog(LC.t["unlinkRequest"]);
        game.advance(1).screenshot($"confirmation-{language}").tap("Cancel");
        Assert.False(game.resultOf(answer));

        Flow.showRedAlert("RequestError");
        game.advance(1).screenshot($"alert-request-{language}");
        game.push(new ServerErrorDTO { serverErrorType = ServerErrorType.INVALID_VERSION, description = "152" });
        game.advance(1).screenshot($"alert-version-{language}");
    }

    [Theory]
    [InlineData("en", 1280, 720, "en")]
    [InlineData("ru", 1280, 720, "ru")]
    [InlineData("en", 1024, 768, "en-4x3")]
    [InlineData("ru", 1024, 768, "ru-4x3")]
    public void theWelcomeAndTheTitleScreen(string language, int width, int height, string suffix)
    {
        var setup = new GameSetup { language = language, width = width, height = height, hasWindow = true };
        using var game = TestGame.atLoginDialog(setup);
        game.screenshot($"welcome-{suffix}");

        game.tap("AcceptLicense").tap("AcceptPolicy").tap("PlayAsGuest").waitForTitleScreen().advance(1);
        game.screenshot($"title-{suffix}");
    }

    /// <summary>
    /// Links the test user's Google identity to a second account and gives that account a record of
    /// its own. The login ends on return; the id is kept to compare with the account that the game
    /// ends up in.
    /// </summary>
    static long playOnAnotherDevice(TestGame game)
    {
        using var other = game.server.login("other-device");
        var user = game.testUser;
        other.request<ServerAccountStatesResponseDTO>(
            new ClientLinkGoogleDTORequestDTO { googleAuthCode = user.authCode, googleUserId = user.userId });
        (other.stored.battles, other.stored.wins, other.stored.rating) = (248, 131, 1734);
        return other.id;
    }
}
