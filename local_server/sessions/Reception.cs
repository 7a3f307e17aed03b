using System.Collections.Immutable;
using System.Net.Sockets;
using Tarnvale.LocalServer.Matches;

namespace Tarnvale.LocalServer.Sessions;

/// <summary>Takes connections in, authenticates them and sees them out.</summary>
sealed class Reception(ServerWorld world, IReadOnlyList<IService> services, BattleHall battles, Action onArrival)
{
    /// <summary>A connection that hasn't authenticated by then is closed, so that idle ones can't pile up.</summary>
    static readonly TimeSpan TIME_TO_AUTHENTICATE = TimeSpan.FromSeconds(10);

    readonly Lazy<byte[]> configZip = new(() => CompressUtil.zip(world.config));
    readonly List<Peer> leaving = [];
    ImmutableList<Peer> peers = [];

    public IEnumerable<TcpConnection> connections => Volatile.Read(ref peers).Select(peer => peer.connection);

    /// <summary>Called on the listener's thread.</summary>
    public void accept(TcpClient socket)
    {
        var isTaken = world.guard(() =>
        {
            var peer = new Peer(world, socket, onArrival);
            // Until it has authenticated a peer has no other listener, so anything else ends its connection.
            peer.on<ClientAuthDTO>(auth => authenticate(peer, auth));
            ImmutableInterlocked.Update(ref peers, all => all.Add(peer));
            _ = peer.connection.startListenAsync();
        });
        // A socket that has gone before it could be taken in would hold its descriptor for ever.
        if (!isTaken)
            socket.Dispose();
    }

    public void serve()
    {
        // Those who have gone come first, so that nobody is told that they are still there.
        foreach (var peer in Volatile.Read(ref peers).OrderBy(peer => peer.connection.isOpen))
        {
            // One that was dismissed earlier in this round has lost its account to a newer connection.
            if (!peers.Contains(peer))
                continue;
            // Asked first, so that the last words of a client that has gone are still served.
            var wasOpen = peer.connection.isOpen;
            if (!world.guard(peer.drain) || !wasOpen || isOverdue(peer))
                dismiss(peer);
        }
    }

    /// <summary>What a step has sent leaves only now, so that its changes are saved before anyone hears of them.</summary>
    public void flush()
    {
        foreach (var peer in peers)
            peer.flush();
        // One who has left stays here until what it was sent can go out.
        leaving.RemoveAll(peer => peer.flush());
    }

    public void closeAll()
    {
        peers.ForEach(peer => peer.close());
        flush();
        // What waits for changes that were never stored is not told.
        foreach (var peer in peers.Concat(leaving).Where(_ => world.isHolding))
            peer.connection.close();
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
        if (!peers.Contains(peer))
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
        if (!ImmutableInterlocked.Update(ref peers, all => all.Remove(peer)))
            return;
        leaving.Add(peer);
        if (!peer.isAuthenticated)
            return;
        world.setOffline(peer);
        foreach (var service in services)
            world.guard(() => service.onGone(peer));
    }
}
