/*
 * Checks that what the server has told its players survives restarts, full disks and damaged
 * files. Tests provoke a failing write with fill or by blocking the recordings' folder, lift it
 * with free, and then look at what was held back, logged and stored. Others stop the server,
 * change or replace its files, and restart it on the same folder. The order matters there:
 * records.db may be touched from outside only after stop, and the clients must log in again after
 * restart.
 */
using System.Runtime.Versioning;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;
using Tarnvale.LocalServer;

namespace Tarnvale.Tests.LocalServer.Storage;

public sealed class StorageTests : IDisposable
{
    readonly SharedGlobals globals = new();
    readonly TestServer server = new();

    public void Dispose()
    {
        server.Dispose();
        globals.Dispose();
    }

    string records => Path.Combine(server.dataFolder, "records.db");

    [Fact]
    public void accountsSurviveARestartAndNoFileHoldsAKey()
    {
        var before = server.login("a-secret-key");
        before.request<ServerShopBuyResponseDTO>(new ClientChangeNameRequestDTO { name = "Строитель" });
        // Account 1 is a generated player who accepts at once, so the friendship exists before the
        // restart.
        before.send(new ClientFriendInviteDTO { accountId = 1 });
        server.restart();

        var after = server.login("a-secret-key");
        Assert.Equal((before.id, "Строитель", 900), (after.id, after.account.name, after.account.balanceCoins));
        Assert.Equal(before.account.shopTimeAvatar, after.account.shopTimeAvatar);
        Assert.Equal([1], server.player.friends);
        // The files are read only after the stop, when the server no longer holds them and the
        // last writes have reached them.
        server.stop();
        Assert.All(Directory.GetFiles(server.dataFolder, "*", SearchOption.AllDirectories), file =>
            Assert.DoesNotContain("a-secret-key", Encoding.UTF8.GetString(File.ReadAllBytes(file))));
    }

    /// <summary>
    /// The first row makes the database refuse, the second the folder of recordings. The result
    /// must be held back in both cases, since a battle's end writes to both.
    /// </summary>
    [Theory]
    [InlineData("records")]
    [InlineData("recordings")]
    public void aDiskThatFillsAsABattleEndsHoldsTheResultUntilItIsStoredAndLogsOnceEachWay(string refusing)
    {
        // The locals hide the methods of the same name, hence the this. The rest of the test
        // doesn't need to know which store refuses.
        var (fill, free) = refusing == "records" ? (this.fill, this.free) : refuseRecordings();
        var ann = server.login("ann-key");
        ann.order(BattleMode.BOT);
        ann.next<ServerCreateBFDTO>();
        ann.send(new ClientBFReadyDTO());
        // The battle starts only some seconds after the player is ready. It then runs for 10 more,
        // so that there is something to record.
        server.advance(7);
        ann.next<ServerBFStartDTO>();
        server.advance(10);
        ann.inbox.Clear();

        // Must come before the surrender, so that the very first attempt to store the result
        // fails.
        fill();
        ann.send(new ClientSurrenderDTO());
        ann.send(new ClientPingDTO());
        server.advance(120);
        // Nothing is told before it is stored, the step is not taken back, and the failure is reported once.
        Assert.Empty(ann.inbox);
        Assert.Equal(1, ann.stored.battlesBot);
        Assert.Single(server.takeFailures());

        free();
        // The next exchange retries the write, and the held messages go out only after it
        // succeeds.
        server.exchange();
        var over = ann.next<ServerGameOverDTO>();
        Assert.Equal((false, 1), (over.data.isWin, over.accountState.battlesBot));
        ann.next<ServerPongDTO>();
        Assert.Single(globals.lines, line => line.Contains("can't store its records"));
        // The 120 seconds are those the clock was advanced while the disk refused.
        Assert.Single(globals.lines, line => line.Contains("stores its records again, after 120 s in which"));

        // The id is taken before the restart and used after it to ask for the replay and the
        // statistics.
        var battle = Assert.Single(server.world.ledger.recordings).info.id;
        server.restart();
        var again = server.login("ann-key");
        Assert.Equal(1, again.account.battlesBot);
        Assert.Single(server.world.ledger.recordings);
        // The recording and the statistics were stored with the result, not lost with the failed write.
        Assert.NotEmpty(again.request<ServerTVReplayResponseDTO>(new ClientGetTVReplayRequestDTO { id = battle }).result);
        Assert.NotEmpty(again.request<ServerBFStatisticsResponseDTO>(new ClientGetBFStatisticsRequestDTO { id = battle }).result);
    }

