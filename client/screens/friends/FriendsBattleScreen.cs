/*
 * Gathers the players for a friendly battle in slots, beside a list of friends who can still be
 * added. initMap has to run first: it stores the map, seats the player's own account and loads the
 * friends. From then on applyFilters narrows those friends by favourite, name and the server's
 * word on who is available, whenever a filter changes, a player is removed or the timer started by
 * show comes round. onNext sends the order only when selectedPlayers has as many players as the
 * mode asks for.
 */
using Tarnvale.Client.Screens.Header;
using static Tarnvale.Shared.Model.BattleSizeMode;

namespace Tarnvale.Client.Screens.Friends;

/// <summary>Sets up a friendly battle on a chosen map: its size, and which of the friends who are free take part.</summary>
public sealed class FriendsBattleScreen : ScreenWithHeader
{
    const int REFRESH_MILLISECONDS = 5000;

    static readonly BattleSizeMode[] SIZES = [VS2, VS2_2, VS3, VS4, VS1_2, VS1_3];

    public VerticalList friendsList = null!;
    public InputSearch inputSearch = null!;
    public Dropdown modesDropdown = null!;
    public Toggle favoriteToggle = null!;

    /// <summary>The versus marks; each stands after the slot of its index.</summary>
    public SceneObject[] vsSpace = null!;

    public FriendPlayer[] playerViews = null!;

    List<AccountPublicInfo> selectedPlayers = [];
    BFMapInfo mapInfo = null!;
    IList<AccountPublicInfo> friends = [];
    bool isTimerRun;
    int latestTimer;
    /// <summary>
    /// Holds the sizes in the order of the dropdown's options, so that the dropdown's value can
    /// serve as an index here.
    /// </summary>
    List<BattleSizeMode> battleSizeModes = [];
    BattleSizeMode currentMode = VS2;
    /// <summary>
    /// The ids behind the rows now in friendsList, in order. applyFilters skips the redraw when its
    /// result equals them, so whatever removes a row has to remove the id here too.
    /// </summary>
    List<long> currentFriendsFilteredIds = [];

    bool isFull => selectedPlayers.Count == currentMode.playerCount();

    public async Task initMap(BFMapInfo map)
    {
        mapInfo = map;
        // Shows the slots before anybody is seated, because addFriendToBattle looks only among
        // active ones and First throws when it finds none.
        validateMode();
        addFriendToBattle(gui.session.accountState.toPublicInfo());
        inputSearch.onSearch += _ => startFiltering();
        inputSearch.onClear += startFiltering;
        battleSizeModes = SIZES.where(size => size.playerCount() <= map.playerCount);
        modesDropdown.setOptions(battleSizeModes.Select(LC.instance.modeSizeName));
        await load();
    }

    public override void show()
    {
        base.show();
        startTimer().forget();
    }

    public override void hide()
    {
        base.hide();
        isTimerRun = false;
    }

    public void onModeChange()
    {
        currentMode = battleSizeModes[modesDropdown.value];
        validateMode();
    }

    public void onFavorites() => startFiltering();

    public void addFriendToBattle(AccountPublicInfo state)
    {
        if (isFull)
        {
            gui.showAlert(LC.t["NoPlaces"]);
            return;
        }
        playerViews.First(slot => slot.sceneObject.activeSelf && slot.state == null).init(state);
        selectedPlayers.Add(state);
        currentFriendsFilteredIds.Remove(state.id);
        friendsList.removeItem(state.id);
    }

    public Task removeFriendFromBattle(AccountPublicInfo state)
    {
        // The player returns to the list only if they pass the filters and the server still
        // reports them as available, since applyFilters asks again.
        selectedPlayers = selectedPlayers.without(state.id);
        return applyFilters();
    }

    public void onNext()
    {
        if (!isFull)
        {
            gui.showAlert(LC.t["SelectAllPlayers"]);
            return;
        }
        // The order makes the teams, so it is that of the slots, whichever was filled first.
        var players = playerViews.Select(slot => slot.state).ofType<AccountPublicInfo>();
        gui.session.sendBFOrder(BattleMode.FRIEND, currentMode, players, mapInfo).forget();
    }

    protected override void onDestroy() => isTimerRun = false;

    /// <summary>
    /// Gives one flag for each entry of vsSpace. VS3 shows marks 0 and 1, after the first and
    /// second slots; VS2_2 shows only mark 1, which parts the first two slots from those that
    /// follow. Null leaves the marks as they are.
    /// </summary>
    static bool[]? versusMarksOf(BattleSizeMode size) => size switch
    {
        VS2 or VS1_2 or VS1_3 => [true, false, false],
        VS3 => [true, true, false],
        VS4 => [true, true, true],
        VS2_2 => [false, true, false],
        _ => null,
    };

    /// <summary>
    /// Shows as many slots as the mode has players. If the count drops from 4 to 2, slots 2 and 3
    /// are hidden, and hiding a filled slot also takes its player out of the battle.
    /// </summary>
    void validateMode()
    {
        foreach (var (index, slot) in playerViews.Index())
        {
            if (index < currentMode.playerCount())
                slot.show();
            else
                slot.hide();
        }
        versusMarksOf(currentMode)?.forEach((isShown, index) => vsSpace[index].setActive(isShown));
    }

    async Task startTimer()
    {
        // The loop of an earlier showing may still be waiting; it must not go on beside this one.
        var timer = ++latestTimer;
        isTimerRun = true;
        while (isTimerRun && timer == latestTimer)
        {
            // The delay begins only after this refresh has been awaited, so slow answers do not
            // make the loop's requests pile up.
            await this.runFlow(applyFilters);
            await Time.delay(REFRESH_MILLISECONDS);
        }
    }

    async Task load()
    {
        // Fetched only here; the later refreshes ask just which of these friends are available.
        friends = (await gui.session.getFriendsState(gui.session.accountState.id, destroyToken)).friends;
        await applyFilters();
        // A list that was empty from the start has not been redrawn.
        friendsList.noItemsLabel?.setActive(friendsList.items.Count == 0);
    }

    void startFiltering() => this.startFlow(applyFilters);

    async Task applyFilters()
    {
        if (isDestroyed)
            return;
        // With the toggle off everybody passes the first test, with it on only favourites do. The
        // search text may stand anywhere in the name, not just at its start.
        var matching = friends.where(friend =>
            (friend.isFavorite || !favoriteToggle.isOn) && friend.name.Contains(inputSearch.text, PlayerLists.ANY_CASE));
        var freeIds = await gui.session.getAccauntsAvailableToBattle(matching.select(friend => friend.id), destroyToken);
        // selectedPlayers is read after the wait, so somebody seated while the request was under
        // way is not offered again.
        var offered = matching.where(friend => freeIds.Contains(friend.id) && !selectedPlayers.holds(friend.id));
        var ids = offered.ConvertAll(friend => friend.id);
        if (ids.equals(currentFriendsFilteredIds))
            return;
        currentFriendsFilteredIds = ids;
        friendsList.showInPlace(offered);
    }
}
