using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Tarnvale.LocalServer.Storage;

sealed partial class Database
{
    // How far past a failing page the reading looks for more: farther than any id can be.
    const long MAX_SKIP = 1L << 40;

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
        var lastAccountId = highestSetAsideAccount();
        eachRow("numbers", "name", "name, value", unreadable, row =>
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
        eachRow("accounts", "id", "id, record", unreadable, row =>
        {
            var id = keyOf(row);
            lastAccountId = Math.Max(lastAccountId, id);
            ledger.accounts.Add(parseAccount(id, row.GetString(1)));
        });
        eachRow("recordings", "id", "id, record", unreadable, row =>
            ledger.recordings.Add(parseRecording(keyOf(row), row.GetString(1))));
        eachRow("credited", "txId", "txId", unreadable, row =>
            ledger.creditedTransactions.Add(row.GetValue(0) as string ?? throw new FormatException("The id is not a text")));
        eachRow("mapBattles", "mapId", "mapId, count", unreadable, row =>
            ledger.battlesByMap[keyOf(row)] = row.GetValue(1) is long count ? count : throw new FormatException("No count"));
        eachRow("signInProofs", "userId", "userId, codeHash", unreadable, row =>
        {
            var (userId, hash) = (row.GetValue(0) as string, row.GetValue(1) as string);
            if (userId is null || hash is not { Length: 64 } || Convert.FromHexString(hash).Length != 32)
                throw new FormatException("The proof is not a hash");
            ledger.signInProofs[userId] = hash;
        });
        ledger.lastAccountId = lastAccountId;
        if (isSalvaging)
        {
            unreadable.ForEach(row => log.error($"The {row.table} record {shortened(row.key)} can't be read and is left out: {row.reason}"));
            forgetStrangers(ledger.accounts);
            return ledger;
        }
        setAside(unreadable);
        storeRepairs(forgetStrangers(ledger.accounts));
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

    /// <summary>
    /// Takes each row in the order of its key. While salvaging, a page that fails costs only its own rows: past one the
    /// reading goes on from ever farther keys, which it can only with a key that is a number.
    /// </summary>
    void eachRow(string table, string keyColumn, string columns, List<Unreadable> unreadable, Action<SqliteDataReader> take)
    {
        // The table and column names come from this class, never from the file.
        object? after = keyColumn is "id" or "mapId" ? long.MinValue : null;
        for (long skip = 1; ; skip *= 2)
        {
            using var statement = after == null
                ? command($"SELECT {columns} FROM {table} ORDER BY {keyColumn}")
                : command($"SELECT {columns} FROM {table} WHERE {keyColumn} > $after ORDER BY {keyColumn}", ("$after", after));
            try
            {
                using var row = statement.ExecuteReader();
                while (row.Read())
                {
                    (after, skip) = (row.GetValue(0), 1);
                    takeOne(table, keyColumn, row, unreadable, take);
                }
                return;
            }
            catch (SqliteException failure) when (isSalvaging)
            {
                if (after is not long key || skip > MAX_SKIP)
                {
                    log.error($"The {table} records after {shortened(after)} can't be read: {failure.Message}");
                    return;
                }
                // Ids are counted from 1.
                after = key == long.MinValue ? 0 : key + skip;
            }
        }
    }

    static void takeOne(string table, string keyColumn, SqliteDataReader row, List<Unreadable> unreadable, Action<SqliteDataReader> take)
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

    long highestSetAsideAccount()
    {
        try
        {
            return scalar("SELECT MAX(CAST(rowKey AS INTEGER)) FROM setAside WHERE source = 'accounts'") as long? ?? 0;
        }
        catch (SqliteException) when (isSalvaging)
        {
            return 0;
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
