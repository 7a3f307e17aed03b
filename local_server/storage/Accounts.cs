using System.Security.Cryptography;
using System.Text;
using Tarnvale.LocalServer.Sessions;

namespace Tarnvale.LocalServer.Storage;

/// <summary>All accounts, in the order of their ids. They are never removed, and an id is never given twice.</summary>
public sealed class Accounts
{
    const int STARTING_COINS = 1000;
    const int STARTING_LOOKS = 12;

    readonly ServerWorld world;
    readonly List<Account> list;
    readonly Dictionary<long, Account> byId;
    long lastId;

    /// <param name="lastId">The highest id ever given, also of a record that was set aside.</param>
    internal Accounts(ServerWorld world, long lastId)
    {
        this.world = world;
        list = world.ledger.accounts;
        byId = list.ToDictionary(account => account.id);
        this.lastId = Math.Max(lastId, list.Count == 0 ? 0 : list[^1].id);
    }

    public IReadOnlyList<Account> all => list;
    public IEnumerable<Account> generated => list.Where(account => account.isGenerated);

    public Account this[long id] => find(id) ?? throw new RefusalException($"There is no account {id}");

    public Account? find(long id) => byId.GetValueOrDefault(id);

    public bool isNameTaken(string name) =>
        list.Exists(account => account.state.name.Equals(name, StringComparison.OrdinalIgnoreCase));

    public Account findOrCreate(string key)
    {
        var hash = hashOf(key);
        if (list.Find(account => account.keyHashes.Contains(hash)) is { } known)
            return known;
        var account = create();
        account.keyHashes.Add(hash);
        return account;
    }

    /// <summary>A further key to an account, for another device. The keys that it already has can't be recovered.</summary>
    internal string issueKey(Account account)
    {
        var key = RandomNumberGenerator.GetHexString(40, lowercase: true);
        account.keyHashes.Add(hashOf(key));
        world.markChanged(account);
        return key;
    }

    internal Account create()
    {
        var (now, random) = (world.now, world.random);
        var state = new AccountState
        {
            id = ++lastId,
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
        world.markChanged(account);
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
        world.markChanged();
    }

    /// <summary>Forgets accounts that a failed commit leaves unstored. Their ids are not given again.</summary>
    internal void forget(IReadOnlySet<Account> unstored)
    {
        list.RemoveAll(unstored.Contains);
        foreach (var account in unstored)
            byId.Remove(account.id);
    }

    internal static string hashOf(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    string freeName()
    {
        var name = NameGenerator.generateName();
        while (isNameTaken(name))
            name = NameGenerator.generateName();
        return name;
    }
}
