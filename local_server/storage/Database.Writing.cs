/*
 * Stores a step's changes in one transaction. The step mostly names which rows to write, while
 * counters, map counts and proof hashes are read from the ledger at that moment, so the ledger
 * must hold a change before it is written. Rows are replaced by key or ignored when present, so
 * the same step can be written again after a failure.
 */
using System.Text.Json;

namespace Tarnvale.LocalServer.Storage;

sealed partial class Database
{
    /// <summary>Writes the rows that the step changed, in one transaction: all of them, or none when it fails.</summary>
    public void write(Ledger ledger, StepChanges step) => inTransaction(() =>
    {
        // These rows are written on each call, whatever step.counters says.
        foreach (var (name, value) in new[]
                 {
                     ("season", ledger.season), ("lastBattleId", ledger.lastBattleId), ("lastOrderId", ledger.lastOrderId),
                     ("lastAccountId", ledger.lastAccountId),
                     ("showcaseCount", (long)ledger.showcaseCount),
                 })
        {
            execute("INSERT INTO numbers (name, value) VALUES ($name, $value) ON CONFLICT (name) DO UPDATE SET value = $value",
                ("$name", name), ("$value", value));
        }
        foreach (var account in step.accounts)
            writeAccount(account);
        foreach (var entry in step.recordings)
        {
            execute("INSERT INTO recordings (id, record) VALUES ($id, $record) ON CONFLICT (id) DO UPDATE SET record = $record",
                ("$id", entry.info.id), ("$record", JsonSerializer.Serialize(entry, StorageJson.Default.RecordingEntry)));
        }
        foreach (var txId in step.transactions)
            execute("INSERT OR IGNORE INTO credited (txId) VALUES ($txId)", ("$txId", txId));
        // The count is the ledger's total and not an increment: a map at 7 battles is stored as 7,
        // however often the write is repeated.
        foreach (var mapId in step.maps)
        {
            execute("INSERT INTO mapBattles (mapId, count) VALUES ($mapId, $count) ON CONFLICT (mapId) DO UPDATE SET count = $count",
                ("$mapId", mapId), ("$count", ledger.battlesByMap.GetValueOrDefault(mapId)));
        }
        foreach (var userId in step.proofs)
        {
            // A user id without a hash in the ledger throws here, which rolls back the whole step.
            execute(
                "INSERT INTO signInProofs (userId, codeHash) VALUES ($userId, $hash) ON CONFLICT (userId) DO UPDATE SET codeHash = $hash",
                ("$userId", userId), ("$hash", ledger.signInProofs[userId]));
        }
    });

    void writeAccount(Account account) =>
        execute("INSERT INTO accounts (id, record) VALUES ($id, $record) ON CONFLICT (id) DO UPDATE SET record = $record",
            ("$id", account.id), ("$record", JsonSerializer.Serialize(account, StorageJson.Default.Account)));
}
