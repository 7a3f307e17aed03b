namespace Tarnvale.Client.Screens.Settings;

public enum LinkAccountType
{
    GOOGLE,
    GUEST,
}

/// <summary>The settings' row that links the account to a sign-in, or unlinks it. A guest's row does nothing.</summary>
public sealed class LinkAccountSettings : LocalizedComponent
{
    public Text title = null!;
    public Text buttonLabel = null!;
    public LinkAccountType linkType;

    public bool isHasGoogleLink { get; private set; }

    public void init(AccountState accountState)
    {
        if (linkType != LinkAccountType.GOOGLE)
            return;
        isHasGoogleLink = !string.IsNullOrEmpty(accountState.googleUserId);
        title.text = isHasGoogleLink ? accountState.googleEmail : "Google";
        apply();
    }

    public void onLink()
    {
        if (linkType == LinkAccountType.GOOGLE)
            this.startFlow(isHasGoogleLink ? unlink : link);
    }

    protected override void apply()
    {
        if (linkType == LinkAccountType.GOOGLE)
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
        if (await gui.showOkCancelDialog(LC.t["unlinkRequest"]))
            init(await gui.session.unlinkGoogle(destroyToken));
    }
}
