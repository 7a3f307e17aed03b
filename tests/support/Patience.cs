using System.Diagnostics;

namespace Tarnvale.Tests.Support;

/// <summary>Waits real time for another thread or process, and fails the test rather than wait for ever.</summary>
sealed class Patience(string what, int seconds = 60)
{
    readonly long start = Stopwatch.GetTimestamp();
    SpinWait spinner;

    public static void until(Func<bool> condition, string what)
    {
        var patience = new Patience(what);
        while (!condition())
            patience.pause();
    }

    /// <summary>Always true, so that it can stand in a loop's condition.</summary>
    public bool pause()
    {
        if (Stopwatch.GetElapsedTime(start).TotalSeconds > seconds)
            throw new TimeoutException($"Waited {seconds} s for {what}.");
        spinner.SpinOnce();
        return true;
    }
}
