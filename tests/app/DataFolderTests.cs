/*
 * Runs real program processes on data folders that are shared, cut off in the middle of a write,
 * or refuse writes. Accounts are read back over a TCP connection, as a client would, to see what
 * survived a kill. For refused writes, UnwritableFolder prepares the folder, and its refuse step
 * can come before the start or during play. The test during play also runs the game inside the
 * test process as a twin, which supplies click positions and the expected picture.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Runtime.Versioning;
using System.Security.Cryptography;

namespace Tarnvale.Tests.App;

public sealed class DataFolderTests
{
    /// <summary>
    /// The program and its twin must share this size, because click positions and pictures of one
    /// are used on the other.
    /// </summary>
    const int WIDTH = 1280;
    const int HEIGHT = 720;

    /// <summary>
    /// Sends the key but doesn't listen yet, so a caller can attach its handler first. The caller
    /// closes the connection.
    /// </summary>
    static TcpConnection authenticate(int port, string key)
    {
        BinarySerializer.init(MessageList.list);
        var connection = new TcpConnection(new TcpClient($"{IPAddress.Loopback}", port), new LogInfoShared());
        connection.send(new ClientAuthDTO { version = Version.value, userPrivateKey = key, platform = PlatformType.GOOGLE_PLAY });
        return connection;
    }

    /// <summary>
    /// A key not seen before gets a new account, and a known key must give the same id and name
    /// again. That lets one method both create accounts and check them.
    /// </summary>
    static (long id, string name) accountOf(TestProgram server, int port, string key)
    {
        AccountState? account = null;
        var connection = authenticate(port, key);
        // Attached before listening starts, so the account can't arrive unnoticed. Other messages
        // cast to null and leave the variable unset; the first account stays.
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
        // The port itself isn't needed. Asking for it makes sure that the first program is up and
        // holds the folder before the second starts.
        first.servedPort();

        using var second = first.another();

        Assert.Equal(3, second.waitForExit());
        Assert.Contains($"already running on '{first.folder.path}", Assert.Single(second.errors));
    }

    /// <summary>
    /// Each round checks the accounts of earlier rounds, adds one, then kills the server while it
    /// saves a newcomer. The newcomer's account was never received, so nothing is claimed about it;
    /// the rounds check 0, 1 and 2 known accounts, and the end checks 3.
    /// </summary>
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

            // Set before the newcomer connects, since its save is what makes the log grow past the
            // limit. The limit counts from the log's present length.
            program.killWhenAFileReaches(new FileInfo(program.folder.file("server/records.db-wal")).Length + into);
            var newcomer = authenticate(port, $"newcomer-{round}");
            Assert.NotEqual(0, program.waitForExit());
            newcomer.close();
            // The first program is disposed by its own using at the end of the test, the last one
            // by the using below; only those between are disposed here.
            if (program != first)
                program.Dispose();
            program = first.another("--serve", "0");
        }
        using var last = program;
        var lastPort = last.servedPort();
        Assert.All(acknowledged, known => Assert.Equal(known.account, accountOf(last, lastPort, known.key)));
    }

    /// <summary>
    /// Public because public test methods take it as a parameter.
    /// </summary>
    public enum Fault { FOLDER_FOR_SETTINGS, READ_ONLY, FULL }

    [SkippableTheory]
    [InlineData(Fault.FOLDER_FOR_SETTINGS, false)]
    [InlineData(Fault.READ_ONLY, false)]
    [InlineData(Fault.FULL, false)]
    [InlineData(Fault.FOLDER_FOR_SETTINGS, true)]
    [InlineData(Fault.READ_ONLY, true)]
    [InlineData(Fault.FULL, true)]
    [UnsupportedOSPlatform("windows")]
    public void aDataFolderThatCantBeWrittenEndsTheStartInOneSentence(Fault fault, bool isOwnServer)
    {
        using var folder = UnwritableFolder.make(fault);
        // With its own server the program gets no --server option, and the using of null does
        // nothing. The refusal must read the same both ways.
        using var server = isOwnServer ? null : TestProgram.withoutDisplay("--serve", "0");
        string[] serverOption = server == null ? [] : ["--server", $"127.0.0.1:{server.servedPort()}"];
        using var program = TestProgram.inWindowOn(folder.data, 640, 360, serverOption);

        Assert.Equal(3, program.waitForExit());
        Assert.StartsWith($"Can't use the data folder '{folder.data.path}': ", Assert.Single(program.errors));
    }

    [SkippableTheory]
    [InlineData(Fault.READ_ONLY)]
    [InlineData(Fault.FULL)]
    [UnsupportedOSPlatform("windows")]
    public void aFolderThatRefusesTheSettingsDuringPlayIsToldOnceAndPlayGoesOn(Fault fault)
    {
        using var folder = UnwritableFolder.writableUntilRefusing(fault);
        using var server = TestProgram.withoutDisplay("--serve", "0");
        using var program =
            TestProgram.inWindowOn(folder.data, WIDTH, HEIGHT, "--server", $"127.0.0.1:{server.servedPort()}");
        // The same game in this process tells where to click and what is to be seen; its settings file is a folder.
        using var twin = TestGame.atLoginDialog(new GameSetup { width = WIDTH, height = HEIGHT, hasWindow = true });
        waitForTheSamePicture(program, twin);
        var settings = folder.data.file("settings8.bin");
        // Needs the program to have saved its settings already, which the matching login picture
        // stands for. The bytes are compared at the end to show that the refused save left the old
        // file whole.
        var before = File.ReadAllBytes(settings);

        folder.refuse();
        File.Delete(twin.folder.file("settings8.bin"));
        Directory.CreateDirectory(twin.folder.file("settings8.bin"));
        // Playing as a guest saves the settings: the login has been shown.
        foreach (var control in twin.gui.loginDialog.toggles.Append<Selectable>(twin.gui.loginDialog.buttons[0]))
        {
            program.click(TestGame.centerOf(control));
            twin.tap(control);
        }

        program.waitForOutput("[TitleScreen]: show");
        Assert.Equal(LC.t["SettingsNotSaved"], twin.waitForTitleScreen().advance(1).alert);
        waitForTheSamePicture(program, twin).screenshot($"program-settings-refused-{fault}");
        // Exactly one line of output may name the folder, so a warning repeated at later saves
        // would fail here.
        Assert.Single(program.output, line => line.Contains($"Can't use the data folder '{folder.data.path}'"));
        Assert.Equal(before, File.ReadAllBytes(settings));
        Assert.Equal(0, program.quit());
    }

    static TestProgram waitForTheSamePicture(TestProgram program, TestGame twin)
    {
        // Taken once, so the twin must stand still while the program is photographed anew at each
        // try. A pixel counts as different above 20, and the share of such pixels must stay below
        // 4 percent: of 1000, 39 pass and 40 don't. This leaves room for small differences in
        // drawing.
        var expected = twin.picture();
        program.waitFor(
            () => expected.pixels.Zip(program.screenshot().pixels, TestScene.difference).Average(d => d > 20 ? 1 : 0) < 0.04,
            "the twin's picture");
        return program;
    }

    /// <summary>
    /// A data folder that was used before and now refuses what the game writes. A mount refuses even root, as whom tests
    /// may run; without the right to mount, a full disk can't be made and a read-only folder is one by its permissions,
    /// which only hold for an unprivileged process. A folder that can't be made skips its case.
    /// </summary>
    [UnsupportedOSPlatform("windows")]
    sealed class UnwritableFolder(Fault fault) : IDisposable
    {
        /// <summary>
        /// Decides both how the folder is made to refuse and how that is undone. It stays false for
        /// FOLDER_FOR_SETTINGS, which needs no mount.
        /// </summary>
        bool isMounted;

        public TempFolder data { get; } = new();

        public static UnwritableFolder make(Fault fault)
        {
            var folder = writableUntilRefusing(fault);
            folder.refuse();
            return folder;
        }

        /// <summary>A folder that takes what is written until <see cref="refuse"/>.</summary>
        public static UnwritableFolder writableUntilRefusing(Fault fault)
        {
            var folder = new UnwritableFolder(fault);
            if (fault == Fault.FOLDER_FOR_SETTINGS)
                return folder;
            folder.isMounted = run("mount", $"-t tmpfs -o size=1m tmpfs {folder.data.path}");
            // Written after the mount, which would otherwise hide it.
            File.WriteAllBytes(folder.data.file("device.key"), RandomNumberGenerator.GetBytes(32));
            // Permissions don't stop a privileged process.
            if (!folder.isMounted && (fault == Fault.FULL || Environment.IsPrivilegedProcess))
            {
                // The caller never receives this folder, so it must be cleaned up before the
                // throw. Without a mount, only READ_ONLY in an unprivileged process gets past this
                // check.
                folder.Dispose();
                throw new SkipException($"This machine can't make a {(fault == Fault.FULL ? "full" : "read-only")} folder.");
            }
            return folder;
        }

        public void refuse()
        {
            if (fault == Fault.FOLDER_FOR_SETTINGS)
            {
                // The file has to go first, as a directory can't be created under the name of an
                // existing file.
                File.Delete(data.file("settings8.bin"));
                Directory.CreateDirectory(data.file("settings8.bin"));
            }
            else if (fault == Fault.FULL)
                fill(data.file("filler"));
            else if (isMounted)
                Assert.True(run("mount", $"-o remount,ro {data.path}"));
            else
                File.SetUnixFileMode(data.path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }

        /// <summary>
        /// Undoes the refusal before deleting: a mount point can't be removed while mounted, nor
        /// files from a folder without write permission. Unmounting fails while a process still
        /// uses the folder, so tests declare it before the programs and thereby dispose it after
        /// them.
        /// </summary>
        public void Dispose()
        {
            if (isMounted)
                Assert.True(run("umount", data.path));
            else
                File.SetUnixFileMode(data.path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            data.Dispose();
        }

        /// <summary>
        /// Ends only when a write is refused, so it needs the small mount, which FULL is sure to
        /// have here. At 1 MiB that takes at most 256 blocks. The file stays behind to hold the
        /// space.
        /// </summary>
        static void fill(string path)
        {
            using var file = File.Create(path);
            var block = new byte[4096];
            try
            {
                while (true)
                {
                    file.Write(block);
                    // Hands each block to the system at once, so a full disk shows up inside the
                    // try.
                    file.Flush();
                }
            }
            catch (IOException)
            {
            }
        }

        /// <summary>
        /// True only for exit code 0. A failed mount is an answer for the caller to act on, and the
        /// redirect keeps the command's complaint out of the test's own error output.
        /// </summary>
        static bool run(string command, string arguments)
        {
            var start = new ProcessStartInfo(command, arguments) { RedirectStandardError = true };
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
    }
}
