namespace Tarnvale.Client.Battle;

/// <summary>Plays a recorded battle: each record joins the session's queue at its time, as if the server sent it.</summary>
public sealed class BFReplayController(ServerTVReplay tvReplay, int duration, IList<AccountPublicInfo> states,
    IList<BFPlayerStatistics> playerStatistics, GameOverData? gameOverData)
{
    /// <summary>The viewer's result, when the replay is of the battle just played.</summary>
    public readonly GameOverData? gameOverData = gameOverData;

    /// <summary>Kept equal to the engine's time scale by the speed control.</summary>
    public float speed = 1;

    /// <summary>Whether the clock shows the time played, and not the time left.</summary>
    public bool showFullTime = true;

    ServerTVReplayCMD? currentCommand = tvReplay.getNextCommand();

    /// <summary>Seconds played.</summary>
    public float bfTime { get; private set; }

    public float timeElapsed => showFullTime ? bfTime : duration - bfTime;

    static GUIController gui => GUIController.instance;

    public void update(float dTime)
    {
        bfTime += dTime;
        while (currentCommand != null && currentCommand.time * 0.001 <= bfTime)
        {
            play(currentCommand);
            currentCommand = tvReplay.getNextCommand();
        }
        if (currentCommand == null)
            stop();
    }

    public void stop() => gui.stopTVReplay(playerStatistics, states);

    static void play(ServerTVReplayCMD command)
    {
        var player = gui.bf!.playerModels[command.playerIndex];
        player.update(command.time);
        if (command.dto is ServerApmDTO)
            player.addReplayCommand(command);
        else if (command.dto is ServerChangeResourcesDTO resources)
            player.setResources(resources);
        else
            gui.session.msg._send(command.dto);
    }
}