    // A file where the recordings' folder should be refuses every recording, as a full disk would.
    (Action fill, Action free) refuseRecordings()
    {
        var folder = Path.Combine(server.dataFolder, "recordings");
        return (
            () =>
            {
                // A file can't take the name of an existing folder, so the folder goes first, with
                // whatever it holds. Lifting the obstacle deletes only the file; the server has to
                // create the folder again by itself.
                if (Directory.Exists(folder))
                    Directory.Delete(folder, recursive: true);
                File.WriteAllBytes(folder, []);
            },
            () => File.Delete(folder));
    }

    [Fact]
    public void aCashDeskCreditThatCantBeStoredIsKeptAndToldOnceItIsStored()
    {
        var buyer = server.login("buyer-key");
        buyer.request<ServerBuyKassaProductResponseDTO>(new ClientBuyKassaProductRequestDTO { storeProductId = "coins_1000" });
        buyer.inbox.Clear();
        // The purchase has already been answered, so only the later credit meets the full disk.
        fill();
        server.advance(5);
        Assert.Empty(buyer.inbox);
        Assert.Single(server.takeFailures());

        free();
        // No further request is made: the held credit is stored and told by itself, 1000 + 1000 =
        // 2000.
        Assert.Equal(2000, buyer.next<ServerBuyKassaCompleteDTO>().accountState.balanceCoins);
        server.restart();
        Assert.Equal(2000, server.login("buyer-key").account.balanceCoins);
    }

    [Fact]
    public void aReplyThatWaitsOnTheDiskTooLongSaysThatTheServerCantStoreWhichStoresItLater()
    {
        var ann = server.login("ann-key");
        ann.inbox.Clear();
        fill();
        // Sent on the connection with an id of its own, because request would wait for a reply
        // that can't come yet.
        ann.connection.send(new ClientChangeNameRequestDTO { name = "After", clientRequestId = 41 });
        server.advance(29);
        // Nothing is said after 29 seconds; the thirtieth brings the error.
        Assert.Empty(ann.inbox);
        server.advance(1);
        Assert.True(ann.inbox is [MessageErrorResponse { clientRequestId: 41, error: "The server can't store its records now and keeps trying" }]);
        Assert.Single(server.takeFailures());

        // The rename was done, and is shown once it is stored.
        free();
        // The error has used up the reply to request 41, so the new name arrives as an ordinary
        // push of the account.
        Assert.Equal("After", ann.next<ServerAccountStateDTO>().data.name);
        server.restart();
        Assert.Equal("After", server.login("ann-key").account.name);
    }

    [Fact]
    public void aPeerForWhomTooMuchWaitsOnTheDiskIsClosedAndTheOthersStillWait()
    {
        var (ann, bob) = (server.login("ann-key"), server.login("bob-key"));
        ann.inbox.Clear();
        bob.inbox.Clear();
        fill();
        bob.connection.send(new ClientChangeNameRequestDTO { name = "Bobby", clientRequestId = 7 });
        // A leaderboard's page is some ten kilobytes.
        for (var round = 0; round < 40 && ann.connection.isOpen; round++)
        {
            // Up to 40 rounds of 100 pages make about 40 MB of held replies. The loop ends as soon
            // as the bound closes the connection, wherever in that range it lies.
            for (var asked = 0; asked < 100; asked++)
                ann.connection.send(new ClientGetLeaderboardStateRequestDTO { type = LeaderboardType.SEASON_TOP, season = server.world.ledger.season, clientRequestId = asked });
            server.exchange();
        }
        Assert.False(ann.connection.isOpen);
        // Ann was shown nothing that wasn't stored, even as she was closed. Bob's single reply
        // stays held and arrives below with its id 7.
        Assert.Empty(ann.inbox);
        Assert.Empty(bob.inbox);
        Assert.Single(server.takeFailures());

        free();
        Assert.True(bob.inbox is [ServerShopBuyResponseDTO { clientRequestId: 7, accountState.name: "Bobby" }]);
    }

