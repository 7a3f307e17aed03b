using Tarnvale.LocalServer.Sessions;
using Tarnvale.LocalServer.Storage;

namespace Tarnvale.LocalServer;

/// <summary>What all of the server's services share: the clock, the accounts and who is online.</summary>
public sealed class ServerWorld
{
    readonly Log log = Log.instance.createLog("LocalServer");
    readonly Dictionary<long, Peer> online = [];
    readonly string ledgerPath;
    bool isChanged;

    public ServerWorld(LocalServerOptions options)
    {
        clock = options.clock;
        random = options.seed is { } seed ? new Random(seed) : new Random();
        schedule = new Schedule(this);
        ledgerPath = Path.Combine(options.dataFolder, "accounts.json");
        ledger = DataFiles.readOrSetAside(ledgerPath, StorageJson.Default.Ledger, log) ?? new Ledger();
        accounts = new Accounts(this);
        if (accounts.all.Count == 0)
            Population.settle(this);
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
    public Ledger ledger { get; }
    public Accounts accounts { get; }

    public DateTime now => clock.GetUtcNow().UtcDateTime;
    public IReadOnlyCollection<Peer> onlinePeers => online.Values;

    public Peer? peerOf(long accountId) => online.GetValueOrDefault(accountId);

    /// <summary>Does nothing for a player who is offline.</summary>
    public void send(long accountId, ServerDTO message) => peerOf(accountId)?.send(message);

    public bool isVip(Account account) => now < account.state.dateEndVip;

    /// <summary>Has the ledger written at the end of this step.</summary>
    public void markChanged() => isChanged = true;

    internal void setOnline(Peer peer) => online[peer.account.id] = peer;

    internal void setOffline(Peer peer) => online.Remove(peer.account.id);

    internal void announce(Peer peer, ClientDTO message) => received?.Invoke(peer, message);

    internal void saveChanges()
    {
        if (!isChanged)
            return;
        isChanged = false;
        guard(() => DataFiles.write(ledgerPath, ledger, StorageJson.Default.Ledger));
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
}
