/*
 * Gives callers a controller reached through the static instance, along with the screens and
 * dialogs it hands out. The controller's void methods have empty bodies, so calling them changes
 * nothing, and openLobbyScreen makes a new LobbyScreen on each call without using its arguments.
 * The tasks that the three dialogs return stay pending, so code awaiting one does not go on past
 * that point.
 */
namespace Tarnvale.Client.Gui;

// PENDING(lead): delete this file
public sealed partial class GUIController : Component
{
    /// <summary>
    /// Starts as null in spite of its type, as null! only quiets the compiler, so it must be
    /// assigned before Dialog or WaitingView runs.
    /// </summary>
    public static GUIController instance = null!;
    public SceneObject loadingScreen = null!;
    public Text loadingScreenVersion = null!;
    public LoginDialog loginDialog = null!;
    public LinkAccountDialog linkAccountDialog = null!;
    public InviteBattlePopup inviteBattlePopup = null!;
    public Resources resources = null!;
    public Component? currentScreen;
    public ClientPlayerSession session = null!;
    public void init(ClientPlayerSession session) { }
    public void openTitleScreen() { }
    public LobbyScreen openLobbyScreen(BattleMode mode, BattleSizeMode size, IList<AccountPublicInfo> players, BFMapInfo? map) => new();
    public void onGameConfigChange(GameConfig config) { }
    public void createBF(ServerCreateBFDTO dto) { }
    public void openBFScreen() { }
    public void showConnectionScreen(bool value) { }
    public void onAccountStateChange(AccountState state) { }
    public void showErrorAlert(ServerErrorType type, string description) { }
    public void showAlert(string? text, Color color, bool isAutoHide, bool isClickHideEnable) { }
    public void closeSessionAndRestart() { }
}

public sealed class LobbyScreen : Component
{
    public void setPlayerStatus(long id, FriendStatus status) { }
}

public sealed class LoginDialog
{
    public Task<AccountState> show() => new TaskCompletionSource<AccountState>().Task;
}

public sealed class LinkAccountDialog
{
    public Task<AccountState?> open(IList<AccountState> accounts) => new TaskCompletionSource<AccountState?>().Task;
}

public sealed class InviteBattlePopup
{
    public Task<bool> open(AccountPublicInfo player, BattleSizeMode size) => new TaskCompletionSource<bool>().Task;
    public void hide() { }
}
