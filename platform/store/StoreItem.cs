using System.Text.Json;

namespace Tarnvale.Platform.Store;

public enum StoreItemType
{
    CONSUMABLE,
    NON_CONSUMABLE,
    SUBSCRIPTION,
}

/// <summary>An entry of the product catalogue.</summary>
public sealed record ProductDefinition(string id, StoreItemType type)
{
    public string storeSpecificId { get; init; } = id;
}

/// <summary>What the store says of a product in the player's country.</summary>
public sealed record ProductMetadata(
    string localizedTitle, decimal localizedPrice, string localizedPriceString, string? isoCurrencyCode);

/// <summary>A product of the store; a bought one has its transaction and its receipt, the JSON of a StoreReceipt.</summary>
public sealed record StoreItem(
    ProductDefinition definition, ProductMetadata metadata, string? transactionId = null, string? receipt = null);

/// <summary>The envelope of every store's proof of purchase.</summary>
public sealed record StoreReceipt(string store, string transactionId, string payload)
{
    const string GOOGLE_PLAY = "GooglePlay";

    public static StoreReceipt parse(string? text) => fromJson<StoreReceipt>(text);

    public static StoreReceipt ofGooglePlay(string transactionId, string purchaseToken, string signature)
    {
        var purchase = JsonSerializer.Serialize(new GooglePurchase(purchaseToken));
        return new StoreReceipt(GOOGLE_PLAY, transactionId, JsonSerializer.Serialize(new GoogleReceipt(purchase, signature)));
    }

    public string toJson() => JsonSerializer.Serialize(this);

    public GoogleReceipt googleReceipt() => fromJson<GoogleReceipt>(payload);

    /// <summary>Null when another store took the payment.</summary>
    public string? googlePurchaseToken() =>
        store == GOOGLE_PLAY ? fromJson<GooglePurchase>(googleReceipt().json).purchaseToken : null;

    static T fromJson<T>(string? text) =>
        JsonSerializer.Deserialize<T>(text ?? "null") ?? throw new InvalidDataException("The receipt is empty.");

    sealed record GooglePurchase(string purchaseToken);
}

/// <summary>The payload of a Google Play receipt: the purchase data and its signature.</summary>
public sealed record GoogleReceipt(string json, string signature);
