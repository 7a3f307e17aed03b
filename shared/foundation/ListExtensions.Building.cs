/*
 * Builds new collections from old ones by mapping, filtering, joining, slicing and grouping. The
 * capitalised calls are LINQ's lazy operators; the ToArray, ToList or collection expression around
 * them does the work before the method returns. The item filters share areEqual, the default
 * equality of the element type. takeLast turns its count into a skip: 2 of 5 elements skips 3,
 * while 7 of 5 skips -2 and so returns a list source itself. It counts first, so a lazy source may
 * be walked twice.
 */
namespace Tarnvale.Shared.Foundation;

public static partial class ListExtensions
{
    public static TResult[] select<TSource, TResult>(this IEnumerable<TSource> source, Func<TSource, TResult> selector) =>
        source.Select(selector).ToArray();

    /// <summary>
    /// The selector also receives the element's position in the source, from 0.
    /// </summary>
    public static TResult[] select<TSource, TResult>(this IEnumerable<TSource> source, Func<TSource, int, TResult> selector) =>
        source.Select(selector).ToArray();

    public static List<T> where<T>(this IEnumerable<T> source, Func<T, bool> predicate) => source.Where(predicate).ToList();

    public static List<T> where<T>(this IEnumerable<T> source, Func<T, int, bool> predicate) => source.Where(predicate).ToList();

    public static List<T> whereNot<T>(this IEnumerable<T> source, Func<T, bool> predicate) =>
        source.where(element => !predicate(element));

    /// <summary>
    /// A null item is allowed and matches null elements.
    /// </summary>
    public static List<T> whereEqual<T>(this IEnumerable<T> source, T item) => source.where(element => areEqual(element, item));

    public static List<T> whereNotEqual<T>(this IEnumerable<T> source, T item) =>
        source.whereNot(element => areEqual(element, item));

    /// <summary>A filter, not a set operation: repeats in the source stay.</summary>
    public static List<T> except<T>(this IEnumerable<T> source, IEnumerable<T> exceptItems) =>
        source.whereNot(element => exceptItems.contains(element));

    /// <summary>A filter, not a set operation: repeats in the source stay.</summary>
    public static List<T> intersect<T>(this IEnumerable<T> source, IEnumerable<T> items) =>
        source.where(element => items.contains(element));

    /// <summary>
    /// Relies on default equality, so two byte vectors with the same values both stay, as they
    /// compare by identity.
    /// </summary>
    public static List<T> distinct<T>(this IEnumerable<T> source) => source.Distinct().ToList();

    /// <summary>
    /// Calls the predicate once per element, in a single pass, where two filters would call it
    /// twice. Both lists keep the source order.
    /// </summary>
    public static (List<T> listTrue, List<T> listFalse) partition<T>(this IEnumerable<T> source, Func<T, bool> predicate)
    {
        (List<T> listTrue, List<T> listFalse) = ([], []);
        foreach (var element in source)
            (predicate(element) ? listTrue : listFalse).Add(element);
        return (listTrue, listFalse);
    }

    /// <summary>
    /// Every slot holds the same value, so a reference type yields one shared object, not copies. A
    /// negative count fails.
    /// </summary>
    public static T[] repeat<T>(int count, T value) => Enumerable.Repeat(value, count).ToArray();

    public static T[] append<T>(this IEnumerable<T> source, T item) => [.. source, item];

    /// <summary>The same as <see cref="append"/>: unlike a list's own Add, it leaves the source as it is.</summary>
    public static T[] add<T>(this IEnumerable<T> source, T item) => source.append(item);

    public static T[] prepend<T>(this IEnumerable<T> source, T item) => [item, .. source];

    public static T[] concat<T>(this IEnumerable<T> source, IEnumerable<T> items) => [.. source, .. items];

    /// <summary>
    /// Chosen by the static type: a variable declared as HashSet gets a set without repeats, one
    /// declared as IEnumerable gets an array that keeps them. The new set uses the default
    /// comparer, whatever the source uses.
    /// </summary>
    public static HashSet<T> concat<T>(this HashSet<T> source, IEnumerable<T> items) => [.. source, .. items];

    /// <summary>
    /// Removes one level of nesting only.
    /// </summary>
    public static T[] flatten<T>(this IEnumerable<IEnumerable<T>> source) => source.SelectMany(inner => inner).ToArray();

    /// <summary>
    /// Calls LINQ's Reverse through IEnumerable, so a list is not reversed in place as its own
    /// Reverse would do.
    /// </summary>
    public static T[] reverse<T>(this IEnumerable<T> source) => source.Reverse().ToArray();

    /// <summary>With nothing to skip, a list source is returned itself.</summary>
    public static IList<T> skip<T>(this IEnumerable<T> source, int count) =>
        count <= 0 ? source.asList() : source.Skip(count).ToArray();

    /// <summary>With nothing to leave out, a list source is returned itself.</summary>
    public static IList<T> takeLast<T>(this IEnumerable<T> source, int count) => source.skip(source.count() - Math.Max(count, 0));

    /// <summary>
    /// A count beyond the end takes everything, and one of zero or less gives an empty array.
    /// </summary>
    public static T[] take<T>(this IEnumerable<T> source, int count) => source.Take(count).ToArray();

    /// <summary>
    /// With a count of zero or less this still copies, unlike skip.
    /// </summary>
    public static T[] skipLast<T>(this IEnumerable<T> source, int count) => source.SkipLast(count).ToArray();

    /// <summary>
    /// Elements keep their source order within a group. A null key fails when the dictionary is
    /// built.
    /// </summary>
    public static Dictionary<TKey, List<TSource>> groupBy<TSource, TKey>(
        this IEnumerable<TSource> source, Func<TSource, TKey> keySelector)
        where TKey : notnull =>
        source.GroupBy(keySelector).ToDictionary(group => group.Key, group => group.ToList());

    /// <summary>
    /// A repeated key fails; use groupBy where several elements may share one.
    /// </summary>
    public static Dictionary<TKey, TValue> toDictionary<TSource, TKey, TValue>(
        this IEnumerable<TSource> source, Func<TSource, TKey> keySelector, Func<TSource, TValue> elementSelector)
        where TKey : notnull =>
        source.ToDictionary(keySelector, elementSelector);

    public static Dictionary<TKey, TValue> toDictionary<TKey, TValue>(this IEnumerable<(TKey, TValue)> source)
        where TKey : notnull =>
        source.ToDictionary();
}