    [Fact]
    public void aSecondServerIsTurnedAwayWhenTheLockFileIsDeletedInOneSentence()
    {
        var id = server.login("ann-key").id;
        // The first server is still running. The deletion takes away the name in the folder, and
        // the second server must be refused nevertheless.
        File.Delete(Path.Combine(server.dataFolder, "lock"));
        var refusal = Assert.Throws<IOException>(() => new LocalGameServer(new LocalServerOptions(server.dataFolder) { clock = server.clock }));
        Assert.Equal(
            $"Another Tarnvale is already running on '{server.dataFolder}'; close it, or give this one a data folder of its own.",
            refusal.Message);
        Assert.Equal(id, server.login("ann-key").id);
        // The first server was not disturbed: it knows ann and gives the next id in turn.
        Assert.Equal(id + 1, server.login("bob-key").id);
    }

    [Fact]
    public void theIdOfAnAccountSetAsideIsNeverGivenAgain()
    {
        var newest = server.login("newest-key").id;
        server.stop();
        // The record can't be read any more, so the restart moves it out of the accounts.
        meddle($"UPDATE accounts SET record = 'not a record' WHERE id = {newest}");
        server.restart();
        Assert.Null(server.world.accounts.find(newest));
        server.stop();
        // Removes the last row that names the id as set aside. If the next id were taken from the
        // highest one still found in these tables, the newcomer would now get the old one.
        meddle("DELETE FROM setAside");
        server.restart();
        Assert.Equal(newest + 1, server.login("newcomer-key").id);
    }

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public void theRecordsAreTheOwnersAloneAlsoWhereAnEarlierVersionLeftThemOpen()
    {
        server.stop();
        // Opens the folder as 755 and the records as 644, which lets group and others read them.
        // The restart has to take these rights away.
        File.SetUnixFileMode(server.dataFolder, (UnixFileMode)0b111_101_101);
        File.SetUnixFileMode(records, (UnixFileMode)0b110_100_100);
        server.restart();
        var ann = server.login("ann-key");
        // A battle that ends at once makes the server write a recording, so that files created
        // after the restart are checked too.
        ann.order(BattleMode.BOT);
        ann.next<ServerCreateBFDTO>();
        ann.send(new ClientSurrenderDTO());
        server.advance(1);
        ann.next<ServerGameOverDTO>();

        const UnixFileMode others = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
            | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
        // Listed while the server runs, because the log beside the database may vanish when it
        // closes. The listing leaves out the folder itself, so that is appended.
        var all = Directory.GetFileSystemEntries(server.dataFolder, "*", SearchOption.AllDirectories).Append(server.dataFolder).ToArray();
        // These two make sure that the files in question exist; without them the last check could
        // pass on a list that lacks them.
        Assert.Contains(all, path => path.EndsWith("records.db-wal"));
        Assert.Contains(all, path => path.Contains("recordings") || path.EndsWith(".zip"));
        Assert.All(all, path => Assert.Equal((UnixFileMode)0, File.GetUnixFileMode(path) & others));
    }

    [Fact]
    public void recordsThatCantBeOpenedFailTheStartInOneSentenceAndLeaveTheFolderFree()
    {
        server.stop();
        deleteRecords();
        // A folder under the name of the database can't be opened as one, whatever the rights of
        // the user.
        Directory.CreateDirectory(records);
        Assert.Equal("records.db can't be opened.", Assert.ThrowsAny<IOException>(server.restart).Message);

        Directory.Delete(records);
        // Works only if the failed start gave up its hold on the data folder.
        server.restart();
        server.login("ann-key");
    }

    [Fact]
    public void aStartThatFailsAfterOpeningTheRecordsLetsThemGo()
    {
        server.stop();
        File.WriteAllText(Path.Combine(server.dataFolder, "accounts.json"), """{"accounts": []}""");
        // The earlier ledger is renamed to this name once it is taken over. A folder that isn't
        // empty stands in the way, so the start fails late, with the records already open.
        var obstacle = Directory.CreateDirectory(Path.Combine(server.dataFolder, "accounts.json.taken-over"));
        File.WriteAllText(Path.Combine(obstacle.FullName, "in the way"), "");
        Assert.ThrowsAny<IOException>(server.restart);

        obstacle.Delete(recursive: true);
        // The same folder must open again, which needs both the database and the lock to have been
        // let go.
        server.restart();
        server.login("ann-key");
    }

