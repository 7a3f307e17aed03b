namespace Tarnvale.LocalServer.Storage;

/// <summary>What one step of the server has changed, and so what its commit writes.</summary>
sealed class StepChanges
{
    public readonly HashSet<Account> accounts = [];
    public readonly List<RecordingEntry> recordings = [];
    public readonly HashSet<string> transactions = [];
    public readonly HashSet<long> maps = [];
    public readonly HashSet<string> proofs = [];

    /// <summary>The pieces of work that made a change of what a player can be told of.</summary>
    public readonly HashSet<long> pieces = [];

    /// <summary>The ledger's counters moved. They are never taken back: an id that has been used is not given again.</summary>
    public bool counters;

    /// <summary>Why the commit failed, once it has.</summary>
    public Exception? failure;

    /// <summary>Once the step is taken back: the accounts that it made, which are not stored.</summary>
    public readonly HashSet<Account> unstored = [];

    public bool isEmpty => !counters && pieces.Count == 0;
}
