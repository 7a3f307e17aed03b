using System.Net.Sockets;

namespace Tarnvale.Client.Shell.Session;

/// <summary>
/// One connection to the game server, and the only way to it. It never reconnects: the next session does. Everything but
/// the reading of the socket happens on the main thread.
/// </summary>
public sealed partial class ClientPlayerSession
{
    const int ATTEMPTS_PER_ALERT = 12;

    public readonly TcpConnection connection;
    public readonly RequestResponseMessageSystem msg;
    public readonly CacheResolver<long, AccountPublicInfo> accountResolver;
    public readonly CacheResolver<long, BFMapInfo> mapResolver;
    public readonly SharedConfigMode mode;

    readonly GUIController gui;
    readonly Log log;
    readonly string userPrivateKey;

    // Cancelled when the session ends, which stops its timers: its connection can't be written to any more.
    readonly CancellationTokenSource lifetime = new();

    // False when the session ends before it gets that far.
    readonly TaskCompletionSource<bool> authenticated = new();
    int connectionErrorCount;

    public ClientPlayerSession(SharedConfigMode mode, int port, string userPrivateKey, GUIController gui)
    {
        log = Log.instance.createLog(this);
        this.mode = mode;
        this.gui = gui;
        this.userPrivateKey = userPrivateKey;
        gui.init(this);
        connection = new TcpConnection(SharedConfig.hosts(mode), port);
        connection.connectingErrorEvent += onConnectionError;
        msg = new RequestResponseMessageSystem(nameof(ClientPlayerSession), null, throwNotFound: false);
        accountResolver = new(getAccountPublicInfoById);
        mapResolver = new(getMap);
    }

    /// <summary>The server sends it before any screen opens. Setting another object tells the screens.</summary>
    public AccountState accountState
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                gui.onAccountStateChange(value);
            }
        }
    } = null!;

    /// <summary>Null until the server sends it, which it does before any screen opens.</summary>
    public GameConfig gameConfig { get; private set; } = null!;

    /// <summary>The server turned the client away, so no further session follows this one.</summary>
    public bool isNeedStopApp { get; private set; }

    /// <summary>The client has ended it. What is still in its queue is about screens and battles that are gone.</summary>
    public bool isClosed { get; private set; }

    /// <summary>The session's whole life: it completes when the connection has closed.</summary>
    public async Task run()
    {
        log.info("session run");
        addPushHandlers();
        // The store reports the unconfirmed purchases of earlier runs as soon as it is initialised.
        IAPManager.instance.onPurchaseCompleted = handOverPurchase;
        await loadProducts();
        var localIP = await getLocalIP();
        log.info($"session start local ip = {localIP}");
        gui.showConnectionScreen(true);
        var isConnected = await connect();
        if (isConnected)
        {
            await authenticate(localIP);
        }
        authenticated.SetResult(isConnected);
        if (isConnected)
        {
            connection.receiveMessageEvent += msg._send;
            runPing().forget();
            try
            {
                await TaskUtils.WhenAnyOrException(connection.startListenAsync());
            }
            finally
            {
                lifetime.Cancel();
            }
        }
        log.info("session end correct");
    }

    public void close()
    {
        isClosed = true;
        lifetime.Cancel();
        connection.close();
    }

    public Task update() => Task.CompletedTask;

    /// <summary>A message type has at most one listener.</summary>
    public void addMessageListener<T>(Func<T, Task> listener) where T : class => msg.addMessageListener(listener);

    /// <summary>For a listener that has nothing to wait for.</summary>
    public void addMessageListener<T>(Action<T> listener) where T : class => addMessageListener<T>(message =>
    {
        listener(message);
        return Task.CompletedTask;
    });

    public void removeMessageListener<T>() where T : class => msg.removeMessageListener<T>();

    /// <summary>A failure to send closes the connection and is not passed on.</summary>
    /// <summary>
    /// A closed session sends nothing: what is left of its screens may still speak as they close, and the session that
    /// follows starts again from what the server holds.
    /// </summary>
    public void sendToServer<T>(T dto) where T : class
    {
        if (!isClosed)
            connection.send(dto, isFlush: true);
    }

    public void connectionFlush() => connection.flush();

    static PlatformType currentPlatform() => PlatformType.GOOGLE_PLAY;

    static async Task<string> getLocalIP()
    {
        try
        {
            var addresses = await PlatformServices.current.network.getOwnAddresses();
            return Array.Find(addresses, address => address.AddressFamily == AddressFamily.InterNetwork)?.ToString() ?? "";
        }
        catch (Exception)
        {
            return "";
        }
    }

    async Task loadProducts()
    {
        log.info("try load products");
        try
        {
            await IAPManager.instance.loadProducts();
        }
        catch (Exception failure)
        {
            log.error(failure);
        }
        log.info("products loaded");
    }

    /// <summary>False when the session is closed before it has connected.</summary>
    async Task<bool> connect()
    {
        log.info("try connectingAsync");
        try
        {
            await connection.connectingAsync();
        }
        catch (Exception) when (!connection.isOpen)
        {
            return false;
        }
        log.info("connected");
        return true;
    }

    async Task authenticate(string localIP)
    {
        log.info("try get referrer");
        var referrer = await PlatformServices.current.referrer.getReferrer();
        log.info($"referrer = {referrer}");
        var platform = currentPlatform();
        log.info($"platform = {platform}");
        sendToServer(new ClientAuthDTO
        {
            version = Version.value,
            userPrivateKey = userPrivateKey,
            localIP = localIP,
            refererUrl = referrer ?? "",
            platform = platform,
        });
    }

    void onConnectionError()
    {
        if (++connectionErrorCount == ATTEMPTS_PER_ALERT)
        {
            connectionErrorCount = 0;
            Flow.showRedAlert("ConnectionError");
        }
    }
}
