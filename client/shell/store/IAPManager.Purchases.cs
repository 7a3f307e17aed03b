using Tarnvale.Platform.Store;

namespace Tarnvale.Client.Shell.Store;

public sealed partial class IAPManager
{
    TaskCompletionSource<PurchaseResult>? taskPurchase;

    public static StoreProduct createStoreProduct(StoreItem product) => new()
    {
        storeType = StoreType.GOOGLE_PLAY,
        storeProductId = product.definition.id,
        amountCurrency = product.metadata.localizedPrice,
        currency = product.metadata.isoCurrencyCode ?? "",
        txId = product.transactionId ?? "",
    };

    public static StoreProduct getStoreProductFromPurchase(StoreItem product)
    {
        EngineLog.info("getStoreProductFromPurchase");
        var bought = createStoreProduct(product);
        if (StoreReceipt.parse(product.receipt).googlePurchaseToken() is { } token)
        {
            bought.token = token;
        }
        else
        {
            bought.storeType = StoreType.APPLE;
        }
        return bought;
    }

    /// <summary>A purchase that is still awaited when the next begins never completes.</summary>
    public Task<PurchaseResult> purchase(string storeProductId)
    {
        if (storeController == null)
        {
            return Task.FromException<PurchaseResult>(new InvalidOperationException("storeController is null"));
        }
        var pending = taskPurchase = new();
        storeController.initiatePurchase(storeProductId);
        return pending.Task;
    }

    /// <summary>The purchase stays pending until the game server has counted it: the store reports it at each start.</summary>
    public PurchaseProcessing ProcessPurchase(StoreItem product)
    {
        EngineLog.info($"Successfully purchased {product.definition.id}");
        // In the next frame rather than on a pool thread, which would race with the session's other requests.
        Runtime.post(() => handOver(product).forget());
        return PurchaseProcessing.PENDING;
    }

    public void OnPurchaseFailed(StoreItem product, PurchaseFailure reason)
    {
        EngineLog.info($"Failed to purchase {product.definition.id} because {reason}");
        Statistic.trackPurchaseFailed(product, reason);
        taskPurchase?.TrySetResult(new PurchaseResult { failure = reason });
    }

    async Task handOver(StoreItem product)
    {
        try
        {
            var report = onPurchaseCompleted ?? throw new InvalidOperationException("No session takes the purchase.");
            var isPurchased = await report(getStoreProductFromPurchase(product));
            // A purchase that the server refused stays pending, as the store's own rules for unconfirmed ones decide.
            if (isPurchased)
                storeController?.confirmPendingPurchase(product);
            taskPurchase?.TrySetResult(new PurchaseResult { isPurchased = isPurchased });
        }
        catch (Exception failure)
        {
            EngineLog.error(failure.ToString());
            taskPurchase?.TrySetException(failure);
        }
    }
}

/// <summary>How a purchase for money ended. The failure is set only when the store itself reported one.</summary>
public sealed record PurchaseResult
{
    public bool isPurchased { get; init; }
    public PurchaseFailure? failure { get; init; }
}
