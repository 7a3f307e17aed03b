/*
 * Builds the product catalogue and works out which looks a player is offered, without storing any
 * selection. getShopStateByAccountState builds the catalogue once, then draws from each look
 * category with a Random seeded by day, account and category, so repeated calls within a day agree
 * while the look in use and the catalogue stay the same. Days count from the start time that the
 * account gives for each category. Moving that start with refreshTimeToBuy changes the day number,
 * and with it the draw.
 */
using static Tarnvale.Shared.Model.ProductType;

namespace Tarnvale.Shared.Model;

/// <summary>
/// The shop's catalogue, and the selection of looks that each player sees for a day. Where an operation takes
/// <c>now</c>, it is for a caller with a clock of its own.
/// </summary>
public static class Shop
{
    /// <summary>
    /// For this and the next three counts, price and level scale with index / count, so a new count
    /// reprices existing looks of the category and alters its daily draws.
    /// </summary>
    public const int AVATAR_COUNT = 238;
    public const int SYMBOL_COUNT = 192;
    public const int BASE_COLOR_COUNT = 118;
    public const int SYMBOL_COLOR_COUNT = 118;
    public const int LIGHT_COLOR_COUNT = 7;

    const int CHANGE_NAME_PRICE = 100;
    const int UPDATE_AVATARS_PRICE = 100;
    const int UPDATE_SYMBOLS_PRICE = 100;
    const int UPDATE_BASE_COLORS_PRICE = 200;
    const int UPDATE_SYMBOL_COLORS_PRICE = 200;
    const int UPDATE_LIGHT_COLORS_PRICE = 200;
    const int LIGHT_COLOR_PRICE = 100;
    /// <summary>
    /// Keeps the id ranges of the categories apart as long as each has fewer than a million looks:
    /// AVATAR is 2, so its ids run from 2000001 to 2000238.
    /// </summary>
    const int IDS_PER_TYPE = 1_000_000;

    /// <summary>
    /// The order within a category matters, because the daily draw picks positions in it, not ids.
    /// </summary>
    public static IList<Product> getProducts() =>
    [
        .. services(),
        .. getProductsByType(AVATAR, AVATAR_COUNT),
        .. getProductsByType(SYMBOL, SYMBOL_COUNT),
        .. getProductsByType(BASE_COLOR, BASE_COLOR_COUNT),
        .. getProductsByType(SYMBOL_COLOR, SYMBOL_COLOR_COUNT),
        .. Enumerable.Range(0, LIGHT_COLOR_COUNT).Select(lightColor),
        .. storeProducts(),
    ];

    /// <summary>The looks of one category; price and level rise with the index.</summary>
    public static IList<Product> getProductsByType(ProductType productType, int count) =>
    [
        .. Enumerable.Range(0, count).Select(i => new Product
        {
            id = (int)productType * IDS_PER_TYPE + i + 1,
            price = 10 * (int)((float)i / count * 100f) + 20,
            level = (int)((float)i / count * levelCountByProductType(productType)),
            data = i,
            productType = productType,
        }),
    ];

    /// <summary>
    /// The factor for a look's level, which stays below it because index / count stays below 1.
    /// AVATAR 119 of 238 gets level 20 and price 520; the last, 237, gets level 39 and price 1010.
    /// </summary>
    public static int levelCountByProductType(ProductType productType) => productType switch
    {
        BASE_COLOR or LIGHT_COLOR => 10,
        SYMBOL_COLOR => 20,
        _ => 40,
    };

    /// <summary>Distinct numbers below <paramref name="maxCount"/>, in the order drawn.</summary>
    public static IList<int> getRandomItems(int seed, int count, int maxCount)
    {
        var random = new Random(seed);
        var remaining = Enumerable.Range(0, maxCount).ToList();
        var drawn = new List<int>();
        // Needs count to be no more than maxCount, as drawing from an emptied list throws. The
        // tightest category is LIGHT_COLOR, where 7 looks less the one in use leave 6.
        while (drawn.Count < count)
        {
            // Draws a position, not a number, so no retry is needed: with 0 to 4 left, position 2
            // draws 2, and position 2 again then draws 3.
            var position = random.Next(remaining.Count);
            drawn.Add(remaining[position]);
            remaining.RemoveAt(position);
        }
        return drawn;
    }

