using Tarnvale.Engine;
using Tarnvale.Engine.Ui;
using Tarnvale.Tests.Support;

namespace Tarnvale.Tools.Bench;

/// <summary>
/// The client's frames during a <see cref="Melee"/>. Only some frames bring messages, so a sample is the mean of a run of
/// frames, and a figure the median of the samples.
/// </summary>
static class FrameBench
{
    const int SAMPLES = 21;
    const float WARM_UP_SECONDS = 8;

    /// <summary>Milliseconds for messages, game and interface without drawing, and their growth with 800 units.</summary>
    public static double[] stepAndGrowth()
    {
        const int ROUNDS = 5;
        // The first fights leave the code fully compiled. Then the sizes take turns, so that a busy spell hits both.
        round();
        var rounds = Enumerable.Range(0, ROUNDS).Select(_ => round()).ToList();
        return [Timing.median(rounds.Select(r => r.small)), Timing.median(rounds.Select(r => r.large / r.small))];

        static (double small, double large) round() => (stepMilliseconds(Melee.SCREENFUL), stepMilliseconds(4 * Melee.SCREENFUL));
    }

    /// <summary>Kilobytes allocated, draw calls and milliseconds of a whole frame, and the process's megabytes.</summary>
    public static double[] inWindow()
    {
        const int FRAMES = 10;
        using var game = new WindowedGame();
        var melee = new Melee(game.game, Melee.SCREENFUL);
        game.play(melee.serve, WARM_UP_SECONDS);
        var samples = Enumerable.Range(0, SAMPLES).Select(_ =>
        {
            var costs = Enumerable.Range(0, FRAMES).Select(_ => game.frame(melee.serve)).ToList();
            melee.check();
            return (
                kilobytes: costs.Average(cost => cost.bytes) / 1024,
                drawCalls: costs.Average(cost => cost.drawCalls),
                milliseconds: costs.Average(cost => cost.milliseconds),
                megabytes: MemoryBench.residentMegabytes());
        }).ToList();
        game.game.screenshot("bench-battle");
        return
        [
            Timing.median(samples.Select(sample => sample.kilobytes)),
            Timing.median(samples.Select(sample => sample.drawCalls)),
            Timing.median(samples.Select(sample => sample.milliseconds)),
            samples.Max(sample => sample.megabytes),
        ];
    }

    /// <summary>
    /// A drawn frame over one of the <see cref="BareLoop"/> in a window of the same size. The two take turns, so that the
    /// ratio of each pair holds while the machine's load changes, and the figure is the median of the pairs.
    /// </summary>
    public static double overBareLoop()
    {
        const int PAIRS = 15;
        const int FRAMES = 10;
        using var game = new WindowedGame();
        var melee = new Melee(game.game, Melee.SCREENFUL);
        game.play(melee.serve, WARM_UP_SECONDS);
        using var bare = new BareLoop(Display.width, Display.height);
        for (var i = 0; i < FRAMES; i++)
            bare.frame();
        return Timing.median(Enumerable.Range(0, PAIRS).Select(_ =>
        {
            game.makeCurrent();
            var drawn = Enumerable.Range(0, FRAMES).Average(_ => game.frame(melee.serve).milliseconds);
            melee.check();
            bare.makeCurrent();
            return drawn / Enumerable.Range(0, FRAMES).Average(_ => bare.frame());
        }));
    }

    // Nothing is drawn, but gathering the interface's quads is counted as its work.
    static double stepMilliseconds(int units)
    {
        const int FRAMES = 25;
        using var windowed = new WindowedGame();
        var melee = new Melee(windowed.game, units);
        for (var i = 0; i < WARM_UP_SECONDS / TestEngine.FRAME; i++)
            step();
        return Timing.medianOf(runs: SAMPLES, warmUps: 0, sample: () =>
        {
            melee.check();
            return Enumerable.Range(0, FRAMES).Average(_ => step());
        });

        double step()
        {
            windowed.mixSound();
            melee.serve();
            return Timing.milliseconds(() =>
            {
                windowed.game.engine.step();
                Canvas.paint();
            });
        }
    }
}
