using Tarnvale.Client.Screens.Header;

namespace Tarnvale.Client.Gui;

/// <summary>
/// Stands for the current screen while it stays hidden until its reply has come. A short wait shows nothing, so that a
/// quick reply doesn't flicker; after that the player sees that it is loading, under a header whose back button leaves.
/// </summary>
public sealed class WaitingView : Component
{
    public const float SILENT_SECONDS = 0.5f;

    public SceneObject page = null!;
    public ScreenHeader header = null!;

    BaseScreen? screen;
    float waitedSeconds;
    bool hasHeader;

    /// <summary>Starts the wait anew for the current screen.</summary>
    public void begin(BaseScreen waiting)
    {
        if (waiting != GUIController.instance.currentScreen)
            return;
        (screen, waitedSeconds) = (waiting, 0);
        page.setActive(false);
        sceneObject.setActive(true);
    }

    /// <summary>The screen has its reply, or is hidden for another reason.</summary>
    public void end(BaseScreen waiting)
    {
        if (screen != waiting)
            return;
        screen = null;
        sceneObject.setActive(false);
    }

    protected override void awake() => header.onBackEvent += () => screen?.back();

    protected override void update()
    {
        // A replay's speed is no reason to wait less.
        waitedSeconds += Time.unscaledDeltaTime;
        if (screen == null || page.activeSelf || waitedSeconds < SILENT_SECONDS)
            return;
        var gui = GUIController.instance;
        if (!hasHeader)
        {
            header.init(gui);
            hasHeader = true;
        }
        header.onAccountStateChange(gui.session.accountState);
        header.setTitle((screen as ScreenWithHeader)?.screenHeader.titleText.text);
        page.setActive(true);
    }
}
