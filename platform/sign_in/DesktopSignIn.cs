namespace Tarnvale.Platform.SignIn;

/// <summary>Always the same made-up user, so that two data folders on one local server can hand an account over.</summary>
public sealed class TestSignIn : ISignIn
{
    public SignInConfiguration? configuration { get; set; }

    public Task<SignInUser> signInSilently() => signIn();

    public Task<SignInUser> signIn() =>
        Task.FromResult(new SignInUser { authCode = "test-auth-code", email = "test.user@example.test", userId = "test-user" });
}

/// <summary>A desktop has no Google sign-in.</summary>
public sealed class UnavailableSignIn : ISignIn
{
    public SignInConfiguration? configuration { get; set; }

    public Task<SignInUser> signInSilently() => signIn();

    public Task<SignInUser> signIn() =>
        Task.FromException<SignInUser>(new PlatformNotSupportedException("Google sign-in is unavailable on the desktop."));
}
