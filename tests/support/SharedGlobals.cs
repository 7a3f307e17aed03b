using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;

namespace Tarnvale.Tests.Support;

/// <summary>Sets the shared library up as start-up does, but with a clock that stands still and a log that can be read.</summary>
public sealed class SharedGlobals : IDisposable
{
    readonly Log previousLog = Log.instance;
    readonly TimeProvider previousClock = TimeUtil.provider;

    public SharedGlobals()
    {
        Log.instance = new Log("Main", null, lines.Enqueue, lines.Enqueue);
        TimeUtil.provider = clock;
        BinarySerializer.init(MessageList.list);
    }

    public FakeTimeProvider clock { get; } = new(new DateTimeOffset(2024, 3, 1, 10, 20, 30, 456, TimeSpan.Zero));
    public ConcurrentQueue<string> lines { get; } = new();

    public void assertLogged(string part) => Assert.Contains(lines, line => line.Contains(part));

    public void Dispose() => (Log.instance, TimeUtil.provider) = (previousLog, previousClock);
}
