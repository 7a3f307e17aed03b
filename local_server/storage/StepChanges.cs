namespace Tarnvale.LocalServer.Storage;

/// <summary>What the server has changed and not yet stored, and so what the next commit writes.</summary>
sealed class StepChanges
{
    public readonly HashSet<Account> accounts = [];
    public readonly List<RecordingEntry> recordings = [];
    public readonly HashSet<string> transactions = [];
    public readonly HashSet<long> maps = [];
    public readonly HashSet<string> proofs = [];

    /// <summary>Files of their own beside the database, such as a battle's recording, by their paths.</summary>
    public readonly Dictionary<string, byte[]> files = [];

    /// <summary>The ledger's counters moved.</summary>
    public bool counters;

    /// <summary>All of a ledger, to be written to a database that doesn't hold it.</summary>
    public static StepChanges everything(Ledger ledger)
    {
        var all = new StepChanges { counters = true };
        all.accounts.UnionWith(ledger.accounts);
        all.recordings.AddRange(ledger.recordings);
        all.transactions.UnionWith(ledger.creditedTransactions);
        all.maps.UnionWith(ledger.battlesByMap.Keys);
        all.proofs.UnionWith(ledger.signInProofs.Keys);
        return all;
    }

    public bool isEmpty =>
        !counters && accounts.Count == 0 && recordings.Count == 0 && transactions.Count == 0 && maps.Count == 0 && proofs.Count == 0
        && files.Count == 0;

    public void clear()
    {
        accounts.Clear();
        recordings.Clear();
        transactions.Clear();
        maps.Clear();
        proofs.Clear();
        files.Clear();
        counters = false;
    }
}
