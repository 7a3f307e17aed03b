/*
 * Puts the server's connection limits under load and checks how it shares its work. A test steps
 * the server itself, while the sockets move bytes on their own, so it waits with waitUntil for a
 * count or a state before it steps or asserts. Most checks look at the server's end of a
 * connection, which endOf finds by its port. Log lines are read from the shared globals, which are
 * therefore disposed after the server.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Tarnvale.LocalServer.Sessions;

namespace Tarnvale.Tests.LocalServer.Sessions;

/// <summary>One peer sends far more than it is served, or many connect at once, beside one who plays.</summary>
public sealed class FloodTests : IDisposable
{
    /// <summary>
    /// With 8 messages served a step, 5000 need 625 steps, so the flood can't be over after the
    /// first one.
    /// </summary>
    const int FLOOD = 5000;
    const int SHARE = 8;
    const long UNSERVED_MARK = 2048;

    readonly SharedGlobals globals = new();
    readonly TestServer server;

    public FloodTests() =>
        server = new(connections: new()
        {
            messagesPerStep = SHARE,
            // So that the share is counted in messages alone, however slow the machine.
            timePerStep = TimeSpan.FromMinutes(1),
            unservedBytes = UNSERVED_MARK,
        });

    public void Dispose()
    {
        server.Dispose();
        globals.Dispose();
    }

    [Fact]
    public void aFloodIsReadOnlyAsItIsServedAndEachStepServesTheOthersBesideAShareOfIt()
    {
        var bystander = server.login("bystander");
        var flooder = server.login("flooder");
        var floodEnd = endOf(flooder.connection);
        // Replies are counted on the connection and not through inbox, because reading the inbox
        // lets the server step on, and the count after a single step would be lost.
        var floodReplies = new ConcurrentQueue<object>();
        flooder.connection.receiveMessageEvent += floodReplies.Enqueue;
        for (var i = 1; i <= FLOOD; i++)
            flooder.connection.send(new ClientSearchNewFriendsRequestDTO { name = "a", clientRequestId = i }, isFlush: false);
        flooder.connection.flush();

        // The server's end stops reading near the mark, and what it has not read stays in the sockets.
        TestServer.waitUntil(() => floodEnd.isHeldBack);
        // The last message read may carry the count past the mark, for which 100 bytes are
        // allowed.
        Assert.InRange(floodEnd.unservedByteCount, UNSERVED_MARK, UNSERVED_MARK + 100);
        // At most 500 of the 5000 requests may have been read, since no step has served any yet.
        Assert.InRange(floodEnd.deliveredCount, 1, FLOOD / 10);

        var bystanderReplies = new ConcurrentQueue<object>();
        bystander.connection.receiveMessageEvent += bystanderReplies.Enqueue;
        bystander.connection.send(new ClientGetShopStateRequestDTO { clientRequestId = 1 });
        var bystanderEnd = endOf(bystander.connection);
        // The bystander's request must have reached the server's end first, or the one step below
        // could miss it.
        TestServer.waitUntil(() => bystanderEnd.deliveredCount == bystander.connection.sentCount);
        Assert.True(server.server.step(), "The flood is not over after one step");
        // Waits until everything the server has sent to the flooder has arrived; counting earlier
        // could find fewer than 8 replies.
        TestServer.waitUntil(() => flooder.connection.deliveredCount == floodEnd.sentCount);
        TestServer.waitUntil(() => !bystanderReplies.IsEmpty);
        Assert.IsType<ServerShopStateResponseDTO>(Assert.Single(bystanderReplies));
        Assert.Equal(SHARE, floodReplies.Count);

        // Later steps serve the rest, and nothing is lost.
        Assert.Equal(FLOOD, flooder.inbox.OfType<ServerAccountPublicInfosResponseDTO>().Count());
        Assert.Equal(0, floodEnd.unservedByteCount);
    }

    /// <summary>
    /// The first row reaches the cap on all connections, the second the cap on those not yet
    /// authenticated. Either way three get in and the fourth is refused.
    /// </summary>
    [Theory]
    [InlineData(3, 10)]
    [InlineData(10, 3)]
    public void aConnectionOverACapIsClosedAtOnceAndTheRefusalsAreToldOnceWithTheirCount(int most, int unauthenticated)
    {
        using var capped = new TestServer(connections: new() { maxConnections = most, maxUnauthenticated = unauthenticated });
        var idle = Enumerable.Range(0, 3).Select(_ => connect(capped.port)).ToList();
        TestServer.waitUntil(() => capped.server.connections.Count() == 3);
        using (var over = connect(capped.port))
            Assert.Equal(0, over.GetStream().Read(new byte[1]));
        using (var over = connect(capped.port))
            Assert.Equal(0, over.GetStream().Read(new byte[1]));
        // The refused connections aren't counted, and the three idle ones stay.
        Assert.Equal(3, capped.server.connections.Count());
        // While the refusals go on nothing is logged, so that they end up in one line with their
        // count.
        capped.exchange();
        Assert.DoesNotContain(globals.lines, line => line.Contains("Refused"));

        // The idle ones are let go, which ends the episode; a player gets in.
        capped.advance(10);
        capped.login("player");
        Assert.Single(globals.lines, line => line.Contains("Refused 2 connections"));
        idle.ForEach(socket => socket.Dispose());
    }

    /// <summary>
    /// The version doesn't match, so the authentication fails. The large frame behind it must not
    /// profit from the higher limit that a successful one brings.
    /// </summary>
    [Fact]
    public void aFailedAuthenticationKeepsTheSmallFrameLimitForTheFramesBehindIt()
    {
        var client = new TestClient(server);
        client.connection.send(new ClientAuthDTO
        {
            version = Version.value + 1,
            userPrivateKey = "k",
            platform = PlatformType.APK,
        }, isFlush: false);
        // Larger than may come before an authentication, and in the same write.
        client.connection.send(new ClientGetMapsRequestDTO { searchText = new string('x', 100_000) }, isFlush: false);
        client.connection.flush();
        var end = endOf(client.connection);

        // The server's end stops at the large frame until the authentication has been judged in
        // the step below. A delivered count of 1 then shows that the frame was never taken.
        TestServer.waitUntil(() => end.isHeldBack);
        server.server.step();
        TestServer.waitUntil(() => !end.isOpen);
        Assert.Equal(1, end.deliveredCount);
    }

    /// <summary>
    /// Matches the port the server sees with the client's local port. It has to poll, because the
    /// server accepts the connection on its own time.
    /// </summary>
    TcpConnection endOf(TcpConnection client)
    {
        TcpConnection? end = null;
        TestServer.waitUntil(() => (end = server.server.connections.LastOrDefault(end => end.port == client.localPort)) != null);
        return end!;
    }

    static TcpClient connect(int port)
    {
        // The time-out turns a close that never comes into an exception after 20 seconds instead
        // of a hanging test.
        var socket = new TcpClient(AddressFamily.InterNetwork) { ReceiveTimeout = 20_000 };
        socket.Connect(IPAddress.Loopback, port);
        return socket;
    }
}
