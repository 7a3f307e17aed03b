using Tarnvale.App;
using Tarnvale.Desktop;
using Tarnvale.Engine.Audio;
using Tarnvale.Tests.Support.Game;

namespace Tarnvale.Tools.Bench;

/// <summary>What one frame cost the client.</summary>
readonly record struct FrameCost(double milliseconds, long bytes, int drawCalls);

/// <summary>The game with default settings, from its title screen on: in a window of 1280 by 720, and with sound.</summary>
sealed class WindowedGame : IDisposable
{
    // One tick of the server, and about what a software renderer takes.
    const float FRAME = 0.05f;

    readonly Mixer mixer = Mixer.current = new();
    readonly float[] sound = new float[2 * (int)(Mixer.RATE * FRAME)];

    public WindowedGame()
    {
        Precompiler.start();
        game = TestGame.atTitleScreen(new GameSetup { hasWindow = true });
        frame(game.server.exchange);
    }

    public TestGame game { get; }

    GameWindow window => game.window!.window;

    /// <summary>
    /// The server's turn and then a whole frame. The bytes are those of all threads, the ones that read messages among
    /// them, less what the server's turn took on this one.
    /// </summary>
    public FrameCost frame(Action serve)
    {
        var (before, beforeServer) = (GC.GetTotalAllocatedBytes(precise: true), GC.GetAllocatedBytesForCurrentThread());
        serve();
        var serverBytes = GC.GetAllocatedBytesForCurrentThread() - beforeServer;
        var milliseconds = Timing.milliseconds(() =>
        {
            window.pollEvents();
            game.engine.step(FRAME);
            window.draw();
            window.present();
        });
        mixSound();
        return new(milliseconds, GC.GetTotalAllocatedBytes(precise: true) - before - serverBytes, window.drawCalls);
    }

    public void makeCurrent() => window.makeCurrent();

    public void mixSound() => mixer.mix(sound);

    public void play(Action serve, float seconds)
    {
        for (var i = 0; i < seconds / FRAME; i++)
            frame(serve);
    }

    public void Dispose()
    {
        game.Dispose();
        Mixer.current = null;
    }
}
