namespace Tarnvale.LocalServer.Storage;

/// <summary>What the server has changed and not yet stored, and so what the next commit writes.</summary>
sealed class StepChanges
{
    public readonly HashSet<Account> accounts = [];
    public readonly List<RecordingEntry> recordings = [];
    public readonly HashSet<string> transactions = [];
    public readonly HashSet<long> maps = [];
    public readonly HashSet<string> proofs = [];

    /// <summary>The ledger's counters moved.</summary>
    public bool counters;

    public bool isEmpty =>
        !counters && accounts.Count == 0 && recordings.Count == 0 && transactions.Count == 0 && maps.Count == 0 && proofs.Count == 0;

    public void clear()
    {
        accounts.Clear();
        recordings.Clear();
        transactions.Clear();
        maps.Clear();
        proofs.Clear();
        counters = false;
    }
}
