namespace Tarnvale.Platform.SignIn;

/// <summary>
/// Signs in as the test identity of the machine's user, made at the first sign-in. All windows of one user share it, as one
/// person's phones share a Google account; another user of the machine has one of their own and can't read this one.
/// </summary>
public sealed class TestSignIn(string? folder = null) : ISignIn
{
    public const string EMAIL = "test.user@example.test";

    readonly TestIdentityFile file = new(Path.Combine(folder ?? defaultFolder(), "test-identity.json"));

    public SignInConfiguration? configuration { get; set; }

    /// <summary>The user's own configuration folder, which no data folder shares.</summary>
    public static string defaultFolder() => OperatingSystem.IsLinux()
        ? defaultFolder(Environment.GetEnvironmentVariable("XDG_CONFIG_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify))
        : Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "tarnvale");

    /// <summary>A relative configuration home counts as none.</summary>
    public static string defaultFolder(string? configHome, string userHome) =>
        Path.Combine(Path.IsPathRooted(configHome) ? configHome : Path.Combine(userHome, ".config"), "tarnvale");

    public Task<SignInUser> signInSilently() => signIn();

    /// <summary>Fails, and leaves the file as it is, when the identity can't be read: a new one would lose its account.</summary>
    public Task<SignInUser> signIn()
    {
        try
        {
            var identity = file.readOrCreate();
            return Task.FromResult(new SignInUser { authCode = identity.secret, email = EMAIL, userId = identity.userId });
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return Task.FromException<SignInUser>(failure);
        }
    }
}

/// <summary>A desktop has no Google sign-in.</summary>
public sealed class UnavailableSignIn : ISignIn
{
    public SignInConfiguration? configuration { get; set; }

    public Task<SignInUser> signInSilently() => signIn();

    public Task<SignInUser> signIn() =>
        Task.FromException<SignInUser>(new PlatformNotSupportedException("Google sign-in is unavailable on the desktop."));
}
