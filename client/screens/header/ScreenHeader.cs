namespace Tarnvale.Client.Screens.Header;

/// <summary>
/// A screen under the header bar, whose back button does what the screen's <see cref="BaseScreen.back"/> does. It is one of the
/// menus, so over a battle or a replay (the guide, and the shop that the header's coins lead to) it brings their background.
/// </summary>
public class ScreenWithHeader : BaseScreen
{
    public ScreenHeader screenHeader = null!;

    public override void init(GUIController gui)
    {
        base.init(gui);
        screenHeader.init(gui);
        screenHeader.onBackEvent += back;
    }

    public override void show()
    {
        base.show();
        gui.bg.setActive(true);
    }

    public override void hide()
    {
        base.hide();
        if (gui.bf != null)
            gui.bg.setActive(false);
    }

    public override void onAccountStateChange(AccountState state) => screenHeader.onAccountStateChange(state);
}

/// <summary>The bar with the back button, the title and the player's resources.</summary>
public sealed class ScreenHeader : Component
{
    public GUIController gui = null!;
    public Text titleText = null!;
    public HeaderResourceView headerResourceView = null!;

    public event Action? onBackEvent;

    public void init(GUIController gui)
    {
        this.gui = gui;
        headerResourceView.init(gui);
    }

    public void setTitle(string? value) => titleText.text = value;

    public void onAccountStateChange(AccountState value) => headerResourceView.onAccountStateChange(value);

    public void onBackButtonClick() => onBackEvent?.Invoke();
}
