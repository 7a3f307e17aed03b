/*
 * Checks the vector types and MathUtil against small inputs whose answers can be worked out by
 * hand. MathUtil draws from a random source that is set for the whole process by init, so the draw
 * test puts in a constant one and Dispose, which xunit runs after each test case, sets a real one
 * again. The remaining tests need no such setup.
 */
namespace Tarnvale.Tests.Shared.Foundation;

public sealed class MathTests : IDisposable
{
    public void Dispose() => MathUtil.init(Random.Shared.NextSingle);

    [Fact]
    public void floatVectorsCompareWithATolerance()
    {
        var target = new FloatVector2(3, 4);

        Assert.True(new FloatVector2(1, 2) == new FloatVector2(1.0000005f, 2));
        Assert.True(new FloatVector2(1, 2) != new FloatVector2(1.000002f, 2));
        // The turn is in degrees about the pivot (1, 1): the offset (1, 0) becomes (0, 1), which
        // gives (1, 2).
        Assert.Equal(new(1, 2), new FloatVector2(2, 1).rotate(90, 1, 1));
        Assert.Equal(new(1.5f, 2), FloatVector2.moveTowards(FloatVector2.zero, target, 2.5f));
        Assert.Same(target, FloatVector2.moveTowards(FloatVector2.zero, target, 5));
        Assert.True(FloatVector2.zero.normalize.isZero);
        Assert.Throws<DivideByZeroException>(FloatVector2.zero.normalize2);
    }

    [Fact]
    public void wholeVectorsTruncateAndRoundHalvesToEven()
    {
        Assert.Equal(new(3, -3), new IntVector2(7, -7) * 0.5f);
        Assert.Equal(new(4, -2), IntVector2.round(new(3.5f, -2.5f)));
        Assert.Equal(1.5f, IntVector2.interpolate(new(0, 1), new(4, 2), 2));
    }

    [Theory, InlineData(0f, 2, 5), InlineData(0.49f, 3, 4), InlineData(1f, 5, 3)]
    public void drawsStayInRangeAtBothEndsOfTheSource(float r, int uniform, int exponential)
    {
        // A source of 1 is tested although NextSingle stays below it: the draw must still end at
        // 5, not step past the interval.
        MathUtil.init(() => r);

        Assert.Equal((uniform, exponential), (MathUtil.randomFromInterval([2, 5]), MathUtil.randomFromIntervalExp([2, 5], 1)));
        Assert.Equal([1, 2, 3], MathUtil.shuffle([1, 2, 3]).Order());
    }

    /// <summary>
    /// The point is sought on the 0..10 square grown by 1. An inside point goes to a corner, so (2,
    /// 7) gives (-1, 11). Beyond a corner it lies along the offset: (13, 14) is (3, 4) from (10,
    /// 10), hence 10.6 and 10.8.
    /// </summary>
    [Theory]
    [InlineData(2, 7, -1, -1, 11)]
    [InlineData(5, 5, -1, 11, 11)]
    [InlineData(0, 2, -1, -1, -1)]
    [InlineData(10, 5, 0, 11, 5)]
    [InlineData(5, -4, 4, 5, -1)]
    [InlineData(-3, -4, 5, -0.6f, -0.8f)]
    [InlineData(13, 14, 5, 10.6f, 10.8f)]
    public void distanceToARectangleAndNearestPointAroundIt(float x, float y, float distance, float nearestX, float nearestY)
    {
        Assert.Equal(distance, MathUtil.getDistanceToRectangle(x, y, new Rect(0, 0, 10, 10), inRectValue: -1));
        Assert.Equal(new(nearestX, nearestY), MathUtil.getNearestOnRectangleToPoint(0, 0, 10, 10, 1, x, y));
    }

    [Fact]
    public void linesRaysBordersAndCrossedBounds()
    {
        Assert.Equal(3, MathUtil.distancePointToLine(-5, 4, 0, 1, 2, 1));
        Assert.Equal(3, MathUtil.distanceToRay(new(5, 3), new(0, 0), new(1, 0)));
        Assert.Equal(-1, MathUtil.distanceToRay(new(-1, 3), new(0, 0), new(1, 0)));
        Assert.Equal("00 02 10 12 20 22 01 21", MathUtil.getPointsOnRectangle(0, 0, 3, 3).select(p => $"{p.x}{p.y}").join(" "));
        // With crossed bounds the upper one is tested first: 4 exceeds 3 and gives 3, while 2 does
        // not and is raised to 5.
        Assert.Equal((3, 5, 0f), (MathUtil.clamp(4, 5, 3), MathUtil.clamp(2, 5, 3), MathUtil.clamp(float.NaN, 0, 1)));
    }
}
