/*
 * Follows the client from its start to the title screen: signing in, choosing a server, checking
 * for updates, and the failures that end the app. Each scripted service replaces one platform
 * service in GameSetup, so one condition changes while the rest of the start runs as usual. Tests
 * wait for a session, a log line or a screen, and then look at what was sent, shown or written to
 * crashes.log. LockedKeyStore is the key store used for a start that fails.
 */
using System.Net.Sockets;
using System.Security.Cryptography;
using Tarnvale.Client.Shell.SignIn;
using Tarnvale.Platform.Keys;
using Tarnvale.Platform.Updates;

namespace Tarnvale.Tests.Client.Shell;

public sealed class StartUpTests
{
    [Fact]
    public void theFirstStartAsksOnceToLogInAndNeverShowsTheKey()
    {
        using var game = TestGame.atLoginDialog();
        var key = game.settings.userPrivateKey;
        var auth = game.server.next<ClientAuthDTO>();
        Assert.Equal((151, key, "192.0.2.7", "", PlatformType.GOOGLE_PLAY),
            (auth.version, auth.userPrivateKey, auth.localIP, auth.refererUrl, auth.platform));

        game.tap("AcceptLicense").tap("AcceptPolicy").tap("Play as guest");
        var id = game.waitForTitleScreen().assertSees("0.151 LOCAL SERVER").account.id;
        // Taken before the restart, so that the logs of both runs are searched for the key.
        var firstLog = game.log;

        Assert.Equal(id, game.restart().waitForTitleScreen().account.id);
        Assert.Contains(CryptoUtil.hash(key), game.analytics);
        // The pattern also takes in files the database keeps beside itself, where the key could
        // turn up as well.
        string[] files = [.. Directory.GetFiles(game.folder.path), .. Directory.GetFiles(game.server.dataFolder, "records.db*")];
        Assert.All([.. firstLog, .. game.log, .. files.Select(File.ReadAllText)], text => Assert.DoesNotContain(key, text));
    }

    /// <summary>
    /// The client is release 151. A document naming 151 for Android leads to the production host,
    /// and one naming 150, which is older than the client, leads to the developer server. A
    /// document without Android data, one that isn't JSON, and no reply at all fall back to
    /// production.
    /// </summary>
    [Theory]
    [InlineData("""{"android":{"release":151}}""", "0.151", "127.0.0.2")]
    [InlineData("""{"version":1,"android":{"release":150}}""", "0.151 DEVELOPER SERVER", "127.0.0.3")]
    [InlineData("""{"ios":{"release":150}}""", "0.151", "127.0.0.2")]
    [InlineData("<html>", "0.151", "127.0.0.2")]
    [InlineData(null, "0.151", "127.0.0.2")]
    public void theInformationDocumentChoosesTheServer(string? document, string label, string host)
    {
        var http = new ScriptedHttp(_ => new StringContent(document ?? throw new HttpRequestException("offline")));
        using var game = TestGame.start(new GameSetup
        {
            deployment = new() { productionHost = "127.0.0.2", developHost = "127.0.0.3", serverInfoHost = "info.example.test" },
            services = services => services with { http = http.client() },
        });

        game.waitFor(() => game.session != null);

        // Only the beginning is compared, because the value after rnd= differs from call to call.
        // Single also proves that the document is asked for once.
        Assert.StartsWith("https://info.example.test/serverInfo.json?rnd=", Assert.Single(http.urls));
        Assert.Equal(
            (label, host, 1337),
            (game.gui.loadingScreenVersion.text, game.session.connection.host, game.session.connection.port));
        // For a null document the left side is null, which also differs from true, so the log
        // entry is expected for the last three rows and not for the first two.
        Assert.Equal(document?.Contains("android") != true, game.log.Contains("cant load server info"));
    }

    [Fact]
    public void aFailedLookUpOfTheOwnAddressSendsNone()
    {
        var network = new ScriptedNetwork(() => throw new SocketException());
        using var game = TestGame.atTitleScreen(new GameSetup { services = services => services with { network = network } });

        Assert.Equal("", game.server.next<ClientAuthDTO>().localIP);
    }

