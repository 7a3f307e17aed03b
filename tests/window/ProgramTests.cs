using System.Formats.Nrbf;
using System.Net;
using System.Net.Sockets;
using Tarnvale.Engine.Graphics;

namespace Tarnvale.Tests.Window;

public sealed class ProgramTests
{
    const int WIDTH = 1280;
    const int HEIGHT = 720;

    // Each account has a name and looks of its own.
    const double ALLOWED_SHARE = 0.04;

    static double differingShare(Texture2D picture, Texture2D other) =>
        picture.pixels.Zip(other.pixels, (a, b) => Math.Abs(a.r - b.r) + Math.Abs(a.g - b.g) + Math.Abs(a.b - b.b))
            .Average(difference => difference > 20 ? 1 : 0);

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void aStrangerClicksThroughTheLoginToTheTitleScreen(string language)
    {
        using var program = TestProgram.inWindow(WIDTH, HEIGHT, language);
        // The same game in this process tells where to click and what is to be seen.
        using var twin =
            TestGame.atLoginDialog(new GameSetup { width = WIDTH, height = HEIGHT, language = language, hasWindow = true });
        void waitForTheSamePicture(string name)
        {
            var expected = twin.picture();
            program.waitFor(() => differingShare(expected, program.screenshot()) < ALLOWED_SHARE, name);
            program.screenshot($"program-{name}-{language}");
        }

        waitForTheSamePicture("login");
        foreach (var control in twin.gui.loginDialog.toggles.Append<Selectable>(twin.gui.loginDialog.buttons[0]))
        {
            program.click(TestGame.centerOf(control));
            twin.tap(control);
        }
        program.waitForOutput("[TitleScreen]: show");
        twin.waitForTitleScreen().advance(1);
        waitForTheSamePicture("title");

        Assert.Equal(0, program.quit());
        Assert.Empty(program.errors);
        using var settings = File.OpenRead(program.folder.file("settings8.bin"));
        Assert.Equal(language == "ru" ? 0 : 1, NrbfDecoder.DecodeClassRecord(settings).GetInt32("lang"));
    }

    [Fact]
    public void aCrashSaysWhereItsReportIsAndExitsAsAFailure()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var program = TestProgram.inWindow(640, 360, arguments: ["--server", $"{listener.LocalEndpoint}"]);
        program.waitFor(listener.Pending, "the connection");

        BinarySerializer.init(MessageList.list);
        var server = new TcpConnection(listener.AcceptTcpClient(), new LogInfoShared());
        server.send(new ServerGameConfigDTO { gameConfigZip = [0xFF] });

        Assert.Equal(1, program.waitForExit());
        Assert.EndsWith(program.folder.file("crashes.log"), Assert.Single(program.errors));
        Assert.Contains("onServerGameConfigDTO", File.ReadAllText(program.folder.file("crashes.log")));
        server.close();
    }
}
