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
    public void killsInTheMiddleOfSavingAnAccountLoseNoneThatWasAcknowledgedAndFreeTheFolder()
    {
        using var first = TestProgram.withoutDisplay("--serve", "0");
        List<(string key, (long, string) account)> acknowledged = [];
        var program = first;
        // Into the commit's first frame: its header, its page and the page's last bytes.
        foreach (var (round, into) in new[] { 1, 2048, 4100 }.Index())
        {
            var port = program.servedPort();
            Assert.All(acknowledged, known => Assert.Equal(known.account, accountOf(program, port, known.key)));
            acknowledged.Add(($"player-{round}", accountOf(program, port, $"player-{round}")));

            program.killWhenAFileReaches(new FileInfo(program.folder.file("server/records.db-wal")).Length + into);
            var newcomer = authenticate(port, $"newcomer-{round}");
            Assert.NotEqual(0, program.waitForExit());
            newcomer.close();
            if (program != first)
                program.Dispose();
            program = first.another("--serve", "0");
        }
        using var last = program;
        var lastPort = last.servedPort();
        Assert.All(acknowledged, known => Assert.Equal(known.account, accountOf(last, lastPort, known.key)));
    }
}
