using System.Security.Cryptography;
using System.Text;
using Tarnvale.LocalServer.Sessions;

namespace Tarnvale.LocalServer.Storage;

/// <summary>
/// All accounts, in the order of their ids. They are never removed, and an id is never given twice. Finding one by its key
/// or a name costs the same however many there are.
/// </summary>
public sealed class Accounts
{
    const int STARTING_COINS = 1000;
    const int STARTING_LOOKS = 12;

    readonly ServerWorld world;
    readonly List<Account> list;
    readonly Dictionary<long, Account> byId;
    readonly Dictionary<string, Account> byKeyHash = [];

    // Names that stored records hold may repeat; a name is free once none holds it.
    readonly Dictionary<string, int> holdersOfName = new(StringComparer.OrdinalIgnoreCase);

    internal Accounts(ServerWorld world)
    {
        this.world = world;
        list = world.ledger.accounts;
        byId = list.ToDictionary(account => account.id);
        foreach (var account in list)
            index(account);
        if (list.Count > 0 && list[^1].id > world.ledger.lastAccountId)
        {
            world.ledger.lastAccountId = list[^1].id;
            world.markCounters();
        }
    }

    public IReadOnlyList<Account> all => list;
    public IEnumerable<Account> generated => list.Where(account => account.isGenerated);

    public Account this[long id] => find(id) ?? throw new RefusalException($"There is no account {id}");

    public Account? find(long id) => byId.GetValueOrDefault(id);

    public bool isNameTaken(string name) => holdersOfName.GetValueOrDefault(name) > 0;

    public Account findOrCreate(string key)
    {
        var hash = hashOf(key);
        if (byKeyHash.GetValueOrDefault(hash) is { } known)
            return known;
        var account = create();
        addKey(account, hash);
        return account;
    }

    /// <summary>Gives the account another name, which the caller has found free.</summary>
    internal void rename(Account account, string name)
    {
        holdersOfName[account.state.name]--;
        account.state.name = name;
        holdersOfName[name] = holdersOfName.GetValueOrDefault(name) + 1;
        world.markChanged(account);
    }

    /// <summary>A further key to an account, for another device. The keys that it already has can't be recovered.</summary>
    internal string issueKey(Account account)
    {
        var key = RandomNumberGenerator.GetHexString(40, lowercase: true);
        addKey(account, hashOf(key));
        world.markChanged(account);
        return key;
    }

    internal Account create()
    {
        var (now, random) = (world.now, world.random);
        var state = new AccountState
        {
            id = ++world.ledger.lastAccountId,
            name = freeName(),
            rating = ELO.defaultRating,
            rating2 = ELO.defaultRating,
            balanceCoins = STARTING_COINS,
            avatarId = random.Next(STARTING_LOOKS),
            flagSymbolId = random.Next(STARTING_LOOKS),
            flagColorId = FlagPalette.strongColor(random),
            flagSymbolColorId = FlagPalette.WHITE,
        };
        state.dateEndVip = state.chestWinTime = state.chestWinTime2 = now;
        state.shopTimeAvatar = state.shopTimeSymbol = state.shopTimeFrame = now;
        state.shopTimeBaseColor = state.shopTimeSymbolColor = state.shopTimeLightColor = now;
        var account = new Account { state = state };
        list.Add(account);
        byId.Add(account.id, account);
        index(account);
        world.markChanged(account);
        world.markCounters();
        return account;
    }

    /// <summary>Once a new month has begun, files the season's standings and starts the counts again.</summary>
    internal void turnSeason()
    {
        var (ended, season) = (world.ledger.season, Seasons.dateToSeason(world.now));
        if (season <= ended)
            return;
        foreach (var account in list)
        {
            var state = account.state;
            if (state.seasonBattles > 0)
                account.pastSeasons[ended] = new SeasonStanding(state.rating, state.seasonBattles, state.seasonWins);
            state.seasonBattles = state.seasonWins = state.seasonBattles2 = state.seasonWins2 = 0;
            if (account.isGenerated)
                Population.playSeason(state, world.random);
            world.markChanged(account);
        }
        world.ledger.season = season;
        world.markCounters();
    }

    internal static string hashOf(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    void index(Account account)
    {
        foreach (var hash in account.keyHashes)
            byKeyHash.TryAdd(hash, account);
        holdersOfName[account.state.name] = holdersOfName.GetValueOrDefault(account.state.name) + 1;
    }

    void addKey(Account account, string hash)
    {
        account.keyHashes.Add(hash);
        byKeyHash.TryAdd(hash, account);
    }

    string freeName()
    {
        var name = NameGenerator.generateName();
        while (isNameTaken(name))
            name = NameGenerator.generateName();
        return name;
    }
}
