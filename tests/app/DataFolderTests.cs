using System.Net;
using System.Net.Sockets;

namespace Tarnvale.Tests.App;

public sealed class DataFolderTests
{
    static TcpConnection authenticate(int port, string key)
    {
        BinarySerializer.init(MessageList.list);
        var connection = new TcpConnection(new TcpClient($"{IPAddress.Loopback}", port), new LogInfoShared());
        connection.send(new ClientAuthDTO { version = Version.value, userPrivateKey = key, platform = PlatformType.GOOGLE_PLAY });
        return connection;
    }

    static (long id, string name) accountOf(TestProgram server, int port, string key)
    {
        AccountState? account = null;
        var connection = authenticate(port, key);
        connection.receiveMessageEvent += message => account ??= (message as ServerAccountStateDTO)?.data;
        _ = connection.startListenAsync();
        server.waitFor(() => account != null, "the account");
        connection.close();
        return (account!.id, account.name);
    }

    [Fact]
    public void aSecondProgramOnTheFolderIsTurnedAwayInOneSentence()
    {
        using var first = TestProgram.withoutDisplay("--serve", "0");
        first.servedPort();

        using var second = first.another();

        Assert.Equal(3, second.waitForExit());
        Assert.Contains($"already running on '{first.folder.path}", Assert.Single(second.errors));
    }

    [Fact]
    public void aKillInTheMiddleOfSavingTheAccountsLosesNoneAndFreesTheFolder()
    {
        using var killed = TestProgram.withoutDisplay("--serve", "0");
        var port = killed.servedPort();
        var ann = accountOf(killed, port, "ann");

        killed.killWhenAFileReaches(new FileInfo(killed.folder.file("server/accounts.json")).Length / 2);
        var newcomer = authenticate(port, "bob");
        Assert.NotEqual(0, killed.waitForExit());
        newcomer.close();

        using var next = killed.another("--serve", "0");
        Assert.Equal(ann, accountOf(next, next.servedPort(), "ann"));
    }
}
