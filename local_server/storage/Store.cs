namespace Tarnvale.LocalServer.Storage;

/// <summary>
/// The ledger in memory and in the database. What a step changes is written at the step's end in one transaction. When
/// that fails, the step's changes are taken back in memory too, so that the server holds nothing that its records don't.
/// </summary>
sealed class Store : IDisposable
{
    readonly Database database;
    readonly Log log;
    StepChanges changes = new();

    internal Store(string folder, Log log)
    {
        this.log = log;
        (database, ledger, lastAccountId) = Database.open(Path.Combine(folder, Database.FILE_NAME), log);
        takeOverEarlierLedger(Path.Combine(folder, EarlierLedger.FILE_NAME));
    }

    public Ledger ledger { get; private set; }

    /// <summary>The highest account id ever stored.</summary>
    internal long lastAccountId { get; private set; }

    /// <summary>The piece of work that the server is doing now. When the commit fails, what a piece that changed sent is withdrawn.</summary>
    internal long piece { get; private set; }

    internal bool isUnstored(long piece) => changes.pieces.Contains(piece);

    /// <summary>Begins a piece of work: one message served, one timer, one battle's advance.</summary>
    internal void beginPiece() => piece++;

    internal void markChanged(Account account)
    {
        changes.accounts.Add(account);
        changes.pieces.Add(piece);
    }

    internal void markCounters() => changes.counters = true;

    /// <summary>False for a transaction that was credited before.</summary>
    internal bool creditOnce(string txId)
    {
        if (!ledger.creditedTransactions.Add(txId))
            return false;
        changes.transactions.Add(txId);
        changes.pieces.Add(piece);
        return true;
    }

    internal void addRecording(RecordingEntry entry)
    {
        var mapId = entry.info.mapId;
        ledger.recordings.Add(entry);
        ledger.battlesByMap[mapId] = ledger.battlesByMap.GetValueOrDefault(mapId) + 1;
        changes.recordings.Add(entry);
        changes.maps.Add(mapId);
        changes.pieces.Add(piece);
    }

    internal void setProof(string userId, string codeHash)
    {
        ledger.signInProofs[userId] = codeHash;
        changes.proofs.Add(userId);
        changes.pieces.Add(piece);
    }

    /// <summary>Writes what the step changed.</summary>
    /// <returns>Null when that is stored, or there was nothing; else the changes, which are taken back.</returns>
    internal StepChanges? commit()
    {
        if (changes.isEmpty)
            return null;
        var step = changes;
        changes = new StepChanges();
        try
        {
            database.write(ledger, step);
            return null;
        }
        catch (Exception failure)
        {
            step.failure = new IOException("The step's changes can't be stored and are taken back", failure);
            takeBack(step);
            return step;
        }
    }

    public void Dispose() => database.Dispose();

    void takeBack(StepChanges step)
    {
        // Counters stay ahead: a battle or an order may already be under way with the id that one gave.
        step.counters = false;
        changes.counters = true;
        var recordings = step.recordings.ToHashSet();
        ledger.recordings.RemoveAll(recordings.Contains);
        ledger.creditedTransactions.ExceptWith(step.transactions);
        try
        {
            ledger.season = database.readSeason() ?? ledger.season;
            foreach (var account in step.accounts)
            {
                if (database.readAccount(account.id) is { } stored)
                    account.restore(stored);
                else
                    step.unstored.Add(account);
            }
            foreach (var mapId in step.maps)
                ledger.battlesByMap[mapId] = database.readMapBattles(mapId) ?? 0;
            foreach (var userId in step.proofs)
            {
                if (database.readProof(userId) is { } hash)
                    ledger.signInProofs[userId] = hash;
                else
                    ledger.signInProofs.Remove(userId);
            }
        }
        catch (Exception failure)
        {
            log.error(new IOException("The stored records can't be read back", failure));
        }
    }

    void takeOverEarlierLedger(string path)
    {
        if (!File.Exists(path))
            return;
        // After a takeover whose file was not yet moved aside, the database is the newer of the two.
        if (database.isEmpty && EarlierLedger.read(path, log) is { } earlier)
        {
            var all = new StepChanges { counters = true };
            all.accounts.UnionWith(earlier.accounts);
            all.recordings.AddRange(earlier.recordings);
            all.transactions.UnionWith(earlier.creditedTransactions);
            all.maps.UnionWith(earlier.battlesByMap.Keys);
            database.write(earlier, all);
            (ledger, lastAccountId) = (earlier, earlier.accounts.Count == 0 ? 0 : earlier.accounts[^1].id);
        }
        if (File.Exists(path))
            File.Move(path, $"{path}.taken-over", overwrite: true);
    }
}
