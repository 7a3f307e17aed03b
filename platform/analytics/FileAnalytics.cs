/*
 * Turns analytics calls into a label and the JSON of their argument, which write appends to a
 * BoundedLogFile. The label's first word, events, commerce or engine, tells whose interface was
 * called. Collection is off at first and holds back logEvent alone; user ids, orders and
 * transactions are written either way. Crash reports go to the same kind of log as plain text, and
 * they alone check whether the append succeeded.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarnvale.Platform.Analytics;

/// <summary>Writes what the three analytics services would be sent to a file, a line each. Nothing leaves the machine.</summary>
public sealed class FileAnalytics(BoundedLogFile file) : IEventAnalytics, ICommerceAnalytics, IEngineAnalytics
{
    /// <summary>
    /// Without the named literals, a NaN or infinite number would make Serialize throw; with them
    /// it is written as a string such as "NaN".
    /// </summary>
    static readonly JsonSerializerOptions JSON = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    bool isCollecting;

    public Task<DependencyStatus> checkAndFixDependencies() => Task.FromResult(DependencyStatus.AVAILABLE);

    public void setCollectionEnabled(bool isEnabled) => isCollecting = isEnabled;

    public void setUserId(string userId) => write("events user", userId);

    public void logEvent(string name, params EventParameter[] parameters)
    {
        if (isCollecting)
        {
            write($"events {name}", parameters);
        }
    }

    /// <summary>
    /// Logs whether there was a key, not the key itself.
    /// </summary>
    public void activate(string? apiKey) => write("commerce activate", new { hasKey = apiKey != null });

    public void reportBeginCheckout(CommerceOrder order) => write("commerce checkout", order);

    public void reportPurchase(CommerceOrder order) => write("commerce purchase", order);

    public Task initialize(string userId)
    {
        write("engine user", userId);
        return Task.CompletedTask;
    }

    public Task<IReadOnlyList<string>> checkRequiredConsents() => Task.FromResult<IReadOnlyList<string>>([]);

    public void sendCustomEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        write($"engine {name}", parameters);

    public void sendTransaction(Transaction transaction) => write("engine transaction", transaction);

    public void sendFailedTransaction(Transaction transaction) => write("engine transactionFailed", transaction);

    /// <summary>
    /// Rounds because a bare cast would lose a unit: 19.99 * 100 is 1998.9999999999998 as a double
    /// and must give 1999. Exact halves go to the even neighbour, so 2.5 JPY gives 2.
    /// </summary>
    public long toMinorUnits(string currencyCode, double amount) => currencyCode.ToUpperInvariant() switch
    {
        "JPY" or "KRW" or "VND" or "CLP" or "ISK" or "PYG" => (long)Math.Round(amount),
        "BHD" or "IQD" or "JOD" or "KWD" or "OMR" or "TND" => (long)Math.Round(amount * 1000),
        { Length: 3 } => (long)Math.Round(amount * 100),
        _ => throw new ArgumentException($"'{currencyCode}' is no currency code.", nameof(currencyCode)),
    };

    /// <summary>
    /// The value is declared as object, so the serializer goes by its runtime type.
    /// </summary>
    void write(string label, object value) => file.append($"{label} {JsonSerializer.Serialize(value, JSON)}");
}

/// <summary>Keeps crash reports in a file.</summary>
public sealed class FileCrashReports(BoundedLogFile file) : ICrashReports
{
    /// <summary>
    /// Stands in reports made before setUserId is called.
    /// </summary>
    string userId = "unknown";

    public void setUserId(string userId) => this.userId = userId;

    public void recordException(Exception exception)
    {
        // A report that the folder refuses would hide the failure that was being reported.
        if (!file.append($"user {userId}: {exception}"))
        {
            Console.Error.WriteLine($"Can't write {file.path}; the failure was: {exception}");
        }
    }
}
