using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Tests.Support;

/// <summary>A player without a game: it speaks the protocol to a <see cref="TestServer"/> over a real socket.</summary>
public sealed class TestClient : IDisposable
{
    readonly TestServer server;
    readonly ConcurrentQueue<object> arriving = new();
    readonly List<object> arrived = [];
    int lastRequestId;

    public TestClient(TestServer server)
    {
        this.server = server;
        var socket = new TcpClient(AddressFamily.InterNetwork);
        socket.Connect(IPAddress.Loopback, server.port);
        connection = new TcpConnection(socket, new LogInfoShared());
        connection.receiveMessageEvent += arriving.Enqueue;
        _ = connection.startListenAsync();
        server.watch(() => connection);
    }

    public TcpConnection connection { get; }

    /// <summary>The account as it was at the login.</summary>
    public AccountState account { get; private set; } = null!;

    public long id => account.id;

    /// <summary>The account as the server holds it now, for a test to read or to rig.</summary>
    public AccountState stored => server.world.accounts[id].state;

    /// <summary>What the server has sent and the test has not taken, in order.</summary>
    public List<object> inbox
    {
        get
        {
            server.exchange();
            while (arriving.TryDequeue(out var message))
                arrived.Add(message);
            return arrived;
        }
    }

    public TestClient login(string key)
    {
        send(new ClientAuthDTO { version = Version.value, userPrivateKey = key, platform = PlatformType.GOOGLE_PLAY });
        next<ServerGameConfigDTO>();
        account = next<ServerAccountStateDTO>().data;
        return this;
    }

    /// <summary>Returns once the server has served the message.</summary>
    public void send(object message)
    {
        connection.send(message);
        server.exchange();
    }

    /// <summary>The reply, which a test of a refusal asks for as a <see cref="MessageErrorResponse"/>.</summary>
    public T request<T>(ClientRequestDTO request) where T : IResponse
    {
        request.clientRequestId = ++lastRequestId;
        send(request);
        var reply = Assert.Single(inbox.OfType<IResponse>(), reply => reply.clientRequestId == request.clientRequestId);
        arrived.Remove(reply);
        return Assert.IsType<T>(reply);
    }

    /// <summary>Takes the oldest message of that class.</summary>
    public T next<T>() where T : ServerDTO
    {
        var message = inbox.OfType<T>().FirstOrDefault();
        Assert.True(message != null, $"The client received no {typeof(T).Name}");
        arrived.Remove(message);
        return message;
    }

    /// <summary>Takes every message of that class.</summary>
    public List<T> takeAll<T>() where T : ServerDTO
    {
        var messages = inbox.OfType<T>().ToList();
        arrived.RemoveAll(message => message is T);
        return messages;
    }

    public void befriend(TestClient other)
    {
        send(new ClientFriendInviteDTO { accountId = other.id });
        other.send(new ClientFriendInviteDTO { accountId = id });
    }

    public void order(BattleMode mode, BattleSizeMode size = BattleSizeMode.VS2, long mapId = -1, params long[] guests) =>
        send(new ClientAddBFOrderDTO
        {
            order = new() { battleMode = mode, battleSizeMode = size, mapId = mapId, accountIds = [id, .. guests] },
        });

    public void Dispose() => connection.close();
}
