/*
 * Supplies scalar helpers and random draws, all of the latter fed by one replaceable delegate.
 * Real-valued draws scale rand() directly; integer draws multiply it by one more than the range,
 * truncate, and cap the result, because rand() may return exactly 1. List picks and the shuffle
 * build on the integer draws. Calling init swaps the delegate for the whole process, so it affects
 * the draws made afterwards.
 */
namespace Tarnvale.Shared.Foundation;

/// <summary>Random draws, rounding, clamping and plane geometry.</summary>
public static partial class MathUtil
{
    public const float SQRT2 = 1.41421354f;
    public const float RADIANS_TO_DEGREE = 57.29578f;

    /// <summary>Uniform in [0, 1]; both ends may come up.</summary>
    public static Func<float> rand { get; private set; } = Random.Shared.NextSingle;

    public static void init(Func<float> _rand) => rand = _rand;

    public static float random(float min, float max) => (max - min) * rand() + min;

    public static float random(float max) => rand() * max;

    public static FloatVector2 random(FloatVector2 min, FloatVector2 max) => new(random(min.x, max.x), random(min.y, max.y));

    /// <summary>
    /// An empty list asks for randomInt(-1), which yields -1, so the indexer throws.
    /// </summary>
    public static T random<T>(IList<T> list) => list[randomInt(list.Count - 1)];

    /// <summary>From 0 to <paramref name="max"/>, both included, as in all the integer draws.</summary>
    public static int randomInt(int max) => Math.Min((int)(rand() * (max + 1f)), max);

    public static int randomInt(int min, int max) => min + randomInt(max - min);

    /// <summary>Between e^-L and 1; small values are the likelier.</summary>
    public static double randomExp(double L) => Math.Exp(-L * rand());

    /// <summary>
    /// With max 9 and L 2, a draw of 0.5 gives e^-1 * 10 = 3.68, hence 3. A draw of 1 gives 1.35,
    /// hence 1, so 0 is out of reach unless L is large enough for max.
    /// </summary>
    public static int randomIntExp(int max, double L) => Math.Min((int)(randomExp(L) * (max + 1.0)), max);

    public static int randomIntExp(int min, int max, double L) => min + randomIntExp(max - min, L);

    /// <summary>
    /// Reads only the first and last elements, as inclusive bounds; those between are ignored.
    /// </summary>
    public static int randomFromInterval(IList<int> list) => randomInt(list[0], list[^1]);

    public static int randomFromIntervalExp(IList<int> list, double L) => randomIntExp(list[0], list[^1], L);

    public static T[] shuffle<T>(IEnumerable<T> source)
    {
        var result = source.ToArray();
        for (var i = result.Length - 1; i > 0; i--)
        {
            // j may equal i, which leaves the element in place; excluding that would make some
            // orders impossible.
            var j = randomInt(i);
            (result[i], result[j]) = (result[j], result[i]);
        }
        return result;
    }

    public static float Abs(float x) => x >= 0 ? x : -x;

    public static int Abs(int x) => x >= 0 ? x : -x;

    /// <summary>Halves go to the even neighbour.</summary>
    public static float Round(float x) => (float)Math.Round((double)x);

    public static float sqr(float x) => x * x;

    /// <summary>
    /// NaN fails both tests and comes out as -1.
    /// </summary>
    public static float signum(float x) => x == 0 ? 0 : x > 0 ? 1 : -1;

    public static double toDegrees(double angrad) => angrad * 180 / Math.PI;

    public static int[] range(int start, int count) => [.. Enumerable.Range(start, count)];

    /// <summary>Bounds that cross are no error: <paramref name="max"/> is tested first.</summary>
    public static T clamp<T>(T x, T min, T max) where T : IComparable<T> => x.CompareTo(max) > 0 ? max : clampMin(x, min);

    public static T clampMin<T>(T x, T min) where T : IComparable<T> => x.CompareTo(min) < 0 ? min : x;

    public static T clampMax<T>(T x, T max) where T : IComparable<T> => x.CompareTo(max) <= 0 ? x : max;

    public static IntVector2 clamp(IntVector2 value, IntVector2 min, IntVector2 max) =>
        new(clamp(value.x, min.x, max.x), clamp(value.y, min.y, max.y));

    public static FloatVector2 clamp(FloatVector2 value, FloatVector2 min, FloatVector2 max) =>
        new(clamp(value.x, min.x, max.x), clamp(value.y, min.y, max.y));
}
