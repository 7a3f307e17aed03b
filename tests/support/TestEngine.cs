using System.Collections.Concurrent;
using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Tarnvale.Engine.Graphics;

namespace Tarnvale.Tests.Support;

/// <summary>
/// The engine with no window and a clock that the test advances. Make it inside the test method, which stays synchronous:
/// awaits resume only in frames. An exception in the engine's log, or a key without a text, fails the test unless it is taken.
/// </summary>
public sealed class TestEngine : IDisposable
{
    public const float FRAME = 0.02f;

    // As the engine starts: taken before any test has applied its settings, and given back to every test after.
    static readonly (bool, int, bool, float, bool, int, float, Vector3) SHADOWS = shadows;

    readonly ConcurrentQueue<Exception> failures = new();
    readonly TextKeyWatch textKeys;

    public TestEngine(int width = 1920, int height = 1080, FakeTimeProvider? clock = null)
    {
        this.clock = clock ?? new(new DateTimeOffset(2026, 12, 14, 12, 0, 0, TimeSpan.Zero));
        EngineLog.written += onLog;
        Display.resize(width, height);
        Display.renderScale = 1;
        shadows = SHADOWS;
        Runtime.start(this.clock);
        textKeys = new(failures.Enqueue);
    }

    static (bool, int, bool, float, bool, int, float, Vector3) shadows
    {
        get => (ShadowSettings.isEnabled, ShadowSettings.resolution, ShadowSettings.isSoft, ShadowSettings.distance,
            ShadowSettings.areAdditionalLightsEnabled, ShadowSettings.additionalLightResolution, ShadowSettings.cascade2Split,
            ShadowSettings.cascade4Split);
        set => (ShadowSettings.isEnabled, ShadowSettings.resolution, ShadowSettings.isSoft, ShadowSettings.distance,
            ShadowSettings.areAdditionalLightsEnabled, ShadowSettings.additionalLightResolution, ShadowSettings.cascade2Split,
            ShadowSettings.cascade4Split) = value;
    }

    public FakeTimeProvider clock { get; }
    public ConcurrentQueue<LogEntry> log { get; } = new();

    /// <summary>Whether a logged exception fails the frame it happens in. Off, it waits for <see cref="takeFailures"/>.</summary>
    public bool failsAtOnce { get; set; } = true;

    /// <summary>Runs one frame of that length.</summary>
    public void step(float seconds = FRAME)
    {
        clock.Advance(TimeSpan.FromTicks((long)Math.Round(seconds * 1e6) * 10));
        Runtime.step();
        if (failsAtOnce)
            throwFailures();
    }

    public void frames(int count)
    {
        for (var i = 0; i < count; i++)
            step();
    }

    public void advance(float seconds) => frames((int)MathF.Round(seconds / FRAME));

    public List<Exception> takeFailures()
    {
        var taken = new List<Exception>();
        while (failures.TryDequeue(out var failure))
            taken.Add(failure);
        return taken;
    }

    public void Dispose()
    {
        textKeys.Dispose();
        Runtime.stop();
        EngineLog.written -= onLog;
        throwFailures();
    }

    void onLog(LogEntry entry)
    {
        log.Enqueue(entry);
        if (entry.failure != null)
            failures.Enqueue(entry.failure);
    }

    void throwFailures()
    {
        if (takeFailures() is [_, ..] taken)
            throw new AggregateException("The engine logged a failure", taken);
    }
}
