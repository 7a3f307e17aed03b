using System.Runtime.ExceptionServices;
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
        try
        {
            accounts = new Accounts(this);
            if (accounts.all.Count == 0)
                Population.settle(this);
            // The cause itself, which start-up puts in words.
            if (store.commit(now) is { } failure)
                ExceptionDispatchInfo.Throw(failure.InnerException!);
        }
        catch
        {
            store.Dispose();
            throw;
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

    /// <summary>While storing fails, what the server sends waits until its changes are stored.</summary>
    internal bool isHolding => store.isFailing;

    public Peer? peerOf(long accountId) => online.GetValueOrDefault(accountId);

    /// <summary>Does nothing for a player who is offline.</summary>
    public void send(long accountId, ServerDTO message) => peerOf(accountId)?.send(message);

    public bool isVip(Account account) => now < account.state.dateEndVip;

    /// <summary>Has the account written at the end of this step.</summary>
    public void markChanged(Account account) => store.markChanged(account);

    /// <summary>Has the ledger's counters written at the end of this step, and nothing else: an account needs its own mark.</summary>
    public void markCounters() => store.markCounters();

    internal void setOnline(Peer peer) => online[peer.account.id] = peer;

    internal void setOffline(Peer peer)
    {
        // A newer connection may have taken the account over.
        if (online.GetValueOrDefault(peer.account.id) == peer)
            online.Remove(peer.account.id);
    }

    internal void announce(Peer peer, ClientDTO message) => received?.Invoke(peer, message);

    /// <summary>
    /// Stores what the server has changed. A failure takes nothing back: the changes stay marked, each later step tries
    /// again, and meanwhile what the server sends waits (<see cref="isHolding"/>).
    /// </summary>
    internal void saveChanges()
    {
        if (store.commit(now) is { } failure)
            failed?.Invoke(failure);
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

    /// <summary>Stores what is left, once more, and lets the records go.</summary>
    internal void close()
    {
        saveChanges();
        if (isHolding)
            log.error("The server stops with changes that could not be stored");
        store.Dispose();
    }
}
