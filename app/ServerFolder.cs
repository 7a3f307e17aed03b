using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tarnvale.App;

/// <summary>Tells, among the failures of the local server's start, those of its folder from those of the server itself.</summary>
public static class ServerFolder
{
    // What our own code throws with a sentence of its own; the system's failures carry the system's error number.
    const int OWN_SENTENCE = unchecked((int)0x80131620);

    // How Linux, macOS and Windows say that another process holds a file: a second server, which says so itself.
    static readonly int[] HELD = [11, 35, unchecked((int)0x80070020)];

    const int SQLITE_BUSY = 5;
    const int SQLITE_LOCKED = 6;

    /// <summary>
    /// The deepest failure that the folder or its database gave, whatever wraps it; null when the folder is only held by
    /// another server, or the failure is none of the folder's.
    /// </summary>
    public static Exception? refusalWithin(Exception failure)
    {
        Exception? deepest = null;
        for (Exception? cause = failure; cause != null; cause = cause.InnerException)
        {
            if (cause is SqliteException or UnauthorizedAccessException
                || cause is IOException && (cause.GetType() != typeof(IOException) || cause.HResult != OWN_SENTENCE))
            {
                deepest = cause;
            }
        }
        return deepest switch
        {
            SqliteException { SqliteErrorCode: SQLITE_BUSY or SQLITE_LOCKED } => null,
            IOException held when HELD.Contains(held.HResult) => null,
            _ => deepest,
        };
    }

    /// <summary>
    /// The server's own sentence about the refusal where it wraps one; else the database's own words without its error
    /// number, or the system's as they are.
    /// </summary>
    public static string reasonOf(Exception failure, Exception refusal)
    {
        if (failure != refusal && failure.GetType() == typeof(IOException) && failure.HResult == OWN_SENTENCE)
            return failure.Message;
        if (refusal is SqliteException database)
        {
            // Set up already where the server has opened its database; the text is SQLite's own for the code.
            Batteries_V2.Init();
            return raw.sqlite3_errstr(database.SqliteErrorCode).utf8_to_string();
        }
        return refusal.Message;
    }
}
