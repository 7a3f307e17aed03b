using Tarnvale.Shared.Protocol;

namespace Tarnvale.Shared.Model;

/// <summary>One product of the shop's catalogue.</summary>
public class Product
{
    public int id;
    public decimal price; // US dollars for COINS and VIP, coins for the rest
    public int level;
    public int data; // the look's index, the number of coins or the days of premium
    public bool isVip;
    public ProductType productType;
    public string storeProductId = "";
}

/// <summary>What the shop offers one player.</summary>
public class ShopState
{
    public IList<Product> items = [];
}

/// <summary>A purchase for money, as the client reports it.</summary>
public class StoreProduct
{
    public StoreType storeType;
    [Bounded(MessageBounds.ID)] public string storeProductId = "";
    public decimal amountCurrency;
    [Bounded(MessageBounds.CURRENCY)] public string currency = ""; // ISO code
    [Bounded(MessageBounds.TOKEN)] public string token = "";
    [Bounded(MessageBounds.ID)] public string txId = "";
}

/// <summary>A purchase for money, as the server keeps it.</summary>
public class PurchasedProduct
{
    public decimal amountCurrency;
    public string currency = "";
    public string storeProductId = "";
    public string txId = "";
    public string token = "";
    public string region = "";
    public StoreType storeType;
    public bool isNeedAcknowledge;
    public bool isNeedConsume;
}

/// <summary>The kinds of product. An UPDATE product renews the selection of its category.</summary>
public enum ProductType : byte
{
    CHANGE_NAME = 1,
    AVATAR = 2,
    SYMBOL = 3,
    BASE_COLOR = 4,
    SYMBOL_COLOR = 5,
    LIGHT_COLOR = 6,
    FRAME = 7,
    VIP = 8,
    COINS = 9,
    UPDATE_AVATARS = 10,
    UPDATE_SYMBOLS = 11,
    UPDATE_BASE_COLORS = 12,
    UPDATE_SYMBOL_COLORS = 13,
    UPDATE_LIGHT_COLORS = 14,
}

/// <summary>The outcome of a purchase with coins.</summary>
public enum ShopBuyResult : byte
{
    OK = 1,
    NO_MONEY = 2,
    NO_LEVEL = 3,
    NO_VIP = 4,
    INCORRECT_NAME = 5,
    DUPLICATE_NAME = 6,
}

/// <summary>The state of a purchase for money on the server.</summary>
public enum PurchaseState : byte
{
    COMPLETE = 1,
    PENDING = 2,
    NOT_FOUND = 3,
    CANCELED = 4,
    REFUNDED = 5,
    ERROR = 6,
}

/// <summary>Who took a payment. ROBOKASSA is the web cash desk.</summary>
public enum StoreType : byte
{
    ROBOKASSA = 1,
    GOOGLE_PLAY = 2,
    APPLE = 3,
}
