using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using Tarnvale.Platform.Store;

namespace Tarnvale.Client.Shell.Store;

/// <summary>Purchases for real money through the app store. The game server's answer decides whether one counts.</summary>
public sealed partial class IAPManager : IStoreListener
{
    public const string CATALOG_ASSET = "IAPProductCatalog";

    static readonly JsonSerializerOptions JSON = new() { Converters = { new JsonStringEnumConverter() } };

    /// <summary>Reports a paid purchase to the game server and gives its verdict.</summary>
    public Func<StoreProduct, Task<bool>>? onPurchaseCompleted;

    IStoreController? storeController;
    TaskCompletionSource<StoreItem[]>? taskInit;

    static IAPManager() => Runtime.stopped += () => instance = new IAPManager();

    public static IAPManager instance { get; private set; } = new();

    /// <summary>Initialises the store unless that has succeeded before.</summary>
    public async Task<StoreItem[]> loadProducts()
    {
        if (storeController != null)
        {
            return storeController.products;
        }
        var init = taskInit = new();
        await PlatformServices.current.store.initializeServices("production");
        onIAPCatalogLoaded(Assets.load<string>(CATALOG_ASSET) ?? throw new FileNotFoundException($"{CATALOG_ASSET} is missing"));
        return await init.Task;
    }

    /// <summary>Whether money is paid in roubles on the web cash desk, as it also is while there is no store.</summary>
    public bool isRUB() =>
        storeController == null || storeController.products[0].metadata.isoCurrencyCode?.ToUpperInvariant() == "RUB";

    public StoreItem? getProduct(string storeProductId) =>
        storeController?.products.FirstOrDefault(product => product.definition.id == storeProductId);

    /// <summary>The store's price text without a fraction of zero.</summary>
    public string getPriceLabel(string storeProductId)
    {
        var product = getProduct(storeProductId) ?? throw new KeyNotFoundException($"The store doesn't list {storeProductId}.");
        return zeroFraction().Replace(product.metadata.localizedPriceString, "");
    }

    public void OnInitialized(IStoreController controller)
    {
        storeController = controller;
        EngineLog.info($"IAP initialized with {controller.products.Length} products");
        taskInit?.TrySetResult(controller.products);
    }

    public void OnInitializeFailed(InitializationFailure reason) => failInit(reason, $"{reason}");

    public void OnInitializeFailed(InitializationFailure reason, string message) => failInit(reason, $"{reason} {message}");

    [GeneratedRegex(@"[,.]00(?!\d)")]
    private static partial Regex zeroFraction();

    void onIAPCatalogLoaded(string text)
    {
        EngineLog.info($"Loaded Asset: {CATALOG_ASSET}");
        var products = JsonSerializer.Deserialize<Catalog>(text, JSON)!.products;
        EngineLog.info($"Loaded catalog with {products.Length} items");
        EngineLog.info($"Initializing IAP with {products.Length} products");
        PlatformServices.current.store.initialize(this, products);
    }

    void failInit(InitializationFailure reason, string cause)
    {
        EngineLog.error($"Error initializing IAP because of {cause}.\r\nShow a message to the player depending on the error.");
        taskInit?.TrySetException(new InvalidOperationException($"{reason}"));
    }

    sealed record Catalog(ProductDefinition[] products);
}
