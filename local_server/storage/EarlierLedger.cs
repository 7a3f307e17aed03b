using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tarnvale.LocalServer.Storage;

/// <summary>
/// The one file in which earlier versions kept the ledger. It is taken over into the database once and then kept aside;
/// a record in it that doesn't validate is left out with a log line, and a file that can't be read at all is kept aside
/// as damaged.
/// </summary>
static class EarlierLedger
{
    public const string FILE_NAME = "accounts.json";

    /// <summary>Null when there is no such file, or none that can be read.</summary>
    public static Ledger? read(string path, Log log)
    {
        if (DataFiles.readOrSetAside(path, EarlierJson.Default.EarlierLedgerFile, log) is not { } file)
            return null;
        var ledger = new Ledger
        {
            season = file.season,
            lastBattleId = file.lastBattleId,
            lastOrderId = file.lastOrderId,
            showcaseCount = file.showcaseCount,
            battlesByMap = file.battlesByMap ?? [],
            creditedTransactions = [.. (file.creditedTransactions ?? []).OfType<string>()],
        };
        foreach (var (element, position) in (file.accounts ?? []).Select((element, position) => (element, position)))
        {
            var account = take(element, position, "account", log, record => Database.parseAccount(id: null, record));
            if (account != null && !ledger.accounts.Exists(other => other.id == account.id))
                ledger.accounts.Add(account);
        }
        ledger.accounts.Sort((one, other) => one.id.CompareTo(other.id));
        ledger.lastAccountId = ledger.accounts.Count == 0 ? 0 : ledger.accounts[^1].id;
        Database.forgetStrangers(ledger.accounts);
        foreach (var (element, position) in (file.recordings ?? []).Select((element, position) => (element, position)))
        {
            var entry = take(element, position, "recording", log, record => Database.parseRecording(id: null, record));
            if (entry != null && !ledger.recordings.Exists(other => other.info.id == entry.info.id))
                ledger.recordings.Add(entry);
        }
        if (file.accounts == null)
            log.error($"{path} lists no accounts");
        return ledger;
    }

    static T? take<T>(JsonElement element, int position, string what, Log log, Func<string, T> parse) where T : class
    {
        try
        {
            return parse(element.GetRawText());
        }
        catch (Exception failure)
        {
            log.error($"The {what} at position {position} of the earlier ledger can't be read and is left out: {failure.Message}");
            return null;
        }
    }
}

/// <summary>The earlier ledger file as it may be found: its lists may be missing, null or hold records that are not whole.</summary>
sealed class EarlierLedgerFile
{
    public int season;
    public long lastBattleId;
    public long lastOrderId;
    public int showcaseCount;
    public List<JsonElement>? accounts;
    public List<JsonElement>? recordings;
    public List<string?>? creditedTransactions;
    public Dictionary<long, long>? battlesByMap;
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(EarlierLedgerFile))]
sealed partial class EarlierJson : JsonSerializerContext;
