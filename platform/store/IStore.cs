namespace Tarnvale.Platform.Store;

/// <summary>The in-app purchase client. It calls its listener on the main thread.</summary>
public interface IStore
{
    Task initializeServices(string environment);

    void initialize(IStoreListener listener, IReadOnlyList<ProductDefinition> products);
}

/// <summary>An initialised store.</summary>
public interface IStoreController
{
    StoreItem[] products { get; }

    void initiatePurchase(string productId);

    /// <summary>The game server has counted the purchase, so the store need not report it again.</summary>
    void confirmPendingPurchase(StoreItem product);
}

/// <summary>What the store tells the game.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(InitializationFailure reason);

    void OnInitializeFailed(InitializationFailure reason, string message);

    PurchaseProcessing ProcessPurchase(StoreItem product);

    void OnPurchaseFailed(StoreItem product, PurchaseFailure reason);

    void OnInitialized(IStoreController controller);
}

public enum InitializationFailure
{
    PURCHASING_UNAVAILABLE,
    NO_PRODUCTS_AVAILABLE,
    APP_NOT_KNOWN,
}

public enum PurchaseFailure
{
    PURCHASING_UNAVAILABLE,
    PRODUCT_UNAVAILABLE,
    USER_CANCELLED,
    PAYMENT_DECLINED,
    UNKNOWN,
}

/// <summary>A pending purchase is reported again at each start until somebody confirms it.</summary>
public enum PurchaseProcessing
{
    COMPLETE,
    PENDING,
}
