/*
 * Shorthands over IDictionary for reading with a fallback, bulk insertion and filtering; add
 * changes its target, while where and filter build new collections.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tarnvale.Shared.Foundation;

public static class DictionaryExtensions
{
    /// <summary>
    /// The default stands in for a missing key only; a stored null comes back as null.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static V? getOrElse<K, V>(this IDictionary<K, V> dictionary, K key, V? defaultValue = default) =>
        dictionary.TryGetValue(key, out var value) ? value : defaultValue;

    /// <summary>Inserts every pair; a key that is there already fails, and the pairs before it stay.</summary>
    public static void add<K, V>(this IDictionary<K, V> target, IEnumerable<KeyValuePair<K, V>> source) =>
        source.forEach(pair => target.Add(pair));

    public static List<KeyValuePair<K, V>> where<K, V>(this IDictionary<K, V> source, Func<KeyValuePair<K, V>, bool> predicate) =>
        source.Where(predicate).ToList();

    /// <summary>
    /// The result uses the default key comparer, even when the source was built with another.
    /// </summary>
    public static Dictionary<K, V> filter<K, V>(this IDictionary<K, V> dictionary, Func<KeyValuePair<K, V>, bool> predicate)
        where K : notnull =>
        dictionary.Where(predicate).ToDictionary();
}
