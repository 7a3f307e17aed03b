/*
 * Boots the client and keeps a session running. On awake the crash guard is installed and startUp
 * prepares settings, analytics, logging and serialization, going on to runClient only when the
 * version check passes. There the server is chosen once, and a loop then creates and runs sessions
 * one at a time until one asks to stop the app or this component is destroyed. Meanwhile update
 * handles the messages of whichever session the client field holds.
 */
using System.Text.Json;
using Tarnvale.Client.Shell.SignIn;
using Tarnvale.Client.Shell.Updates;

namespace Tarnvale.Client.Shell;

/// <summary>Starts the client, runs one session after another and hands their messages to the handlers once a frame.</summary>
public sealed class MainGame : Component
{
    const int PAUSE_BETWEEN_SESSIONS_MS = 1000;

    /// <summary>
    /// The serializer skips public fields unless told to include them.
    /// </summary>
    static readonly JsonSerializerOptions JSON = new() { IncludeFields = true };

    ClientPlayerSession? client;
    bool isRunClientSession;
    GUIController gui = null!;
    CrashGuard? crashGuard;
    Func<Task> pump = null!;

    /// <summary>Gets the loggers' lines, beside the engine's log.</summary>
    public static TextWriter output { get; set; } = Console.Out;

    /// <summary>Gets the sentence that tells the player why the game can't go on.</summary>
    public static TextWriter errors { get; set; } = Console.Error;

    protected override void awake()
    {
        // Kept in a field so that update does not create a new delegate in each frame.
        pump = pumpMessages;
        // Before anything of the start: its failures are failures like any other.
        crashGuard = new CrashGuard();
        startUp().forget();
    }

    protected override void update() => this.startFlow(pump);

    protected override void onDestroy()
    {
        // The flag is read only between sessions, so the running one is closed as well.
        isRunClientSession = false;
        Log.instance.info($"destroy {new string('=', 37)}");
        client?.close();
        crashGuard?.Dispose();
    }

    async Task startUp()
    {
        gui = sceneObject.getComponent<GUIController>()!;
        gui.loadingScreen.setActive(true);
        // Has to come before the analytics start below, which needs the player's key from these
        // settings.
        LocalSettings.instance.init();
        gui.loadingScreenVersion.text = Version.text(SharedConfigMode.PRODUCTION);
        // The services get a hash as the user's id, not the private key itself.
        await Statistic.init(CryptoUtil.hash(LocalSettings.instance.data.userPrivateKey));

        Log.instance = new Log("Main", null, alsoToOutput(EngineLog.info), alsoToOutput(EngineLog.error)) { showTime = false };
        Log.instance.info($"start {new string('=', 48)}");
        BFObjectTypeUtil.init();
        Log.instance.info("BFObjectTypeUtil init complete");
        BinarySerializer.init(MessageList.list);
        Log.instance.info("BinarySerializer init complete");
        MathUtil.init(Random.Shared.NextSingle);

        // When this gives false the start ends here: no session is created, and pumpMessages finds
        // no client.
        if (await VersionManager.validateVersion())
        {
            await runClient();
        }
    }

    async Task runClient()
    {
        Log.instance.info("runClient");
        isRunClientSession = true;
        var local = Deployment.current.localServer;
        SharedConfig.productionHost = Deployment.current.productionHost;
        SharedConfig.developHost = Deployment.current.developHost;
        SharedConfig.localHost = local?.host;
        var mode = local != null ? SharedConfigMode.LOCAL : await chooseServer();
        gui.loadingScreenVersion.text = Version.text(mode);
        while (isRunClientSession)
        {
            // Linking an account may have replaced the key since the last session.
            var key = LocalSettings.instance.data.userPrivateKey;
            client = new ClientPlayerSession(mode, local?.port ?? SharedConfig.mainPort, key, gui);
            Log.instance.info("new ClientPlayerSession");
            await client.run();
            // Keeps a session that ends at once from being restarted in a tight loop.
            await Time.delay(PAUSE_BETWEEN_SESSIONS_MS);
            if (client.isNeedStopApp)
            {
                isRunClientSession = false;
            }
        }
    }

    /// <summary>A build that is newer than the released one plays on the development server.</summary>
    static async Task<SharedConfigMode> chooseServer()
    {
        // Missing server info and info without an android entry both fall through to production.
        // With release 10, a build of version 10 plays on production and one of version 11 on
        // development.
        if (await loadServerInfo() is { android: { } android })
        {
            return android.release >= Version.value ? SharedConfigMode.PRODUCTION : SharedConfigMode.DEVELOP;
        }
        EngineLog.error("cant load server info");
        return SharedConfigMode.PRODUCTION;
    }

    static async Task<ServerInfo?> loadServerInfo()
    {
        try
        {
            // Without a configured host no request is made.
            return Deployment.current.serverInfoHost is { } host
                ? JsonSerializer.Deserialize<ServerInfo>(await HttpUtil.get($"https://{host}/serverInfo.json"), JSON)
                : null;
        }
        catch (Exception)
        {
            // An unreachable host or malformed JSON must not stop the start, so chooseServer sees
            // null and falls back to production.
            return null;
        }
    }

    async Task pumpMessages()
    {
        // There is no client before the first session, and a closed one stays in the field during
        // the pause between sessions.
        if (client is { isClosed: false })
        {
            await client.msg.receiveAllMessages(throwExceptions: true);
            await client.update();
        }
    }

    /// <summary>
    /// The output property is read for each line, so a writer that is set later receives the lines
    /// from then on.
    /// </summary>
    static Action<string> alsoToOutput(Action<string> writeToEngine) => line =>
    {
        writeToEngine(line);
        output.WriteLine(line);
    };
}
