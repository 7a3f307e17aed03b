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
        var http = new ScriptedHttp(_ => new StreamContent(new SlowStream(new byte[4 * MEGABYTE + 5])));
        using var game =
            TestGame.atTitleScreen(new GameSetup { services = all => all with { installer = installer, http = http.client() } });
        var (slider, label) = (game.gui.updateAppSlider, game.gui.updateAppText);

        ApkManager.downloadAndInstall("https://example.test/game.apk", slider, label);
        game.waitFor(() => label.text == "2.00 / 4.00 mb");
        Assert.Equal(0.5f, slider.value, 0.01f);
        game.waitFor(() => game.log.Contains("download complete"));

        var path = game.folder.file("data/tarnvale.apk");
        Assert.Equal(isInstalled, File.Exists(path));
        Assert.Equal(isInstalled ? $"{path} game.fileprovider" : null, installer.installed);
    }

    sealed class ScriptedInstaller(PackageIdentity downloaded) : IPackageInstaller
    {
        public PackageIdentity installedApp { get; } = new("game", ["ours"]);
        public string? installed { get; private set; }

        public PackageIdentity inspect(string path) => downloaded;

        public void install(string path, string fileProviderAuthority, string mimeType) =>
            installed = $"{path} {fileProviderAuthority}";
    }

    /// <summary>Gives one read a frame.</summary>
    sealed class SlowStream(byte[] bytes) : MemoryStream(bytes)
    {
        public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
        {
            await Task.Yield();
            return Read(buffer.Span);
        }
    }
}
