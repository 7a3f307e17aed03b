using System.Net;
using Tarnvale.Client.Shell.Session;
using Tarnvale.Engine.Graphics;
using Tarnvale.Platform.SignIn;

namespace Tarnvale.Tests.Support.Game;

/// <summary>
/// The whole real client against the real local server, on a clock that the test advances and in a data folder of its own.
/// Make it inside a synchronous test method. A logged exception or a missing text fails the test.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    readonly GameSetup setup;
    readonly Log outerLog = Log.instance;

    TestGame(GameSetup setup)
    {
        this.setup = setup;
        // The game takes an unobserved failure for its own, and earlier tests may have left some.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        window = setup.hasWindow ? new TestWindow(setup.width, setup.height) : null;
        MainGame.output = TextWriter.Null;
        Log.instance = new Log("Test", null, _ => { }, EngineLog.error);
        EngineLog.written += followConnection;
        server = new TestServer();
        server.watch(() => GUIController.instance?.session?.connection);
        startEngine();
    }

    public TestEngine engine { get; private set; } = null!;
    public TestServer server { get; }
    public TestWindow? window { get; }
    public TempFolder folder { get; } = new();

    /// <summary>The user's own configuration, where the test sign-in keeps its identity.</summary>
    public TempFolder configHome { get; } = new();

    /// <summary>Whom the test sign-in signs in as, the secret that proves it among the rest.</summary>
    public SignInUser testUser => new TestSignIn(configHome.path).signIn().GetAwaiter().GetResult();
    public List<string> openedUrls { get; } = [];
    public GUIController gui => GUIController.instance;
    public ClientPlayerSession session => gui.session;
    public AccountState account => session.accountState;
    public SettingsData settings => LocalSettings.instance.data;

    /// <summary>The lines of the engine's log since the last start, the loggers' among them.</summary>
    public List<string> log => [.. engine.log.Select(entry => entry.message)];

    /// <summary>What the analytics services were given, a line each.</summary>
    public string analytics => File.ReadAllText(folder.file("analytics.log"));

    /// <summary>A first start, before its first frame.</summary>
    public static TestGame start(GameSetup? setup = null) => begin(setup, _ => { });

    public static TestGame atLoginDialog(GameSetup? setup = null) =>
        begin(setup, game => game.waitFor(() => game.gui.loginDialog.sceneObject.activeInHierarchy).advance(SETTLING_SECONDS));

    /// <summary>A new account whose player has answered the login dialog before.</summary>
    public static TestGame atTitleScreen(GameSetup? setup = null) => begin(setup, game =>
    {
        game.settings.isLoginShowed = true;
        LocalSettings.instance.save();
        game.waitForTitleScreen();
    });

    /// <summary>Quits and starts the game again on the same data and the same server, up to before its first frame.</summary>
    public TestGame restart(Action? meanwhile = null)
    {
        engine.Dispose();
        startEngine();
        meanwhile?.Invoke();
        launch();
        return this;
    }

    /// <summary>Writes artifacts/screens/name.png; the setup must ask for a window.</summary>
    public TestGame screenshot(string name)
    {
        TestWindow.save(picture(), name);
        return this;
    }

    public Texture2D picture() => (window ?? throw new InvalidOperationException("This game has no window.")).shoot();

    public void Dispose()
    {
        try
        {
            engine.Dispose();
        }
        finally
        {
            EngineLog.written -= followConnection;
            window?.Dispose();
            folder.Dispose();
            configHome.Dispose();
            (Log.instance, TimeUtil.provider, Deployment.current) = (outerLog, TimeProvider.System, new Deployment());
            server.Dispose();
        }
    }

    static TestGame begin(GameSetup? setup, Action<TestGame> play)
    {
        var game = new TestGame(setup ?? new GameSetup());
        try
        {
            game.setup.prepare?.Invoke(game);
            game.launch();
            play(game);
            return game;
        }
        catch
        {
            game.engine.takeFailures();
            game.Dispose();
            throw;
        }
    }

    void startEngine()
    {
        engine = new TestEngine(setup.width, setup.height, server.clock);
        TimeUtil.provider = engine.clock;
        Application.persistentDataPath = folder.path;
        Application.systemLanguage = setup.language;
        Application.hasTouchScreen = setup.hasTouchScreen;
        link = Link.IDLE;
    }

    void launch()
    {
        var deployment = setup.deployment.hasServers
            ? setup.deployment
            : setup.deployment with { localServer = new ServerAddress($"{IPAddress.Loopback}", server.port) };
        var services = Tarnvale.App.Game.servicesFor(deployment, folder.path, engine.clock, openedUrls.Add);
        services = services with
        {
            signIn = services.signIn is TestSignIn ? new TestSignIn(configHome.path) : services.signIn,
            network = new ScriptedNetwork(() => [IPAddress.IPv6Loopback, IPAddress.Parse("192.0.2.7")]),
            http = new ScriptedHttp(_ => throw new HttpRequestException("A test has no web.")).client(),
        };
        Tarnvale.App.Game.launch(deployment, folder.path, setup.services?.Invoke(services) ?? services);
    }
}
