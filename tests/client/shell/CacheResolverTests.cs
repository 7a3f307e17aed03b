/*
 * Tests how CacheResolver shares one load per key among its listeners. The loader given to the
 * resolver only records a TaskCompletionSource, so each test decides when and how a load ends, and
 * the number of loads shows whether the resolver asked again. Callbacks write to calls, which is
 * checked after engine.step has let the results through.
 */
using Tarnvale.Client.Shell.Session;

namespace Tarnvale.Tests.Client.Shell;

public sealed class CacheResolverTests
{
    readonly List<TaskCompletionSource<string>> loads = [];
    readonly List<string> calls = [];
    readonly CacheResolver<int, string> resolver;

    public CacheResolverTests() => resolver = new((_, _) =>
    {
        loads.Add(new());
        return loads[^1].Task;
    });

    void first(string value) => calls.Add($"first {value}");

    void second(string value) => calls.Add($"second {value}");

    [Fact]
    public void oneLoadServesEveryCallerInOrderExceptTheWithdrawn()
    {
        using var engine = new TestEngine();
        resolver.addListener(1, first, default);
        resolver.addListener(1, second, default);
        resolver.addListener(1, first, default);
        // One removal takes away one registration, the earliest of the two for first, and a key
        // without listeners is left alone.
        resolver.removeListener(1, first);
        resolver.removeListener(2, first);

        Assert.Single(loads).SetResult("a");
        engine.step();

        Assert.Equal(["second a", "first a"], calls);
        Assert.True(resolver.get(1, default).IsCompletedSuccessfully);
        Assert.Single(loads);
    }

    [Fact]
    public void clearingDropsTheWaitingCallersButNotTheValueOnItsWay()
    {
        using var engine = new TestEngine();
        resolver.addListener(1, first, default);
        resolver.clear();
        resolver.addListener(1, second, default);

        // The load begun before the clear still reaches the listener added after it. The newer
        // value then replaces it in the cache, and the last listener gets that one.
        loads[0].SetResult("old");
        loads[1].SetResult("new");
        engine.step();
        resolver.addListener(1, second, default);

        Assert.Equal(["second old", "second new"], calls);
    }

    [Fact]
    public void aFailedLoadFailsThoseWhoAwaitItAndFreesItsKey()
    {
        using var engine = new TestEngine();
        resolver.addListener(1, first, default);
        var awaited = resolver.get(1, default);

        // A plain listener hears nothing of the failure, while the awaited task carries it. That a
        // second load exists shows the key was freed.
        loads[0].SetException(new IOException("refused"));
        engine.step();
        resolver.addListener(1, second, default);
        loads[1].SetResult("a");
        engine.step();

        Assert.IsType<IOException>(awaited.Exception?.InnerException);
        Assert.Equal(["second a"], calls);
    }

    [Fact]
    public void whenTheCallerWhoStartedALoadGoesTheOthersStillGetTheirValue()
    {
        using var engine = new TestEngine();
        using var gone = new CancellationTokenSource();
        resolver.addListener(1, first, gone.Token);
        resolver.addListener(1, second, default);

        // The first load goes with its caller, so the resolver starts another for the remaining
        // listener, and that is loads[1].
        gone.Cancel();
        engine.step();
        loads[1].SetResult("a");
        engine.step();

        Assert.Equal(["second a"], calls);
    }
}
