using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Tests.LocalServer.Sessions;

/// <summary>Peers that don't read, don't authenticate or send too much at once, beside one who plays.</summary>
public sealed class HostilePeerTests : IDisposable
{
    // Each reply lists every account, about 13 KB.
    const int REPLY_BYTES = 12_000;

    readonly SharedGlobals globals = new();
    readonly TestServer server = new();
    readonly TestClient bystander;

    public HostilePeerTests() => bystander = server.login("bystander");

    public void Dispose()
    {
        server.Dispose();
        globals.Dispose();
    }

    [Fact]
    public void aPeerThatDoesNotReadHoldsUpNobodyAndIsClosedWhenSilentOrOverTheBound()
    {
        // About 10 MiB: more than the sockets hold, less than the bound.
        using var silent = new Deaf(server);
        silent.askFor(10 << 20);
        // Served in the same step. A write on the server's thread would wait for the send time-out of 5 s, then close.
        Assert.InRange(secondsOf(() => bystander.request<ServerShopStateResponseDTO>(new ClientGetShopStateRequestDTO())), 0, 4);
        Assert.True(silent.end.isOpen);
        silent.waitUntilStuck();

        server.advance(9);
        Assert.True(silent.end.isOpen);
        server.advance(1);
        TestServer.waitUntil(() => !silent.end.isOpen);

        // Over the bound it is closed at once, and nothing more is encoded for it.
        using var greedy = new Deaf(server);
        greedy.askFor(20 << 20);
        Assert.InRange(secondsOf(() => bystander.request<ServerShopStateResponseDTO>(new ClientGetShopStateRequestDTO())), 0, 4);
        TestServer.waitUntil(() => !greedy.end.isOpen);
        Assert.InRange(greedy.end.sentCount, 1, (20 << 20) / REPLY_BYTES - 1);
        Assert.Single(globals.lines, line => line.Contains("bytes wait for the peer"));
    }

    [Fact]
    public void aConnectionThatDoesNotAuthenticateIsClosedAfterTenSeconds()
    {
        using var idle = new Deaf(server);
        server.advance(9);
        Assert.True(idle.end.isOpen);
        server.advance(1);
        Assert.Equal(-1, idle.socket.GetStream().ReadByte());
        bystander.request<ServerShopStateResponseDTO>(new ClientGetShopStateRequestDTO());
    }

    [Fact]
    public void beforeAuthenticationALargeFrameClosesItsConnectionUnreadAndAfterItPasses()
    {
        using var vandal = new Deaf(server);
        var authTypeId = BinarySerializer.getTypeId(typeof(ClientAuthDTO));
        // The length claims one byte more than the server takes; no body follows.
        vandal.socket.GetStream().Write([1, 0, 1, 0, authTypeId]);
        Assert.Equal(-1, vandal.socket.GetStream().ReadByte());

        // A large request right behind the authentication, in the same write, is served.
        var player = new TestClient(server);
        player.connection.send(authentication("player"), isFlush: false);
        // As many ids as a look-up may name, 80 kB: more than the limit before authentication.
        var lookUp = new ClientGetAvailableToBattleRequestDTO { ids = [.. Enumerable.Range(1, 10_000).Select(id => -(long)id)], clientRequestId = 1 };
        player.connection.send(lookUp, isFlush: false);
        player.connection.flush();
        Assert.Empty(Assert.Single(player.inbox.OfType<ServerIdsResponseDTO>()).result);
        bystander.request<ServerShopStateResponseDTO>(new ClientGetShopStateRequestDTO());
    }

    static ClientAuthDTO authentication(string key) =>
        new() { version = Version.value, userPrivateKey = key, platform = PlatformType.APK };

    static double secondsOf(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    /// <summary>A client that sends but never reads. Its socket holds little, so the server's end soon has to wait.</summary>
    sealed class Deaf : IDisposable
    {
        readonly TestServer server;
        readonly TcpConnection connection;

        public Deaf(TestServer server)
        {
            this.server = server;
            socket.Connect(IPAddress.Loopback, server.port);
            connection = new TcpConnection(socket, new LogInfoShared());
            // Set after the connection's own options, so that a test waits for a close no longer than this.
            socket.ReceiveTimeout = 20_000;
            TcpConnection? found = null;
            var port = connection.localPort;
            TestServer.waitUntil(() => (found = server.server.connections.SingleOrDefault(end => end.port == port)) != null);
            end = found!;
        }

        public TcpClient socket { get; } = new(AddressFamily.InterNetwork) { ReceiveBufferSize = 4096 };

        /// <summary>The server's end, which stays readable after the server has let it go.</summary>
        public TcpConnection end { get; }

        /// <summary>Authenticates and asks for replies of about that many bytes, and has the server serve them all.</summary>
        public void askFor(int bytes)
        {
            connection.send(authentication($"deaf{connection.localPort}"), isFlush: false);
            var everyone = new ClientGetAccountPublicInfosByIdsRequestDTO
            {
                ids = [.. server.world.accounts.all.Select(account => account.id)],
            };
            for (var i = 1; i <= bytes / REPLY_BYTES; i++)
            {
                everyone.clientRequestId = i;
                connection.send(everyone, isFlush: false);
            }
            connection.flush();
            // A step serves only a share of them, and the server's end reads on as they are served.
            while (end.isOpen && (end.deliveredCount < connection.sentCount || end.unservedByteCount > 0))
            {
                TestServer.waitUntil(() => !end.isOpen || end.deliveredCount == connection.sentCount || end.isHeldBack);
                server.server.step();
            }
        }

        /// <summary>Until the server's end has filled the sockets, the peer is still taking bytes.</summary>
        public void waitUntilStuck()
        {
            for (var patience = new Patience("the sockets to fill"); patience.pause();)
            {
                var waiting = end.waitingBytes;
                Thread.Sleep(100);
                if (waiting == end.waitingBytes)
                {
                    Assert.True(waiting > 0, "The sockets took all of it, so the server's end has nothing to wait with");
                    return;
                }
            }
        }

        public void Dispose() => connection.close();
    }
}
