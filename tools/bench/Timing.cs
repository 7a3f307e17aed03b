using System.Diagnostics;

namespace Tarnvale.Tools.Bench;

/// <summary>Measuring that a busy machine disturbs little.</summary>
static class Timing
{
    public static double median(IEnumerable<double> samples)
    {
        double[] sorted = [.. samples.Order()];
        return (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2;
    }

    public static double milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The median of a figure, after some runs that let the compiler finish its work.</summary>
    public static double medianOf(Func<double> sample, int runs = 15, int warmUps = 3)
    {
        for (var i = 0; i < warmUps; i++)
            sample();
        return median(Enumerable.Range(0, runs).Select(_ => sample()));
    }
}
