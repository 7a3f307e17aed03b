/*
 * Handles what the server sends outside of request and reply pairs. addPushHandlers ties each
 * message type to its handler on msg, and run calls it before connecting, so the handlers are in
 * place when msg starts to receive. The account and config handlers store the new state and tell
 * the screens. The others take the game to the title screen, into a battle or to its end, or
 * belong to orders, pings and payments.
 */
using Tarnvale.Client.Shell.Updates;

namespace Tarnvale.Client.Shell.Session;

public sealed partial class ClientPlayerSession
{
    void addPushHandlers()
    {
        addMessageListener<ServerBuyKassaCompleteDTO>(onServerBuyKassaCompleteDTO);
        addMessageListener<ServerGameConfigDTO>(onServerGameConfigDTO);
        addMessageListener<ServerAccountStateDTO>(onServerAccountStateDTO);
        addMessageListener<ServerErrorDTO>(onServerErrorDTO);
        addMessageListener<ServerNoBfDTO>(onNoBfDTO);
        addMessageListener<ServerCreateBFDTO>(onServerCreateBFDTO);
        addMessageListener<ServerBFStartDTO>(onServerBFStartDTO);
        addMessageListener<ServerBFOrderFriendStatusDTO>(onServerBFOrderFriendStatusDTO);
        addMessageListener<ServerPongDTO>(onServerPongDTO);
        addMessageListener<ServerBFOrderFriendRequestDTO>(onServerBFOrderFriendRequestDTO);
    }

    void onServerGameConfigDTO(ServerGameConfigDTO dto)
    {
        gameConfig = CompressUtil.unzip<GameConfig>(dto.gameConfigZip);
        gui.onGameConfigChange(gameConfig);
    }

    void onServerAccountStateDTO(ServerAccountStateDTO dto) => accountState = dto.data;

    async Task onServerErrorDTO(ServerErrorDTO dto)
    {
        // Set first: the server hangs up at once, and a slow update check must not let another session begin.
        isNeedStopApp = true;
        if (dto.serverErrorType == ServerErrorType.INVALID_VERSION)
        {
            await VersionManager.validateVersion();
        }
        gui.showErrorAlert(dto.serverErrorType, dto.description);
        close();
    }

    async Task onNoBfDTO(ServerNoBfDTO dto)
    {
        gui.init(this);
        gui.showConnectionScreen(false);
        var settings = LocalSettings.instance;
        if (!accountState.isLinked && !settings.data.isLoginShowed)
        {
            // Linking from the dialog can replace accountState while it is open, so the account to
            // compare with is kept here.
            var before = accountState;
            var answer = await gui.loginDialog.show();
            // Saved before the ids are compared, so the dialog isn't offered again even when this
            // session is about to end.
            settings.data.isLoginShowed = true;
            settings.save();
            if (answer.id != before.id)
            {
                // The player took over another account, whose session is about to begin.
                return;
            }
        }
        gui.openTitleScreen();
    }

    void onServerCreateBFDTO(ServerCreateBFDTO dto)
    {
        // Stops an invitation that is still being looked up or shown, which could otherwise open a
        // lobby over the battle.
        dropInvitation();
        gui.showConnectionScreen(false);
        gui.createBF(dto);
    }

    void onServerBFStartDTO(ServerBFStartDTO dto) => gui.openBFScreen();
}
