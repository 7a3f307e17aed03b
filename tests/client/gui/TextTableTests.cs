/*
 * Guards the table of game texts from several sides: the form of its rows, the keys written as
 * literals in the client sources, and the names and descriptions of priced things in both
 * languages. One test proves the safety net itself, which reports missing keys when a test engine
 * is disposed.
 */
using System.Text.RegularExpressions;
using Tarnvale.Client.Content.Texts;
using Tarnvale.Client.Content.Theme;
using Tarnvale.Platform.Store;

namespace Tarnvale.Tests.Client.Gui;

/// <summary>The game's own texts. Beyond these tests, every test with an engine fails on a key that has no text.</summary>
public class TextTableTests
{
    [Fact]
    public void everyKeyHasOneRowWithBothLanguagesAndTheSamePlaceholders()
    {
        // Only the brace and number count, so {0} and {0:F1} are alike, and sorting lets the
        // languages order them differently: "{1} of {0}" matches "{0}/{1}".
        static string placeholders(string text) => Regex.Matches(text, @"\{\d+").select(match => match.Value).sort().join("");
        static bool isRussian(string text) => Regex.IsMatch(text, @"\p{IsCyrillic}");
        // A row is a key and two non-empty texts. Equal texts pass as they are; otherwise the
        // first must contain Cyrillic and the second none.
        static bool isSound(string[] row) =>
            row is [_, [_, ..] ru, [_, ..] en] && placeholders(ru) == placeholders(en) &&
            (ru == en || isRussian(ru) && !isRussian(en));

        Assert.Empty(TextKeyWatch.ROWS.whereNot(isSound).select(row => row.join(" | ")));
        Assert.Distinct(TextKeyWatch.ROWS.select(row => row[0]));
    }

    [Fact]
    public void everyKeyThatTheSourcesSpellOutHasARow()
    {
        // Finds the Kit methods that take a text key by the name of their first parameter, so
        // renaming that parameter drops the method from the scan.
        var kitCalls = typeof(Kit).GetMethods()
            .Where(method => method.GetParameters() is [{ Name: { } first }, ..] && (first == "key" || first.EndsWith("Key")))
            .Select(method => method.Name);
        string[] keys =
        [
            .. literalsAfter(@"\bt\[|\btf\(|showRedAlert\(|TextLocale \{ key = ", "client"),
            .. literalsAfter($@"(?<![\w.])(?:{kitCalls.join("|")})\(", "client/content/layouts"),
        ];

        // A scan that found nothing would satisfy the next check, so one known key must turn up
        // first.
        Assert.Contains("SuccessPurchase", keys);
        Assert.Empty(keys.Concat(Enum.GetNames<PurchaseFailure>()).Except(TextKeyWatch.KEYS));
    }

    [Fact]
    public void aKeyWithoutARowFailsTheTestThatReadsItOrMerelyHoldsIt()
    {
        // There is no using here because Dispose is expected to throw, and does so inside the
        // assertion.
        var engine = new TestEngine();
        Assert.Null(LC.t["noSuchKey"]);
        var hidden = SceneObject.ui("Hidden");
        hidden.setActive(false);
        hidden.addComponent(new TextLocale()).key = "norThisOne";
        SceneObject.root.add(hidden);

        Assert.Matches("(?s)noSuchKey.*norThisOne", Assert.Throws<AggregateException>(engine.Dispose).Message);
    }

    [Theory, InlineData(0), InlineData(1)]
    public void everythingWithAPriceHasANameAndADescription(int language)
    {
        using var engine = new TestEngine();
        GameTexts.register();
        LC.setLangIndex(language);

        Assert.All(new GameConfig().castPriceTime.Keys,
            type => Assert.DoesNotContain("{", LC.instance.unitName[type] + LC.instance.unitDescription[type]));
    }

    /// <summary>
    /// The literal must be the whole argument: t["Back"] gives Back, but "Back" + x gives nothing.
    /// Group 1 is the key, so a pattern passed in must not capture groups of its own.
    /// </summary>
    static IEnumerable<string> literalsAfter(string pattern, string folder) =>
        Directory.EnumerateFiles(Repository.path(folder), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Regex.Matches(File.ReadAllText(file), $@"(?:{pattern})""(\w+)""\s*[\],)}}]"))
            .Select(match => match.Groups[1].Value);
}
