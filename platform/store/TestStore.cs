using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using Tarnvale.Platform.Keys;

namespace Tarnvale.Platform.Store;

/// <summary>
/// Sells everything at once and takes no money; its prices, given in dollars by product id, say so. As a real store does, it
/// keeps each purchase until it is confirmed and reports the unconfirmed ones again at the next start. They wait in a file
/// of the data folder, sealed with the device's key, since a receipt proves a payment. A file that can't be read (sealed
/// with a key that is gone, or damaged) is set aside, and the store starts afresh; <paramref name="log"/> says so.
/// </summary>
public sealed class TestStore(
    IReadOnlyDictionary<string, decimal> prices, string dataFolder, IKeyStore keyStore, Action<string> log)
    : IStore, IStoreController
{
    public const string PENDING_FILE = "purchases.bin";

    readonly string path = Path.Combine(dataFolder, PENDING_FILE);
    List<Purchase> pending = [];
    IStoreListener? listener;

    public StoreItem[] products { get; private set; } = [];

    public Task initializeServices(string environment) => Task.CompletedTask;

    public void initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products)
    {
        this.listener = listener;
        this.products = [.. products.Select(offer)];
        WholeFile.removeLeftDrafts(path);
        try
        {
            pending = readOrSetAside();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The file is left as it is: once the folder lets it be read, its purchases are handed over.
            listener.OnInitializeFailed(InitializationFailure.PURCHASING_UNAVAILABLE,
                $"the unconfirmed purchases in {path} can't be read: {failure.Message}");
            return;
        }
        listener.OnInitialized(this);
        foreach (var purchase in pending.ToList())
        {
            if (Array.Find(this.products, item => item.definition.id == purchase.productId) is { } product)
                report(product with { transactionId = purchase.transactionId, receipt = purchase.receipt });
        }
    }

    public void initiatePurchase(string productId)
    {
        if (Array.Find(products, item => item.definition.id == productId) is not { } product)
        {
            var unknown = new StoreItem(new(productId, StoreItemType.CONSUMABLE), new(productId, 0, "", null));
            listener?.OnPurchaseFailed(unknown, PurchaseFailure.PRODUCT_UNAVAILABLE);
            return;
        }
        var transactionId = $"test-{Guid.NewGuid():N}";
        var receipt = StoreReceipt.ofGooglePlay(transactionId, purchaseToken: transactionId, signature: "test").toJson();
        // Kept before it is reported, so that a purchase whose report never arrives is not lost.
        var purchase = new Purchase(productId, transactionId, receipt);
        pending.Add(purchase);
        if (!tryWrite())
        {
            // A store that can't keep the purchase takes no money for it.
            pending.Remove(purchase);
            listener?.OnPurchaseFailed(product, PurchaseFailure.PURCHASING_UNAVAILABLE);
            return;
        }
        report(product with { transactionId = transactionId, receipt = receipt });
    }

    /// <summary>Should the file keep it after all, it is reported at the next start again; the server counts it once.</summary>
    public void confirmPendingPurchase(StoreItem product)
    {
        if (pending.RemoveAll(purchase => purchase.transactionId == product.transactionId) > 0)
            tryWrite();
    }

    void report(StoreItem product)
    {
        if (listener?.ProcessPurchase(product) == PurchaseProcessing.COMPLETE)
            confirmPendingPurchase(product);
    }

    StoreItem offer(ProductDefinition definition)
    {
        var price = prices[definition.id];
        var label = string.Create(CultureInfo.InvariantCulture, $"TEST ${price:0.00}");
        return new StoreItem(definition, new ProductMetadata($"{definition.id} (test)", price, label, "USD"));
    }

    List<Purchase> readOrSetAside()
    {
        if (!File.Exists(path))
            return [];
        var bytes = File.ReadAllBytes(path);
        try
        {
            return JsonSerializer.Deserialize<List<Purchase>>(keyStore.open(bytes)) ?? [];
        }
        catch (Exception failure) when (failure is CryptographicException or JsonException)
        {
            // Its purchases are lost to this device for good: the next start would fail on them again.
            log($"The unconfirmed purchases in {path} can't be read ({failure.Message}); kept as {WholeFile.setAside(path)}");
            return [];
        }
    }

    bool tryWrite()
    {
        try
        {
            if (pending.Count == 0)
            {
                File.Delete(path);
                return true;
            }
            return WholeFile.write(path, file => file.Write(keyStore.seal(JsonSerializer.SerializeToUtf8Bytes(pending))), isPrivate: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    sealed record Purchase(string productId, string transactionId, string receipt);
}
