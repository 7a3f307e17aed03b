using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Tarnvale.Tests.LocalServer.Storage;

public sealed class StorageTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    string records => Path.Combine(server.dataFolder, "records.db");

    [Fact]
    public void accountsSurviveARestartAndNoFileHoldsAKey()
    {
        var before = server.login("a-secret-key");
        before.request<ServerShopBuyResponseDTO>(new ClientChangeNameRequestDTO { name = "Строитель" });
        before.send(new ClientFriendInviteDTO { accountId = 1 });
        server.restart();

        var after = server.login("a-secret-key");
        Assert.Equal((before.id, "Строитель", 900), (after.id, after.account.name, after.account.balanceCoins));
        Assert.Equal(before.account.shopTimeAvatar, after.account.shopTimeAvatar);
        Assert.Equal([1], server.player.friends);
        server.stop();
        Assert.All(Directory.GetFiles(server.dataFolder, "*", SearchOption.AllDirectories), file =>
            Assert.DoesNotContain("a-secret-key", Encoding.UTF8.GetString(File.ReadAllBytes(file))));
    }

    [Fact]
    public void aChangeThatCantBeStoredIsAnErrorReplyAndIsTakenBackWhileTheRestIsAnswered()
    {
        var (ann, bob) = (server.login("ann-key"), server.login("bob-key"));
        ann.request<ServerShopBuyResponseDTO>(new ClientChangeNameRequestDTO { name = "Before" });
        var coins = ann.stored.balanceCoins;
        bob.inbox.Clear();
        meddle("CREATE TRIGGER full BEFORE UPDATE ON accounts BEGIN SELECT RAISE(ABORT, 'the disk is full'); END",
            "CREATE TRIGGER fuller BEFORE INSERT ON accounts BEGIN SELECT RAISE(ABORT, 'the disk is full'); END");

        // In one step: a rename, a question that changes nothing and an invitation, whose message would tell of it.
        ann.connection.send(new ClientChangeNameRequestDTO { name = "After", clientRequestId = 41 });
        ann.connection.send(new ClientGetShopStateRequestDTO { clientRequestId = 42 });
        ann.connection.send(new ClientFriendInviteDTO { accountId = bob.id });
        var replies = ann.inbox.OfType<IResponse>().ToArray();
        Assert.True(replies is [MessageErrorResponse { clientRequestId: 41 }, ServerShopStateResponseDTO { clientRequestId: 42 }]);
        Assert.True(bob.inbox is [ServerAccountStateDTO { data.inviteCount: 0 }]);
        Assert.Equal("Before", ann.takeAll<ServerAccountStateDTO>()[^1].data.name);
        Assert.Equal(("Before", coins), (ann.stored.name, ann.stored.balanceCoins));
        Assert.Empty(server.world.accounts[bob.id].invitedBy);

        // A newcomer whose account can't be stored gets no account.
        var newcomer = new TestClient(server);
        newcomer.send(new ClientAuthDTO { version = Version.value, userPrivateKey = "newcomer-key", platform = PlatformType.APK });
        Assert.Empty(newcomer.inbox);
        Assert.False(newcomer.connection.isOpen);
        Assert.Equal(2, server.takeFailures().Count);

        meddle("DROP TRIGGER full", "DROP TRIGGER fuller");
        server.restart();
        var after = server.login("ann-key");
        Assert.Equal(("Before", coins), (after.account.name, after.account.balanceCoins));
        Assert.DoesNotContain(server.world.accounts.all, account => account.friends.Contains(ann.id) || account.invitedBy.Contains(ann.id));
        server.login("newcomer-key");
    }

    [Fact]
    public void aConnectionEndedInAStepIsNotToldOfChangesThatTheStepFailsToStore()
    {
        var older = server.login("ann-key");
        older.inbox.Clear();
        meddle("CREATE TRIGGER full BEFORE UPDATE ON accounts BEGIN SELECT RAISE(ABORT, 'the disk is full'); END");
        var newer = new TestClient(server);
        older.connection.send(new ClientChangeNameRequestDTO { name = "After", clientRequestId = 41 });
        newer.connection.send(new ClientAuthDTO { version = Version.value, userPrivateKey = "ann-key", platform = PlatformType.APK });

        Assert.True(older.inbox is [ServerErrorDTO { serverErrorType: ServerErrorType.DUPLICATE_SESSION }]);
        Assert.Single(server.takeFailures());
        // Its greeting showed the name that the step failed to store; the account follows as it is stored.
        Assert.Equal(older.account.name, newer.takeAll<ServerAccountStateDTO>()[^1].data.name);
    }

    [Fact]
    public void theLedgerOfAnEarlierVersionIsTakenOverOnceWithoutTheRecordsThatAreNotWhole()
    {
        server.stop();
        deleteRecords();
        var earlier = Path.Combine(server.dataFolder, "accounts.json");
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
        Assert.Empty(server.player.friends);
        Assert.Equal([1L], server.world.accounts.all.Select(account => account.id));
        Assert.Equal((9L, 4L, 12), (server.world.ledger.lastBattleId, server.world.ledger.lastOrderId, server.world.ledger.showcaseCount));
        Assert.Equal(9, Assert.Single(server.world.ledger.recordings).info.id);
        Assert.False(File.Exists(earlier));
        Assert.True(File.Exists($"{earlier}.taken-over"));

        elder.request<ServerShopBuyResponseDTO>(new ClientChangeNameRequestDTO { name = "Younger" });
        File.Copy($"{earlier}.taken-over", earlier);
        server.restart();
        Assert.Equal("Younger", server.login("elder-key").account.name);
        Assert.NotEqual(1, server.login("nameless-key").id);
    }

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

        Assert.Equal(id, server.login("key").id);
        var aside = Assert.Single(Directory.GetFiles(server.dataFolder, "records.db.*.damaged"));
        Assert.Equal("These are not the records.", File.ReadAllText(aside));
    }

    [Fact]
    public void aRecordThatDoesntValidateIsSetAsideAndTheRestServes()
    {
        var friendOfTwo = server.world.accounts.all.First(account => account.friends.Contains(2)).id;
        var player = server.login("key");
        server.stop();
        meddle("UPDATE accounts SET record = '{\"state\": null}' WHERE id = 2",
            "UPDATE numbers SET value = 'many' WHERE name = 'lastOrderId'",
            "INSERT INTO signInProofs (userId, codeHash) VALUES ('someone', 'not a hash')");
        server.restart();

        Assert.Null(server.world.accounts.find(2));
        var again = server.login("key");
        Assert.Equal(player.id, again.id);
        var lists = again.request<ServerAccountFriendsResponseDTO>(
            new ClientGetFriendsStateRequestDTO { accountId = friendOfTwo }).result;
        Assert.DoesNotContain(lists.friends, friend => friend.id == 2);
        using var connection = open(records);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT source FROM setAside ORDER BY source";
        using var rows = command.ExecuteReader();
        List<string> sources = [];
        while (rows.Read())
            sources.Add(rows.GetString(0));
        Assert.Equal(["accounts", "numbers", "signInProofs"], sources);
    }

    void meddle(params string[] statements)
    {
        using var connection = open(records);
        foreach (var sql in statements)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }

    void deleteRecords()
    {
        foreach (var suffix in new[] { "", "-wal", "-shm" })
            File.Delete(records + suffix);
    }

    static SqliteConnection open(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    static string hashOf(string key) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)));
}
