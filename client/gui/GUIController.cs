using Tarnvale.Client.Gui.Decorations;
using Tarnvale.Client.Screens.Account;
using Tarnvale.Client.Screens.Friends;
using Tarnvale.Client.Screens.Settings;
using Tarnvale.Client.Screens.Title;

namespace Tarnvale.Client.Gui;

/// <summary>The screen manager: owns the stack of screens, and is the way from any part of the client to the others.</summary>
public sealed partial class GUIController : Component
{
    public static GUIController instance = null!;

    public SceneObject bg = null!;
    public SceneObject bfBG = null!;
    public Transform screenContainer = null!;
    public ConsoleView console = null!;
    public OkCancelDialog okCancelDialog = null!;
    public LinkAccountDialog linkAccountDialog = null!;
    public InviteBattlePopup inviteBattlePopup = null!;
    public SettingsDialog settingsDialog = null!;
    public ChestDialog chestWinDialog = null!;
    public LoginDialog loginDialog = null!;
    public Resources resources = null!;
    public Camera mainCamera = null!;
    public RectTransform guiCanvas = null!;
    public SceneObject loadingScreen = null!;
    public WaitingView waitingView = null!;
    public Text loadingScreenVersion = null!;
    public AlertView alertWindow = null!;

    /// <summary>How fast the battle camera's glide decays, per second.</summary>
    public float cameraInertia = 5;

    /// <summary>The speed in cells a second at which the glide stops.</summary>
    public float cameraInertiaMin = 1;

    readonly Stack<BaseScreen> screens = new();

    public GUIController() => instance = this;

    public ClientPlayerSession session { get; private set; } = null!;
    public GameConfig gameConfig { get; private set; } = null!;
    public BaseScreen? currentScreen { get; private set; }

    /// <summary>Removes whatever the previous connection left on screen.</summary>
    public void init(ClientPlayerSession session)
    {
        clear();
        inviteBattlePopup.hide();
        this.session = session;
    }

    public void onAccountStateChange(AccountState state)
    {
        if (currentScreen is { isDestroyed: false })
            currentScreen.onAccountStateChange(state);
    }

    public void onGameConfigChange(GameConfig config)
    {
        gameConfig = config;
        bf?.gameConfig = config;
    }

    public void showConnectionScreen(bool visible) => loadingScreen.setActive(visible);

    /// <summary>Whether any control takes touches.</summary>
    public void setMouseEnable(bool enabled) => guiCanvas.sceneObject.getComponent<Canvas>()!.isInputEnabled = enabled;

    /// <summary>Builds a screen without making it current.</summary>
    public T createScreen<T>(Template<T> template) where T : BaseScreen
    {
        var screen = template.instantiate(screenContainer);
        screen.init(this);
        return screen;
    }

    public T showScreen<T>(T screen) where T : BaseScreen
    {
        Dialog.hideAll();
        if (currentScreen != null)
        {
            currentScreen.hide();
            screens.Push(currentScreen);
        }
        currentScreen = screen;
        screen.show();
        return screen;
    }

    public T openScreen<T>(Template<T> template) where T : BaseScreen => showScreen(createScreen(template));

    /// <summary>Closes the current screen and returns to the one below. The root screen stays.</summary>
    public void backScreen()
    {
        if (screens.Count == 0)
            return;
        currentScreen!.close();
        currentScreen = screens.Pop();
        currentScreen.show();
    }

    /// <summary>Removes every screen, the battlefield, every dialog and the alert.</summary>
    public void clear()
    {
        currentScreen?.hide();
        currentScreen = null;
        screens.Clear();
        screenContainer.destroyAllChildren();
        destroyBF();
        bfReplayController = null;
        Dialog.hideAll();
        hideAlert();
        // The loading ends with the screen that began it, and never gets to say so.
        isReplayLoading = false;
    }

    protected override void awake()
    {
        resources.init();
        sceneObject.addComponent(new Battle.Terrain.BattleWarmUp { gui = this });
    }

    protected override void onDestroy() => Dialog.forgetAll();
}
