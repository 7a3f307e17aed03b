/*
 * Reports purchases to the analytics services. A purchase with coins becomes a spending event, a
 * purchase event and a commerce order; a completed payment adds an engine transaction in place of
 * the spending event; a failed one goes to the engine's analytics alone. Engine transactions wait
 * for engineAnalyticsInited and purchase events for firebaseInited, while commerce orders are sent
 * whatever the two flags say.
 */
using Tarnvale.Platform.Analytics;
using Tarnvale.Platform.Store;

namespace Tarnvale.Client.Shell.Analytics;

public static partial class Statistic
{
    const string COINS = nameof(ProductType.COINS);
    const string USD = "USD";

    /// <summary>A shop item was bought with coins.</summary>
    public static void trackShopBuy(Product product, long orderId)
    {
        trackEvent("spend_virtual_currency", COINS, textOf(product.price));
        logPurchase(orderId, textOf(product.id), COINS, product.price);
        // The prefix keeps the two kinds of order apart: order 57 is "y57" when paid with coins
        // and "57" when it comes from trackPurchaseKassa.
        reportECommerce(product, $"y{orderId}");
    }

    /// <summary>A payment on the web cash desk was completed.</summary>
    public static void trackPurchaseKassa(Product product, long orderId)
    {
        if (engineAnalyticsInited)
        {
            // The amount spent is in cents: a price of 4.99 becomes 499, and the cast cuts off any
            // fraction of a cent.
            engineAnalytics.sendTransaction(new Transaction
            {
                transactionId = textOf(orderId),
                transactionName = product.storeProductId,
                receivedVirtualCurrency = new ReceivedGoods($"{product.productType}", "PREMIUM", product.data),
                spent = new RealCurrency(USD, (long)(product.price * 100)),
            });
        }
        logPurchase(orderId, product.storeProductId ?? "", USD, product.price);
        reportECommerce(product, textOf(orderId));
        EngineLog.info($"trackPurchaseKassa {product.storeProductId} {product.productType}");
    }

    public static void trackPurchaseFailed(StoreItem product, PurchaseFailure reason)
    {
        if (engineAnalyticsInited)
        {
            engineAnalytics.sendFailedTransaction(
                AnalyticsAdapter.getTransactionFailedParameters(product, reason, engineAnalytics));
        }
    }

    static void logPurchase(long orderId, string itemId, string currency, decimal price) =>
        logEvent("purchase",
            new("transaction_id", textOf(orderId)),
            new("item_id", itemId),
            new("currency", currency),
            new("price", textOf(price)));

    static void reportECommerce(Product product, string orderId)
    {
        var type = product.productType;
        // These types are named by the type alone. Others get their data as a suffix, so COINS
        // with data 100 becomes "COINS_100". The range follows the numeric order of ProductType,
        // so moving or inserting a member there changes which types it covers.
        var hasNoData = type is ProductType.CHANGE_NAME or (>= ProductType.UPDATE_AVATARS and <= ProductType.UPDATE_LIGHT_COLORS);
        var name = hasNoData ? $"{type}" : $"{type}_{product.data}";
        // VIP and COINS are priced in real money. Anything else costs 0 USD with its price as a
        // component in coins, so an item for 50 coins is reported as 0 USD plus 50 COINS.
        var price = type is ProductType.VIP or ProductType.COINS
            ? new CommercePrice(new(product.price, USD), [])
            : new CommercePrice(new(0, USD), [new(product.price, COINS)]);
        var item = new CommerceCartItem(new CommerceProduct(textOf(product.id), name, price, [$"{type}"]), price, quantity: 1);
        var order = new CommerceOrder(orderId, [item]);
        // The purchase is already complete at this point, so the start of the checkout is reported
        // just before it, with the same order.
        PlatformServices.current.commerce.reportBeginCheckout(order);
        PlatformServices.current.commerce.reportPurchase(order);
        EngineLog.info($"AppMetrica.ReportECommerce {name} {orderId}");
    }
}
