using System.Diagnostics;

namespace Tarnvale.Desktop;

/// <summary>Sleeps away what is left of each frame.</summary>
sealed class FramePacer
{
    long due = Stopwatch.GetTimestamp();

    // Frames are due at even steps, so a sleep that ran over is made up for; a late frame is not.
    public void wait(int framesPerSecond)
    {
        var now = Stopwatch.GetTimestamp();
        due = Math.Max(due + Stopwatch.Frequency / Math.Max(framesPerSecond, 1), now);
        if (due > now)
            SDL.SDL3.SDL_DelayNS((ulong)Stopwatch.GetElapsedTime(now, due).TotalNanoseconds);
    }
}
