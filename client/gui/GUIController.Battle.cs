using Tarnvale.Client.Battle;
using Tarnvale.Client.BattleViews.Flow;
using Tarnvale.Client.BattleViews.Hud;

namespace Tarnvale.Client.Gui;

public sealed partial class GUIController
{
    const float MUSIC_VOLUME = 0.3f;

    public Template<BattlefieldScreen> battlefieldScreenTemplate = null!;
    public Template<ClientBattlefield> bfTemplate = null!;
    public Template<GameOverScreen> gameOverScreenTemplate = null!;

    public ClientBattlefield? bf { get; private set; }
    public BFReplayController? bfReplayController { get; private set; }

    /// <summary>Builds the battle that the server announces, unseen, and tells the server when it stands.</summary>
    public void createBF(ServerCreateBFDTO dto)
    {
        // The order's cancellation came too late, or the shop covers the lobby. The menus must not be left open to the player,
        // who could start a replay or another order there and so destroy this battle.
        if (currentScreen is not (null or LobbyScreen) || isReplayLoading)
            openLobbyScreen(dto.mode, dto.size, dto.accountStates, mapInfo: null);
        destroyBF();
        bf = buildBF(dto, null);
        if (currentScreen is LobbyScreen lobby)
        {
            lobby.initAccountStates(dto.mode, dto.size, dto.accountStates);
            lobby.initMap(bf.mapInfo);
            lobby.startBF();
        }
        session.sendToServer(new ClientBFReadyDTO());
    }

    public void openBFScreen()
    {
        showBattleBackground(true);
        showScreen(bf!.bfScreen).inputController = bf.inputController;
        bf.start();
        SoundManager.instance.playMusic(resources.sounds.bf0Music, MUSIC_VOLUME);
        Runtime.releaseUnusedMemory();
    }

    public void onGameOver(GameOverData data, IList<AccountPublicInfo> states, long mapId)
    {
        remakeMenuMusic();
        openScreen(gameOverScreenTemplate).initData(data, states, mapId);
    }

    /// <summary>The battlefield's screen is left alone: it goes with the screen stack.</summary>
    public void destroyBF()
    {
        if (bf == null)
            return;
        showBattleBackground(false);
        bf.stop();
        bf.close();
        bf.destroy();
        bf = null;
        remakeMenuMusic();
        Runtime.releaseUnusedMemory();
    }

    /// <summary>The client loop then connects anew, and is given a battle that still runs.</summary>
    public void closeSessionAndRestart()
    {
        // After a server error no session would follow, and its alert must stay.
        if (session is { isNeedStopApp: true })
            return;
        session?.close();
        loadingScreen.setActive(true);
        clear();
    }

    public void playMenuMusic() => SoundManager.instance.playMusic(resources.sounds.mainMenuMusic, MUSIC_VOLUME);

    public void cancelOrder() => session.cancelOrder();

    ClientBattlefield buildBF(ServerCreateBFDTO dto, BFReplayController? replay)
    {
        // The music takes seconds to make, which the countdown has to spare.
        if (Mixer.current != null)
            resources.sounds.bf0Music.load();
        var screen = createScreen(battlefieldScreenTemplate);
        screen.sceneObject.setActive(false);
        return bfTemplate.instantiate().init(this, dto, screen, replay);
    }

    // It takes seconds, which the result screen has to spare.
    void remakeMenuMusic()
    {
        if (Mixer.current != null)
            resources.sounds.mainMenuMusic.load();
    }

    public void showBattleBackground(bool isBattle)
    {
        bg.setActive(!isBattle);
        bfBG.setActive(isBattle);
    }
}
