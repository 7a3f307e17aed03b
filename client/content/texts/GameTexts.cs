namespace Tarnvale.Client.Content.Texts;

/// <summary>
/// The localization table, put together from the files in this folder: one file a subject, each row a key, its Russian
/// text and its English text between tabs. A line without tabs is a comment.
/// </summary>
public static class GameTexts
{
    const string RESOURCE_PREFIX = "texts/";

    public static string table => field ??= string.Join('\n', readFiles().Prepend("key\tru\ten"));

    public static void register() => Assets.register(LC.TABLE_ASSET, () => table);

    static IEnumerable<string> readFiles()
    {
        var assembly = typeof(GameTexts).Assembly;
        var names = assembly.GetManifestResourceNames().Where(name => name.StartsWith(RESOURCE_PREFIX, StringComparison.Ordinal));
        foreach (var name in names.Order(StringComparer.Ordinal))
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            yield return reader.ReadToEnd();
        }
    }
}
