using System.Globalization;

namespace Tarnvale.Platform.Store;

/// <summary>Sells everything at once and takes no money; its prices, given in dollars by product id, say so.</summary>
public sealed class TestStore(IReadOnlyDictionary<string, decimal> prices) : IStore, IStoreController
{
    IStoreListener? listener;

    public StoreItem[] products { get; private set; } = [];

    public Task initializeServices(string environment) => Task.CompletedTask;

    public void initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products)
    {
        this.listener = listener;
        this.products = [.. products.Select(offer)];
        listener.OnInitialized(this);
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
        var receipt = StoreReceipt.ofGooglePlay(transactionId, purchaseToken: transactionId, signature: "test");
        listener?.ProcessPurchase(product with { transactionId = transactionId, receipt = receipt.toJson() });
    }

    StoreItem offer(ProductDefinition definition)
    {
        var price = prices[definition.id];
        var label = string.Create(CultureInfo.InvariantCulture, $"TEST ${price:0.00}");
        return new StoreItem(definition, new ProductMetadata($"{definition.id} (test)", price, label, "USD"));
    }
}
