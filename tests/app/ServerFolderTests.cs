/*
 * Feeds ServerFolder the exceptions that a failed server start can throw and checks which of them
 * it takes for a refusal of the data folder. refusalWithin picks that refusal out of the failure
 * or gives null, and reasonOf then makes one sentence from the two. In the rows a null reason
 * means that no refusal is expected.
 */
using Microsoft.Data.Sqlite;
using Tarnvale.App;

namespace Tarnvale.Tests.App;

public sealed class ServerFolderTests
{
    /// <summary>
    /// Both rows with this sentence wrap an inner error of the system or the database and still
    /// expect null, so an inner error alone doesn't make a refusal.
    /// </summary>
    const string HELD = "Another Tarnvale is already running on 'd'; close it, or give this one a data folder of its own.";

    // What the server's start throws, as the system, the database and the server itself give it.
    public static TheoryData<string, Exception, string?> failures => new()
    {
        { "the system's, bare", new IOException("Read-only file system : 'd/server'", 30), "Read-only file system : 'd/server'" },
        { "denied", new UnauthorizedAccessException("Access to the path 'd/server/lock' is denied."), "Access to the path 'd/server/lock' is denied." },
        { "the database's, bare", new SqliteException("SQLite Error 13: 'database or disk is full'.", 13), "database or disk is full" },
        {
            "the database's, in the server's sentence",
            new IOException("records.db can't be written: the disk is full.", new SqliteException("full", 13)),
            "records.db can't be written: the disk is full."
        },
        { "the lock held", new IOException(HELD, new IOException("Resource temporarily unavailable", 11)), null },
        { "the database held", new IOException(HELD, new SqliteException("SQLite Error 5: 'database is locked'.", 5)), null },
        { "the port taken", new IOException("The local server can't listen on port 4000."), null },
        { "no file's", new InvalidOperationException("a fault of the server"), null },
    };

    [Theory]
    [MemberData(nameof(failures))]
    public void onlyTheFoldersOwnRefusalsAreTheFoldersAndTheirReasonIsOneSentence(
        string what, Exception failure, string? reason)
    {
        var refusal = ServerFolder.refusalWithin(failure);

        // Reads as (reason == null) == (refusal == null): both are missing or both are there.
        Assert.True(reason == null == (refusal == null), what);
        if (refusal != null)
            Assert.Equal(reason, ServerFolder.reasonOf(failure, refusal));
    }
}
