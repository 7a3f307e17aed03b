using System.Diagnostics;

namespace Tarnvale.Tools.Bench;

/// <summary>
/// A measurement that gives one value for each of its figures. Every run has a process of its own, so that it inherits
/// neither memory nor compiled code from another.
/// </summary>
sealed record Measurement(string[] figures, Func<double[]> measure, int runs = 1)
{
    public const string IN_THIS_PROCESS = "--in-this-process";

    /// <summary>The medians of the runs.</summary>
    public IEnumerable<double> run()
    {
        double[][] results = [.. Enumerable.Range(0, runs).Select(_ => runInNewProcess())];
        return figures.Select((_, index) => Timing.median(results.Select(values => values[index])));
    }

    public void runHere() => Console.WriteLine(string.Join(' ', measure()));

    double[] runInNewProcess()
    {
        using var process = Process.Start(new ProcessStartInfo(
            "dotnet", [typeof(Measurement).Assembly.Location, IN_THIS_PROCESS, figures[0]])
        {
            RedirectStandardOutput = true,
            // As at a player's first start, the driver has no shaders from earlier runs.
            Environment = { ["MESA_SHADER_CACHE_DISABLE"] = "true" },
        })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? [.. output.Split(' ').Select(double.Parse)]
            : throw new InvalidOperationException($"The bench of {figures[0]} failed.");
    }
}
