namespace Tarnvale.Client.Screens.Tv;

// What the empty list suggests: to undo the filter that emptied it.
public sealed partial class TVScreen
{
    /// <summary>The text under the empty list.</summary>
    public TextLocale emptyHint = null!;

    Filter? lastChanged;

    enum Filter { NAME, LEAGUE, LINE_UP, TYPE, LENGTH }

    // In the order in which a tie is named.
    static readonly Filter[] OTHER_FILTERS = [Filter.TYPE, Filter.LENGTH, Filter.LINE_UP, Filter.LEAGUE];

    void onFilterChange(Filter filter)
    {
        lastChanged = filter;
        saveAndSearch();
    }

    /// <summary>
    /// The filter changed last, when it narrows the list at all. Else the search text or the league, when set, since the
    /// other filters always narrow it a little; else those together. A search text is blamed only when it finds nothing
    /// by itself: else the filter that hides most of what it finds is.
    /// </summary>
    async Task<Filter?> emptyingFilter()
    {
        Filter? named = lastChanged is { } changed && narrows(changed) ? changed
            : narrows(Filter.NAME) ? Filter.NAME
            : narrows(Filter.LEAGUE) ? Filter.LEAGUE
            : null;
        if (named != Filter.NAME || !Array.Exists(OTHER_FILTERS, narrows))
            return named;
        var found = await gui.session.searchTV(
            inputField.text, BattleMode.NONE, BattleSizeMode.NONE, DurationMode.GRATE_0, 0, 0, destroyToken);
        if (found.Count == 0)
            return Filter.NAME;
        // The league of a recorded battle is the server's to know: when nothing else hides the battles, the league does.
        var hiding = OTHER_FILTERS.Where(filter => filter != Filter.LEAGUE && narrows(filter))
            .Select(filter => (filter, hidden: found.Count(battle => hides(filter, battle))))
            .Where(entry => entry.hidden > 0)
            .OrderByDescending(entry => entry.hidden)
            .Select(entry => (Filter?)entry.filter)
            .FirstOrDefault();
        return hiding ?? (narrows(Filter.LEAGUE) ? Filter.LEAGUE : Filter.NAME);
    }

    static string hintKeyOf(Filter? filter) => filter switch
    {
        Filter.NAME => "NoBattlesOfName",
        Filter.LEAGUE => "NoBattlesInLeague",
        Filter.LINE_UP => "NoBattlesOfLineUp",
        Filter.TYPE => "NoBattlesOfType",
        Filter.LENGTH => "NoBattlesOfLength",
        _ => "NoBattlesFound",
    };

    // A length filter counts whole minutes.
    bool hides(Filter filter, TVInfo battle) => filter switch
    {
        Filter.LINE_UP => battle.size != currentSizeMode,
        Filter.TYPE => battle.mode != currentMode,
        _ => battle.duration < (int)currentDurationMode * 60,
    };

    bool narrows(Filter filter) => filter switch
    {
        Filter.NAME => inputField.text.Trim().Length > 0,
        Filter.LEAGUE => currentLeague > 0,
        Filter.LINE_UP => currentSizeMode != BattleSizeMode.NONE,
        Filter.TYPE => currentMode != BattleMode.NONE,
        _ => currentDurationMode != DurationMode.GRATE_0,
    };
}
