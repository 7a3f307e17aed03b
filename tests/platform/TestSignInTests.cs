/*
 * Tests the sign-in that keeps a made-up identity in a folder, and the choice of that folder. Each
 * call of the helper makes a new TestSignIn, so whatever two calls agree on must have come through
 * the file. The temporary home is fresh for each case, so the first sign-in finds no identity
 * there.
 */
using System.Runtime.Versioning;
using Tarnvale.Platform.SignIn;

namespace Tarnvale.Tests.Platform;

public sealed class TestSignInTests : IDisposable
{
    const UnixFileMode OWNER_ONLY = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    readonly TempFolder home = new();

    public void Dispose() => home.Dispose();

    static Task<SignInUser> signIn(string folder) => new TestSignIn(folder).signIn();

    [Fact]
    [UnsupportedOSPlatform("windows")]
    public async Task windowsOfOneUserShareOneTestIdentityThatOnlyThatUserCanRead()
    {
        var folder = Path.Combine(home.path, "tarnvale");
        // Eight starts race to create the identity in a folder that does not exist yet; the ninth,
        // below, begins after they have ended and must find the same one.
        var starts = Enumerable.Range(0, 8).Select(_ => Task.Run(() => signIn(folder)));
        var users = (await Task.WhenAll(starts)).Append(await signIn(folder)).ToList();

        var user = users.First();
        Assert.All(users, other => Assert.Equal((user.userId, user.authCode, user.email), (other.userId, other.authCode, other.email)));
        Assert.Matches("^test-user-[0-9a-f]{32}$", user.userId);
        Assert.Equal(32, Convert.FromHexString(user.authCode).Length);
        // Also proves that the race left no draft or lock file beside the identity.
        var file = Assert.Single(Directory.GetFiles(folder));
        Assert.Equal(OWNER_ONLY, File.GetUnixFileMode(file));
        // A folder needs the execute bit to be entered, hence one more right than the file.
        Assert.Equal(OWNER_ONLY | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));

        var someoneElse = await signIn(Path.Combine(home.path, "other"));
        Assert.NotEqual(user.userId, someoneElse.userId);
        Assert.NotEqual(user.authCode, someoneElse.authCode);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("""{"userId": "test-user-1", "secret": "00"}""")]
    [InlineData("""{"userId": "test-user-00000000000000000000000000000000"}""")]
    public async Task aDamagedIdentityFailsTheSignInAndIsKept(string content)
    {
        Directory.CreateDirectory(home.file("tarnvale"));
        var file = home.file("tarnvale/test-identity.json");
        File.WriteAllText(file, content);

        var failure = await Assert.ThrowsAnyAsync<Exception>(() => signIn(home.file("tarnvale")));

        // The message must name the file so that the user can find it, and the content must
        // survive, since a silent replacement would change who the user is.
        Assert.Contains(file, failure.Message);
        Assert.Equal(content, File.ReadAllText(file));
    }

    [Theory]
    [InlineData("/home/ann/.cfg", "/home/ann/.cfg/tarnvale")]
    [InlineData(null, "/home/ann/.config/tarnvale")]
    [InlineData("", "/home/ann/.config/tarnvale")]
    public void theIdentityLiesInTheUsersConfigurationFolder(string? configHome, string expected)
    {
        // On other systems the test passes without checking anything.
        if (OperatingSystem.IsLinux())
            Assert.Equal(expected, TestSignIn.defaultFolder(configHome, "/home/ann"));
    }
}
