/*
 * Drives the leaderboard from its state: board type, season, league and the switch between
 * one-against-one and two-against-two. Tabs, dropdowns and arrow buttons change the first three
 * and end in updateList, which redraws the season line, empties the list and starts load to fetch
 * the rows. A change of board or league passes through onChangeCurrentLeague first, which brings
 * the dropdowns, arrows and badge in line with currentLeague. init sets the season and both
 * remembered leagues before it chooses the first board, because that choice already fetches.
 */
using Tarnvale.Client.Screens.Header;
using Tarnvale.Client.Screens.Players;

namespace Tarnvale.Client.Screens.Leaderboard;

/// <summary>A season's best players, overall or within one league, with the player's own place pinned under them.</summary>
public sealed class LeaderboardScreen : ScreenWithHeader
{
    public VerticalList list = null!;
    public LeaderItemRenderer playerView = null!;
    public ToggleGroupExt tabs = null!;
    public Text seasonNameText = null!;
    public Text seasonDateText = null!;
    public Button prevSeasonButton = null!;
    public Button nextSeasonButton = null!;

    /// <summary>The league families, the highest first.</summary>
    public Dropdown leagueTypeDropdown = null!;

    public Dropdown leagueIndexDropdown = null!;
    public LeagueSmallView leagueView = null!;
    public Button prevLeagueButton = null!;
    public Button nextLeagueButton = null!;
    public SceneObject leagueSelector = null!;

    /// <summary>Shows the two-against-two figures. The board that is asked for stays the same.</summary>
    public bool currentIs2v2;

    LeaderboardType currentLeaderboardType;
    int currentSeason;
    int currentLeague1v1;
    int currentLeague2v2;
    int currentLeague;

    /// <summary>
    /// A reference to the field of the current mode, so that it can be assigned as well as read:
    /// with currentIs2v2 set, both go to currentLeague2v2.
    /// </summary>
    ref int rememberedLeague => ref currentIs2v2 ? ref currentLeague2v2 : ref currentLeague1v1;
    int highestFamily => leagueTypeDropdown.options.Count - 1;
    int highestLeague => gui.gameConfig.userLeagues.Length - 1;

    public override void init(GUIController gui)
    {
        base.init(gui);
        playerView.sceneObject.setActive(false);
        tabs.onSelectedIndexChanged += index => onLeaderboardTypeChange((LeaderboardType)index);
        currentSeason = Seasons.currentSeason();
        currentLeague1v1 = gui.gameConfig.getUserLeague(gui.session.accountState.rating);
        currentLeague2v2 = gui.gameConfig.getUserLeague(gui.session.accountState.rating2);
        onLeaderboardTypeChange(LeaderboardType.SEASON_TOP);
    }

    /// <summary>
    /// Goes back to the league remembered for the current mode, so a league picked on the league
    /// board survives a visit to another tab.
    /// </summary>
    public void onLeaderboardTypeChange(LeaderboardType type)
    {
        currentLeaderboardType = type;
        currentLeague = rememberedLeague;
        onChangeCurrentLeague();
    }

    public void onDropdownLeague()
    {
        // The families are listed highest first, so the option is turned round: with six of them,
        // option 0 is family 5 and option 5 is family 0. Leagues within a family count from 1 and
        // options from 0, hence the added 1.
        currentLeague = Seasons.typeIndexToLeague(highestFamily - leagueTypeDropdown.value, leagueIndexDropdown.value + 1);
        onChangeCurrentLeague();
    }

    public void prevSeason() => goToSeason(currentSeason - 1);

    public void nextSeason() => goToSeason(currentSeason + 1);

    public void prevLeague() => goToLeague(currentLeague - 1);

    public void nextLeague() => goToLeague(currentLeague + 1);

    void goToSeason(int season)
    {
        // A season before the first or after the running one is ignored, and the rows on show stay
        // without a new request.
        if (season < 0 || season > Seasons.currentSeason())
            return;
        currentSeason = season;
        updateList();
    }

    void goToLeague(int league)
    {
        if (league < 0 || league > highestLeague)
            return;
        currentLeague = league;
        onChangeCurrentLeague();
    }

    void onChangeCurrentLeague()
    {
        // Remembered only on the board that shows the league selector, as only there does the
        // player choose a league.
        if (currentLeaderboardType == LeaderboardType.SEASON_LEAGUES)
            rememberedLeague = currentLeague;
        // The reverse of the sum in onDropdownLeague. The values are set silently so that the
        // dropdowns do not report a choice of the player's and load the list again.
        leagueTypeDropdown.setValueSilently(highestFamily - Seasons.leagueToType(currentLeague));
        leagueIndexDropdown.setValueSilently(Seasons.leagueToIndex(currentLeague) - 1);
        prevLeagueButton.interactable = currentLeague > 0;
        nextLeagueButton.interactable = currentLeague < highestLeague;
        leagueView.initLeague(currentLeague);
        updateList();
    }

    void updateList()
    {
        showSeason();
        leagueSelector.setActive(currentLeaderboardType == LeaderboardType.SEASON_LEAGUES);
        // Emptied before the request, so that the former board's rows do not stand under the new
        // heading while the answer is awaited.
        list.dataSource = Array.Empty<LeaderboardItem>();
        this.startFlow(load);
    }

    void showSeason()
    {
        // Seasons count from 0 and are shown from 1, so season 0 reads as 1. Months go the other
        // way: January is month 1 but entry 0 of monthsNames.
        var date = Seasons.seasonToDate(currentSeason);
        seasonNameText.text = $"{LC.t["Season"]} {currentSeason + 1}";
        seasonDateText.text = $"{LC.instance.monthsNames[date.Month - 1]} {date.Year}";
        prevSeasonButton.interactable = currentSeason > 0;
        nextSeasonButton.interactable = currentSeason < Seasons.currentSeason();
    }

    async Task load()
    {
        var result = await list.awaitRows(
            gui.session.getLeaderboardState(currentLeaderboardType, currentSeason, currentLeague, destroyToken));
        // Holds the player's own entry, or nothing, in which case the pinned row is hidden.
        var own = result.accountState.firstOrDefault();
        playerView.sceneObject.setActive(own != null);
        // The position in the server's list becomes the place, counted from 0, so the order of the
        // list matters. The player's own place comes separately in the result, as that entry need
        // not be among these rows.
        list.dataSource = result.list.select(itemOf);
        if (own != null)
            playerView.initData(itemOf(own, result.place), 0);
    }

    LeaderboardItem itemOf(AccountPublicInfo player, int place) => new()
    {
        accountState = player,
        currentRating = player.getRating(currentIs2v2),
        place = place,
        winStat = currentIs2v2 ? player.seasonWinStat2(isWrap: true) : player.seasonWinStat(isWrap: true),
    };
}
