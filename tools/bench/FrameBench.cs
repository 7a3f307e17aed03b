using Tarnvale.Engine.Ui;
using Tarnvale.Tests.Support;
using Tarnvale.Tests.Support.Game;

namespace Tarnvale.Bench;

/// <summary>
/// The client's frames during a <see cref="Melee"/>. Only some frames bring messages, so a sample is the mean of a run of
/// frames, and a figure the median of the samples.
/// </summary>
static class FrameBench
{
    const int SAMPLES = 21;

    /// <summary>Milliseconds for messages, game and interface, up to the finished list of quads; and their growth.</summary>
    public static double[] stepAndGrowth()
    {
        // The first battle lets the compiler finish its work.
        stepMilliseconds(Melee.SCREENFUL);
        var step = stepMilliseconds(Melee.SCREENFUL);
        return [step, stepMilliseconds(4 * Melee.SCREENFUL) / step];
    }

    /// <summary>Kilobytes allocated, draw calls and milliseconds of a whole frame, and the process's megabytes.</summary>
    public static double[] inWindow()
    {
        const int FRAMES = 10;
        using var game = new WindowedGame();
        var melee = new Melee(game.game, Melee.SCREENFUL);
        game.play(melee.serve, seconds: 8);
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

    static double stepMilliseconds(int units)
    {
        const int FRAMES = 25;
        using var game = TestGame.atTitleScreen();
        var melee = new Melee(game, units);
        for (var i = 0; i < 10 / TestEngine.FRAME; i++)
            frame();
        return Timing.medianOf(runs: SAMPLES, warmUps: 0, sample: () =>
        {
            melee.check();
            return Enumerable.Range(0, FRAMES).Average(_ => frame());
        });

        double frame()
        {
            melee.serve();
            return Timing.milliseconds(() =>
            {
                game.engine.step();
                Canvas.paint();
            });
        }
    }
}
