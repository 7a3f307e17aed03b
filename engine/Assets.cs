namespace Tarnvale.Engine;

/// <summary>Assets found by a name like "folder/name". Each is made when it is first asked for.</summary>
public static class Assets
{
    static readonly SortedDictionary<string, Lazy<object>> BY_NAME = new(StringComparer.Ordinal);

    public static void register(string name, Func<object> make) => BY_NAME[name] = new(make);

    /// <summary>None when no asset of that name and type exists.</summary>
    public static T? load<T>(string name) where T : class => BY_NAME.GetValueOrDefault(name)?.Value as T;

    /// <summary>The folder's assets of that type, ordered by their names as text.</summary>
    public static T[] loadAll<T>(string folder) where T : class =>
    [
        .. BY_NAME.Where(asset => asset.Key.StartsWith(folder + "/", StringComparison.Ordinal))
            .Select(asset => asset.Value.Value).OfType<T>(),
    ];

    internal static void clear() => BY_NAME.Clear();
}
