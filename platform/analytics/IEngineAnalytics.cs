namespace Tarnvale.Platform.Analytics;

/// <summary>The engine platform's own analytics: custom events and real-money transactions.</summary>
public interface IEngineAnalytics
{
    Task initialize(string userId);

    Task<IReadOnlyList<string>> checkRequiredConsents();

    void sendCustomEvent(string name, IReadOnlyDictionary<string, object> parameters);

    void sendTransaction(Transaction transaction);

    void sendFailedTransaction(Transaction transaction);

    /// <summary>Throws for a currency that it doesn't know.</summary>
    long toMinorUnits(string currencyCode, double amount);
}

/// <summary>A purchase for real money, made or failed.</summary>
public sealed record Transaction
{
    public string? productId { get; init; }
    public string? transactionId { get; init; }
    public string? transactionName { get; init; }
    public string transactionType { get; init; } = "PURCHASE";
    public string? transactionReceipt { get; init; }
    public string? transactionReceiptSignature { get; init; }
    public TransactionServer? transactionServer { get; init; }
    public ReceivedGoods? receivedItem { get; init; }
    public ReceivedGoods? receivedVirtualCurrency { get; init; }
    public RealCurrency? spent { get; init; }
    public string? failureReason { get; init; }
}

public sealed record ReceivedGoods(string name, string type, long amount);

/// <summary>The amount is in the currency's minor units, such as cents.</summary>
public sealed record RealCurrency(string? type, long amount);

public enum TransactionServer
{
    APPLE,
    AMAZON,
    GOOGLE,
}
