namespace Tarnvale.Client.Gui.Localization;

/// <summary>The column of the localization table that a language is read from.</summary>
public enum LocaleId : byte
{
    ru = 0,
    en = 1,
}

/// <summary>The texts of the current language by key, in the order in which the keys first came.</summary>
public sealed class LocaleProxy
{
    public readonly OrderedDictionary<string, string> values = [];

    /// <summary>Raised with a key that was asked for and has no text. The game shows nothing for it; tests fail on it.</summary>
    public event Action<string>? keyMissed;

    /// <summary>A missing key gives null. That is a fault in the table, so callers are not made to test for it.</summary>
    public string this[string key]
    {
        get
        {
            if (!values.TryGetValue(key, out var text))
                keyMissed?.Invoke(key);
            return text!;
        }
        set => values[key] = value;
    }
}
