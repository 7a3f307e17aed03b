using System.Text.Json.Serialization;

namespace Tarnvale.LocalServer.Storage;

/// <summary>Everything that the server remembers, apart from the bulk of the recordings.</summary>
public sealed class Ledger
{
    public int season;
    public long lastBattleId;
    public long lastOrderId;

    /// <summary>The highest account id ever given, also of a record that was set aside since, so that none is given twice.</summary>
    public long lastAccountId;
    public int showcaseCount;

    /// <summary>In the order of their ids, which may have gaps where a damaged record was set aside.</summary>
    public List<Account> accounts = [];

    public List<RecordingEntry> recordings = [];
    public HashSet<string> creditedTransactions = [];
    public Dictionary<long, long> battlesByMap = [];

    /// <summary>For each signed-in user id, the hash of the code that proved it at its first link.</summary>
    public Dictionary<string, string> signInProofs = [];
}

/// <summary>A player as the server keeps it. The key inside <see cref="state"/> stays empty: only hashes are stored.</summary>
public sealed class Account
{
    public AccountState state = new();
    public bool isGenerated;
    public List<string> keyHashes = [];
    public HashSet<long> friends = [];
    public HashSet<long> invitedBy = [];
    public HashSet<long> favoriteFriends = [];
    public HashSet<long> favoriteMaps = [];
    public Dictionary<int, SeasonStanding> pastSeasons = [];

    public long id => state.id;

    public AccountState stateWithKey(string key) => state.clone<AccountState>(copy => copy.privateKey = key);
}

/// <summary>Where a player stood at the end of a season.</summary>
public sealed record SeasonStanding(float rating, int battles, int wins);

/// <summary>What the search for recordings needs to know of one.</summary>
/// <param name="league">That of its best player at the time.</param>
public sealed record RecordingEntry(TVInfo info, int league);

// A record with a null where the server counts on a value fails to read, so that it is set aside instead of failing later.
[JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true, RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(Account))]
[JsonSerializable(typeof(RecordingEntry))]
sealed partial class StorageJson : JsonSerializerContext;
