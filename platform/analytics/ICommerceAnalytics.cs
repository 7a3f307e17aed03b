namespace Tarnvale.Platform.Analytics;

/// <summary>E-commerce reports (AppMetrica on a phone).</summary>
public interface ICommerceAnalytics
{
    void activate(string? apiKey);

    void reportBeginCheckout(CommerceOrder order);

    void reportPurchase(CommerceOrder order);
}

public sealed record CommerceOrder(string id, IReadOnlyList<CommerceCartItem> items);

public sealed record CommerceCartItem(CommerceProduct product, CommercePrice revenue, int quantity);

/// <summary>The original price is the list price before any discount.</summary>
public sealed record CommerceProduct(string sku, string name, CommercePrice originalPrice, IReadOnlyList<string> categories);

/// <summary>Real money, and what is paid in the game's own currencies.</summary>
public sealed record CommercePrice(CommerceAmount fiat, IReadOnlyList<CommerceAmount> internalComponents);

public sealed record CommerceAmount(decimal amount, string unit);
