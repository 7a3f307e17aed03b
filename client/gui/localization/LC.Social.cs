/*
 * Holds the texts for bots, chat, clans, shop products, chests and achievements. initSocialTables
 * copies them from t into this instance while the constructor runs, either by enumeration value
 * through textsOf or by number through numbered. The name and description methods are called later
 * and combine those tables with texts read from t at that moment. The dictionaries cover only the
 * values listed for them, so looking up another one by index throws.
 */
using static Tarnvale.Client.Gui.Localization.SocialProductType;

namespace Tarnvale.Client.Gui.Localization;

// The texts of the older social records, which no screen shows.
public partial class LC
{
    public string[] botMessageStart { get; private set; } = [];
    public string[] botMessageMiddle { get; private set; } = [];
    public string[] botMessageEnd { get; private set; } = [];
    public Dictionary<ChatChannel, string> chatChannelName { get; private set; } = [];
    public Dictionary<SocialProductType, string> shopItemName { get; private set; } = [];
    public Dictionary<ClanEventType, string> clanEventMessage { get; private set; } = [];
    public string[] roleNames { get; private set; } = [];
    public string[] planetSystemName { get; private set; } = [];
    public string[] rangNames { get; private set; } = [];
    public string[] browserAlertYandex { get; private set; } = [];
    public string[] browserAlertOpera { get; private set; } = [];
    public Dictionary<SocialProductType, string> productDescription { get; private set; } = [];
    public string[] chestNames { get; private set; } = [];
    public string[] chestDiscriptions { get; private set; } = [];

    /// <summary>
    /// Countable products show their count, the next group only a name. An upgrade takes its name
    /// from unitName, so it must be set and have an entry there, and a chest's sourceId must be a
    /// valid position in chestNames. Other types give null, which callers have to handle.
    /// </summary>
    public string? getSocialProductName(SocialProduct product) => product.productType switch
    {
        STARS or PREMIUM or COINS or KEY => $"{t[$"SocialProductType{product.productType}"]}: {product.count}",
        SYMBOL or COLOR or RESTART or COLOR_SYMBOL => t[$"SocialProductType{product.productType}"],
        UPGRADE => unitName[product.upgrade ?? throw new ArgumentException("product.upgrade is null")],
        CHEST => chestNames[product.sourceId],
        _ => null,
    };

    /// <summary>
    /// Reading a.value needs levelConfig, so it must be set for the types that have texts. The test
    /// comes first, so the others give an empty string without touching it.
    /// </summary>
    public string getAchievmentName(Achievement a, GameConfig config) =>
        hasTexts(a) ? $"{t[$"achievementNameAchievementType{a.achievmentType}"]} {a.value}" : "";

    public string getAchievmentDescription(Achievement a, GameConfig config) =>
        hasTexts(a) ? tf($"AchievementType{a.achievmentType}", a.value) : "";

    /// <summary>
    /// A type added here needs both a name key and a description key in the table, as both methods
    /// rely on this test.
    /// </summary>
    static bool hasTexts(Achievement a) => a.achievmentType is AchievementType.WIN_ROW or AchievementType.BATTLE_EVERY_DAY
        or AchievementType.FRIENDS or AchievementType.MARINES or AchievementType.TANKS;

    /// <summary>
    /// Builds keys of the prefix and a number; the count must match the rows in the table, or the
    /// array gets null entries.
    /// </summary>
    static string[] numbered(string keyPrefix, int count) => ListExtensions.range(count).select(number => t[keyPrefix + number]);

    /// <summary>Repeats the first texts, so that an even draw from the result favours them.</summary>
    static string[] weighted(string[] texts, params int[] weights) =>
        [.. texts.SelectMany((text, i) => Enumerable.Repeat(text, i < weights.Length ? weights[i] : 1))];

    void initSocialTables()
    {
        // The first two of the 11 texts appear four times each and the other nine once, which
        // makes 17 entries: an even draw gives either of the first two a chance of 4 in 17.
        botMessageStart = weighted(numbered("botMessageStart", 11), 4, 4);
        botMessageMiddle = numbered("botMessageMiddle", 11);
        botMessageEnd = weighted(numbered("botMessageEnd", 27), 7);
        chatChannelName = textsOf("ChatChannel", ChatChannel.COMMON, ChatChannel.CLAN_ALL, ChatChannel.CLAN, ChatChannel.VIP);
        shopItemName = textsOf("SocialProductType",
            COLOR, COLOR_SYMBOL, SYMBOL, STARS, CLAN_COLOR, CLAN_COLOR_SYMBOL, CLAN_SYMBOL, PREMIUM, COINS, UPGRADE, RESTART);
        // SET_ROLE is left out, so it needs no key and has no entry.
        clanEventMessage = textsOf("ClanEventType", Enum.GetValues<ClanEventType>().whereNotEqual(ClanEventType.SET_ROLE));
        roleNames = numbered("roleName", 2);
        planetSystemName = numbered("planetSystemName", 3);
        rangNames = numbered("rangNames", 7);
        browserAlertYandex = numbered("browserAlertYandex", 2);
        browserAlertOpera = numbered("browserAlertOpera", 2);
        productDescription = textsOf("productDescriptionSocialProductType",
            RENAME, CLAN_RENAME, CLAN_DESCRIPTION, CLAN_SITE, BLUEPRINT, COINS, STARS, KEY, CHEST, PREMIUM);
        chestNames = numbered("chestNames", 6);
        chestDiscriptions = numbered("chestDiscriptions", 6);
    }
}
