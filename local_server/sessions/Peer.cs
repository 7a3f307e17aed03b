using System.Net.Sockets;
using Tarnvale.LocalServer.Storage;

namespace Tarnvale.LocalServer.Sessions;

/// <summary>One client's connection and, once it has authenticated, its account.</summary>
public sealed class Peer
{
    /// <summary>Far more than any authentication needs, which is all that may come before one.</summary>
    const int MAX_FRAME_BYTES_UNAUTHENTICATED = 64 * 1024;

    /// <summary>What may wait for a peer that doesn't read, and how long it may take none of it.</summary>
    const long MAX_WAITING_BYTES = 16 << 20;

    static readonly TimeSpan MAX_SILENCE = TimeSpan.FromSeconds(10);

    readonly ServerWorld world;
    readonly RequestResponseMessageSystem messages;
    readonly HeldMessages held = new();
    Account? signedIn;
    string key = "";
    volatile bool isLeaving;
    bool hasOverstepped;

    internal Peer(ServerWorld world, TcpClient socket, Action onArrival)
    {
        this.world = world;
        arrivedAt = world.now;
        var logInfo = new LogInfoShared();
        connection = new TcpConnection(socket, logInfo, new QueuedWriting(MAX_WAITING_BYTES, MAX_SILENCE, world.clock))
        {
            maxFrameBytes = MAX_FRAME_BYTES_UNAUTHENTICATED,
        };
        messages = new RequestResponseMessageSystem(nameof(Peer), logInfo, throwNotFound: true);
        connection.receiveMessageEvent += message =>
        {
            // Whatever follows an authentication is served after it, or not at all when it fails.
            if (message is ClientAuthDTO)
                connection.maxFrameBytes = TcpConnection.MAX_FRAME_BYTES;
            if (isLeaving)
                return;
            if (world.intercept?.Invoke(this, message) != true)
                take(message);
            onArrival();
        };
    }

    public TcpConnection connection { get; }
    public bool isAuthenticated => signedIn != null;

    /// <summary>When the connection was accepted, on the server's clock.</summary>
    internal DateTime arrivedAt { get; }
    public Account account => signedIn ?? throw new InvalidOperationException("The peer has not authenticated");

    /// <summary>The account as its owner gets it, with the key that this connection presented.</summary>
    public AccountState ownState => account.stateWithKey(key);

    /// <summary>Queues a message of the client's; the next step serves it.</summary>
    public void take(object message) => messages._send(message);

    /// <summary>Queues a message; the end of the step sends it, once the server's changes are stored.</summary>
    public void send(object message)
    {
        if (!isLeaving && connection.isOpen)
            held.add(message, world.now);
    }

    public void sendAccountState() => send(new ServerAccountStateDTO { data = ownState });

    internal void signIn(Account account, string key)
    {
        (signedIn, this.key) = (account, key);
        messages.removeMessageListener<ClientAuthDTO>();
    }

    internal void on<T>(Action<T> handle) where T : ClientDTO => messages.addMessageListener<T>(message =>
    {
        // A message that nobody answers can only be dropped; the first of a connection is told in the log.
        if (MessageBounds.overstep(message) is { } overstep)
        {
            if (!hasOverstepped)
                connection.log.info($"{overstep}: such messages are dropped");
            hasOverstepped = true;
            return;
        }
        world.announce(this, message);
        handle(message);
    });

    internal void answer<T>(Func<T, IResponse> reply) where T : ClientRequestDTO =>
        messages.addRequestListener<T>(request => Task.FromResult(replyOrRefusal(request, reply)), send, isWait: true);

    /// <summary>Serves what has arrived. Fails on a message without a listener and when a listener fails.</summary>
    // No listener waits, so the drain is over when the call returns.
    internal void drain() => messages.receiveAllMessages(throwExceptions: true).GetAwaiter().GetResult();

    /// <summary>
    /// At the end of a step: sends what is queued once the server's changes are stored, and then closes the connection of
    /// one who was let go. While storing fails it waits, and a peer for whom more than <see cref="MAX_WAITING_BYTES"/>
    /// wait is closed.
    /// </summary>
    /// <returns>False while messages wait.</returns>
    internal bool flush()
    {
        if (!connection.isOpen)
        {
            held.clear();
            return true;
        }
        if (world.isHolding)
        {
            if (held.wait(connection, world.now, MAX_WAITING_BYTES))
                return false;
            connection.log.info($"More than {MAX_WAITING_BYTES} bytes wait for the peer while the server can't store");
            held.clear();
            connection.close();
            return true;
        }
        // One who was told that the server can't store may have missed the account of a change that is now stored.
        if (held.owesAccount && isAuthenticated)
            send(new ServerAccountStateDTO { data = ownState });
        held.sendAll(connection);
        if (isLeaving)
            connection.closeWhenSent();
        else if (connection.isOpen)
            connection.flush();
        return true;
    }

    /// <summary>Lets the peer go: nothing more is served or sent, and what was sent goes out once it is stored.</summary>
    internal void close() => isLeaving = true;

    IResponse replyOrRefusal<T>(T request, Func<T, IResponse> reply) where T : ClientRequestDTO
    {
        if (MessageBounds.overstep(request) is { } overstep)
            return new MessageErrorResponse { error = overstep };
        world.announce(this, request);
        try
        {
            return reply(request);
        }
        catch (RefusalException refusal)
        {
            return new MessageErrorResponse { error = refusal.Message };
        }
    }
}