    /// <summary>The day's selection of one category, cheapest first. The look in use is never among it.</summary>
    public static IList<Product> getRandomProductsByType(
        IEnumerable<Product> products, ProductType productType, int currentValue, DateTime startTime, int count, long accountId,
        DateTime? now = null)
    {
        // Removing the look in use before the draw keeps the selection at full count. It also
        // shifts later positions: position 3 is look 4 while look 3 is in use, but look 3 while
        // look 10 is.
        var candidates = products.Where(product => product.productType == productType && product.data != currentValue).ToList();
        // The cast keeps the low 32 bits of the account id, and unchecked lets the sum wrap
        // instead of throwing. Day 3, account 100 and AVATAR (2) give 105, and the next day gives
        // 106.
        var seed = unchecked(getCurrentDay(startTime, now) + (int)accountId + (int)productType);
        // The sort is stable, so looks of equal price, such as all light colours, stay in the
        // order drawn.
        return [.. getRandomItems(seed, count, candidates.Count).Select(i => candidates[i]).OrderBy(product => product.price)];
    }

    public static ShopState getShopStateByAccountState(AccountState accountState, int shopSize, DateTime? now = null)
    {
        var products = getProducts();
        // Each category asks shopTimes for its own start, so their days can change at different
        // hours.
        IList<Product> selection(ProductType type, int current) =>
            getRandomProductsByType(products, type, current, accountState.shopTimes(type), shopSize, accountState.id, now);

        return new ShopState
        {
            items =
            [
                .. services(),
                .. selection(AVATAR, accountState.avatarId),
                .. selection(SYMBOL, accountState.flagSymbolId),
                .. selection(SYMBOL_COLOR, accountState.flagSymbolColorId),
                .. selection(LIGHT_COLOR, accountState.lightColorId),
                .. selection(BASE_COLOR, accountState.flagColorId),
                .. storeProducts(),
            ],
        };
    }

    /// <summary>
    /// Counts full 24-hour spans since start, not midnights: from 10:00, the next day at 09:59 is
    /// still 0 and at 10:00 is 1.
    /// </summary>
    public static int getCurrentDay(DateTime start, DateTime? now = null) => ((now ?? TimeUtil.utcNow) - start).Days;

    public static TimeSpan timeToRefresh(DateTime shopTime, DateTime? now = null)
    {
        var moment = now ?? TimeUtil.utcNow;
        // From Monday 10:00 to Wednesday 15:00 two days have passed, so the next change is
        // Thursday 10:00, in 19 hours. refreshTimeToBuy moves the start back by those 19 hours to
        // Sunday 15:00, which makes it exactly three days.
        return shopTime.AddDays(getCurrentDay(shopTime, moment) + 1) - moment;
    }

    /// <summary>The start time with which the next selection begins at once and lasts a whole day.</summary>
    public static DateTime refreshTimeToBuy(DateTime shopTime, DateTime? now = null) => shopTime - timeToRefresh(shopTime, now);

    static Product[] services() =>
    [
        new() { id = 1, productType = CHANGE_NAME, price = CHANGE_NAME_PRICE },
        new() { id = 2, productType = UPDATE_AVATARS, price = UPDATE_AVATARS_PRICE },
        new() { id = 3, productType = UPDATE_SYMBOLS, price = UPDATE_SYMBOLS_PRICE },
        new() { id = 4, productType = UPDATE_BASE_COLORS, price = UPDATE_BASE_COLORS_PRICE },
        new() { id = 5, productType = UPDATE_SYMBOL_COLORS, price = UPDATE_SYMBOL_COLORS_PRICE },
        new() { id = 6, productType = UPDATE_LIGHT_COLORS, price = UPDATE_LIGHT_COLORS_PRICE },
    ];

    // Unlike the other looks, these are numbered from 0.
    static Product lightColor(int index) => new()
    {
        id = (int)LIGHT_COLOR * IDS_PER_TYPE + index,
        price = LIGHT_COLOR_PRICE,
        level = index,
        data = index,
        isVip = true,
        productType = LIGHT_COLOR,
    };

    /// <summary>
    /// In each row data repeats the number at the end of storeProductId, so the two have to change
    /// together.
    /// </summary>
    static Product[] storeProducts() =>
    [
        new() { id = 9000001, productType = COINS, price = 0.99m, data = 200, storeProductId = "coins_200" },
        new() { id = 9000002, productType = COINS, price = 3.99m, data = 1000, storeProductId = "coins_1000" },
        new() { id = 9000003, productType = COINS, price = 14.99m, data = 4000, storeProductId = "coins_4000" },
        new() { id = 9000004, productType = COINS, price = 64.99m, data = 20000, storeProductId = "coins_20000" },
        new() { id = 8000001, productType = VIP, price = 0.99m, data = 5, storeProductId = "vip_5" },
        new() { id = 8000002, productType = VIP, price = 4.99m, data = 30, storeProductId = "vip_30" },
        new() { id = 8000003, productType = VIP, price = 13.99m, data = 90, storeProductId = "vip_90" },
        new() { id = 8000004, productType = VIP, price = 45.99m, data = 365, storeProductId = "vip_365" },
    ];
}
