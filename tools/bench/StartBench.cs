using System.Diagnostics;
using Tarnvale.Shared.Model;
using Tarnvale.Tests.Support.Game;

namespace Tarnvale.Tools.Bench;

/// <summary>How long a player waits, in seconds, with nothing prepared by an earlier run.</summary>
static class StartBench
{
    /// <summary>From the start of the real program on an empty data folder until its display shows something.</summary>
    public static double firstFrame()
    {
        using var program = TestProgram.inWindow(1280, 720);
        program.waitFor(() => program.screenshot().pixels.Any(pixel => pixel.r + pixel.g + pixel.b > 0), "the first frame");
        return program.age.TotalSeconds;
    }

    /// <summary>
    /// Seconds from the program's start to a player's order of the first battle: the title screen comes up, then the
    /// player taps through it and the choice of mode.
    /// </summary>
    const double ORDER_SECONDS = 8;

    /// <summary>The frames that build the process's first battle, on the largest map, ordered as a player orders it.</summary>
    public static double battleLoad()
    {
        using var windowed = new WindowedGame();
        var (game, server) = (windowed.game, windowed.game.server);
        // The game meanwhile uses its title screen's idle frames to prepare for a battle.
        var started = Process.GetCurrentProcess().StartTime;
        while ((DateTime.Now - started).TotalSeconds < ORDER_SECONDS)
            windowed.frame(server.exchange);
        var map = server.server.maps.all.MaxBy(map => map.width * map.height)!;
        server.server.battles.start(BattleMode.BOT, BattleSizeMode.VS2, map, [server.player]);
        var milliseconds = 0.0;
        while (game.gui.bf is not { bfObjectViews.Count: > 0 })
            milliseconds += windowed.frame(server.exchange).milliseconds;
        return milliseconds / 1000;
    }
}
