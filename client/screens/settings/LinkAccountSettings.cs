using Tarnvale.Client.Shell.SignIn;

namespace Tarnvale.Client.Screens.Settings;

public enum LinkAccountType
{
    GOOGLE,
    GUEST,
}

/// <summary>
/// The settings' row that links the account to a sign-in, or unlinks it. A guest's row does nothing. With the desktop's test
/// sign-in it says so, as the login dialog does, since no Google account is involved.
/// </summary>
public sealed class LinkAccountSettings : LocalizedComponent
{
    public Text title = null!;
    public Text buttonLabel = null!;
    public LinkAccountType linkType;

    string? linkedEmail;

    public bool isHasGoogleLink { get; private set; }

    static bool isTestUser => GoogleSignInManager.isTestSignIn;

    public void init(AccountState accountState)
    {
        if (linkType != LinkAccountType.GOOGLE)
            return;
        isHasGoogleLink = !string.IsNullOrEmpty(accountState.googleUserId);
        linkedEmail = accountState.googleEmail;
        apply();
    }

    public void onLink()
    {
        if (linkType == LinkAccountType.GOOGLE)
            this.startFlow(isHasGoogleLink ? unlink : link);
    }

    protected override void apply()
    {
        if (linkType != LinkAccountType.GOOGLE)
            return;
        title.text = isHasGoogleLink ? linkedEmail : isTestUser ? LC.t["TestUser"] : "Google";
        buttonLabel.text = isHasGoogleLink ? LC.t["Unlink"] : LC.t["Link"];
    }

    async Task link()
    {
        if (await GUIController.instance.session.linkGoogle(destroyToken) is { } linked)
            init(linked);
    }

    async Task unlink()
    {
        var gui = GUIController.instance;
        if (await gui.showOkCancelDialog(LC.t[isTestUser ? "unlinkTestUserRequest" : "unlinkRequest"]))
            init(await gui.session.unlinkGoogle(destroyToken));
    }
}
