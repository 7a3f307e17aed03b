namespace Tarnvale.Engine;

/// <summary>The frame clock, in seconds.</summary>
public static class Time
{
    static long startStamp = TimeProvider.System.GetTimestamp();
    static double exactUnscaledTime;

    /// <summary>The source of every wait and time stamp outside the frame clock. A test gives one that it advances.</summary>
    public static TimeProvider clock { get; private set; } = TimeProvider.System;

    /// <summary>The factor from real time to game time; it counts from the next frame.</summary>
    public static float timeScale { get; set; } = 1;

    public static float deltaTime { get; private set; }
    public static float unscaledDeltaTime { get; private set; }
    public static long frameCount { get; private set; }

    /// <summary>Scaled time from the start to this frame.</summary>
    public static float time => (float)exactTime;

    public static float unscaledTime => (float)exactUnscaledTime;

    /// <summary>Real time from the start to this very moment.</summary>
    public static float realtimeSinceStartup => (float)clock.GetElapsedTime(startStamp).TotalSeconds;

    internal static double exactTime { get; private set; }

    /// <summary>Waits real time on <see cref="clock"/>.</summary>
    public static Task delay(int milliseconds, CancellationToken cancellation = default) =>
        Task.Delay(TimeSpan.FromMilliseconds(milliseconds), clock, cancellation);

    internal static void reset(TimeProvider newClock)
    {
        clock = newClock;
        startStamp = clock.GetTimestamp();
        timeScale = 1;
        deltaTime = unscaledDeltaTime = 0;
        exactTime = exactUnscaledTime = 0;
        frameCount = 0;
    }

    internal static void beginFrame()
    {
        var now = clock.GetElapsedTime(startStamp).TotalSeconds;
        unscaledDeltaTime = (float)(now - exactUnscaledTime);
        deltaTime = unscaledDeltaTime * timeScale;
        exactUnscaledTime = now;
        exactTime += deltaTime;
        frameCount++;
    }
}
