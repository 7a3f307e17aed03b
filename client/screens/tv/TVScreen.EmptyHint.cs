namespace Tarnvale.Client.Screens.Tv;

// What the empty list suggests: to undo the filter that emptied it.
public sealed partial class TVScreen
{
    /// <summary>The text under the empty list.</summary>
    public TextLocale emptyHint = null!;

    Filter? lastChanged;

    enum Filter { NAME, LEAGUE, LINE_UP, TYPE, LENGTH }

    void onFilterChange(Filter filter)
    {
        lastChanged = filter;
        saveAndSearch();
    }

    /// <summary>
    /// Names the filter changed last, when it narrows the list at all. Else the search text or the league, when set, since
    /// the other filters always narrow it a little; else those together.
    /// </summary>
    void showEmptyHint()
    {
        Filter? named = lastChanged is { } changed && narrows(changed) ? changed
            : narrows(Filter.NAME) ? Filter.NAME
            : narrows(Filter.LEAGUE) ? Filter.LEAGUE
            : null;
        emptyHint.setKey(named switch
        {
            Filter.NAME => "NoBattlesOfName",
            Filter.LEAGUE => "NoBattlesInLeague",
            Filter.LINE_UP => "NoBattlesOfLineUp",
            Filter.TYPE => "NoBattlesOfType",
            Filter.LENGTH => "NoBattlesOfLength",
            _ => "NoBattlesFound",
        });
    }

    bool narrows(Filter filter) => filter switch
    {
        Filter.NAME => inputField.text.Trim().Length > 0,
        Filter.LEAGUE => currentLeague > 0,
        Filter.LINE_UP => currentSizeMode != BattleSizeMode.NONE,
        Filter.TYPE => currentMode != BattleMode.NONE,
        _ => currentDurationMode != DurationMode.GRATE_0,
    };
}