    [Fact]
    public void theLedgerOfAnEarlierVersionIsTakenOverOnceWithoutTheRecordsThatAreNotWhole()
    {
        server.stop();
        // The earlier ledger is taken over only when there are no records yet.
        deleteRecords();
        var earlier = Path.Combine(server.dataFolder, "accounts.json");
        // Only Elder is whole. The others are a null entry, an account without key hashes and one
        // whose googleUserId is null; one recording has no info, and one transaction is null. With
        // three dollar signs only triple braces insert a value, so the braces of the JSON stay as
        // they are.
        File.WriteAllText(earlier, $$$"""
            {"season": 311, "lastBattleId": 9, "lastOrderId": 4, "showcaseCount": 12,
             "accounts": [
               {"state": {"id": 1, "name": "Elder", "balanceCoins": 777}, "keyHashes": ["{{{hashOf("elder-key")}}}"], "friends": [2, 3]},
               null,
               {"state": {"id": 3, "name": "Broken"}, "keyHashes": null},
               {"state": {"id": 4, "name": "Nameless", "googleUserId": null}, "keyHashes": ["{{{hashOf("nameless-key")}}}"]}],
             "recordings": [{"info": {"id": 9, "mapId": 5, "players": [{"id": 1}]}, "league": 3}, {"info": null, "league": 1}],
             "creditedTransactions": ["tx-1", null],
             "battlesByMap": {"5": 2}}
            """);
        server.restart();

        var elder = server.login("elder-key");
        Assert.Equal((1, "Elder", 777), (elder.id, elder.account.name, elder.account.balanceCoins));
        // Accounts 2 and 3 were not taken over, so Elder's friendships with them go too.
        Assert.Empty(server.player.friends);
        Assert.Equal([1L], server.world.accounts.all.Select(account => account.id));
        // The counters carry on from the earlier ledger, so battle 9 and order 4 are not numbered
        // again.
        Assert.Equal((9L, 4L, 12), (server.world.ledger.lastBattleId, server.world.ledger.lastOrderId, server.world.ledger.showcaseCount));
        Assert.Equal(9, Assert.Single(server.world.ledger.recordings).info.id);
        Assert.False(File.Exists(earlier));
        Assert.True(File.Exists($"{earlier}.taken-over"));

        elder.request<ServerShopBuyResponseDTO>(new ClientChangeNameRequestDTO { name = "Younger" });
        // Puts the old ledger back. A second takeover would bring back the name Elder, so Younger
        // shows that existing records win.
        File.Copy($"{earlier}.taken-over", earlier);
        server.restart();
        Assert.Equal("Younger", server.login("elder-key").account.name);
        Assert.NotEqual(1, server.login("nameless-key").id);
    }

    /// <summary>
    /// The first file can be parsed but has no accounts, and is put aside as taken over. The second
    /// breaks off in the middle and is put aside as damaged, with a varying part in its name.
    /// </summary>
    [Theory]
    [InlineData("""{"accounts": null}""", "accounts.json.taken-over")]
    [InlineData("""{"accounts": [""", "accounts.json.*.damaged")]
    public void anEarlierLedgerWithoutAccountsStartsAServerWithThemAndIsKeptAside(string file, string keptAs)
    {
        server.stop();
        deleteRecords();
        File.WriteAllText(Path.Combine(server.dataFolder, "accounts.json"), file);
        server.restart();
        server.login("key");
        // The server fills up with generated accounts; one player alone would not reach 100.
        Assert.True(server.world.accounts.all.Count > 100);
        Assert.Equal(file, File.ReadAllText(Assert.Single(Directory.GetFiles(server.dataFolder, keptAs))));
    }

    [Fact]
    public void aDamagedDatabaseIsKeptAsideWholeAndAFreshOneStarts()
    {
        var id = server.login("key").id;
        server.stop();
        deleteRecords();
        File.WriteAllText(records, "These are not the records.");
        server.restart();

        // A fresh start generates as many accounts as the first one did, so the first player gets
        // the same id again.
        Assert.Equal(id, server.login("key").id);
        var aside = Assert.Single(Directory.GetFiles(server.dataFolder, "records.db.*.damaged"));
        Assert.Equal("These are not the records.", File.ReadAllText(aside));
    }

