/*
 * Describes what the older shop sells and numbers the kinds of clan event. A product builds a text
 * name from its type and the one value that tells it from others of that type, and a bundle's name
 * joins those of its parts.
 */
namespace Tarnvale.Client.Gui.Localization;

/// <summary>
/// Numbering starts at 1, so a zero matches no member; a product without a type or currency holds
/// null instead.
/// </summary>
public enum SocialProductType
{
    STARS = 1,
    SYMBOL = 2,
    COLOR = 3,
    UPGRADE = 4,
    PREMIUM = 5,
    RESTART = 6,
    COINS = 7,
    SOCIAL = 8,
    SOON = 9,
    RENAME = 10,
    COLOR_SYMBOL = 11,
    KEY = 12,
    BLUEPRINT = 13,
    CHEST = 14,
    CLAN_CREATE = 15,
    CLAN_RENAME = 16,
    CLAN_DESCRIPTION = 17,
    CLAN_SITE = 18,
    CLAN_SIZE = 19,
    CLAN_CHANGE_ROLE = 20,
    CLAN_SYMBOL = 21,
    CLAN_COLOR = 22,
    CLAN_COLOR_SYMBOL = 23,
}

public enum ClanEventType : byte
{
    ADD_MEMBER = 1,
    REMOVE_MEMBER = 2,
    GIVE_MONEY = 3,
    SET_ROLE = 4,
    ADD_BALANCE = 5,
    CHANGE_NAME = 6,
    CHANGE_DESCRIPTION = 7,
    CHANGE_SITE = 8,
    CHANGE_SIZE = 9,
    CHANGE_FLAG = 10,
    ADD_PLANET_BONUS = 11,
}

/// <summary>An item of the older social shop, with the items that come packed with it.</summary>
public sealed record SocialProduct(
    int id, int socialId, int count, int price, int[] priceLevels, int blueprints, int sourceId, BFObjectType? upgrade,
    SocialProductType? productType, SocialProductType? currency, SocialProduct[] pack)
{
    public string fullName => $"{productType}:{identifier}";

    /// <summary>
    /// This product comes first, then its pack in order: 100 coins packed with 3 premium days give
    /// "coins:100+premium:3". Packs inside the packed items are not followed.
    /// </summary>
    public string fullNameAndPack => pack.prepend(this).Select(product => product.fullName).join("+").ToLowerInvariant();

    object? identifier => productType switch
    {
        SocialProductType.SYMBOL or SocialProductType.COLOR or SocialProductType.COLOR_SYMBOL or SocialProductType.CHEST =>
            sourceId,
        SocialProductType.UPGRADE => upgrade,
        _ => count,
    };
}
