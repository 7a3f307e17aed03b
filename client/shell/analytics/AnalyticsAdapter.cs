/*
 * Builds the analytics record of a store purchase, whether it succeeded or failed. Both public
 * methods start from describe, which fills in the product and its price; a failure then adds its
 * reason, while a success adds the transaction id and the receipt. The receipt's shape depends on
 * the store, which is recognised from its name.
 */
using Tarnvale.Platform.Analytics;
using Tarnvale.Platform.Store;

namespace Tarnvale.Client.Shell.Analytics;

/// <summary>Turns store purchases into the transaction records of the engine's analytics.</summary>
public static class AnalyticsAdapter
{
    /// <summary>
    /// The receipt is not parsed here, so the record carries no transaction id or receipt.
    /// </summary>
    public static Transaction getTransactionFailedParameters(
        StoreItem product, PurchaseFailure reason, IEngineAnalytics service) =>
        describe(product, service) with { failureReason = $"{reason}" };

    public static Transaction getTransactionParameters(StoreItem product, IEngineAnalytics service)
    {
        var storeReceipt = StoreReceipt.parse(product.receipt);
        var receipt = toAnalyticsReceipt(storeReceipt);
        return describe(product, service) with
        {
            transactionId = storeReceipt.transactionId,
            transactionReceipt = receipt.transactionReceipt,
            transactionReceiptSignature = receipt.transactionReceiptSignature,
            transactionServer = receipt.transactionServer,
        };
    }

    static Transaction describe(StoreItem product, IEngineAnalytics service) => new()
    {
        productId = product.definition.storeSpecificId,
        transactionName = product.metadata.localizedTitle,
        receivedItem = new ReceivedGoods(product.definition.id, $"{product.definition.type}", 1),
        spent = new RealCurrency(product.metadata.isoCurrencyCode, minorUnits(product.metadata, service)),
    };

    /// <summary>
    /// Gives the price in the currency's smallest unit. A missing currency code or a failed
    /// conversion gives 0, so that the rest of the record can still be built.
    /// </summary>
    static long minorUnits(ProductMetadata metadata, IEngineAnalytics service)
    {
        try
        {
            return metadata.isoCurrencyCode is { } code ? service.toMinorUnits(code, (double)metadata.localizedPrice) : 0;
        }
        catch (Exception)
        {
            return 0;
        }
    }

    static AnalyticsTransactionReceipt toAnalyticsReceipt(StoreReceipt receipt)
    {
        // Lower case is needed because serverOf compares case-sensitively with lower-case words:
        // "GooglePlay" is found only as "googleplay".
        var server = serverOf(receipt.store.ToLowerInvariant());
        if (server != TransactionServer.GOOGLE)
        {
            // Stores other than Google, including unrecognised ones, pass their payload on whole
            // and have no separate signature.
            return new AnalyticsTransactionReceipt(receipt.payload, null, server);
        }
        var google = receipt.googleReceipt();
        return new AnalyticsTransactionReceipt(google.json, google.signature, server);
    }

    /// <summary>
    /// The first match wins, so a name with both "apple" and "google" in it counts as APPLE. An
    /// unknown store gives null.
    /// </summary>
    static TransactionServer? serverOf(string store) =>
        store.Contains("mac") || store.Contains("apple") ? TransactionServer.APPLE
        : store.Contains("google") ? TransactionServer.GOOGLE
        : store.Contains("amazon") ? TransactionServer.AMAZON
        : null;

    sealed record AnalyticsTransactionReceipt(
        string transactionReceipt, string? transactionReceiptSignature, TransactionServer? transactionServer);
}
