namespace Tarnvale.Client.Screens.Account;

/// <summary>The first start: the player accepts the terms, then plays as a guest or signs in.</summary>
public sealed class LoginDialog : Dialog<AccountState>
{
    public Button[] buttons = null!;
    public Toggle[] toggles = null!;

    public void onToggle()
    {
        var isAccepted = toggles.All(toggle => toggle.isOn);
        foreach (var button in buttons)
            button.interactable = isAccepted;
    }

    public void onGuest() => setResult(GUIController.instance.session.accountState);

    public async Task onGoogle()
    {
        var gui = GUIController.instance;
        sceneObject.setActive(false);
        gui.showConnectionScreen(true);
        var account = await gui.session.linkGoogle(destroyToken);
        // Another account's session is about to connect.
        gui.showConnectionScreen(account != null && account.id != gui.session.accountState.id);
        if (account != null)
            setResult(account);
        else
            sceneObject.setActive(true);
    }
}
