namespace Tarnvale.Shared.Model;

/// <summary>What other players see of an account.</summary>
public class AccountPublicInfo
{
    public long id; // negative for a bot
    public string name = "";
    public float rating;
    public int battles;
    public int wins;
    public float rating2;
    public int battles2;
    public int wins2;
    public int seasonBattles;
    public int seasonBattles2;
    public int seasonWins;
    public int seasonWins2;
    public int exp;
    public DateTime dateEndVip;
    public string clanName = "";
    public int clanId;
    public int apm;
    public bool isBot;
    public bool isFavorite; // of the player who asked for the friend list
    public int avatarId;
    public int avatarFrameId;
    public int flagSymbolId;
    public int flagSymbolColorId;
    public int flagColorId;
    public int lightColorId;
    public int inviteCount;

    public bool isVip => TimeUtil.utcNow < dateEndVip;
    public int ratingInt => (int)rating;
    public int rating2Int => (int)rating2;

    public AccountPublicInfo copy() => (AccountPublicInfo)MemberwiseClone();

    public int getLightColorId() => isVip ? lightColorId : 0;

    public int getLevel(GameConfig config) => config.getUserLevel(exp);

    public int getLeague(GameConfig config) => config.getUserLeague(rating);

    public int getRating(bool is2v2) => is2v2 ? rating2Int : ratingInt;

    /// <summary>"3/7 (42%)", or with the percentage on a line of its own.</summary>
    public string winStat(int wins, int battles, bool isWrap)
    {
        var percent = battles == 0 ? 0 : (int)(wins * 100f / battles);
        return isWrap ? $"{wins}/{battles}<br>{percent}%" : $"{wins}/{battles} ({percent}%)";
    }

    public string winStat(bool isWrap) => winStat(wins, battles, isWrap);

    public string winStat2(bool isWrap) => winStat(wins2, battles2, isWrap);

    public string seasonWinStat(bool isWrap) => winStat(seasonWins, seasonBattles, isWrap);

    public string seasonWinStat2(bool isWrap) => winStat(seasonWins2, seasonBattles2, isWrap);

    /// <summary>A bot as strong as this player, with looks drawn from its id so that a replay shows the same bot.</summary>
    public AccountState toBotAccountState(long botId)
    {
        var random = new Random(unchecked((int)botId));
        var avatar = random.Next(10);
        var symbol = random.Next(20);
        return new AccountState
        {
            id = botId,
            name = "Tarnvale Bot",
            role = AccountRole.BOT,
            apm = apm,
            battles = battles,
            wins = wins,
            rating = rating,
            exp = exp,
            dateEndVip = TimeUtil.utcNow.ToLocalTime().AddDays(100),
            avatarId = avatar == avatarId ? avatar + 1 : avatar,
            flagSymbolId = symbol == flagSymbolId ? symbol + 1 : symbol,
            flagColorId = random.Next(117),
            flagSymbolColorId = random.Next(117),
            lightColorId = random.Next(5),
        };
    }
}

/// <summary>The friend lists of one account.</summary>
public class AccountFriends
{
    public IList<AccountPublicInfo> friends = [];
    public IList<AccountPublicInfo> invites = []; // those who wait for this account's answer
    public IList<long> requestIds = []; // those whose answer this account waits for
}

/// <summary>One page of a leaderboard.</summary>
public class LeaderboardState
{
    public IList<AccountPublicInfo> list = [];
    public int place; // of the asking player, counted from 0
    public IList<AccountPublicInfo> accountState = []; // the asking player, or empty when unranked
}
