using Tarnvale.Client.BattleViews.Flow;
using Tarnvale.Shared.Protocol.Messages;

namespace Tarnvale.Tools.Bench;

/// <summary>The resident memory of a process that holds the client, the local server and the software renderer.</summary>
static class MemoryBench
{
    public static double residentMegabytes() => Environment.WorkingSet / (1024.0 * 1024);

    /// <summary>Back at the title screen after ten battles, over the same after two.</summary>
    public static double growth()
    {
        using var game = new WindowedGame();
        double[] sizes = [.. Enumerable.Range(0, 10).Select(_ => megabytesAfterBattle(game))];
        return sizes[9] / sizes[1];
    }

    static double megabytesAfterBattle(WindowedGame windowed)
    {
        var game = windowed.game;
        var melee = new Melee(game, Melee.SCREENFUL);
        windowed.play(melee.serve, seconds: 4);
        melee.check();
        game.session.sendToServer(new ClientSurrenderDTO());
        game.waitForScreen<GameOverScreen>();
        windowed.play(game.server.exchange, seconds: 0.5f);
        game.advance(3).tap("ResultNext").waitForTitleScreen();
        windowed.play(game.server.exchange, seconds: 0.5f);
        return residentMegabytes();
    }
}
