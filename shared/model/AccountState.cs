/*
 * Holds an account as plain mutable fields and derives the rest on request, so VIP status, level
 * and league follow a field as soon as it changes. toPublicInfo narrows the account to what other
 * players see, while AccountPublicInfo.toBotAccountState builds one of these for a bot. Times
 * default to the moment of creation, which leaves a new account without VIP and its chest slots
 * unlocked.
 */
namespace Tarnvale.Shared.Model;

/// <summary>The whole of an account, which only its owner receives. Members that end in 2 count two against two.</summary>
public class AccountState : Clonable
{
    public long id;
    public string name = "";
    public float rating;
    public int battles;
    public int wins;
    public float rating2;
    public int battles2;
    public int wins2;
    public int seasonBattles;
    public int seasonBattles2;
    public int seasonWins;
    public int seasonWins2;
    public int battlesBot;
    public int battlesFriend;
    public int winsBot;
    public int winsFriend;
    public int exp;
    public DateTime dateEndVip = TimeUtil.utcNow;
    public string clanName = "";
    public int clanId;
    public int apm;
    public int avatarId;
    public int avatarFrameId;
    public int flagSymbolId;
    public int flagSymbolColorId;
    public int flagColorId;
    public int lightColorId;
    public DateTime shopTimeAvatar = TimeUtil.utcNow;
    public DateTime shopTimeSymbol = TimeUtil.utcNow;
    public DateTime shopTimeBaseColor = TimeUtil.utcNow;
    public DateTime shopTimeSymbolColor = TimeUtil.utcNow;
    public DateTime shopTimeLightColor = TimeUtil.utcNow;
    public DateTime shopTimeFrame = TimeUtil.utcNow;
    public DateTime chestWinTime = TimeUtil.utcNow; // the slot is locked until then
    public int chestWinCount;
    public DateTime chestWinTime2 = TimeUtil.utcNow; // here 2 means the second slot
    public int chestWinCount2;
    public string privateKey = "";
    public string publicKey = "";
    public string googleUserId = "";
    public string googleEmail = "";
    public decimal balanceCoins;
    public decimal spentCoins;
    public decimal spentUSD;
    public AccountRole role = AccountRole.USER;
    public int inviteCount;

    /// <summary>
    /// The end itself is excluded, so a new account, whose dateEndVip is the moment of its
    /// creation, is not VIP.
    /// </summary>
    public bool isVip => TimeUtil.utcNow < dateEndVip;
    public bool isCheater => role == AccountRole.CHEATER;
    /// <summary>
    /// Bot and friend counters, exp and an unspent coin balance don't matter here: with battles and
    /// battles2 at 0 and nothing spent, battlesBot = 5 still leaves the account clean.
    /// </summary>
    public bool isClean => battles == 0 && battles2 == 0 && spentCoins == 0 && spentUSD == 0;
    public bool isLinked => !string.IsNullOrEmpty(googleUserId);
    /// <summary>
    /// Built anew on each read, so writing to an element changes no field. Index 0 is the first
    /// slot, and chestWinCounts must keep the same order.
    /// </summary>
    public DateTime[] chestWinTimes => [chestWinTime, chestWinTime2];
    public int[] chestWinCounts => [chestWinCount, chestWinCount2];

    /// <summary>
    /// The chosen colour stays stored when VIP runs out, so it returns with a renewal; until then
    /// the result is 0.
    /// </summary>
    public int getLightColorId() => isVip ? lightColorId : 0;

    public int getLevel(GameConfig config) => config.getUserLevel(exp);

    /// <summary>
    /// Goes by rating alone; rating2 has no part in the league.
    /// </summary>
    public int getLeague(GameConfig config) => config.getUserLeague(rating);

    /// <summary>The moment from which the shop counts the days of a category's selection.</summary>
    public DateTime shopTimes(ProductType productType) => productType switch
    {
        ProductType.AVATAR => shopTimeAvatar,
        ProductType.SYMBOL => shopTimeSymbol,
        ProductType.BASE_COLOR => shopTimeBaseColor,
        ProductType.SYMBOL_COLOR => shopTimeSymbolColor,
        ProductType.LIGHT_COLOR => shopTimeLightColor,
        ProductType.FRAME => shopTimeFrame,
        _ => throw new ArgumentOutOfRangeException(nameof(productType), productType, null),
    };

    /// <summary>
    /// Copied by hand, so a field added to both classes keeps its default in the result until it is
    /// listed here. Keys, Google identity, balances and spending stay behind. Of the role only BOT
    /// shows, as isBot; a CHEATER looks like a USER. isFavorite stays false because it depends on
    /// who asks.
    /// </summary>
    public AccountPublicInfo toPublicInfo() => new()
    {
        id = id,
        name = name,
        rating = rating,
        battles = battles,
        wins = wins,
        rating2 = rating2,
        battles2 = battles2,
        wins2 = wins2,
        seasonBattles = seasonBattles,
        seasonBattles2 = seasonBattles2,
        seasonWins = seasonWins,
        seasonWins2 = seasonWins2,
        exp = exp,
        dateEndVip = dateEndVip,
        clanName = clanName,
        clanId = clanId,
        apm = apm,
        avatarId = avatarId,
        avatarFrameId = avatarFrameId,
        flagSymbolId = flagSymbolId,
        flagSymbolColorId = flagSymbolColorId,
        flagColorId = flagColorId,
        lightColorId = lightColorId,
        inviteCount = inviteCount,
        isBot = role == AccountRole.BOT,
    };
}

/// <summary>The standing of an account.</summary>
public enum AccountRole : byte
{
    /// <summary>
    /// Values start at 1, so a zeroed byte matches no role.
    /// </summary>
    USER = 1,
    CHEATER = 2,
    ADMIN = 3,
    BOT = 4,
}

/// <summary>Where a client was installed from.</summary>
public enum PlatformType : byte
{
    APK = 1,
    GOOGLE_PLAY = 2,
    APP_STORE = 3,
}

/// <summary>Why the server changed a balance of coins.</summary>
public enum BalanceReason : byte
{
    BATTLE_WIN = 1,
    PRODUCT_BUY = 2,
    PRODUCT_STORE_BUY = 3,
    OPEN_WIN_CHEST = 4,
}
