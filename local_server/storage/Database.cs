using Microsoft.Data.Sqlite;

namespace Tarnvale.LocalServer.Storage;

/// <summary>
/// The server's records in one SQLite file, a row for each record, so that a change writes its own rows and no others.
/// Records are JSON, in the form that the ledger file of earlier versions had. Only the server's thread uses it.
/// </summary>
sealed partial class Database : IDisposable
{
    public const string FILE_NAME = "records.db";

    // SQLite's own codes for a file that is not a database or whose pages don't fit together.
    const int CORRUPT = 11;
    const int NOT_A_DATABASE = 26;

    static readonly string[] SCHEMA =
    [
        "CREATE TABLE IF NOT EXISTS numbers (name TEXT PRIMARY KEY, value INTEGER NOT NULL)",
        "CREATE TABLE IF NOT EXISTS accounts (id INTEGER PRIMARY KEY, record TEXT NOT NULL)",
        "CREATE TABLE IF NOT EXISTS recordings (id INTEGER PRIMARY KEY, record TEXT NOT NULL)",
        "CREATE TABLE IF NOT EXISTS credited (txId TEXT PRIMARY KEY)",
        "CREATE TABLE IF NOT EXISTS mapBattles (mapId INTEGER PRIMARY KEY, count INTEGER NOT NULL)",
        "CREATE TABLE IF NOT EXISTS signInProofs (userId TEXT PRIMARY KEY, codeHash TEXT NOT NULL)",
        // What could not be read, kept for a person to look at.
        "CREATE TABLE IF NOT EXISTS setAside (source TEXT NOT NULL, rowKey TEXT, record TEXT, reason TEXT NOT NULL)",
    ];

    readonly SqliteConnection connection;
    readonly Log log;

    /// <summary>Whether this reads what it can of a damaged file, and writes nothing to it.</summary>
    bool isSalvaging;
    SqliteTransaction? transaction;

    Database(string path, Log log)
    {
        this.log = log;
        // SQLite gives its journal the file's permissions.
        foreach (var suffix in new[] { "", "-wal", "-shm" })
            DataFiles.makeOwnerOnly(path + suffix);
        if (!Path.Exists(path))
            new FileStream(path, DataFiles.creating(FileMode.CreateNew, FileShare.ReadWrite)).Dispose();
        // A database held by another server is refused at once, not waited for.
        var address = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
            DefaultTimeout = 1,
        };
        connection = new SqliteConnection(address.ToString());
        connection.Open();
    }

    /// <summary>
    /// Opens the file, or makes it. A damaged one is kept under another name, and a new one begins with what can still be
    /// read of it.
    /// </summary>
    public static (Database database, Ledger ledger) open(string path, Log log)
    {
        try
        {
            return openAndRead(path, log);
        }
        catch (SqliteException damage) when (damage.SqliteErrorCode is CORRUPT or NOT_A_DATABASE)
        {
            var aside = $"{path}.{File.GetLastWriteTimeUtc(path).Ticks}.damaged";
            // The journal belongs to the file it was written for.
            foreach (var suffix in new[] { "", "-wal", "-shm" })
            {
                if (File.Exists(path + suffix))
                    File.Move(path + suffix, aside + suffix, overwrite: true);
            }
            log.error($"{path} can't be read and is kept as {aside}: {damage.Message}");
            var saved = salvage(aside, log);
            var (database, ledger) = openAndRead(path, log);
            if (saved == null)
                return (database, ledger);
            try
            {
                database.write(saved, StepChanges.everything(saved));
            }
            catch
            {
                database.Dispose();
                throw;
            }
            log.info($"{saved.accounts.Count} accounts and {saved.recordings.Count} recordings of {aside} are taken over");
            return (database, saved);
        }
    }

    /// <summary>What can still be read of a damaged file; null when that is nothing.</summary>
    static Ledger? salvage(string path, Log log)
    {
        try
        {
            using var damaged = new Database(path, log) { isSalvaging = true };
            damaged.execute("PRAGMA locking_mode = EXCLUSIVE");
            var ledger = damaged.read();
            return ledger.accounts.Count == 0 && ledger.lastAccountId == 0 ? null : ledger;
        }
        catch (SqliteException failure)
        {
            log.error($"Nothing can be read of {path}: {failure.Message}");
            return null;
        }
    }

    public void Dispose() => connection.Dispose();

    static (Database, Ledger) openAndRead(string path, Log log)
    {
        var database = new Database(path, log);
        try
        {
            database.prepare();
            return (database, database.read());
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    void prepare()
    {
        // The server holds the file from the start to the end: a second server that finds the folder's lock file
        // deleted still can't use it. Held so, the journal's index is in memory, never in a file of its own.
        execute("PRAGMA locking_mode = EXCLUSIVE");
        execute("BEGIN EXCLUSIVE");
        execute("COMMIT");
        // Each commit is on the disk before the step's replies go out; the journal keeps a kill from leaving half of one.
        execute("PRAGMA journal_mode = WAL");
        execute("PRAGMA synchronous = FULL");
        if (scalar("PRAGMA quick_check") is not "ok")
            throw new SqliteException("The database fails its check", CORRUPT);
        foreach (var table in SCHEMA)
            execute(table);
    }

    internal void execute(string sql, params (string name, object? value)[] parameters)
    {
        using var statement = command(sql, parameters);
        statement.ExecuteNonQuery();
    }

    object? scalar(string sql, params (string name, object? value)[] parameters)
    {
        using var statement = command(sql, parameters);
        return statement.ExecuteScalar();
    }

    /// <summary>Does the work in one transaction, which it commits; a failure rolls it back.</summary>
    void inTransaction(Action work)
    {
        using (transaction = connection.BeginTransaction())
        {
            try
            {
                work();
                transaction.Commit();
            }
            finally
            {
                transaction = null;
            }
        }
    }

    SqliteCommand command(string sql, params (string name, object? value)[] parameters)
    {
        var command = connection.CreateCommand();
        (command.CommandText, command.Transaction) = (sql, transaction);
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}
