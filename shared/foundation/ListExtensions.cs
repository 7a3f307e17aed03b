using System.Collections;

namespace Tarnvale.Shared.Foundation;

/// <summary>
/// Collection operations that, unlike LINQ's, are eager: each has finished its work when it returns.
/// Only <see cref="shift"/> changes its source. A position that is not found is -1.
/// </summary>
public static partial class ListExtensions
{
    public static Sequences.Range range(int count) => new(0, count);

    public static Sequences.Range range(int start, int count) => new(start, count);

    public static void forEach<T>(this IEnumerable<T> source, Action<T> action)
    {
        foreach (var element in source)
            action(element);
    }

    public static void forEach<T>(this IEnumerable<T> source, Action<T, int> action)
    {
        var position = 0;
        foreach (var element in source)
            action(element, position++);
    }

    public static void forEachReverse<T>(this IEnumerable<T> source, Action<T> action)
    {
        var elements = source.asArray();
        for (var i = elements.Length - 1; i >= 0; i--)
            action(elements[i]);
    }

    public static int count<T>(this IEnumerable<T> source) =>
        source is IReadOnlyCollection<T> collection ? collection.Count : source.Count();

    public static bool isEmpty<T>(this IEnumerable<T> source) => !source.Any();

    public static bool nonEmpty<T>(this IEnumerable<T> source) => source.Any();

    public static T first<T>(this IEnumerable<T> source) => source.ElementAt(0);

    public static T last<T>(this IEnumerable<T> source) => source.ElementAt(^1);

    public static T? first<T>(this IEnumerable<T> source, Func<T, bool> predicate, T? defaultValue = default) =>
        source.FirstOrDefault(predicate, defaultValue!);

    public static T? firstOrDefault<T>(this IEnumerable<T> source, T? defaultValue = default) =>
        source.FirstOrDefault(defaultValue);

    public static T? lastOrDefault<T>(this IEnumerable<T> source, T? defaultValue = default) =>
        source.LastOrDefault(defaultValue);

    public static T elementAt<T>(this IList<T> source, int index) => source[index];

    public static T selectElement<T>(this IList<T> source, Func<IList<T>, T> selector) => selector(source);

    /// <summary>Removes and returns the first element; the default value when there is none.</summary>
    public static T? shift<T>(this IList<T> source)
    {
        if (source.Count == 0)
            return default;
        var element = source[0];
        source.RemoveAt(0);
        return element;
    }

    public static int firstIndex<T>(this IEnumerable<T> source, Func<T, bool> predicate)
    {
        foreach (var (position, element) in source.Index())
        {
            if (predicate(element))
                return position;
        }
        return -1;
    }

    public static int lastIndex<T>(this IEnumerable<T> source, Func<T, bool> predicate) =>
        Array.FindLastIndex(source.asArray(), predicate.Invoke);

    public static int indexOf<T>(this IEnumerable<T> source, T item) => source.firstIndex(element => areEqual(element, item));

    public static bool all<T>(this IEnumerable<T> source, Func<T, bool> predicate) => source.All(predicate);

    public static bool any<T>(this IEnumerable<T> source, Func<T, bool> predicate) => source.Any(predicate);

    public static bool contains<T>(this IEnumerable<T> source, Func<T, bool> predicate) => source.Any(predicate);

    public static bool contains<T>(this IEnumerable<T> source, T item) => source.Contains(item, EqualityComparer<T>.Default);

    public static bool contains<T>(this IEnumerable<T> source, IEnumerable<T> list) => list.All(item => source.contains(item));

    /// <summary>The same count, and all of <paramref name="list"/> present; order and repeats are not compared.</summary>
    public static bool equals<T>(this IEnumerable<T> source, IEnumerable<T> list) =>
        source.contains(list) && source.count() == list.count();

    /// <summary>The source itself when it is an array, else a copy.</summary>
    public static T[] asArray<T>(this IEnumerable<T> source) => source as T[] ?? source.ToArray();

    /// <summary>The source itself when it is a list or an array, else a copy.</summary>
    public static IList<T> asList<T>(this IEnumerable<T> source) => source as IList<T> ?? source.ToList();

    /// <summary>The source itself when it is a list of that type already, else a new array.</summary>
    public static IList<TResult> cast<TResult>(this IEnumerable source) =>
        source as IList<TResult> ?? source.Cast<TResult>().ToArray();

    public static List<TResult> ofType<TResult>(this IEnumerable source) => [.. source.OfType<TResult>()];

    public static T[] toArray<T>(this IEnumerable<T> source) => source.ToArray();

    public static List<T> toList<T>(this IEnumerable<T> source) => [.. source];

    public static HashSet<T> toHashSet<T>(this IEnumerable<T> source) => [.. source];

    public static void copyTo<T>(this IEnumerable<T> source, T[] target, int index = 0)
    {
        if (source is T[] array)
            array.CopyTo(target, index);
        else
            source.forEach((element, position) => target[index + position] = element);
    }

    public static string join<T>(this IEnumerable<T> source, string? separator) => string.Join(separator, source);

    static bool areEqual<T>(T a, T b) => EqualityComparer<T>.Default.Equals(a, b);
}
