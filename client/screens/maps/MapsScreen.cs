/*
 * Searches the server's maps by text, terrain, number of players and favourites, and previews the
 * selected one with its author. Each filter's handler calls reload, which starts load to fill the
 * list and select its first row. A selection runs onMapSelected, which sets mapInfo at once and
 * authorState when the account arrives. The buttons that lead on to other screens work from these
 * two and do nothing while the one they need is null.
 */
using Tarnvale.Client.Screens.Header;
using Tarnvale.Client.Screens.Players;

namespace Tarnvale.Client.Screens.Maps;

/// <summary>The first step of a friendly battle: finding a map among the server's.</summary>
public sealed class MapsScreen : ScreenWithHeader
{
    /// <summary>
    /// What the first option of playerCountDropdown stands for, so option 2 asks for maps for 4
    /// players.
    /// </summary>
    const int FEWEST_PLAYERS = 2;

    /// <summary>By the options of <see cref="mapTypeDropdown"/>; none stands for all.</summary>
    static readonly BFTerrainType[] TERRAINS =
        [BFTerrainType.NONE, BFTerrainType.STONE, BFTerrainType.STEEL, BFTerrainType.LAVA, BFTerrainType.ICE];

    public VerticalListSelectable mapList = null!;
    public RawImage mapView = null!;
    public PlayerInfoView authorView = null!;
    public SceneObject panelPreview = null!;
    public SceneObject playerBox = null!;
    public InputSearch inputSearch = null!;
    public Toggle favoriteToggle = null!;
    public Dropdown mapTypeDropdown = null!;
    public Dropdown playerCountDropdown = null!;

    public BFMapInfo? mapInfo { get; private set; }
    public AccountPublicInfo? authorState { get; private set; }

    public override void init(GUIController gui)
    {
        base.init(gui);
        this.refreshContentFitter();
        panelPreview.setActive(false);
        // Subscribed before the first reload, so that the row load selects gets its preview too.
        mapList.onItemSelected += (data, _, _) => this.startFlow(() => onMapSelected((BFMapInfo)data));
        inputSearch.onSearch += _ => reload();
        inputSearch.onClear += reload;
        reload();
    }

    public async Task load()
    {
        // The filters are read as the request is made. The terrain option is an index into
        // TERRAINS, so the dropdown's options must keep the order of that array.
        var maps = await mapList.awaitRows(gui.session.getMaps(
            inputSearch.text, TERRAINS[mapTypeDropdown.value], playerCountDropdown.value + FEWEST_PLAYERS, favoriteToggle.isOn,
            destroyToken));
        mapList.dataSource = maps;
        // With no maps found there is no row 0 to select, so the preview is hidden instead.
        panelPreview.setActive(maps.Count > 0);
        if (maps.Count > 0)
            mapList.selectedIndex = 0;
    }

    public async Task onMapSelected(BFMapInfo map)
    {
        mapInfo = map;
        mapView.showMap(map, (int)mapView.rectTransform.size.Y, isObjectsVisible: true);
        // Going through several maps by one author asks for the account only once, as the view
        // already shows it.
        if (authorView.state?.id == map.playerId)
            return;
        var author = await gui.session.getAccountPublicInfoById(map.playerId, destroyToken);
        // The player may have gone on to another author's map meanwhile.
        if (mapInfo.playerId != map.playerId)
            return;
        // Changed together with the view, so that openAuthor and searchAuthorMaps act on the
        // author who is shown.
        authorState = author;
        authorView.init(author);
        authorView.sceneObject.setActive(true);
    }

    public void onFavorites() => reload();

    public void onMapType() => reload();

    public void onPlayerCount() => reload();

    public void searchMyMaps() => search(gui.session.accountState.name);

    public void searchAuthorMaps()
    {
        if (authorState != null)
            search(authorState.name);
    }

    public void openAuthor()
    {
        if (authorState != null)
            gui.openPlayerScreen(authorState);
    }

    public void openMap3D()
    {
        if (mapInfo != null)
            gui.openMapView3DScreen(mapInfo);
    }

    public void onNext()
    {
        if (mapInfo != null)
            this.startFlow(() => gui.openFriendsBattleScreen(mapInfo));
    }

    /// <summary>
    /// Puts a player's name in the search box, so maps by author are found through the ordinary
    /// text search, with the other filters still in force.
    /// </summary>
    void search(string text)
    {
        inputSearch.text = text;
        reload();
    }

    void reload() => this.startFlow(load);
}
