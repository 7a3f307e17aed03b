/*
 * Exercises the small tools beneath the interface: tweens, the object pool, the shuffled stream,
 * and time and colour conversion. The tween tests drive Tweens by hand with update and compare the
 * full list of reported values. Tweens begun with add return a handle that can be stopped, while
 * those begun with play are held by no one and are reused as spares. Several tests therefore
 * measure allocation or look for state left over from an earlier use.
 */
using Tarnvale.Client.Gui.Tools;
using Tarnvale.Client.Gui.Tweening;

namespace Tarnvale.Tests.Client.Gui;

public class ToolsTests
{
    sealed class Item : Component;

    /// <summary>
    /// An update reports the value at the time reached so far and then adds the step; the end comes
    /// on the first update past the total duration. With durations 1 and 1 and a step of 0.5, the
    /// fifth update reports 0 at time 2, and the sixth reports the last value again and ends.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 10, 0 }, new[] { 1f, 1 }, 0.5f, "0 5 10 5 0 0 end")]
    [InlineData(new[] { 0f, 10, 4 }, new[] { 1f, 1 }, 9f, "0 4 end")]
    [InlineData(new[] { 3f, 7 }, new[] { 0f }, 0.5f, "7 7 end")]
    public void aTweenReportsBeforeItAdvances(float[] values, float[] durations, float step, string expected)
    {
        var tweens = new Tweens();
        var seen = new List<object>();
        Action<float> report = value => seen.Add(value);
        Action end = () => seen.Add("end");
        // One that no one holds reports the same, also when it is a spare that has served a tween of one segment before.
        Action[] starts =
        [
            () => tweens.add(values, durations, report, end),
            () => tweens.play(values, durations, report, end),
            () => tweens.play(-1f, -2, 0, null),
            () => tweens.play(values, durations, report, end),
        ];
        foreach (var start in starts)
        {
            seen.Clear();
            start();
            // Ten updates are more than the longest case needs, so a report after the end would
            // show up in the string.
            for (var i = 0; i < 10; i++)
                tweens.update(step);
            Assert.Equal(start == starts[2] ? "" : expected, string.Join(' ', seen));
        }
    }

    // A fight shakes the camera and rocks its guns many times a second, in tweens of several segments that no one holds.
    [Fact]
    public void aSpareTweenServesTweensOfOneSegmentOrMoreAlikeAndWithoutGarbage()
    {
        var tweens = new Tweens();
        // The capacity is reserved up front so that growth of the list does not count as garbage
        // from the tweens.
        var seen = new List<float>(100);
        Action<float> report = seen.Add;
        float[] values = [0, 1, 0, 2], durations = [0.5f, 0.5f, 1];
        void run(Action start)
        {
            start();
            for (var i = 0; i < 10; i++)
                tweens.update(0.25f);
        }
        run(() => tweens.play(values, durations, report));
        // The spare has just run three segments and must now follow a single one, from 3 to 4 in
        // 0.5 seconds: 3, 3.5, 4, and 4 again as it ends.
        run(() => tweens.play(3f, 4, 0.5f, report));
        Assert.Equal([0f, 0.5f, 1, 0.5f, 0, 0.5f, 1, 1.5f, 2, 2, 3, 3.5f, 4, 4], seen);

        seen.Clear();
        // These delegates are created before the measurement because creating them allocates.
        Action multi = () => tweens.play(values, durations, report);
        Action single = () => tweens.play(3f, 4, 0.5f, report);
        var before = GC.GetAllocatedBytesForCurrentThread();
        run(multi);
        run(single);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([0f, 0.5f, 1, 0.5f, 0, 0.5f, 1, 1.5f, 2, 2, 3, 3.5f, 4, 4], seen);
    }

    [Fact]
    public void aStoppedTweenIsSilentAndAnEndFunctionsTweenStartsInTheSameWalk()
    {
        var tweens = new Tweens();
        var seen = new List<float>();
        tweens.add(1f, 2f, 1, seen.Add, () => seen.Add(-1)).stop();
        tweens.addDelay(0, () => seen.Add(-2)).stop();
        // The first update finds the delay at time 0, not yet past it. The second ends it, and the
        // tween it starts reports 5 within that same update.
        tweens.addDelay(0, () => tweens.add(5f, 6f, 1, seen.Add));
        tweens.update(0.25f);
        Assert.Empty(seen);
        tweens.update(0.25f);
        Assert.Equal([5f], seen);

        // A tween needs one value more than it has durations, because each duration spans a pair
        // of neighbours.
        var failure = Assert.Throws<ArgumentException>(() => tweens.add([0f, 1, 2], [1f], null));
        Assert.Equal("values.Length(3)-1 != durations.Length(1)", failure.Message);
    }

