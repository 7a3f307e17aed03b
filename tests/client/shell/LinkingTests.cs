/*
 * Tests linking the player's account to a sign-in, with ScriptedSignIn in place of the real one.
 * linkGoogle asks the server which accounts the signed-in user has, and if one of them has been
 * played it opens a dialog and waits for a choice. Those tests therefore keep the unfinished task,
 * let the game settle, answer the dialog and only then take the result. The others read the result
 * directly.
 */
using Tarnvale.Platform.SignIn;

namespace Tarnvale.Tests.Client.Shell;

public sealed class LinkingTests
{
    readonly ScriptedSignIn signIn = new();

    TestGame start() => TestGame.atTitleScreen(new GameSetup
    {
        deployment = new() { signInClientId = "client-1" },
        services = services => services with { signIn = signIn },
    });

    /// <summary>
    /// Links the user to an account from a second device, with the given number of battles, and
    /// returns its id. That request is cleared from the server's record, so that the tests find
    /// only those of the game itself.
    /// </summary>
    static long giveAnnAnAccount(TestGame game, int battles)
    {
        using var other = game.server.login("other-device");
        other.request<ServerAccountStatesResponseDTO>(
            new ClientLinkGoogleDTORequestDTO { googleAuthCode = ScriptedSignIn.SECRET, googleUserId = "ann" });
        other.stored.battles = battles;
        game.server.received.Clear();
        return other.id;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void aUserWithNoPlayedAccountIsLinkedWithASecondAuthCode(bool hasCleanAccount)
    {
        using var game = start();
        if (hasCleanAccount)
            giveAnnAnAccount(game, battles: 0);

        var linked = game.resultOf(game.session.linkGoogle(default));

        Assert.Same(game.account, linked);
        Assert.Equal("ann@example.test", game.account.googleEmail);
        // Two sign-ins are expected, and the configuration checked below is the one that asks for
        // the auth code. That code must reach the server but never the log.
        Assert.Equal((ScriptedSignIn.SECRET, 2), (game.server.next<ClientLinkGoogleDTORequestDTO>().googleAuthCode, signIn.signIns));
        Assert.Equal(
            new SignInConfiguration("client-1", false, requestAuthCode: true, requestEmail: true, false), signIn.configuration);
        Assert.DoesNotContain(game.log, line => line.Contains(ScriptedSignIn.SECRET));
        // Fails if either the returned account or the game's own one is still linked.
        Assert.False(game.resultOf(game.session.unlinkGoogle(default)).isLinked || game.account.isLinked);
    }

    [Fact]
    public void choosingThePlayedAccountMovesThisDeviceToItForGood()
    {
        using var game = start();
        var otherId = giveAnnAnAccount(game, battles: 3);

        var linking = game.session.linkGoogle(default);
        game.settle().gui.linkAccountDialog.onOk();

        Assert.Equal(otherId, game.resultOf(linking)?.id);
        Assert.Equal(otherId, game.waitForTitleScreen().account.id);
        // The restart shows that the change was stored on the device and did not just replace the
        // account in memory.
        Assert.Equal(otherId, game.restart().waitForTitleScreen().account.id);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void keepingTheCurrentAccountLinksItAndCancellingDoesNot(bool isKept)
    {
        using var game = start();
        giveAnnAnAccount(game, battles: 3);
        var (own, key) = (game.account, game.settings.userPrivateKey);

        var linking = game.session.linkGoogle(default);
        // The dialog's result is the chosen account, and null stands for cancelling. In both cases
        // the device must keep its own key.
        game.settle().gui.linkAccountDialog.setResult(isKept ? own : null);

        Assert.Equal(isKept ? own.id : null, game.resultOf(linking)?.id);
        Assert.Equal((isKept, key), (game.account.isLinked, game.settings.userPrivateKey));
    }

    [Fact]
    public void aFailureGivesNoAccountAndChangesNothing()
    {
        using var game = start();
        var own = game.account;

        // Cancelling is the user's own choice and shows no alert, while an empty answer from the
        // server shows RequestError. The quiet case comes first, since an alert left by the other
        // would spoil its check.
        signIn.isCancelled = true;
        Assert.Null(game.resultOf(game.session.linkGoogle(default)));
        Assert.Null(game.settle().alert);

        signIn.isCancelled = false;
        game.server.answer<ClientLinkGoogleDTORequestDTO>(_ => new ServerAccountStatesResponseDTO { result = [] });
        Assert.Null(game.resultOf(game.session.linkGoogle(default)));
        Assert.Same(own, game.waitForText("RequestError").account);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void aDesktopWithoutSignInOrWithADamagedTestIdentitySaysSo(bool hasTestSignIn)
    {
        // A lone brace is not valid JSON, so the identity file exists but can't be read. Both
        // cases look the same to the player, and only the log names the damaged file.
        using var game = TestGame.atTitleScreen(hasTestSignIn
            ? new GameSetup { prepare = game => File.WriteAllText(game.configHome.file("test-identity.json"), "{") }
            : new GameSetup { services = services => services with { signIn = new UnavailableSignIn() } });

        Assert.Null(game.resultOf(game.session.linkGoogle(default)));
        game.waitForText("SignInUnavailable");
        Assert.Equal(hasTestSignIn, game.log.Any(line => line.Contains(game.configHome.file("test-identity.json"))));
    }
}
