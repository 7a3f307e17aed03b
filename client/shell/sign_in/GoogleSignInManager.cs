using System.Text.Json;
using Tarnvale.Platform.SignIn;

namespace Tarnvale.Client.Shell.SignIn;

/// <summary>Signs the player in to Google, without asking when that is possible.</summary>
public static class GoogleSignInManager
{
    /// <summary>The desktop's stand-in signs in as a test user, and the player is told so.</summary>
    public static bool isTestSignIn => PlatformServices.current.signIn is TestSignIn;

    public static async Task<SignInUser> signin()
    {
        var client = PlatformServices.current.signIn;
        client.configuration ??= new SignInConfiguration(
            Deployment.current.signInClientId,
            requestProfile: false, requestAuthCode: true, requestEmail: true, requestIdToken: false);
        SignInUser user;
        try
        {
            user = await client.signInSilently();
        }
        catch (Exception)
        {
            EngineLog.info("cant SignInSilently, try SignIn");
            user = await client.signIn();
        }
        var withoutSecrets = new { user.email, user.displayName, user.givenName, user.familyName, user.imageUrl, user.userId };
        EngineLog.info($"googleSignInUser = {JsonSerializer.Serialize(withoutSecrets)}");
        return user;
    }
}
