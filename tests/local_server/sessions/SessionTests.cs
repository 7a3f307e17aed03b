/*
 * Follows a connection from its first message to its end: the greeting, a refused version, a
 * second login, requests without authentication and input that can't be read. Most tests use a
 * server that moves only when the test client makes it step; the last one starts a server on its
 * own thread. Each asserts what the client received as well as whether its connection is still
 * open, since many failures are answered by closing it.
 */
using System.Net.Sockets;
using Tarnvale.LocalServer;

namespace Tarnvale.Tests.LocalServer.Sessions;

public sealed class SessionTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void aNewKeyGetsAnAccountAndTheGreetingInOrder()
    {
        var client = new TestClient(server);
        client.send(new ClientAuthDTO { version = Version.value, userPrivateKey = "key", platform = PlatformType.APK });
        client.send(new ClientPingDTO { clientTime = 42 });

        // The pattern fixes both the order and the number of messages. The pong comes last because
        // the ping was sent behind the authentication.
        Assert.True(client.inbox is
            [ServerGameConfigDTO, ServerAccountStateDTO, ServerNoBfDTO, ServerPongDTO { clientTime: 42 }]);
        var config = CompressUtil.unzip<GameConfig>(client.next<ServerGameConfigDTO>().gameConfigZip);
        Assert.Equal(98, config.maxHealth[BFObjectType.MARINE]);
        var account = client.next<ServerAccountStateDTO>().data;
        Assert.True(account is { rating: 1200, balanceCoins: 1000, privateKey: "key", name.Length: >= 4 });
    }

    [Fact]
    public void anotherVersionIsTurnedAway()
    {
        var client = new TestClient(server);
        // Both are sent before the server handles either, so the valid one lies right behind the
        // refused one. It must not log anyone in, which the single error and the empty list of
        // peers show.
        foreach (var version in new[] { 150, Version.value })
            client.connection.send(new ClientAuthDTO { version = version, userPrivateKey = "key", platform = PlatformType.APK });
        var error = Assert.IsType<ServerErrorDTO>(Assert.Single(client.inbox));
        Assert.Equal((ServerErrorType.INVALID_VERSION, "151"), (error.serverErrorType, error.description));
        Assert.False(client.connection.isOpen);
        Assert.Empty(server.world.onlinePeers);
    }

    [Fact]
    public void aSecondLoginEndsTheOlderConnection()
    {
        // The same key leads to the same account. The newer connection takes over, and the older
        // one is told why before it is closed.
        var (older, newer) = (server.login("key"), server.login("key"));
        Assert.Equal(ServerErrorType.DUPLICATE_SESSION, older.next<ServerErrorDTO>().serverErrorType);
        Assert.Equal((older.id, false), (newer.id, older.connection.isOpen));
        Assert.Equal(newer.id, server.player.id);
    }

    [Fact]
    public void nothingIsServedBeforeAuthentication()
    {
        var client = new TestClient(server);
        client.send(new ClientGetAccountPublicInfoByIdRequestDTO { id = 1 });
        Assert.Empty(client.inbox);
        Assert.False(client.connection.isOpen);
        // The refusal isn't answered; it shows only as a closed connection and one recorded
        // failure.
        Assert.Single(server.takeFailures());
    }

    [Fact]
    public void garbageAndFailuresEndOnlyTheirOwnConnection()
    {
        var (bystander, victim) = (server.login("bystander"), server.login("victim"));
        using var vandal = new TcpClient("127.0.0.1", server.port) { ReceiveTimeout = 20_000 };
        // Written straight to the socket, because TcpConnection would send only proper messages.
        // Reading -1 means that the server has closed its side.
        vandal.GetStream().Write([2, 0, 0, 0, 250, 1]);
        Assert.Equal(-1, vandal.GetStream().ReadByte());

        victim.stored.chestWinCount = 1;
        victim.stored.rating = victim.stored.rating2 = -1; // in no league, so the chest has no price
        // The request still gets an error reply before the connection is closed.
        victim.request<MessageErrorResponse>(new ClientOpenWinChestRequestDTO());
        Assert.False(victim.connection.isOpen);
        Assert.Single(server.takeFailures());

        bystander.request<ServerShopStateResponseDTO>(new ClientGetShopStateRequestDTO());
    }

    [Fact]
    public void onItsOwnThreadItAnswersWithoutBeingStepped()
    {
        // It needs a data folder of its own, as a folder serves one server at a time.
        using var running = LocalGameServer.start(new LocalServerOptions(Path.Combine(server.dataFolder, "other")));
        var connection = new TcpConnection(new TcpClient("127.0.0.1", running.port), new LogInfoShared());
        _ = connection.startListenAsync();
        connection.send(new ClientAuthDTO { version = Version.value, userPrivateKey = "key", platform = PlatformType.APK });
        // The three are the greeting: config, account and the notice that no battle is on. No step
        // is called here.
        TestServer.waitUntil(() => connection.deliveredCount == 3);

        // The folder is again a new one, so the exception comes from the port in use and not from
        // a folder that is taken.
        var third = new LocalServerOptions(Path.Combine(server.dataFolder, "third")) { port = running.port };
        Assert.Throws<IOException>(() => new LocalGameServer(third));
    }
}