    [Fact]
    public void aDamagedPageCostsOnlyTheAccountsOnItAndTheirIdsAreNotGivenAgain()
    {
        var ann = server.login("ann-key");
        ann.request<ServerShopBuyResponseDTO>(new ClientChangeNameRequestDTO { name = "Survivor" });
        // Both are read before the damage: the name to find the page by, the id to compare with
        // the next one given.
        var (lost, newest) = (server.world.accounts[5].state.name, server.login("newest-key").id);
        server.stop();
        // The page that holds the fifth account's record, and likely a few of its neighbours.
        var file = File.ReadAllBytes(records);
        // Dividing the byte offset by the page size gives the page: offset 20,500 / 4096 = 5,
        // which covers bytes 20,480 to 24,575. A name that isn't found gives -1 / 4096 = 0, so the
        // check below catches that as well as the first page, which holds the database's header.
        var page = file.AsSpan().IndexOf(Encoding.UTF8.GetBytes($"\"name\":\"{lost}\"")) / 4096;
        Assert.True(page > 0);
        // Overwrites exactly one page and keeps the file's length, so the other pages stay
        // readable.
        file.AsSpan(page * 4096, 4096).Fill(0x5A);
        File.WriteAllBytes(records, file);
        server.restart();

        Assert.Single(Directory.GetFiles(server.dataFolder, "records.db.*.damaged"));
        var after = server.login("ann-key");
        Assert.Equal((ann.id, "Survivor"), (after.id, after.account.name));
        Assert.Null(server.world.accounts.find(5));
        // Some neighbours may be lost with the fifth account, so the count is a range.
        Assert.InRange(server.world.accounts.all.Count, 100, 121);
        // The next id follows the highest one given before the damage, whichever records were
        // lost.
        Assert.Equal(newest + 1, server.login("newcomer-key").id);
    }

    [Fact]
    public void aRecordThatDoesntValidateIsSetAsideAndTheRestServes()
    {
        // Chosen before the damage, as an account whose list must later do without number 2.
        var friendOfTwo = server.world.accounts.all.First(account => account.friends.Contains(2)).id;
        var player = server.login("key");
        server.stop();
        // Breaks one row in each of three tables: a record without its state, a number that is a
        // word, and a hash that is none.
        meddle("UPDATE accounts SET record = '{\"state\": null}' WHERE id = 2",
            "UPDATE numbers SET value = 'many' WHERE name = 'lastOrderId'",
            "INSERT INTO signInProofs (userId, codeHash) VALUES ('someone', 'not a hash')");
        server.restart();

        Assert.Null(server.world.accounts.find(2));
        var again = server.login("key");
        Assert.Equal(player.id, again.id);
        var lists = again.request<ServerAccountFriendsResponseDTO>(
            new ClientGetFriendsStateRequestDTO { accountId = friendOfTwo }).result;
        // The friend who was set aside is left out of the list, and the request still succeeds.
        Assert.DoesNotContain(lists.friends, friend => friend.id == 2);
        server.stop();
        using var connection = open(records);
        using var command = connection.CreateCommand();
        // Sorted, so that the comparison doesn't depend on the order in which the rows were set
        // aside.
        command.CommandText = "SELECT source FROM setAside ORDER BY source";
        using var rows = command.ExecuteReader();
        List<string> sources = [];
        while (rows.Read())
            sources.Add(rows.GetString(0));
        Assert.Equal(["accounts", "numbers", "signInProofs"], sources);
    }

    /// <summary>Has every commit fail, as a full disk does, until <see cref="free"/>.</summary>
    void fill() => server.world.store.database.execute(
        "CREATE TRIGGER full BEFORE UPDATE ON numbers BEGIN SELECT RAISE(ABORT, 'database or disk is full'); END");

    /// <summary>
    /// Only after fill, since SQLite refuses to drop a trigger that doesn't exist. Nothing is
    /// stored by this call itself; the server's next attempt does that.
    /// </summary>
    void free() => server.world.store.database.execute("DROP TRIGGER full");

    /// <summary>Changes the records of a server that is stopped.</summary>
    void meddle(params string[] statements)
    {
        using var connection = open(records);
        // Each statement runs as a command of its own, in the order given.
        foreach (var sql in statements)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    void deleteRecords()
    {
        // The log and the shared-memory file go with the database, or SQLite could find the log of
        // a deleted one beside a new file. File.Delete accepts names that don't exist.
        foreach (var suffix in new[] { "", "-wal", "-shm" })
            File.Delete(records + suffix);
    }

    static SqliteConnection open(string path)
    {
        // Without pooling, disposing the connection really closes the file. A pooled one would
        // stay open and could get in the way of the server's restart.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// The form in which the earlier ledger lists its keys: SHA-256 over the UTF-8 bytes, in
    /// lower-case hex. Elder's login finds the account only if this matches the server's own hash.
    /// </summary>
    static string hashOf(string key) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)));
}
