/*
 * Runs the start-up work and turns a SqliteException into an IOException whose message is fit to
 * show, with the first one kept inside. Other exceptions pass through unchanged, among them the
 * one that FolderLock throws with the same sentence for a held folder.
 */
using Microsoft.Data.Sqlite;

namespace Tarnvale.LocalServer.Storage;

/// <summary>Says in one sentence why the records of a data folder can't be used, for the person who starts the server.</summary>
static class StartUpFailure
{
    // SQLite's own codes.
    const int BUSY = 5;
    const int LOCKED = 6;
    const int READONLY = 8;
    const int IO_ERROR = 10;
    const int FULL = 13;
    const int CANT_OPEN = 14;
    const int PERMISSION = 23;

    public static T explained<T>(string folder, Func<T> start)
    {
        try
        {
            return start();
        }
        catch (SqliteException failure)
        {
            throw new IOException(sentenceOf(folder, failure), failure);
        }
    }

    /// <summary>
    /// SqliteErrorCode is the primary code, so each case also covers its extended codes. Busy or
    /// locked is read as a second server, because a running one holds the database in exclusive
    /// mode.
    /// </summary>
    static string sentenceOf(string folder, SqliteException failure) => failure.SqliteErrorCode switch
    {
        BUSY or LOCKED => FolderLock.heldBySomebody(folder),
        FULL => $"{Database.FILE_NAME} can't be written: the disk is full.",
        READONLY => $"{Database.FILE_NAME} can't be written: it is read-only.",
        CANT_OPEN => $"{Database.FILE_NAME} can't be opened.",
        PERMISSION => $"{Database.FILE_NAME} can't be opened: access is denied.",
        IO_ERROR => $"{Database.FILE_NAME} can't be read or written: the disk fails.",
        _ => $"{Database.FILE_NAME} can't be used: {failure.Message}",
    };
}
