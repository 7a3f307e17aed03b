using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Tarnvale.LocalServer.Storage;

sealed partial class Database
{
    /// <summary>A row that could not be read, and why.</summary>
    readonly record struct Unreadable(string table, string keyColumn, object? key, string? record, string reason);

    /// <summary>Whether the file holds no records yet, as a new one doesn't.</summary>
    public bool isEmpty => scalar("SELECT EXISTS (SELECT 1 FROM accounts) OR EXISTS (SELECT 1 FROM numbers)") is 0L;

    /// <summary>A record is whole or not there: a row that doesn't validate is moved to the set-aside table.</summary>
    Ledger read()
    {
        var ledger = new Ledger();
        List<Unreadable> unreadable = [];
        // Files of earlier versions kept no counter of accounts: their highest id stands for it, set aside or not.
        var lastAccountId = scalar("SELECT MAX(CAST(rowKey AS INTEGER)) FROM setAside WHERE source = 'accounts'") as long? ?? 0;
        eachRow("SELECT name, value FROM numbers", "numbers", "name", unreadable, row =>
        {
            var value = row.GetValue(1) is long number ? number : throw new FormatException("The value is not a number");
            _ = row.GetString(0) switch
            {
                "season" => ledger.season = checked((int)value),
                "lastBattleId" => ledger.lastBattleId = value,
                "lastOrderId" => ledger.lastOrderId = value,
                "lastAccountId" => lastAccountId = Math.Max(lastAccountId, value),
                "showcaseCount" => ledger.showcaseCount = checked((int)value),
                _ => 0,
            };
        });
        eachRow("SELECT id, record FROM accounts ORDER BY id", "accounts", "id", unreadable, row =>
        {
            var id = keyOf(row);
            lastAccountId = Math.Max(lastAccountId, id);
            ledger.accounts.Add(parseAccount(id, row.GetString(1)));
        });
        eachRow("SELECT id, record FROM recordings ORDER BY id", "recordings", "id", unreadable, row =>
            ledger.recordings.Add(parseRecording(keyOf(row), row.GetString(1))));
        eachRow("SELECT txId FROM credited", "credited", "txId", unreadable, row =>
            ledger.creditedTransactions.Add(row.GetValue(0) as string ?? throw new FormatException("The id is not a text")));
        eachRow("SELECT mapId, count FROM mapBattles", "mapBattles", "mapId", unreadable, row =>
            ledger.battlesByMap[keyOf(row)] = row.GetValue(1) is long count ? count : throw new FormatException("No count"));
        eachRow("SELECT userId, codeHash FROM signInProofs", "signInProofs", "userId", unreadable, row =>
        {
            var (userId, hash) = (row.GetValue(0) as string, row.GetValue(1) as string);
            if (userId is null || hash is not { Length: 64 } || Convert.FromHexString(hash).Length != 32)
                throw new FormatException("The proof is not a hash");
            ledger.signInProofs[userId] = hash;
        });
        setAside(unreadable);
        storeRepairs(forgetStrangers(ledger.accounts));
        ledger.lastAccountId = lastAccountId;
        return ledger;
    }

    /// <param name="id">The one that the record must have; without it, any that an account can have.</param>
    internal static Account parseAccount(long? id, string record)
    {
        var account = JsonSerializer.Deserialize(record, StorageJson.Default.Account)
            ?? throw new FormatException("The record is empty");
        if (account.id != (id ?? account.id) || account.id < 1)
            throw new FormatException($"The record is that of account {account.id}");
        if (account.keyHashes.Contains(null!) || account.pastSeasons.ContainsValue(null!))
            throw new FormatException("The record has an empty entry");
        return account;
    }

    internal static RecordingEntry parseRecording(long? id, string record)
    {
        var entry = JsonSerializer.Deserialize(record, StorageJson.Default.RecordingEntry)
            ?? throw new FormatException("The record is empty");
        if (entry.info.id != (id ?? entry.info.id))
            throw new FormatException($"The record is that of battle {entry.info.id}");
        if (entry.info.players.Contains(null!))
            throw new FormatException("The record has an empty entry");
        return entry;
    }

    /// <summary>Drops friends and invitations of accounts that are not there, which no list could show.</summary>
    internal static List<Account> forgetStrangers(List<Account> accounts)
    {
        var ids = accounts.Select(account => account.id).ToHashSet();
        return accounts.FindAll(account =>
            (account.friends.RemoveWhere(id => !ids.Contains(id))
             + account.invitedBy.RemoveWhere(id => !ids.Contains(id))
             + account.favoriteFriends.RemoveWhere(id => !ids.Contains(id))) > 0);
    }

    static string shortened(object? key) => $"{key}" is { Length: > 40 } text ? $"{text[..40]}…" : $"{key}";

    static long keyOf(SqliteDataReader row) => row.GetValue(0) is long key ? key : throw new FormatException("The key is not a number");

    void eachRow(string sql, string table, string keyColumn, List<Unreadable> unreadable, Action<SqliteDataReader> take)
    {
        using var statement = command(sql);
        using var row = statement.ExecuteReader();
        while (row.Read())
        {
            try
            {
                take(row);
            }
            // A failure of the file itself is no failure of one record.
            catch (Exception failure) when (failure is not SqliteException)
            {
                var record = row.FieldCount > 1 ? row.GetValue(1) as string : null;
                unreadable.Add(new(table, keyColumn, row.GetValue(0), record, failure.Message));
            }
        }
    }

    void setAside(List<Unreadable> rows)
    {
        if (rows.Count == 0)
            return;
        inTransaction(() =>
        {
            foreach (var row in rows)
            {
                log.error($"The {row.table} record {shortened(row.key)} can't be read and is set aside: {row.reason}");
                execute("INSERT INTO setAside (source, rowKey, record, reason) VALUES ($source, $key, $record, $reason)",
                    ("$source", row.table), ("$key", $"{row.key}"), ("$record", row.record), ("$reason", row.reason));
                // The table and column names come from this class, never from the file.
                execute($"DELETE FROM {row.table} WHERE {row.keyColumn} IS $key", ("$key", row.key));
            }
        });
    }

    void storeRepairs(List<Account> repaired)
    {
        if (repaired.Count == 0)
            return;
        inTransaction(() => repaired.ForEach(writeAccount));
    }
}
