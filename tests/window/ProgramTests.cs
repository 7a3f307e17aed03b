/*
 * Starts the program as a process of its own and checks what reaches the outside: its window, its
 * output, its files and its exit code. The login runs beside a twin in the test, whose picture
 * must appear in the program before anything is clicked. The other tests break off a save of the
 * settings halfway and let a server send a broken configuration.
 */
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

    /// <summary>
    /// Pairs the pixels in order and averages ones and zeros, which gives the share that differs by
    /// more than 20. Of the 921600 pixels of a 1280 by 720 window, fewer than 36864 may differ to
    /// stay under ALLOWED_SHARE.
    /// </summary>
    static double differingShare(Texture2D picture, Texture2D other) =>
        picture.pixels.Zip(other.pixels, TestScene.difference)
            .Average(difference => difference > 20 ? 1 : 0);

    // The same game in this process tells where to click and what is to be seen.
    static TestGame twinAtLoginDialog(string language) =>
        TestGame.atLoginDialog(new GameSetup { width = WIDTH, height = HEIGHT, language = language, hasWindow = true });

    /// <summary>
    /// The twin stands still meanwhile, so it must already be at the awaited state when this is
    /// called.
    /// </summary>
    static TestProgram waitForTheSamePicture(TestProgram program, TestGame twin)
    {
        var expected = twin.picture();
        program.waitFor(() => differingShare(expected, program.screenshot()) < ALLOWED_SHARE, "the twin's picture");
        return program;
    }

    /// <summary>
    /// The button is appended behind the toggles because it ends the dialog. Each control goes to
    /// both sides, so the twin follows the program to the title screen.
    /// </summary>
    static void playAsGuest(TestProgram program, TestGame twin)
    {
        foreach (var control in twin.gui.loginDialog.toggles.Append<Selectable>(twin.gui.loginDialog.buttons[0]))
        {
            program.click(TestGame.centerOf(control));
            twin.tap(control);
        }
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void aStrangerClicksThroughTheLoginToTheTitleScreen(string language)
    {
        using var program = TestProgram.inWindow(WIDTH, HEIGHT, language);
        using var twin = twinAtLoginDialog(language);

        waitForTheSamePicture(program, twin).screenshot($"program-login-{language}");
        playAsGuest(program, twin);
        program.waitForOutput("[TitleScreen]: show");
        twin.waitForTitleScreen().advance(1);
        waitForTheSamePicture(program, twin).screenshot($"program-title-{language}");

        Assert.Equal(0, program.quit());
        Assert.Empty(program.errors);
        using var settings = File.OpenRead(program.folder.file("settings8.bin"));
        // The file is read only after quitting; the expected lang is 0 for Russian and 1 for
        // English.
        Assert.Equal(language == "ru" ? 0 : 1, NrbfDecoder.DecodeClassRecord(settings).GetInt32("lang"));
    }

    [Fact]
    public void aKillInTheMiddleOfSavingTheSettingsLeavesTheOldOnesWhole()
    {
        using var server = TestProgram.withoutDisplay("--serve", "0");
        using var program = TestProgram.inWindow(WIDTH, HEIGHT, arguments: ["--server", $"127.0.0.1:{server.servedPort()}"]);
        using var twin = twinAtLoginDialog("en");
        // The wait makes sure that the program has started up fully before its settings are read
        // as the old state.
        waitForTheSamePicture(program, twin);
        var (settings, log) = (program.folder.file("settings8.bin"), program.folder.file("game.log"));
        var before = File.ReadAllBytes(settings);

        // The log is longer than the settings, so its next line would be the fatal write.
        File.Delete(log);
        // Set only now, with the old size known: settings of 1000 bytes would give a limit of 500,
        // which a save of like length passes midway.
        program.killWhenAFileReaches(before.Length / 2);
        playAsGuest(program, twin);

        Assert.NotEqual(0, program.waitForExit());
        // The last line of the log shows that the save had begun, so the unchanged bytes below do
        // not come from a save that never ran.
        Assert.EndsWith($"save {settings}", File.ReadLines(log).Last());
        Assert.Equal(before, File.ReadAllBytes(settings));
    }

    [Fact]
    public void aCrashSaysWhereItsReportIsAndExitsAsAFailure()
    {
        // Port 0 lets the system choose a free one, which LocalEndpoint then tells the program.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var program = TestProgram.inWindow(640, 360, arguments: ["--server", $"{listener.LocalEndpoint}"]);
        program.waitFor(listener.Pending, "the connection");

        // This test writes the server's side itself, so the list of messages has to be set up in
        // this process too.
        BinarySerializer.init(MessageList.list);
        var server = new TcpConnection(listener.AcceptTcpClient(), new LogInfoShared());
        // A lone byte cannot be a zip archive, so the program fails while it handles this message,
        // and the report must name that handler.
        server.send(new ServerGameConfigDTO { gameConfigZip = [0xFF] });

        Assert.Equal(1, program.waitForExit());
        Assert.EndsWith(program.folder.file("crashes.log"), Assert.Single(program.errors));
        Assert.Contains("onServerGameConfigDTO", File.ReadAllText(program.folder.file("crashes.log")));
        server.close();
    }
}
