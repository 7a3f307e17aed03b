using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Sockets;
using Tarnvale.LocalServer.Matches;

namespace Tarnvale.LocalServer.Sessions;

/// <summary>
/// Takes connections in, authenticates them and sees them out. A step serves each peer a share of its own, so that one
/// peer's backlog waits for that peer's later steps and never holds up the others; its cost grows with the peers alone.
/// </summary>
sealed class Reception(
    ServerWorld world, IReadOnlyList<IService> services, BattleHall battles, Action onArrival, ConnectionLimits limits)
{
    /// <summary>A connection that hasn't authenticated by then is closed, so that idle ones can't pile up.</summary>
    static readonly TimeSpan TIME_TO_AUTHENTICATE = TimeSpan.FromSeconds(10);

    readonly Log log = Log.instance.createLog(nameof(Reception));
    readonly Lazy<byte[]> configZip = new(() => CompressUtil.zip(world.config));
    readonly ReadingLimits reading = new(limits.frameDeadline, new ReceiveBudget(limits.receivingBytes), world.clock);

    /// <summary>Every peer that has not been dismissed, by connection id, for any thread to look at.</summary>
    readonly ConcurrentDictionary<int, Peer> all = [];
    readonly ConcurrentQueue<Peer> arriving = [];

    /// <summary>The step's own list of the peers, in the order they came.</summary>
    readonly List<Peer> present = [];
    readonly List<Peer> leaving = [];
    int connectionCount;
    int unauthenticatedCount;
    int refusedCount;

    public IEnumerable<TcpConnection> connections =>
        all.Values.Select(peer => peer.connection).OrderBy(connection => connection.connectionId);

    /// <summary>Called on the listener's thread. A connection over a cap, or one that can't be set up, is closed at once.</summary>
    public void accept(TcpClient socket)
    {
        if (!tryCount())
        {
            Interlocked.Increment(ref refusedCount);
            socket.Dispose();
            return;
        }
        var isTaken = world.guard(() =>
        {
            var peer = new Peer(world, socket, onArrival, reading, limits.unservedBytes);
            // Until it has authenticated a peer has no other listener, so anything else ends its connection.
            peer.on<ClientAuthDTO>(auth => authenticate(peer, auth));
            all[peer.connection.connectionId] = peer;
            arriving.Enqueue(peer);
            _ = peer.connection.startListenAsync();
        });
        // A socket that has gone before it could be taken in would hold its descriptor for ever, and one that lacked the
        // memory or a descriptor to be taken in is refused like one over the cap.
        if (isTaken)
            return;
        socket.Dispose();
        Interlocked.Decrement(ref connectionCount);
        Interlocked.Decrement(ref unauthenticatedCount);
    }

    /// <summary>Serves each peer within its share. True when some have more waiting than this step served.</summary>
    public bool serve()
    {
        while (arriving.TryDequeue(out var peer))
            present.Add(peer);
        // Those who have gone come first, so that nobody is told that they are still there.
        foreach (var peer in present)
            if (!peer.connection.isOpen)
                serveOne(peer);
        // In the order they came; each gets its share, so none waits for another's backlog.
        var hasBacklog = false;
        foreach (var peer in present)
        {
            // One that was dismissed earlier in this round has lost its account to a newer connection.
            if (peer.hasLeft)
                continue;
            serveOne(peer);
            hasBacklog |= !peer.hasLeft && peer.hasBacklog;
        }
        present.RemoveAll(peer => peer.hasLeft);
        tellRefusals(isOver: false);
        return hasBacklog;
    }

    /// <summary>What a step has sent leaves only now, so that its changes are saved before anyone hears of them.</summary>
    public void flush()
    {
        foreach (var peer in present)
            peer.flush();
        // One who has left stays here until what it was sent can go out.
        leaving.RemoveAll(peer => peer.flush());
    }

    public void closeAll()
    {
        while (arriving.TryDequeue(out var peer))
            present.Add(peer);
        present.ForEach(peer => peer.close());
        flush();
        // What waits for changes that were never stored is not told.
        foreach (var peer in present.Concat(leaving).Where(_ => world.isHolding))
            peer.connection.close();
        tellRefusals(isOver: true);
    }

    bool tryCount()
    {
        if (Interlocked.Increment(ref connectionCount) > limits.maxConnections)
        {
            Interlocked.Decrement(ref connectionCount);
            return false;
        }
        if (Interlocked.Increment(ref unauthenticatedCount) <= limits.maxUnauthenticated)
            return true;
        Interlocked.Decrement(ref unauthenticatedCount);
        Interlocked.Decrement(ref connectionCount);
        return false;
    }

    // An episode of refusals ends once a connection would be taken again; it is told then, in one line.
    void tellRefusals(bool isOver)
    {
        var isFull = Volatile.Read(ref connectionCount) >= limits.maxConnections
            || Volatile.Read(ref unauthenticatedCount) >= limits.maxUnauthenticated;
        if (isFull && !isOver)
            return;
        var refused = Interlocked.Exchange(ref refusedCount, 0);
        if (refused == 0)
            return;
        log.info($"Refused {refused} connections over the caps of {limits.maxConnections} connections, "
            + $"{limits.maxUnauthenticated} of them not authenticated");
    }

    void serveOne(Peer peer)
    {
        // Asked first, so that the last words of a client that has gone are still served.
        var wasOpen = peer.connection.isOpen;
        // Most peers have nothing waiting in most steps, and cost no more than these looks.
        if (wasOpen && !peer.hasBacklog)
        {
            if (isOverdue(peer))
                dismiss(peer);
            return;
        }
        var (served, start) = (0, Stopwatch.GetTimestamp());
        bool goOn() => served++ < limits.messagesPerStep && Stopwatch.GetElapsedTime(start) < limits.timePerStep;
        if (!world.guard(() => peer.drain(goOn)) || !wasOpen || isOverdue(peer))
            dismiss(peer);
    }

    bool isOverdue(Peer peer)
    {
        if (peer.isAuthenticated || world.now - peer.arrivedAt < TIME_TO_AUTHENTICATE)
            return false;
        peer.connection.log.info($"not authenticated within {TIME_TO_AUTHENTICATE.TotalSeconds} s");
        return true;
    }

    void authenticate(Peer peer, ClientAuthDTO auth)
    {
        // One that was just turned away may have had a second attempt in its queue.
        if (peer.hasLeft)
            return;
        if (auth.version != Version.value)
        {
            turnAway(peer, ServerErrorType.INVALID_VERSION, $"{Version.value}");
            return;
        }
        if (auth.userPrivateKey.Length == 0)
            throw new InvalidDataException("An account key can't be empty");

        var account = world.accounts.findOrCreate(auth.userPrivateKey);
        if (world.peerOf(account.id) is { } older)
            turnAway(older, ServerErrorType.DUPLICATE_SESSION, "");
        peer.connection.clientVersion = auth.version;
        peer.signIn(account, auth.userPrivateKey);
        peer.admit();
        Interlocked.Decrement(ref unauthenticatedCount);
        world.setOnline(peer);
        peer.on<ClientPingDTO>(ping => peer.send(new ServerPongDTO
        {
            clientTime = ping.clientTime,
            serverTime = world.now.Ticks / TimeSpan.TicksPerMillisecond,
        }));
        foreach (var service in services)
            service.serve(peer);

        peer.send(new ServerGameConfigDTO { gameConfigZip = configZip.Value });
        peer.sendAccountState();
        if (!battles.rejoin(account.id))
            peer.send(new ServerNoBfDTO());
    }

    void turnAway(Peer peer, ServerErrorType error, string description)
    {
        peer.send(new ServerErrorDTO { serverErrorType = error, description = description });
        dismiss(peer);
    }

    void dismiss(Peer peer)
    {
        peer.close();
        if (!all.TryRemove(peer.connection.connectionId, out _))
            return;
        Interlocked.Decrement(ref connectionCount);
        leaving.Add(peer);
        if (!peer.isAuthenticated)
        {
            Interlocked.Decrement(ref unauthenticatedCount);
            return;
        }
        world.setOffline(peer);
        foreach (var service in services)
            world.guard(() => service.onGone(peer));
    }
}
