using Tarnvale.Client.Battle;
using Tarnvale.Client.BattleViews.Flow;

namespace Tarnvale.Client.Gui;

public sealed partial class GUIController
{
    /// <summary>No control takes touches meanwhile.</summary>
    bool isReplayLoading
    {
        get;
        set
        {
            field = value;
            setMouseEnable(!value);
        }
    }

    /// <summary>
    /// Loads a recorded battle and plays it. When a step fails, the player is back on the screen they came from, with the
    /// input working, and the failure passes to the caller.
    /// </summary>
    /// <param name="players">Account ids; a bot's is negative.</param>
    /// <param name="duration">In seconds.</param>
    /// <param name="gameOverData">The result, when the replay is of the battle just played.</param>
    /// <param name="cancellation">The asking screen's own; only <see cref="clear"/> can end that while the input is off.</param>
    public async Task openTVReplay(long bfId, long mapId, IList<long> players, int duration, BattleMode mode, BattleSizeMode size,
        GameOverData? gameOverData, CancellationToken cancellation)
    {
        isReplayLoading = true;
        destroyBF();
        LobbyScreen? lobby = null;
        try
        {
            var replay = await session.getTVReplay(bfId, cancellation);
            if (replay == null || replay.noCommands)
            {
                showAlert(LC.t["replayNotFound"]);
                return;
            }
            SoundManager.instance.stopMusic();
            SoundManager.instance.playGui(resources.sounds.findCompleteSound);
            var states = await loadPlayers(players, cancellation);

            // The lobby serves as the replay's loading screen.
            lobby = openScreen(lobbyScreenTemplate);
            lobby.initAccountStates(mode, size, states);
            var map = await session.mapResolver.get(mapId, cancellation);
            lobby.initMap(map);
            var statistics = await session.getBFStatistics(bfId, cancellation);

            bfReplayController = new BFReplayController(replay, duration, states, statistics, gameOverData);
            var battle = new ServerCreateBFDTO { bfId = bfId, mode = mode, size = size, mapInfo = map, accountStates = states };
            bf = buildBF(battle, bfReplayController);
            backScreen();
            openBFScreen();
        }
        // A refusal still arrives after the screen that asked has gone, and must not disturb what has taken its place.
        catch when (!cancellation.IsCancellationRequested)
        {
            bfReplayController = null;
            if (lobby != null && currentScreen == lobby)
                backScreen();
            // The result screen has no music.
            if (gameOverData == null)
                playMenuMusic();
            throw;
        }
        finally
        {
            if (!cancellation.IsCancellationRequested)
                isReplayLoading = false;
        }
    }

    public void stopTVReplay(IList<BFPlayerStatistics> playerStatistics, IList<AccountPublicInfo> states)
    {
        if (bfReplayController == null)
            return;
        var isOfLastBattle = bfReplayController.gameOverData != null;
        bfReplayController = null;
        // The replay runs on, and may end, under the guide or a dialog.
        Dialog.hideAll();
        while (!bf!.bfScreen.isDestroyed && screens.Count > 0)
            backScreen();
        if (isOfLastBattle)
        {
            // The result shows over the battlefield again, as after the battle itself.
            bf.stop();
            bf.close();
            (currentScreen as GameOverScreen)?.playWinSound();
            return;
        }
        destroyBF();
        openBFStatisticsScreen(playerStatistics, states);
        SoundManager.instance.playGui(resources.sounds.winSound, 0.5f);
        playMenuMusic();
    }

    /// <summary>The people in their order, then the bots, modelled on the first person or else on the viewer.</summary>
    async Task<List<AccountPublicInfo>> loadPlayers(IList<long> ids, CancellationToken cancellation)
    {
        var states = new List<AccountPublicInfo>();
        // Copies, because the battle changes colours that clash and the cache outlives it.
        foreach (var id in ids.Where(id => id > 0))
            states.Add((await session.accountResolver.get(id, cancellation)).copy());
        var model = states.Find(state => state.id > 0) ?? session.accountState.toPublicInfo();
        states.AddRange(ids.Where(id => id < 0).Select(id => model.toBotAccountState(id).toPublicInfo()));
        return states;
    }
}
