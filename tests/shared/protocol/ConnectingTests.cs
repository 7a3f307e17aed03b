/*
 * Tests TcpConnection's retries and TcpServer's accept loop over real loopback sockets. Two kinds
 * of time are involved: delays run on the clock in SharedGlobals, which a test advances by hand,
 * while the sockets answer in real time and have to be waited for. The connection reports back
 * when the TestEngine is stepped, so its tests alternate between advance for delays and stepUntil
 * for network results. Many outcomes are read from the log lines that SharedGlobals collects.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Tests.Shared.Protocol;

public sealed class ConnectingTests : IDisposable
{
    /// <summary>
    /// A limit in real time for what the network does, long enough that only a hang should reach
    /// it.
    /// </summary>
    static readonly TimeSpan PATIENCE = TimeSpan.FromSeconds(20);

    readonly SharedGlobals globals = new();

    // Until it listens, the bound port refuses connections.
    readonly Socket socket = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    readonly TcpConnection connection;
    /// <summary>
    /// Holds one thread id for each failed attempt, so its length counts the failures and its
    /// contents tell where the event was raised.
    /// </summary>
    readonly List<int> errorThreads = [];

    public ConnectingTests()
    {
        // Port 0 lets the system pick a free one, so the connection can be created only after
        // this.
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        connection = new TcpConnection(null, port);
        connection.connectingErrorEvent += () => errorThreads.Add(Environment.CurrentManagedThreadId);
    }

    int port => ((IPEndPoint)socket.LocalEndPoint!).Port;

    public void Dispose()
    {
        connection.close();
        socket.Dispose();
        globals.Dispose();
    }

    [Fact]
    public void itRetriesEverySecondOnTheMainThreadAndCompletesASecondAfterConnecting()
    {
        using var engine = new TestEngine();
        var connecting = connection.connectingAsync();
        // The refusal comes from the system in real time, so no clock is advanced while waiting
        // for it.
        stepUntil(engine, () => errorThreads.Count == 1);
        advance(engine, 999);
        Assert.Single(globals.lines, line => line.Contains("try reconnect: 127.0.0.1:"));

        // Listening starts one millisecond before the retry is due, so the second attempt finds
        // the port open.
        socket.Listen();
        advance(engine, 1);
        stepUntil(engine, () => globals.lines.Any(line => line.EndsWith($": connect 127.0.0.1:{port}")));
        advance(engine, 999);
        Assert.False(connecting.IsCompleted);
        advance(engine, 1);

        Assert.True(connecting.IsCompletedSuccessfully);
        // One failure in all, raised on the thread that steps the engine.
        Assert.Equal([Environment.CurrentManagedThreadId], errorThreads);
    }

    [Fact]
    public void aSilentHostHoldsNoFrameAndIsGivenUpAfterFiveSeconds()
    {
        // A listener whose queue is full lets further attempts go unanswered.
        socket.Listen(0);
        using var queued = new TcpClient("127.0.0.1", port);
        using var engine = new TestEngine();

        var connecting = connection.connectingAsync();
        // The attempt is still pending at 4999 ms, and the next millisecond gives it up.
        advance(engine, 4999);
        Assert.Empty(errorThreads);
        advance(engine, 1);
        stepUntil(engine, () => errorThreads.Count == 1);

        // Closed during the one-second pause before the retry, which then ends the task with an
        // exception instead of connecting.
        connection.close();
        advance(engine, 1000);
        Assert.Equal("try connect to closed connection", connecting.Exception?.InnerException?.Message);
    }

    [Fact]
    public async Task aClosedServerHandsOverOneMoreConnectionAndADisposedOneNone()
    {
        var accepted = 0;
        using TcpServer closed = new("127.0.0.1", 0), disposed = new("127.0.0.1", 0);
        var loops = new[] { closed, disposed }.select(server => server.listenLoopAsync(client =>
        {
            accepted++;
            client.Dispose();
        }));

        closed.close();
        disposed.Dispose();
        // Closing leaves the pending accept in place, so this client is still handed over and its
        // arrival ends the loop. The disposed server's loop ends without one.
        using var last = new TcpClient("127.0.0.1", closed.port);
        await Task.WhenAll(loops).WaitAsync(PATIENCE);

        Assert.Equal(1, accepted);
        Assert.DoesNotContain("[ERROR]", globals.lines.join(""));
    }

    [Fact]
    public async Task aCallbackThatFailsAfterACloseIsLogged()
    {
        using var server = new TcpServer("127.0.0.1", 0);
        var loop = server.listenLoopAsync(client =>
        {
            client.Dispose();
            throw new InvalidOperationException("broken callback");
        });

        // Closing before the client connects makes the callback run, and fail, on a server that is
        // already closed.
        server.close();
        using var last = new TcpClient("127.0.0.1", server.port);
        await loop.WaitAsync(PATIENCE);

        // The order matters: the failure is logged first, and the loop still reaches its closing
        // line.
        Assert.Collection(globals.lines.TakeLast(2),
            line => Assert.Contains("broken callback", line), line => Assert.EndsWith("closed", line));
    }

    [Fact]
    public async Task failuresToAcceptOrToTakeInAConnectionAreLoggedAndListeningGoesOn()
    {
        // As when the process has run out of descriptors.
        var failuresLeft = 2;
        var accepted = new ConcurrentQueue<TcpClient>();
        using var server = new TcpServer("127.0.0.1", 0)
        {
            acceptNext = listener => Interlocked.Decrement(ref failuresLeft) >= 0
                ? Task.FromException<TcpClient>(new SocketException((int)SocketError.TooManyOpenSockets))
                : listener.AcceptTcpClientAsync(),
        };
        var loop = server.listenLoopAsync(client =>
        {
            // Queued before the throw, so the first client is counted and can be disposed at the
            // end even though its callback fails.
            accepted.Enqueue(client);
            if (accepted.Count == 1)
                throw new InvalidOperationException("broken callback");
        });

        using TcpClient first = new("127.0.0.1", server.port), second = new("127.0.0.1", server.port);
        // Each retry waits a little longer, on the process's clock.
        for (var patience = new Patience("two connections"); accepted.Count < 2 && patience.pause();)
            globals.clock.Advance(TimeSpan.FromMilliseconds(100));

        // Both clients have arrived by now, so the loop has outlived the failed accepts and the
        // broken callback.
        Assert.True(server.isListen && !loop.IsCompleted);
        // Two failures in a row are one run, told as it begins and as it ends.
        Assert.Single(globals.lines, line => line.StartsWith("<3>") && line.Contains("SocketException"));
        globals.assertLogged("Accepting works again, after 2 failures");
        globals.assertLogged("broken callback");
        foreach (var client in accepted)
            client.Dispose();
    }

    [Theory, InlineData("no address"), InlineData("127.0.0.1")]
    public async Task aServerThatCannotListenLogsWhyAndEnds(string ip)
    {
        // Occupies the port, so the valid address fails because it is taken, while the other text
        // fails as an address. In both cases the loop has to end by itself without throwing.
        socket.Listen();
        await new TcpServer(ip, port).listenLoopAsync(_ => { }).WaitAsync(PATIENCE);

        Assert.Collection(globals.lines.TakeLast(2),
            line => Assert.StartsWith("<3>", line), line => Assert.EndsWith("closed", line));
    }

    /// <summary>
    /// Steps the engine again and again without moving the clock, until the condition holds, and
    /// fails the test if PATIENCE runs out.
    /// </summary>
    static void stepUntil(TestEngine engine, Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        engine.step();
        return condition();
    }, PATIENCE));

    void advance(TestEngine engine, int milliseconds)
    {
        // The clock moves before the step, so that whatever has just come due can run in it, on
        // the calling thread.
        globals.clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
        engine.step();
    }
}
