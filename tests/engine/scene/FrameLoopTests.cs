namespace Tarnvale.Tests.Engine.Scene;

public class FrameLoopTests
{
    // The collector would wait for hundreds of megabytes on a processor with a large cache, and keep that much memory.
    [Fact]
    public void theFrameLoopCollectsYoungObjectsEveryFewMegabytes()
    {
        using var engine = new TestEngine();
        var before = GC.CollectionCount(0);
        for (var i = 0; i < 40; i++)
        {
            GC.KeepAlive(new byte[1 << 20]);
            engine.step();
        }
        Assert.True(GC.CollectionCount(0) - before >= 8, $"{GC.CollectionCount(0) - before} collections");
    }
}
