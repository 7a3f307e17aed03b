namespace Tarnvale.Client.Screens.Tv;

// Loading the list, a page at a time as the player scrolls.
public sealed partial class TVScreen
{
    public const int pageSize = 10;

    /// <summary>The pages asked for since the last search, each by the id that it follows.</summary>
    readonly HashSet<long> loaded = [];

    IList<TVInfo> dataSourse = [];
    int lastLoadCount = pageSize;

    // Searches are numbered: while the list shows an earlier one, its next page would be asked for with the wrong filters.
    int latestSearch;
    int listedSearch;

    public async Task onSearch()
    {
        var search = ++latestSearch;
        loaded.Clear();
        dataSourse = await tvList.awaitRows(loadFirstPage());
        listedSearch = search;
        tvList.dataSource = dataSourse;
    }

    // The empty list's hint is set before the list shows it.
    async Task<IList<TVInfo>> loadFirstPage()
    {
        var page = await loadData(0) ?? [];
        if (page.Count == 0)
            emptyHint.setKey(hintKeyOf(await emptyingFilter()));
        return page;
    }

    /// <summary>Null when that page has been asked for already.</summary>
    public async Task<IList<TVInfo>?> loadData(long lastId)
    {
        if (!loaded.Add(lastId))
            return null;
        var page = await gui.session.searchTV(
            inputField.text, currentMode, currentSizeMode, currentDurationMode, currentLeague, lastId, destroyToken);
        lastLoadCount = page.Count;
        return page;
    }

    /// <param name="index">The highest that has a row.</param>
    public void onChangeMaxLoadedIndex(int index)
    {
        if (index >= dataSourse.Count - 1 && lastLoadCount == pageSize && listedSearch == latestSearch)
            this.startFlow(loadNextPage);
    }

    async Task loadNextPage()
    {
        if (await loadData(dataSourse.LastOrDefault()?.id ?? 0) is not { Count: > 0 } page)
            return;
        var position = tvList.contentPosition;
        tvList.dataSource = dataSourse = dataSourse.concat(page);
        tvList.contentPosition = position;
    }
}
