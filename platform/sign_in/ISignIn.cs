namespace Tarnvale.Platform.SignIn;

/// <summary>The Google sign-in client. Both ways of signing in fail when they yield no user.</summary>
public interface ISignIn
{
    SignInConfiguration? configuration { get; set; }

    Task<SignInUser> signInSilently();

    Task<SignInUser> signIn();
}

/// <summary>What a sign-in asks the user to share.</summary>
public sealed record SignInConfiguration(
    string? webClientId, bool requestProfile, bool requestAuthCode, bool requestEmail, bool requestIdToken);

/// <summary>A signed-in user. A class, because a record would print the auth code.</summary>
public sealed class SignInUser
{
    public required string authCode { get; init; }
    public required string email { get; init; }
    public string? idToken { get; init; }
    public string? displayName { get; init; }
    public string? givenName { get; init; }
    public string? familyName { get; init; }
    public string? imageUrl { get; init; }
    public required string userId { get; init; }
}
