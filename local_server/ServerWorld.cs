using Tarnvale.LocalServer.Sessions;
using Tarnvale.LocalServer.Storage;

namespace Tarnvale.LocalServer;

/// <summary>What all of the server's services share: the clock, the accounts and who is online.</summary>
public sealed class ServerWorld
{
    readonly Log log = Log.instance.createLog("LocalServer");
    readonly Dictionary<long, Peer> online = [];

    public ServerWorld(LocalServerOptions options)
    {
        clock = options.clock;
        random = options.seed is { } seed ? new Random(seed) : new Random();
        schedule = new Schedule(this);
        store = new Store(options.dataFolder, log);
        accounts = new Accounts(this, store.lastAccountId);
        if (accounts.all.Count == 0)
            Population.settle(this);
        if (store.commit() is { } undone)
        {
            store.Dispose();
            throw new IOException($"The local server can't store its records in '{options.dataFolder}'.", undone.failure);
        }
    }

    /// <summary>Raised for each message of a client just before it is served.</summary>
    public event Action<Peer, ClientDTO>? received;

    /// <summary>Raised for a failure that the server has logged and outlived.</summary>
    public event Action<Exception>? failed;

    /// <summary>Sees each message first, on the thread that read it; one for which it gives true is not served.</summary>
    public Func<Peer, object, bool>? intercept { get; set; }

    public GameConfig config { get; } = new();
    public TimeProvider clock { get; }
    public Random random { get; }
    public Schedule schedule { get; }
    internal Store store { get; }
    public Ledger ledger => store.ledger;
    public Accounts accounts { get; }

    public DateTime now => clock.GetUtcNow().UtcDateTime;
    public IReadOnlyCollection<Peer> onlinePeers => online.Values;

    /// <summary>The piece of work that the server is doing, which the messages that it sends belong to.</summary>
    internal long piece => store.piece;

    /// <summary>Whether that piece of work has made a change that the step's commit has yet to store.</summary>
    internal bool isUnstored(long piece) => store.isUnstored(piece);

    public Peer? peerOf(long accountId) => online.GetValueOrDefault(accountId);

    /// <summary>Does nothing for a player who is offline.</summary>
    public void send(long accountId, ServerDTO message) => peerOf(accountId)?.send(message);

    public bool isVip(Account account) => now < account.state.dateEndVip;

    /// <summary>Has the account written at the end of this step.</summary>
    public void markChanged(Account account) => store.markChanged(account);

    /// <summary>Has the ledger's counters written at the end of this step.</summary>
    public void markChanged() => store.markCounters();

    internal void setOnline(Peer peer) => online[peer.account.id] = peer;

    internal void setOffline(Peer peer)
    {
        // A newer connection may have taken the account over.
        if (online.GetValueOrDefault(peer.account.id) == peer)
            online.Remove(peer.account.id);
    }

    /// <summary>Each message that a client sends is a piece of work of its own.</summary>
    internal void announce(Peer peer, ClientDTO message)
    {
        store.beginPiece();
        received?.Invoke(peer, message);
    }

    /// <summary>
    /// Commits the step. When that fails, its changes are taken back, and what told of them is withdrawn: a reply becomes
    /// an error reply, any other message is not sent, and a connection whose new account was not stored is closed. Since
    /// a later piece of the step may have shown a change of an earlier one, the owners of the accounts that were taken
    /// back get them again as they are stored.
    /// </summary>
    internal void saveChanges()
    {
        if (store.commit() is not { } undone)
            return;
        log.error(undone.failure!);
        failed?.Invoke(undone.failure!);
        accounts.forget(undone.unstored);
        foreach (var peer in online.Values)
        {
            if (undone.unstored.Contains(peer.account))
            {
                peer.connection.close();
                continue;
            }
            peer.withdraw(undone.pieces);
            if (undone.accounts.Contains(peer.account))
                peer.sendAccountState();
        }
    }

    /// <summary>Runs a piece of work whose failure must not stop the server; false when it failed.</summary>
    internal bool guard(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception failure)
        {
            log.error(failure);
            failed?.Invoke(failure);
            return false;
        }
    }

    /// <summary>Like <see cref="guard"/>, for a piece of work of its own: a timer, or a battle's advance.</summary>
    internal bool guardPiece(Action work)
    {
        store.beginPiece();
        return guard(work);
    }

    internal void close() => store.Dispose();
}
