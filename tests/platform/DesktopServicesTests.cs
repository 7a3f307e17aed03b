/*
 * Tests the desktop services on real files: secrets sealed with a file-kept key, the device id, a
 * bounded log and the filter before the browser. A second store on the same path plays the
 * restarted program, one on another path a different key. xUnit builds and disposes the class for
 * each test case, so no file carries over from one to the next.
 */
using System.Security.Cryptography;
using System.Text;
using Tarnvale.Platform.Analytics;
using Tarnvale.Platform.Keys;
using Tarnvale.Platform.Links;

namespace Tarnvale.Tests.Platform;

public sealed class DesktopServicesTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void aSecretOpensOnlyUnchangedAndWithTheKeyThatSealedIt()
    {
        var box = new FileKeyStore(folder.file("a")).seal("secret"u8.ToArray());

        var afterRestart = new FileKeyStore(folder.file("a"));
        Assert.Equal("secret"u8.ToArray(), afterRestart.open(box));
        Assert.ThrowsAny<CryptographicException>(() => new FileKeyStore(folder.file("b")).open(box));
        Assert.ThrowsAny<CryptographicException>(() => afterRestart.open(box[..5]));
        // Flips one bit in place, so it must follow the successful open above, which needs the box
        // intact.
        box[^1] ^= 1;
        Assert.ThrowsAny<CryptographicException>(() => afterRestart.open(box));
    }

    [Fact]
    public void theDeviceIdFollowsFromAPrivateKeyFileThatDoesNotHoldIt()
    {
        var id = new FileKeyStore(folder.file("a")).deviceId;

        Assert.Equal(id, new FileKeyStore(folder.file("a")).deviceId);
        Assert.NotEqual(id, new FileKeyStore(folder.file("b")).deviceId);
        var key = File.ReadAllBytes(folder.file("a"));
        Assert.DoesNotContain(id, Convert.ToHexStringLower(key) + Encoding.ASCII.GetString(key));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(folder.file("a")));
    }

    [Fact]
    public void aLogKeepsItsNewestEntriesWithinTwiceItsLimit()
    {
        var log = new BoundedLogFile(folder.file("log"), TimeProvider.System, maxBytes: 1000);
        // In UTF-8 this sign takes three bytes, so the entry alone would be 15000 bytes against a
        // limit of 1000.
        log.append(new string('₽', 5000));
        for (var i = 0; i < 200; i++)
        {
            log.append($"entry {i}");
            // Sums the whole folder, so that older entries moved to another file count too.
            Assert.InRange(new DirectoryInfo(folder.path).GetFiles().Sum(file => file.Length), 1, 2000);
        }
        Assert.EndsWith("entry 199", File.ReadLines(folder.file("log")).Last());
    }

    [Theory]
    [InlineData("https://pay.example.test/a?b=1", true)]
    [InlineData("HTTP://example.test", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help https://example.test", false)]
    [InlineData("https://", false)]
    public void onlyWebPagesAreOpened(string url, bool isOpened)
    {
        var opened = new List<string>();
        // The callback only records, so no browser starts; a refused address must both return
        // false and leave the list empty.
        Assert.Equal(isOpened, new SystemBrowser(opened.Add).open(url));
        Assert.Equal(isOpened ? [url] : [], opened);
    }
}
