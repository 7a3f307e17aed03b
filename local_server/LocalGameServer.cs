using System.Net;
using Tarnvale.LocalServer.Battle;
using Tarnvale.LocalServer.Matches;
using Tarnvale.LocalServer.Services;
using Tarnvale.LocalServer.Sessions;
using Tarnvale.LocalServer.Storage;

namespace Tarnvale.LocalServer;

/// <summary>
/// The stand-in for the game server, on loopback. Sockets only queue what they read: everything else happens in
/// <see cref="step"/>, which either the server's own thread calls (<see cref="start"/>) or its owner does.
/// </summary>
public sealed class LocalGameServer : IDisposable
{
    readonly IDisposable folderLock;
    readonly TcpServer listener;
    readonly Reception reception;
    readonly SemaphoreSlim arrivals = new(0);
    int hasArrived;
    readonly CancellationTokenSource stopping = new();
    Thread? thread;

    /// <summary>
    /// Loads the data folder and listens. A folder that can't be used, or is taken, and a port that is taken fail with an
    /// <see cref="IOException"/> or an <see cref="UnauthorizedAccessException"/> whose message is one sentence.
    /// </summary>
    public LocalGameServer(LocalServerOptions options)
    {
        BinarySerializer.init(MessageList.list);
        folderLock = FolderLock.take(options.dataFolder);
        try
        {
            world = StartUpFailure.explained(options.dataFolder, () => new ServerWorld(options));
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
        try
        {
            listener = new TcpServer(IPAddress.Loopback.ToString(), options.port);
            maps = new MapService(world);
            recordings = new Recordings(world, options.dataFolder);
            battles = new BattleHall(world, recordings);
            showcase = new Showcase(world, maps, recordings);
            reception = serveOn(listener, options.port, options.connections);
        }
        catch
        {
            listener?.Dispose();
            world.close();
            folderLock.Dispose();
            throw;
        }
    }

    Reception serveOn(TcpServer listener, int port, ConnectionLimits connections)
    {
        IService[] services =
        [
            new PlayerDirectory(world), new Leaderboards(world), new Linking(world), new ShopService(world), new Chests(world),
            new Friendships(world), new Chat(world), maps, recordings, battles, new Matchmaker(world, maps, battles),
        ];
        var reception = new Reception(world, services, battles, signalArrival, connections);
        _ = listener.listenLoopAsync(reception.accept);
        if (!listener.isListen)
            throw new IOException($"The local server can't listen on port {port}.");
        return reception;
    }

    public int port => listener.port;
    public ServerWorld world { get; }
    public MapService maps { get; }
    public Recordings recordings { get; }
    public BattleHall battles { get; }
    public Showcase showcase { get; }

    /// <summary>The server's ends of all connections. Any thread may look.</summary>
    public IEnumerable<TcpConnection> connections => reception.connections;

    /// <summary>A server that runs by itself until it is disposed.</summary>
    public static LocalGameServer start(LocalServerOptions options)
    {
        var server = new LocalGameServer(options);
        server.thread = new Thread(server.run) { Name = "local server", IsBackground = true };
        server.thread.Start();
        return server;
    }

    /// <summary>
    /// Serves what has arrived, each peer within its share, brings battles and timers up to the clock and sends the
    /// outcome. True when some peer has more waiting than this step served.
    /// </summary>
    public bool step()
    {
        world.accounts.turnSeason();
        var hasBacklog = reception.serve();
        world.schedule.runDue();
        battles.advance();
        // Saving comes first, so that a player is never told of a change that a crash could still undo.
        world.saveChanges();
        reception.flush();
        return hasBacklog;
    }

    public void Dispose()
    {
        stopping.Cancel();
        arrivals.Release();
        thread?.Join();
        listener.Dispose();
        reception.closeAll();
        world.close();
        folderLock.Dispose();
    }

    void run()
    {
        world.guard(() => showcase.recordInBackground(stopping.Token));
        while (!stopping.IsCancellationRequested)
        {
            // Taken before the step, so that what arrives during it brings another.
            Interlocked.Exchange(ref hasArrived, 0);
            var hasBacklog = false;
            world.guard(() => hasBacklog = step());
            if (!hasBacklog)
                arrivals.Wait(battles.timeToNextTick ?? ServerBattle.TICK);
        }
    }

    // One wake-up is enough however many messages arrive before the step takes them.
    void signalArrival()
    {
        if (Interlocked.Exchange(ref hasArrived, 1) == 0)
            arrivals.Release();
    }
}
