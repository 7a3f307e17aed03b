/*
 * Serves sources known only as IEnumerable, IList or IDictionary by viewing their elements as
 * objects and forwarding to the typed methods of the same name. Value types are boxed on the way.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Tarnvale.Shared.Foundation;

// For callers that do not know the element type. The low priority lets the typed overloads win whenever they apply.
public static partial class ListExtensions
{
    /// <summary>
    /// The cast makes the typed forEach apply and win by priority; without it this method would
    /// call itself.
    /// </summary>
    [OverloadResolutionPriority(-1)]
    public static void forEach(this IEnumerable source, Action<object> action) => source.Cast<object>().forEach(action);

    [OverloadResolutionPriority(-1)]
    public static void forEach(this IEnumerable source, Action<object, int> action) => source.Cast<object>().forEach(action);

    [OverloadResolutionPriority(-1)]
    public static void forEach(this IDictionary source, Action<DictionaryEntry> action)
    {
        // An IDictionary enumerates as DictionaryEntry, even a Dictionary whose plain enumerator
        // yields KeyValuePair.
        foreach (DictionaryEntry entry in source)
            action(entry);
    }

    /// <summary>
    /// Reads the count where the source offers one, and otherwise walks it, as with a HashSet.
    /// </summary>
    [OverloadResolutionPriority(-1)]
    public static int count(this IEnumerable source) => (source as ICollection)?.Count ?? source.Cast<object>().Count();

    /// <summary>
    /// The caller must name T. An element of another type fails the cast, and a boxed int can't be
    /// read as long.
    /// </summary>
    [OverloadResolutionPriority(-1)]
    public static T first<T>(this IEnumerable source) => source.Cast<T>().first();

    [OverloadResolutionPriority(-1)]
    public static int firstIndex(this IList source, Func<object, bool> predicate) => source.Cast<object>().firstIndex(predicate);

    [OverloadResolutionPriority(-1)]
    public static TResult[] select<TResult>(this IEnumerable source, Func<object, TResult> selector) =>
        source.Cast<object>().select(selector);

    /// <summary>
    /// The result is a list of objects, whatever element type the source had.
    /// </summary>
    [OverloadResolutionPriority(-1)]
    public static IList where(this IEnumerable source, Func<object, bool> predicate) => source.Cast<object>().where(predicate);

    [OverloadResolutionPriority(-1)]
    public static IList whereNot(this IList source, Func<object, bool> predicate) => source.Cast<object>().whereNot(predicate);

    /// <summary>
    /// Returns a new array, so the source keeps its order and the result can't grow.
    /// </summary>
    [OverloadResolutionPriority(-1)]
    public static IList orderBy<TKey>(this IList source, Func<object, TKey> predicate) =>
        source.Cast<object>().orderBy(predicate);
}