    [Fact]
    public void aTweenNoOneHoldsServesAgainFromItsStartAndKeepsNothingOnceEnded()
    {
        var tweens = new Tweens();
        var seen = new List<float>();
        Action<float> report = seen.Add;
        Action tiltBack = () => tweens.play(1f, 0, 0.5f, report, () => seen.Add(-1));
        // A tilt and its way back, which starts in the tilt's end, as a hit does.
        void hit()
        {
            // The fourth update reports 1, ends the tilt and starts the way back, which reports
            // its own 1 at once. With the 1 of the third update that makes three in a row.
            tweens.play(0f, 1, 0.5f, report, tiltBack);
            for (var i = 0; i < 8; i++)
                tweens.update(0.25f);
        }
        hit();
        hit();
        Assert.Equal([0f, 0.5f, 1, 1, 1, 0.5f, 0, 0, -1, 0, 0.5f, 1, 1, 1, 0.5f, 0, 0, -1], seen);

        seen.Clear();
        seen.Capacity = 100;
        var before = GC.GetAllocatedBytesForCurrentThread();
        hit();
        tweens.playDelay(0, tiltBack);
        tweens.update(0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The list is made in a method of its own so that no local of this test keeps it alive
        // during the collection.
        var held = heldByEndedTween(tweens);
        GC.Collect();
        Assert.False(held.IsAlive);

        static WeakReference heldByEndedTween(Tweens tweens)
        {
            var owner = new List<float>();
            // Both delegates refer to the list, so the ended tween must let go of its report and
            // its end function alike.
            tweens.play(0f, 1, 0, owner.Add, owner.Clear);
            tweens.update(1);
            tweens.update(1);
            return new(owner);
        }
    }

    [Fact]
    public void aPoolGivesAReturnedItemBackOnceActiveAndLast()
    {
        using var engine = new TestEngine();
        var template = new Template<Item>(() => new SceneObject("item").addComponent<Item>());
        var pool = new SceneObjectPool<Item>();
        var parent = SceneObject.root.transform;
        var first = pool.instantiate(template, parent);
        pool.instantiate(template, parent);
        pool.destroy(first);
        // The second return must not put the item in the pool twice, or two later calls would be
        // given the same object.
        pool.destroy(first);

        Assert.Same(first, pool.instantiate(template, parent));
        // The item was the first child and comes back behind the one still in use, hence index 1.
        Assert.Equal((true, 1), (first.sceneObject.activeSelf, first.transform.siblingIndex));
        Assert.NotSame(first, pool.instantiate(template, parent));
        Assert.EndsWith(" not from pools", Assert.Throws<ArgumentException>(() => pool.destroy(template.prototype)).Message);
    }

    [Fact]
    public void aShuffleStreamGivesEachItemOncePerPass()
    {
        // The seed makes the order repeatable. Thirty draws from five items give six passes, each
        // of which must hold every letter once.
        MathUtil.init(new Random(1).NextSingle);
        var stream = new ShuffleStream<char>("abcde");
        var passes = Enumerable.Range(0, 30).Select(_ => stream.getNext()).Chunk(5).Select(pass => new string(pass)).ToList();
        Assert.All(passes, pass => Assert.Equal("abcde", string.Concat(pass.Order())));
        Assert.True(passes.Distinct().Count() > 1);
    }

    [Fact]
    public void timesAndColoursAreReadAndWritten()
    {
        // Negative time shows as zero, fractions of a second are dropped, and minutes may pass 99.
        Assert.Equal(["00:00", "01:05", "100:00"], new[] { -5, 65.9f, 6000 }.Select(TimeFormatter.mm_ss));
        // The seventh digit is ignored here. Eight digits carry alpha, 0x80 being 128, and three
        // digits are refused.
        Assert.Equal<Color32>(new(255, 128, 0), ColorUtil.FromHex("#FF80007"));
        Assert.Equal<Color32>(new(0, 255, 0, 128), ColorUtil.FromHex("0x00FF0080"));
        Assert.Throws<FormatException>(() => ColorUtil.FromHex("#FFF"));
    }
}
