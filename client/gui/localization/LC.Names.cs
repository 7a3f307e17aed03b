/*
 * Turns levels, leagues, modes, maps and times into text of the current language, and fills tables
 * that give a text by enumeration value. The formatting methods read t on each call, whereas
 * initTables copies texts into this instance while the constructor runs, so t has to be filled
 * first. textsOf builds a table from a key prefix and a set of values, and serves the unit and
 * social tables too. A key without a text gives null and raises keyMissed; it does not throw.
 */
using System.Globalization;

namespace Tarnvale.Client.Gui.Localization;

public partial class LC
{
    static readonly string[] LEAGUE_KEYS = ["Bronze", "Silver", "Gold", "Platinum", "Diamond", "Master"];
    static readonly string[] MAP_WORD_KEYS = ["Rock", "Steel", "Lava"];

    public string[] guideTips { get; private set; } = [];
    public string[] monthsNames { get; private set; } = [];

    /// <summary>Alerts that show nothing have no entry.</summary>
    public Dictionary<BFAlertType, string> alert { get; private set; } = [];

    public Dictionary<ShopBuyResult, string> shopAlert { get; private set; } = [];
    public Dictionary<ServerErrorType, string> serverErrors { get; private set; } = [];
    public Dictionary<FriendStatus, string> friendStatus { get; private set; } = [];

    public static string clanName(string? clanName) => string.IsNullOrEmpty(clanName) ? t["noClan"] : clanName;

    /// <summary>
    /// Levels count from 0, so level 0 is shown as 1.
    /// </summary>
    public static string getLevelText(int level) => $"{t["Level"]} {level + 1}";

    public static string getLvlText(int level, bool isWrap) => $"{t["Lvl"]}{(isWrap ? "<br>" : " ")}{level + 1}";

    /// <summary>A league beyond either end reads as the one at that end.</summary>
    public static string getLeagueText(int league)
    {
        // The clamp comes first because the type found from the league indexes LEAGUE_KEYS; the
        // upper bound is the league made from the last key, Master, and index 1.
        league = Math.Clamp(league, 0, Seasons.typeIndexToLeague(LEAGUE_KEYS.Length - 1, 1));
        return $"{t[LEAGUE_KEYS[Seasons.leagueToType(league)]]} {Seasons.leagueToIndex(league)}";
    }

    /// <summary>
    /// Each word is replaced in the result of the one before, wherever it occurs and only in this
    /// exact case. A name that holds none of them comes back as it was.
    /// </summary>
    public string mapName(string name) => MAP_WORD_KEYS.Aggregate(name, (result, word) => result.Replace(word, t[word]));

    public string modeSizeName(BattleSizeMode mode) => mode switch
    {
        BattleSizeMode.NONE => t["AllModes"],
        BattleSizeMode.VS2 => "1 v 1",
        BattleSizeMode.VS3 => "1 v 1 v 1",
        BattleSizeMode.VS4 => "1 v 1 v 1 v 1",
        BattleSizeMode.VS2_2 => "2 v 2",
        BattleSizeMode.VS1_2 => "1 v 2",
        BattleSizeMode.VS1_3 => "1 v 3",
        BattleSizeMode.SOLO => t["Solo"],
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
    };

    public string modeName(BattleMode mode) => mode switch
    {
        BattleMode.NONE => t["AllTypes"],
        BattleMode.RATING => t["Rating"],
        BattleMode.FRIEND => t["Friends"],
        BattleMode.BOT => t["Bot"],
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
    };

    // A duration mode's number is its minutes.
    public string durationModeName(DurationMode mode) =>
        Enum.IsDefined(mode) ? $"> {(int)mode} {t["min"]}" : throw new ArgumentOutOfRangeException(nameof(mode), mode, null);

    /// <summary>
    /// Until a UTC time: started days from ten days on, whole days and started hours from one day on (so the last hour of a
    /// day reads 24), else a clock.
    /// </summary>
    public string getTimeLeft(DateTime time, bool isShowZero)
    {
        var span = time - TimeUtil.utcNow;
        // Takes the whole days off and counts the hour that has begun: with 1 day and 23.5 hours
        // left, 23.5 is cut to 23 and becomes 24.
        var startedHours = (int)(span - TimeSpan.FromDays(span.Days)).TotalHours + 1;
        // The arms are tried in order: 10 days and 2 hours read as 11 days, and the clock is
        // reached only below one day. With isShowZero a time already past also reads 0, since its
        // span is negative.
        return span.Days switch
        {
            >= 10 => $"{span.Days + 1}{t["timeDayShortName"]}",
            >= 1 => $"{span.Days}{t["timeDayShortName"]} {startedHours}{t["timeHourShortName"]}",
            _ when isShowZero && span.TotalSeconds < 1 => "0",
            _ => span.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture),
        };
    }

    /// <summary>"1d 5m": the units that are not zero.</summary>
    public string getTimePrice(int seconds)
    {
        // 86700 seconds split into 1 day, 0 hours, 5 minutes and 0 seconds, so two parts remain.
        // For 0 seconds no part remains.
        var span = TimeSpan.FromSeconds(seconds);
        (int count, string unit)[] parts =
        [
            (span.Days, t["timeDayShortName"]), (span.Hours, t["timeHourShortName"]),
            (span.Minutes, t["timeMinuteShortName"]), (span.Seconds, t["timeSecondShortName"]),
        ];
        return parts.Where(part => part.count > 0).Select(part => part.count + part.unit).join(" ");
    }

    /// <summary>
    /// The key is the prefix followed by the value's name, so renaming an enumeration value means
    /// renaming its keys in the table. A value given twice makes ToDictionary throw.
    /// </summary>
    static Dictionary<T, string> textsOf<T>(string keyPrefix, params IEnumerable<T> values) where T : struct, Enum =>
        values.ToDictionary(value => value, value => t[keyPrefix + value]);

    void initTables()
    {
        guideTips = t.values.Where(row => row.Key.Contains("GuideTip")).select(row => row.Value);
        alert = textsOf("AlertType", Enum.GetValues<BFAlertType>().except([BFAlertType.OK, BFAlertType.USER_NO_MOVE]));
        shopAlert = textsOf("ShopAlertType", Enum.GetValues<ShopBuyResult>().whereNotEqual(ShopBuyResult.OK));
        // Other errors have no entry, so a reader must allow for a missing one.
        serverErrors = textsOf("ServerErrorType", ServerErrorType.INVALID_VERSION, ServerErrorType.DUPLICATE_SESSION);
        // MonthNames has thirteen entries, to suit calendars with a thirteenth month; the first
        // twelve are the English names that serve as keys.
        monthsNames = DateTimeFormatInfo.InvariantInfo.MonthNames.Take(12).select(month => t[month]);
        friendStatus = textsOf("FriendStatus", Enum.GetValues<FriendStatus>());
    }
}
