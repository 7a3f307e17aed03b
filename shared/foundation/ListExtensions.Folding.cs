/*
 * Folds a sequence into one value or puts it in order. max and min run through reduce, seeded with
 * the first element, so an empty source fails there; maxBy and minBy share bestBy, which differs
 * only in the sign it looks for. The extremes, and sort without a comparison of its own, rank by
 * compare, the default order of the type.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Tarnvale.Shared.Foundation;

public static partial class ListExtensions
{
    /// <summary>
    /// When the accumulator has the element type both overloads fit, and the priority picks this
    /// one. The seed takes part in the result: a product of [2, 3] needs a seed of 1, as the
    /// default 0 gives 0.
    /// </summary>
    [OverloadResolutionPriority(1)]
    public static T reduce<T>(this IEnumerable<T> source, Func<T, T, T> reducer, T accumulator = default!) =>
        source.Aggregate(accumulator, reducer);

    public static TResult reduce<TSource, TResult>(
        this IEnumerable<TSource> source, Func<TResult, TSource, TResult> reducer, TResult accumulator = default!) =>
        source.Aggregate(accumulator, reducer);

    /// <summary>Integer sums wrap around at the width of their type.</summary>
    public static T sum<T>(this IEnumerable<T> source) where T : INumber<T> => source.sum(element => element);

    /// <summary>
    /// An empty source gives zero. The selector's type sets the width: bytes 200 and 100 add up to
    /// 44, but to 300 when selected as int.
    /// </summary>
    public static TResult sum<TSource, TResult>(this IEnumerable<TSource> source, Func<TSource, TResult> predicate)
        where TResult : INumber<TResult> =>
        source.Aggregate(TResult.Zero, (total, element) => total + predicate(element));

    /// <summary>Of equal elements, the later.</summary>
    public static T max<T>(this IEnumerable<T> source) => source.reduce((a, b) => compare(a, b) > 0 ? a : b, source.first());

    /// <summary>Of equal elements, the later.</summary>
    public static T min<T>(this IEnumerable<T> source) => source.reduce((a, b) => compare(a, b) < 0 ? a : b, source.first());

    /// <summary>
    /// Tests for emptiness first because max would fail. A lazy source is started three times:
    /// here, for the seed and for the fold.
    /// </summary>
    public static T? maxOrDefault<T>(this IEnumerable<T> source, T? defaultValue = default) =>
        source.isEmpty() ? defaultValue : source.max();

    /// <summary>Of equal keys, the earlier; the default value for an empty source.</summary>
    public static T? maxBy<T, TKey>(this IEnumerable<T> source, Func<T, TKey> predicate) => bestBy(source, predicate, sign: 1);

    /// <summary>Of equal keys, the earlier; the default value for an empty source.</summary>
    public static T? minBy<T, TKey>(this IEnumerable<T> source, Func<T, TKey> predicate) => bestBy(source, predicate, sign: -1);

    /// <summary>
    /// Stable: elements with equal keys keep their source order, which sort does not promise.
    /// </summary>
    public static T[] orderBy<T, TKey>(this IEnumerable<T> source, Func<T, TKey> predicate) =>
        source.OrderBy(predicate).ToArray();

    public static T[] orderBy<T, TKey>(this IEnumerable<T> source, Func<T, int, TKey> predicate) =>
        source.Index().OrderBy(entry => predicate(entry.Item, entry.Index)).select(entry => entry.Item);

    /// <summary>
    /// Also stable, so with equal keys the result is not simply orderBy reversed.
    /// </summary>
    public static T[] orderByDesc<T, TKey>(this IEnumerable<T> source, Func<T, TKey> predicate) =>
        source.OrderByDescending(predicate).ToArray();

    /// <summary>A sorted copy; the source stays as it is.</summary>
    public static T[] sort<T>(this IEnumerable<T> source, Comparison<T>? comparison = null)
    {
        var result = source.ToArray();
        try
        {
            Array.Sort(result, comparison ?? compare);
        }
        catch (InvalidOperationException wrapper) when (wrapper.InnerException is { } comparisonFailure)
        {
            // Array.Sort wraps whatever a comparison throws; this rethrows the inner exception
            // with its own stack trace, so callers can catch the type that was thrown.
            ExceptionDispatchInfo.Throw(comparisonFailure);
        }
        return result;
    }

    /// <summary>
    /// Null ranks below any other value; a type without an order of its own fails.
    /// </summary>
    static int compare<T>(T a, T b) => Comparer<T>.Default.Compare(a, b);

    static T? bestBy<T, TKey>(IEnumerable<T> source, Func<T, TKey> keyOf, int sign)
    {
        (T? element, TKey? key) best = default;
        foreach (var (position, element) in source.Index())
        {
            var key = keyOf(element);
            // The first element is taken unchecked, as best.key still holds a default: against 0,
            // keys of -3 and -1 would never win a maximum. Math.Sign is needed because a comparer
            // may return 5 rather than 1. A tie gives 0, so the earlier element stays.
            if (position == 0 || Math.Sign(compare(key, best.key)) == sign)
                best = (element, key);
        }
        return best.element;
    }
}
