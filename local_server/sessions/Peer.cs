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
    readonly long unservedMark;

    /// <summary>What each queued message cost its connection, in the queue's order.</summary>
    readonly Queue<long> costs = [];
    readonly HeldMessages held = new();
    Account? signedIn;
    string key = "";
    volatile bool isLeaving;
    bool hasOverstepped;

    internal Peer(ServerWorld world, TcpClient socket, Action onArrival, ReadingLimits reading, long unservedMark)
    {
        this.world = world;
        this.unservedMark = unservedMark;
        arrivedAt = world.now;
        var logInfo = new LogInfoShared();
        connection = new TcpConnection(socket, logInfo, new QueuedWriting(MAX_WAITING_BYTES, MAX_SILENCE, world.clock), reading)
        {
            maxFrameBytes = MAX_FRAME_BYTES_UNAUTHENTICATED,
            // Until it has authenticated, each frame is read only once the one before is served, so that the first
            // frame after a successful authentication is the first to be allowed the larger size.
            maxUnservedBytes = 0,
        };
        messages = new RequestResponseMessageSystem(nameof(Peer), logInfo, throwNotFound: true);
        connection.receiveMessageEvent += message =>
        {
            var cost = connection.deliveringCost;
            if (isLeaving || world.intercept?.Invoke(this, message) == true)
                connection.served(cost);
            else
                queue(message, cost);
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
    public void take(object message) => queue(message, 0);

    /// <summary>Whether messages wait that a step has yet to serve.</summary>
    internal bool hasBacklog => messages.hasMessages;

    /// <summary>Whether it has been let go.</summary>
    internal bool hasLeft => isLeaving;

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

    /// <summary>
    /// Serves what has arrived, for as long as <paramref name="goOn"/> agrees, and lets the connection read on as its
    /// queue empties. Fails on a message without a listener and when a listener fails.
    /// </summary>
    // No listener waits, so the drain is over when the call returns.
    internal void drain(Func<bool> goOn)
    {
        var taken = messages.takenCount;
        try
        {
            messages.receiveMessagesWhile(goOn, throwExceptions: true).GetAwaiter().GetResult();
        }
        finally
        {
            long cost = 0;
            lock (costs)
                for (; taken < messages.takenCount; taken++)
                    cost += costs.Dequeue();
            connection.served(cost);
        }
    }

    /// <summary>After a successful authentication: frames may be as large as any, and several may wait to be served.</summary>
    internal void admit()
    {
        connection.maxFrameBytes = TcpConnection.MAX_FRAME_BYTES;
        connection.maxUnservedBytes = unservedMark;
    }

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

    // The cost goes in beside the message, so that the two queues keep one order whichever thread takes.
    void queue(object message, long cost)
    {
        lock (costs)
        {
            costs.Enqueue(cost);
            messages._send(message);
        }
    }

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
