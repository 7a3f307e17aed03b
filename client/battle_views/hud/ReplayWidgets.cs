/*
 * Controls the speed of a replay and shows the figures of its players. The two speed buttons each
 * hand a step function to changeSpeed, which applies it to the current replay. BFReplayPlayerInfo
 * gets its account once through init and its changing figures through initPlayer, which has to be
 * called again for each update.
 */
using Tarnvale.Client.Battle;
using Tarnvale.Client.Screens.Players;

namespace Tarnvale.Client.BattleViews.Hud;

/// <summary>A replay's clock, and its speed: a pause, half speed, then whole steps.</summary>
public sealed class ReplaySpeedControl : Component
{
    const float MAX_SPEED = 9;

    public Text timeLabel = null!;
    public Text speedLabel = null!;

    /// <summary>
    /// From a pause the steps are 0, 0.5, 1, 2 and so on up to 9, where further presses change
    /// nothing.
    /// </summary>
    public void onSpeedUp() => changeSpeed(speed => Math.Min(speed + (speed < 1 ? 0.5f : 1), MAX_SPEED));

    /// <summary>
    /// Takes the same steps back: 2, 1, 0.5, 0. The comparison is strict, so 1 goes to 0.5.
    /// </summary>
    public void onSpeedDown() => changeSpeed(speed => Math.Max(speed - (speed > 1 ? 1 : 0.5f), 0));

    void changeSpeed(Func<float, float> next)
    {
        if (GUIController.instance.bfReplayController is not { } replay)
            return;
        // The replay's speed and the engine's time scale are set together and must stay equal.
        Time.timeScale = replay.speed = next(replay.speed);
        speedLabel.text = FormattableString.Invariant($"x{replay.speed}");
    }
}

/// <summary>How one player of a replay stands.</summary>
public sealed class BFReplayPlayerInfo : Component
{
    public PlayerInfoView playerInfoView = null!;
    public Text crystalLabel = null!;
    public Text powerLabel = null!;
    public Text workerLabel = null!;
    public Text armyLabel = null!;
    public Text expLabel = null!;
    public Text apmLabel = null!;

    public void init(AccountPublicInfo state) => playerInfoView.init(state);

    public void initPlayer(BFPlayerModel player)
    {
        crystalLabel.text = $"{player.crystal}";
        powerLabel.text = $"{player.powerUse}/{player.powerMax}";
        workerLabel.text = $"{player.workerCount}";
        armyLabel.text = $"{player.armyCount}";
        expLabel.text = $"{player.exp}";
        apmLabel.text = $"{player.replayApm}";
    }
}
