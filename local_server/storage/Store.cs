using System.Globalization;

namespace Tarnvale.LocalServer.Storage;

/// <summary>
/// The ledger in memory and in the database. What the server changes is written at the end of each step in one
/// transaction. Nothing is ever taken back, since battles, timers and queues can't be: when a commit fails, its changes
/// stay marked and each later step tries again with its own added, while what the server sends waits
/// (<see cref="isFailing"/>), so that nobody hears of a change that is not stored.
/// </summary>
sealed class Store : IDisposable
{
    readonly Log log;
    readonly StepChanges changes = new();
    DateTime? failingSince;
    int stepsWaited;

    internal Store(string folder, Log log)
    {
        this.log = log;
        (database, ledger) = Database.open(Path.Combine(folder, Database.FILE_NAME), log);
        try
        {
            takeOverEarlierLedger(Path.Combine(folder, EarlierLedger.FILE_NAME));
        }
        catch
        {
            database.Dispose();
            throw;
        }
        // The counters may have been worked out from the rows, as in a file of an earlier version.
        changes.counters = true;
    }

    public Ledger ledger { get; private set; }

    /// <summary>Whether the last commit failed, so that the server has changes that are not stored.</summary>
    internal bool isFailing => failingSince != null;

    internal Database database { get; }

    internal void markChanged(Account account) => changes.accounts.Add(account);

    internal void markCounters() => changes.counters = true;

    /// <summary>False for a transaction that was credited before.</summary>
    internal bool creditOnce(string txId)
    {
        if (!ledger.creditedTransactions.Add(txId))
            return false;
        changes.transactions.Add(txId);
        return true;
    }

    internal void addRecording(RecordingEntry entry)
    {
        var mapId = entry.info.mapId;
        ledger.recordings.Add(entry);
        ledger.battlesByMap[mapId] = ledger.battlesByMap.GetValueOrDefault(mapId) + 1;
        changes.recordings.Add(entry);
        changes.maps.Add(mapId);
    }

    /// <summary>Has the file written with the step's other changes, so that nothing is told of it before it is stored.</summary>
    internal void writeFile(string path, byte[] bytes) => changes.files[path] = bytes;

    /// <summary>What a file that is still to be written will hold; null for one that is stored, or unknown.</summary>
    internal byte[]? unstoredFile(string path) => changes.files.GetValueOrDefault(path);

    internal void setProof(string userId, string codeHash)
    {
        ledger.signInProofs[userId] = codeHash;
        changes.proofs.Add(userId);
    }

    /// <summary>Writes what is not yet stored. One line is logged when storing begins to fail, and one when it works again.</summary>
    /// <returns>The failure when storing has just begun to fail; else null.</returns>
    internal Exception? commit(DateTime now)
    {
        if (changes.isEmpty)
            return null;
        try
        {
            // The files first: one written again after a failed transaction holds the same.
            foreach (var (path, bytes) in changes.files)
                DataFiles.write(path, bytes);
            database.write(ledger, changes);
        }
        catch (Exception failure)
        {
            stepsWaited++;
            if (failingSince != null)
                return null;
            failingSince = now;
            var reason = new IOException($"The server can't store its records and holds what it says until it can: {failure.Message}", failure);
            log.error(reason.Message);
            return reason;
        }
        changes.clear();
        if (failingSince is { } since)
        {
            var seconds = (now - since).TotalSeconds.ToString("0.#", CultureInfo.InvariantCulture);
            log.info($"The server stores its records again, after {seconds} s in which {stepsWaited} steps waited");
            (failingSince, stepsWaited) = (null, 0);
        }
        return null;
    }

    public void Dispose() => database.Dispose();

    void takeOverEarlierLedger(string path)
    {
        if (!File.Exists(path))
            return;
        // After a takeover whose file was not yet moved aside, the database is the newer of the two.
        if (database.isEmpty && EarlierLedger.read(path, log) is { } earlier)
        {
            database.write(earlier, StepChanges.everything(earlier));
            ledger = earlier;
        }
        if (File.Exists(path))
            File.Move(path, $"{path}.taken-over", overwrite: true);
    }
}
