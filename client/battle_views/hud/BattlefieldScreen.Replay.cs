/*
 * Adapts the battle HUD to watching a replay: it swaps the controls for giving orders for playback
 * controls, fills a panel for each player and can hide the interface. initAccountPanels calls
 * initReplayPanels when a replay controller exists, and this fits replayPlayerInfos to the number
 * of players. updateTVPanel depends on that length, so the panels must be set up before it is
 * called.
 */
using Tarnvale.Client.Battle;

namespace Tarnvale.Client.BattleViews.Hud;

public sealed partial class BattlefieldScreen
{
    public BFReplayPlayerInfo[] replayPlayerInfos = [];
    public SceneObject replayInfoPanel = null!;
    public ReplaySpeedControl replaySpeedControl = null!;
    public Button stopButton = null!;
    public Button hideGUIButton = null!;

    public void setReplayMode()
    {
        setActive(false, selectAllArmy, selectFreeWorkers, selectAllBuildings, unitGroupPanel, resourcesView, surrenderButton);
        setActive(true, replaySpeedControl, stopButton, hideGUIButton);
    }

    /// <param name="players">The neutral player first.</param>
    public void updateTVPanel(IList<BFPlayerModel>? players)
    {
        // Two panels need exactly three players, the neutral one included. A null list or any
        // other count leaves the panels as they are.
        if (players?.Count != replayPlayerInfos.Length + 1)
            return;
        foreach (var (panel, player) in replayPlayerInfos.Zip(players.Skip(1)))
            panel.initPlayer(player);
    }

    public void onStop()
    {
        hideMenu();
        gui.bfReplayController?.stop();
    }

    /// <summary>Photo mode: nothing but the battle shows, until a double click on the map.</summary>
    public void onHideReplayGUI()
    {
        showReplayGUI(false);
        hideMenu();
        gui.showAlert(LC.t["PhotoModeDisable"]);
    }

    public void onShowReplayGUI() => showReplayGUI(true);

    /// <summary>Switches the replay's clock between the time played and the time left.</summary>
    public void onChangeShowTimeMode()
    {
        if (gui.bfReplayController is not { } replay)
            return;
        replay.showFullTime = !replay.showFullTime;
        // Redraws the clock at once in the new mode.
        gui.bf?.updateBFLabelTime();
    }

    void initReplayPanels(IList<AccountPublicInfo> accountStates)
    {
        foreach (var (panel, state) in replayPlayerInfos.Zip(accountStates))
            panel.init(state);
        // Four panels and two accounts leave panels 0 and 1. The spare ones are destroyed, not
        // hidden, so a later call cannot bring them back.
        foreach (var spare in replayPlayerInfos.Skip(accountStates.Count))
            spare.destroy();
        replayPlayerInfos = replayPlayerInfos.take(accountStates.Count);
    }

    void showReplayGUI(bool isShown) =>
        setActive(isShown, replaySpeedControl, minimap, replayInfoPanel, menuButton, fpsInfo, timeView);

    static void setActive(bool isActive, params ISceneNode[] parts) =>
        parts.forEach(part => part.sceneObject.setActive(isActive));
}
