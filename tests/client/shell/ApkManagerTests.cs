/*
 * Tests the download of an app package and its handover to the installer, with both the network
 * and the installer scripted. ApkManager.downloadAndInstall starts the work and returns before it
 * ends, so each test waits for a label or a log line before it looks at the files.
 * ScriptedInstaller decides what identity the downloaded file seems to have, and SlowStream
 * spreads the download over frames so that its progress can be seen.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Tarnvale.Client.Shell.Updates;
using Tarnvale.Platform.Updates;

namespace Tarnvale.Tests.Client.Shell;

public sealed class ApkManagerTests
{
    const int MEGABYTE = 1 << 20;

    [Theory]
    [InlineData("game", "ours", true)]
    [InlineData("game", "theirs", false)]
    [InlineData("other", "ours", false)]
    public void onlyTheAppsOwnPackageReachesTheInstaller(string packageName, string certificate, bool isInstalled)
    {
        var installer = new ScriptedInstaller(new PackageIdentity(packageName, [certificate]));
        // The five bytes beyond 4 MB are too few to show in the label, and they make the length an
        // uneven multiple of any larger block.
        var http = new ScriptedHttp(_ => new StreamContent(new SlowStream(new byte[4 * MEGABYTE + 5])));
        using var game =
            TestGame.atTitleScreen(new GameSetup { services = all => all with { installer = installer, http = http.client() } });
        var (slider, label) = (game.gui.updateAppSlider, game.gui.updateAppText);

        ApkManager.downloadAndInstall("https://example.test/game.apk", slider, label);
        game.waitFor(() => label.text == "2.00 / 4.00 mb");
        Assert.Equal(0.5f, slider.value, 0.01f);
        game.waitFor(() => game.log.Contains("download complete"));

        var path = game.folder.file("data/tarnvale.apk");
        // A package with another name or certificate must also be removed from the disk, not just
        // kept from the installer.
        Assert.Equal(isInstalled, File.Exists(path));
        Assert.Equal(isInstalled ? $"{path} game.fileprovider" : null, installer.installed);
    }

    [SkippableFact]
    [UnsupportedOSPlatform("windows")]
    public void aPackageThatDoesNotFitLeavesTheEarlierOneWhole()
    {
        var http = new ScriptedHttp(_ => new ByteArrayContent(new byte[8 * MEGABYTE]));
        var installer = new ScriptedInstaller(new PackageIdentity("game", ["ours"]));
        using var game =
            TestGame.atTitleScreen(new GameSetup { services = all => all with { installer = installer, http = http.client() } });
        var folder = game.folder.file("data");
        // The mount needs an existing folder to cover.
        Directory.CreateDirectory(folder);
        // A folder of its own that the package can fill: a mount refuses even root.
        Skip.IfNot(run("mount", $"-t tmpfs -o size=6m tmpfs {folder}"), "This machine can't make a small folder.");
        try
        {
            // A repeating count from 0 to 255, unlike the zeros of the download, so that
            // overwritten bytes would be noticed.
            var earlier = Enumerable.Range(0, MEGABYTE).Select(index => (byte)index).ToArray();
            File.WriteAllBytes(Path.Combine(folder, "tarnvale.apk"), earlier);

            // The folder holds 6 MB and the earlier package takes one of them, so an 8 MB download
            // runs out of room partway.
            ApkManager.downloadAndInstall("https://example.test/game.apk", game.gui.updateAppSlider, game.gui.updateAppText);
            game.waitFor(() => game.log.Any(line => line.StartsWith("Error: ", StringComparison.Ordinal)));

            Assert.Equal(earlier, File.ReadAllBytes(Path.Combine(folder, "tarnvale.apk")));
            // No partly written file may stay beside the earlier package.
            Assert.Equal(["tarnvale.apk"], Directory.GetFiles(folder).Select(Path.GetFileName));
            Assert.Null(installer.installed);
        }
        finally
        {
            // Runs after a failed assertion too, because a folder left mounted would outlive the
            // test.
            Assert.True(run("umount", folder));
        }
    }

    static bool run(string command, string arguments)
    {
        var start = new ProcessStartInfo(command, arguments) { RedirectStandardError = true };
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    sealed class ScriptedInstaller(PackageIdentity downloaded) : IPackageInstaller
    {
        public PackageIdentity installedApp { get; } = new("game", ["ours"]);
        public string? installed { get; private set; }

        /// <summary>
        /// The path is ignored: the identity given to the constructor stands for whatever was
        /// downloaded.
        /// </summary>
        public PackageIdentity inspect(string path) => downloaded;

        public void install(string path, string fileProviderAuthority, string mimeType) =>
            installed = $"{path} {fileProviderAuthority}";
    }

    /// <summary>Gives one read a frame.</summary>
    sealed class SlowStream(byte[] bytes) : MemoryStream(bytes)
    {
        /// <summary>
        /// A MemoryStream's own ReadAsync completes at once, so the copying could run to its end
        /// without giving the test a turn to see the halfway label.
        /// </summary>
        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
        {
            await Task.Yield();
            return Read(buffer.Span);
        }
    }
}
