/*
 * Puts into code what differs between English and Russian beyond plain text. Each locale passes
 * its id and text to LC and overrides what it words or tunes itself, and both victory posts get
 * their time from the locale's own formatTime. RobokassaLocale is separate: it consults no locale,
 * so its names and prices don't change with the language.
 */
namespace Tarnvale.Client.Gui.Localization;

public sealed class LocaleEn(string text) : LC(LocaleId.en, text)
{
    public static string formatTime(int seconds) => $"{startedMinutes(seconds)} min.";

    public override string winPost(int sex, string enemies, int currentBFDuration, int rating) =>
        $"I defeated {enemies} in {formatTime(currentBFDuration)}! My rating is {rating}! Take on the challenge!";

    protected override void initSounds()
    {
        // Runs first, so that the volumes set below win over any that the base sets for the same
        // units.
        base.initSounds();
        unitSoundVolume[BFObjectType.TITAN] = 0.18f;
        unitSoundVolume[BFObjectType.WAVE] = 0.23f;
        unitSoundVolume[BFObjectType.MARINE] = 0.25f;
        unitSoundVolume[BFObjectType.LYNX] = 0.25f;
    }
}

public sealed class LocaleRu(string text) : LC(LocaleId.ru, text)
{
    const int FEMALE = 1;

    public static string formatTime(int seconds) => $"{startedMinutes(seconds)} мин.";

    /// <summary>Of a noun's forms after 1, after 2 and after 5, the one that goes after this number.</summary>
    public static string getNumEnding(int value, string res0, string res1, string res2) => (value % 100, value % 10) switch
    {
        ( >= 11 and <= 19, _) => res2,
        (_, 1) => res0,
        (_, >= 2 and <= 4) => res1,
        _ => res2,
    };

    /// <summary>
    /// 21 gives "день" and 3 gives "дня", but 12 gives "дней", because the teens are tested before
    /// the last digit.
    /// </summary>
    public override string getPremiumCount(int value) => $"{value} {getNumEnding(value, "день", "дня", "дней")}";

    public override string winPost(int sex, string enemies, int currentBFDuration, int rating) =>
        $"Я {(sex == FEMALE ? "победила" : "победил")} {enemies} за {formatTime(currentBFDuration)}! " +
        $"Мой рейтинг {rating}! Прими вызов \"Tarnvale\"! #tarnvalechallenge";
}

/// <summary>Purchases through the web cash desk, which are in roubles and named in Russian whatever the language.</summary>
public static class RobokassaLocale
{
    const decimal ROUBLES_PER_DOLLAR = 100;

    public static string getLocaleName(int count, ProductType productType) =>
        count + (productType == ProductType.COINS ? " монет" : " дней премиума");

    /// <summary>
    /// Decimal keeps cents exact: 4.99 dollars become 499 roubles.
    /// </summary>
    public static decimal getPriceRUB(decimal priceUSD) => priceUSD * ROUBLES_PER_DOLLAR;
}
