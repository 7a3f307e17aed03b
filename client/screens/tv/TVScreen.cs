/*
 * Lets the player narrow a list of recorded battles by name, line-up, type, length and league. On
 * init, restoreFilters fills the controls from the settings and subscribes the handlers, and then
 * the first search starts. From there on, a change of a filter lands in its handler, which writes
 * the setting and the matching field together and passes the kind of filter to onFilterChange. The
 * dropdown handlers receive an index, so the value arrays below define both the order of the
 * options and what an index means.
 */
using Tarnvale.Client.Screens.Header;

namespace Tarnvale.Client.Screens.Tv;

/// <summary>The browser of recorded battles. Its filters are kept in the settings.</summary>
public sealed partial class TVScreen : ScreenWithHeader
{
    /// <summary>
    /// League numbers run from 0 to 14, so the dropdown's index and the league are the same number.
    /// </summary>
    const int LEAGUE_COUNT = 15;

    public VerticalList tvList = null!;
    public InputSearch inputField = null!;
    public Toggle winsToggle = null!;
    public Dropdown sizeModesDropdown = null!;
    public Dropdown modesDropdown = null!;
    public Dropdown durationModesDropdown = null!;
    public SimpleDropdown leagueDropdown = null!;

    /// <summary>
    /// The position is the dropdown's index, so index 3 means VS3. NONE has to stay first, because
    /// showMyBattles pairs it with index 0.
    /// </summary>
    readonly BattleSizeMode[] battleSizeModes =
    [
        BattleSizeMode.NONE, BattleSizeMode.VS2, BattleSizeMode.VS2_2, BattleSizeMode.VS3, BattleSizeMode.VS4,
        BattleSizeMode.VS1_2, BattleSizeMode.VS1_3,
    ];

    readonly BattleMode[] battleModes = [BattleMode.NONE, BattleMode.RATING, BattleMode.FRIEND, BattleMode.BOT];

    /// <summary>
    /// GRATE_0 has to stay first for the same reason: showMyBattles sets the field to it and the
    /// dropdown to index 0.
    /// </summary>
    readonly DurationMode[] durationModes =
        [DurationMode.GRATE_0, DurationMode.GRATE_2, DurationMode.GRATE_5, DurationMode.GRATE_10, DurationMode.GRATE_20];

    BattleSizeMode currentSizeMode;
    BattleMode currentMode = BattleMode.RATING;
    DurationMode currentDurationMode = DurationMode.GRATE_10;
    int currentLeague;

    static SettingsData settings => LocalSettings.instance.data;

    public override void init(GUIController gui)
    {
        base.init(gui);
        // Comes before the search below, so that the current fields already hold the stored
        // choices instead of their initial values.
        restoreFilters();
        tvList.onChangeMaxLoadedIndex += onChangeMaxLoadedIndex;
        // Names and ratings may have changed since the last visit.
        gui.session.accountResolver.clear();
        gui.session.mapResolver.clear();
        this.startFlow(onSearch);
    }

    public void onSizeModeChange(int index)
    {
        settings.tvScreenSizeMode = currentSizeMode = battleSizeModes[index];
        onFilterChange(Filter.LINE_UP);
    }

    public void onModeChange(int index)
    {
        settings.tvScreenMode = currentMode = battleModes[index];
        onFilterChange(Filter.TYPE);
    }

    public void onDurationModeChange(int index)
    {
        settings.tvScreenDurationMode = currentDurationMode = durationModes[index];
        onFilterChange(Filter.LENGTH);
    }

    public void onLeagueChange(int league)
    {
        settings.tvScreenLeague = currentLeague = league;
        onFilterChange(Filter.LEAGUE);
    }

    public void onInputChange(string text)
    {
        settings.tvScreenSearchText = text;
        onFilterChange(Filter.NAME);
    }

    /// <summary>
    /// Every battle of the player's: the other filters open wide, since their defaults hide a newcomer's first battles,
    /// which are short ones with a bot.
    /// </summary>
    public void showMyBattles()
    {
        // Settings and fields are written by hand here, because the silent changes below do not
        // run the handlers that would otherwise do it.
        settings.tvScreenSizeMode = currentSizeMode = BattleSizeMode.NONE;
        settings.tvScreenMode = currentMode = BattleMode.NONE;
        settings.tvScreenDurationMode = currentDurationMode = DurationMode.GRATE_0;
        settings.tvScreenLeague = currentLeague = 0;
        sizeModesDropdown.setValueSilently(0);
        modesDropdown.setValueSilently(0);
        durationModesDropdown.setValueSilently(0);
        // The league's list tells of any selection, and one search is enough.
        leagueDropdown.onItemSelected -= onLeagueChange;
        leagueDropdown.selectedIndex = 0;
        leagueDropdown.onItemSelected += onLeagueChange;
        // The assignment yields the name, so the box, the stored text and the search get the same
        // value. This call sets off the one search, after the other filters are in place.
        onInputChange(inputField.text = gui.session.accountState.name);
    }

    public void onShowWins()
    {
        settings.isShowTVWins = winsToggle.isOn;
        LocalSettings.instance.save();
        // The toggle is no filter: the rows are drawn again and no new search starts.
        tvList.refreshRenderers();
    }

    /// <summary>Gives the value that the dropdown shows, which is the first when the stored one is not offered.</summary>
    static T restore<T>(Dropdown dropdown, T[] values, T stored, Func<T, string> nameOf, Action<int> onChange)
    {
        dropdown.setOptions(values.Select(nameOf));
        // A stored value that is not in the array gives -1, and the method relies on the dropdown
        // to turn that into 0. That is why the result is read back from the dropdown: a stored
        // GRATE_10 gives index 3, an unknown value gives the first entry.
        dropdown.value = Array.IndexOf(values, stored);
        dropdown.onValueChanged += onChange;
        return values[dropdown.value];
    }

    // Each control is set before it is listened to, so that nothing here saves or searches.
    void restoreFilters()
    {
        inputField.text = settings.tvScreenSearchText;
        inputField.onSearch += onInputChange;
        // Clearing the box counts as a search for empty text, so the stored text is emptied too.
        inputField.onClear += () => onInputChange("");

        winsToggle.isOn = settings.isShowTVWins;
        winsToggle.onValueChanged += _ => onShowWins();

        // A stored 20 becomes 14 and a stored -1 becomes 0, so the selection below stays within
        // the list. The setting keeps its old number until the league is next changed.
        currentLeague = Math.Clamp(settings.tvScreenLeague, 0, LEAGUE_COUNT - 1);
        EngineLog.info($"currentLeague {currentLeague}");
        leagueDropdown.dataSource = MathUtil.range(0, LEAGUE_COUNT);
        leagueDropdown.selectedIndex = currentLeague;
        leagueDropdown.onItemSelected += onLeagueChange;

        var names = LC.instance;
        currentSizeMode = restore(
            sizeModesDropdown, battleSizeModes, settings.tvScreenSizeMode, names.modeSizeName, onSizeModeChange);
        currentMode = restore(modesDropdown, battleModes, settings.tvScreenMode, names.modeName, onModeChange);
        currentDurationMode = restore(
            durationModesDropdown, durationModes, settings.tvScreenDurationMode, names.durationModeName, onDurationModeChange);
    }

    void saveAndSearch()
    {
        // Saved before the search starts, so the choice is kept even if the server refuses the
        // request.
        LocalSettings.instance.save();
        this.startFlow(onSearch);
    }
}
