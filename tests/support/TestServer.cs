using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;
using Tarnvale.LocalServer;
using Tarnvale.LocalServer.Sessions;
using Tarnvale.LocalServer.Storage;

namespace Tarnvale.Tests.Support;

/// <summary>
/// The local server over real sockets, but with no thread of its own and on the test's clock. It acts only in
/// <see cref="exchange"/>, which also waits for the sockets, so every run of a test sees the same messages in the same frame.
/// A failure inside the server fails the test unless the test takes it.
/// </summary>
public sealed partial class TestServer : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tarnvale-server-");
    readonly ConcurrentQueue<Exception> failures = new();
    readonly List<Func<TcpConnection?>> clients = [];
    readonly ConnectionLimits connectionLimits;

    public TestServer(FakeTimeProvider? clock = null, ConnectionLimits? connections = null)
    {
        this.clock = clock ?? new FakeTimeProvider(new DateTimeOffset(2026, 12, 14, 12, 0, 0, TimeSpan.Zero));
        connectionLimits = connections ?? new();
        server = open(port: 0);
    }

    public FakeTimeProvider clock { get; }
    public LocalGameServer server { get; private set; }
    public ServerWorld world => server.world;
    public int port => server.port;
    public string dataFolder => folder.FullName;

    /// <summary>What clients have sent and <see cref="next"/> has not taken, in order.</summary>
    public List<ClientDTO> received { get; } = [];

    /// <summary>The account of the one person who is online.</summary>
    public Account player => world.onlinePeers.Single().account;

    /// <summary>Has <see cref="exchange"/> wait for a client's connection, whichever that is at the time.</summary>
    public void watch(Func<TcpConnection?> client) => clients.Add(client);

    /// <summary>A raw client that has authenticated and taken the greeting.</summary>
    public TestClient login(string key) => new TestClient(this).login(key);

    /// <summary>
    /// Steps of the server until it has served all that the clients have sent, and they get all that it sends. A step
    /// serves each peer only a share, and a connection reads on only as its messages are served, so it may take several.
    /// </summary>
    public void exchange()
    {
        for (var patience = new Patience("the server to serve all that was sent"); patience.pause();)
        {
            var open = clients.Select(client => client()).OfType<TcpConnection>().Where(client => client.sentCount > 0).ToArray();
            var pairs = open.Select(client => (client, end: serverEndOf(client))).Where(pair => pair.end != null).ToArray();
            foreach (var (client, end) in pairs)
                waitUntil(() => !end!.isOpen || (client.isOpen && (end.deliveredCount == client.sentCount || end.isHeldBack)));
            runScripts();
            var hasBacklog = server.step();
            foreach (var (client, end) in pairs)
                waitUntil(() => !client.isOpen || (end!.isOpen && client.deliveredCount == end.sentCount));
            if (!hasBacklog && pairs.All(pair => !pair.end!.isOpen || isServed(pair.client, pair.end)))
                return;
        }
    }

    static bool isServed(TcpConnection client, TcpConnection end) =>
        end.deliveredCount == client.sentCount && end.unservedByteCount == 0;

    /// <summary>Moves the clock and lets the server catch up. With an engine, step that instead.</summary>
    public void advance(double seconds)
    {
        exchange();
        clock.Advance(TimeSpan.FromSeconds(seconds));
        exchange();
    }

    /// <summary>Takes the oldest message of that class that the server has received.</summary>
    public T next<T>() where T : ClientDTO
    {
        exchange();
        var message = received.OfType<T>().FirstOrDefault();
        Assert.True(message != null, $"The server received no {typeof(T).Name}");
        received.Remove(message);
        return message;
    }

    /// <summary>Connections are closed, and refused until the restart.</summary>
    public void stop() => server.Dispose();

    /// <summary>Stops the server and starts another on the same folder and port.</summary>
    public void restart()
    {
        server.Dispose();
        server = open(port);
    }

    public List<Exception> takeFailures()
    {
        List<Exception> taken = [.. failures];
        failures.Clear();
        return taken;
    }

    public void Dispose()
    {
        server.Dispose();
        folder.Delete(recursive: true);
        if (takeFailures() is [_, ..] taken)
            throw new AggregateException("The server logged a failure", taken);
    }

    /// <summary>Waits for the real sockets, never for game time.</summary>
    public static void waitUntil(Func<bool> condition) => Patience.until(condition, "a socket");

    LocalGameServer open(int port)
    {
        var opened = new LocalGameServer(new LocalServerOptions(dataFolder) { port = port, clock = clock, seed = 1, connections = connectionLimits });
        opened.world.received += (_, message) => received.Add(message);
        opened.world.failed += failures.Enqueue;
        opened.world.intercept = intercept;
        return opened;
    }

    // An open client has an end that is about to be accepted, or else is about to learn that it has none.
    TcpConnection? serverEndOf(TcpConnection client)
    {
        TcpConnection? end = null;
        waitUntil(() => (end = server.connections.LastOrDefault(end => end.port == client.localPort)) != null || !client.isOpen);
        return end;
    }
}
