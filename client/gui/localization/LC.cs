using System.Globalization;

namespace Tarnvale.Client.Gui.Localization;

/// <summary>
/// One language: its finished texts by enumeration value, and its voice lines. A switch of language makes a new one,
/// so read tables through <see cref="instance"/> at the moment they are needed.
/// </summary>
public partial class LC
{
    public const string TABLE_ASSET = "locales/locale";

    public static readonly LocaleProxy t = new();

    public readonly LocaleId localeId;

    static LC() => Runtime.stopped += () =>
    {
        (instance, onChange) = (null!, null);
        t.values.Clear();
    };

    /// <summary>Reads the language's column of the table into <see cref="t"/> and builds the tables from it.</summary>
    public LC(LocaleId localeId, string text)
    {
        this.localeId = localeId;
        foreach (var line in text.Replace("\r", "").Split('\n').Skip(1))
        {
            if (line.Split('\t') is [var key, _, _] fields)
                t[key] = fields[(int)localeId + 1];
        }
        init();
    }

    /// <summary>Raised after each switch, also one to the same language.</summary>
    public static event Action? onChange;

    /// <summary>Null until the settings have chosen a language.</summary>
    public static LC instance { get; private set; } = null!;

    public static void setLangIndex(int lang)
    {
        if (lang == (int)LocaleId.ru)
            setRu();
        else
            setEn();
    }

    public static void setRu() => switchTo(new LocaleRu(loadTable()));

    public static void setEn() => switchTo(new LocaleEn(loadTable()));

    /// <summary>The key's text with its placeholders filled; empty for a missing key.</summary>
    public static string tf(string key, params ReadOnlySpan<object?> arguments) =>
        string.Format(CultureInfo.InvariantCulture, t[key] ?? "", arguments);

    public virtual string getPremiumCount(int value) => $"days: {value}";

    public virtual string? winPost(int sex, string enemies, int currentBFDuration, int rating) => null;

    protected static float startedMinutes(int seconds) => MathF.Ceiling(seconds / 60f);

    static string loadTable() =>
        Assets.load<string>(TABLE_ASSET) ?? throw new InvalidOperationException($"No asset {TABLE_ASSET}");

    static void switchTo(LC locale)
    {
        instance = locale;
        onChange?.Invoke();
    }

    void init()
    {
        initUnitNames();
        initUnitDescriptions();
        initTables();
        initSocialTables();
        initSounds();
    }
}
