using Tarnvale.Client.Content.Texts;

namespace Tarnvale.Tests.Support;

/// <summary>Reports every key without a text that is read while it lives, or that a label still holds when it ends.</summary>
public sealed class TextKeyWatch : IDisposable
{
    public static readonly string[][] ROWS =
        [.. GameTexts.table.Split('\n').Skip(1).Where(line => line != "" && line[0] != '#').Select(line => line.Split('\t'))];

    public static readonly HashSet<string> KEYS = [.. ROWS.Select(row => row[0])];

    readonly Action<Exception> report;

    public TextKeyWatch(Action<Exception> report)
    {
        this.report = report;
        LC.t.keyMissed += check;
    }

    public void Dispose()
    {
        LC.t.keyMissed -= check;
        checkLabels(SceneObject.root.transform);
    }

    // A label that was never shown has never read its key.
    void checkLabels(Transform transform)
    {
        if (transform.sceneObject.getComponent<TextLocale>() is { } label)
            check(label.key);
        transform.sceneObject.getComponent<DropdownLocale>()?.keys.forEach(check);
        transform.children.forEach(checkLabels);
    }

    void check(string key)
    {
        if (!KEYS.Contains(key))
            report(new KeyNotFoundException($"client/content/texts has no text for the key \"{key}\""));
    }
}