    [Fact]
    public void anUncaughtFailureIsReportedOnceAndEndsTheAppAsAFailure()
    {
        using var game = TestGame.atTitleScreen();
        game.engine.failsAtOnce = false;

        // A single 0xFF byte can't be unpacked, so the handler throws outside any flow. Unlike a
        // refused request, this ends the app with exit code 1.
        game.push(new ServerGameConfigDTO { gameConfigZip = [0xFF] });

        Assert.NotEmpty(game.engine.takeFailures());
        Assert.Equal((true, 1), (Application.isQuitting, Application.exitCode));
        // The one line with " user " stands for one report, so a failure reported twice would
        // break Single.
        var report = Assert.Single(File.ReadLines(game.folder.file("crashes.log")), line => line.Contains(" user "));
        Assert.Contains(CryptoUtil.hash(game.settings.userPrivateKey), report);
        Assert.Contains("onServerGameConfigDTO", File.ReadAllText(game.folder.file("crashes.log")));
    }

    [Fact]
    public void aFailureOfTheStartIsReportedAndEndsTheAppAsAnyOtherDoes()
    {
        using var game = TestGame.start(new GameSetup { services = services => services with { keyStore = new LockedKeyStore() } });

        Assert.Contains(game.engine.takeFailures(), failure => failure.Message.Contains("locked"));
        Assert.Equal((true, 1), (Application.isQuitting, Application.exitCode));
        Assert.Contains("the key store is locked", File.ReadAllText(game.folder.file("crashes.log")));
    }

    [Fact]
    public void anUpdateCheckThatFailsIsRepeatedUntilTheStoreAnswers()
    {
        // The answers are used in order: two failures, then one without an error. That makes three
        // checks, and no session may come up before the third.
        var updates = new ScriptedUpdates(new(false, "OFFLINE"), new(false, "OFFLINE"), new(false));
        using var game = TestGame.start(new GameSetup { services = services => services with { updates = updates } });

        game.waitFor(() => game.log.Contains("OFFLINE"));
        Assert.True(game.gui.alertWindow.isActiveAndEnabled);
        game.waitFor(() => game.session != null);

        Assert.Equal(3, updates.checks);
    }

    [Fact]
    public void aPendingUpdateKeepsTheClientFromConnectingEvenWhenItIsDeclined()
    {
        // The second answer reports no update, yet no session may come up: an update that was
        // found and not installed holds the client back.
        var updates = new ScriptedUpdates(new(isUpdateAvailable: true), new(isUpdateAvailable: false));
        using var game = TestGame.start(new GameSetup { services = services => services with { updates = updates } });

        game.advance(1);

        Assert.Equal(new AppUpdateOptions(isImmediate: true, allowAssetPackDeletion: false), Assert.Single(updates.started));
        Assert.Equal(LC.t["UpdateError"], game.alert);
        Assert.Null(game.session);
    }

    [Fact]
    public void hashesAreLowerCaseSha1()
    {
        // A count of 0 still hashes once, as the known SHA-1 of "abc" shows. With a count of 3,
        // the hexadecimal text is fed back in, which equals three nested calls.
        Assert.Equal("a9993e364706816aba3e25717850c26c9cd0d89d", CryptoUtil.hash("abc", 0));
        Assert.Equal(CryptoUtil.hash(CryptoUtil.hash(CryptoUtil.hash("abc"))), CryptoUtil.hash("abc", 3));
    }
}

/// <summary>
/// Answers with a device id but throws on both sealing and opening, so the start fails whichever of
/// them it needs first.
/// </summary>
sealed class LockedKeyStore : IKeyStore
{
    public string deviceId => "device";

    public byte[] seal(byte[] secret) => throw new CryptographicException("the key store is locked");

    public byte[] open(byte[] sealedSecret) => throw new CryptographicException("the key store is locked");
}
