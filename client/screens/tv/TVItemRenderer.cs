/*
 * Shows one recorded battle in a list row that can be given another battle later. init lets go of
 * the previous battle, seats the players, hides what depends on loading, writes the labels and
 * then asks the session's resolvers for the accounts and the map. onLoadAccount and onLoadMap
 * reveal each part as its data comes in. players is in seat order, and playerViews, statViews and
 * winIcons share its indexes. The button handlers work from tvInfo and do nothing before the first
 * init.
 */
using System.Globalization;
using Tarnvale.Client.Screens.Maps;
using Tarnvale.Client.Screens.Players;

namespace Tarnvale.Client.Screens.Tv;

/// <summary>A recorded battle's row. Its players and its map appear as the session's caches find them.</summary>
public sealed class TVItemRenderer : VLItemRenderer
{
    const int PICTURE_SIDE = 200;

    // By seat. The even seats are one side of the row and the odd ones the other.
    public PlayerInfoView[] playerViews = null!;
    public TVPlayerInfoView[] statViews = null!;
    public SceneObject[] winIcons = null!;

    public Text idLabel = null!;
    public Text dateLabel = null!;
    public Text durationLabel = null!;
    public Text sizeLabel = null!;
    public Text mapLabel = null!;
    public RawImage mapView = null!;

    bool is2v2;
    /// <summary>
    /// A list of the row's own, apart from the record's: it is ordered by seat and may hold an
    /// added bot with a negative id.
    /// </summary>
    List<TVInfoPlayer> players = [];

    public TVInfo? tvInfo { get; private set; }

    static GUIController gui => GUIController.instance;
    static bool showsResults => LocalSettings.instance.data.isShowTVWins;

    public override void init(object data, int index)
    {
        // Has to run before tvInfo is replaced, because it finds the old listeners by the old
        // battle's ids.
        removeListeners();
        tvInfo = (TVInfo)data;
        is2v2 = tvInfo.size == BattleSizeMode.VS2_2;
        seatPlayers(tvInfo);
        // Otherwise the previous battle's players and map would stay visible until the new ones
        // load.
        foreach (var part in (ISceneNode[])[.. playerViews, .. statViews, .. winIcons, mapView])
            part.sceneObject.setActive(false);

        var dateFormat = LC.instance.localeId == LocaleId.en ? "HH:mm MM/dd/yyyy" : "HH:mm dd.MM.yyyy";
        dateLabel.text = tvInfo.timeStart.ToLocalTime().ToString(dateFormat, CultureInfo.InvariantCulture);
        durationLabel.text = showsResults ? TimeFormatter.mm_ss(tvInfo.duration) : "--:--";
        sizeLabel.text = LC.instance.modeSizeName(tvInfo.size);
        idLabel.text = $"#{tvInfo.id}";
        mapLabel.text = "";

        // Negative ids are bots, which are not looked up; onLoadAccount derives the bot's view
        // from its opponent.
        foreach (var player in players.Where(player => player.id >= 0))
            gui.session.accountResolver.addListener(player.id, onLoadAccount, destroyToken);
        gui.session.mapResolver.addListener(tvInfo.mapId, onLoadMap, destroyToken);
    }

    public void removeListeners()
    {
        if (tvInfo == null)
            return;
        gui.session.mapResolver.removeListener(tvInfo.mapId, onLoadMap);
        foreach (var player in tvInfo.players)
            gui.session.accountResolver.removeListener(player.id, onLoadAccount);
    }

    public void onLoadAccount(AccountPublicInfo info)
    {
        // An account that has no seat in the battle now shown gives -1 and is ignored.
        var seat = players.FindIndex(player => player.id == info.id);
        if (isDestroyed || seat < 0)
            return;
        initPlayerView(info, seat);
        // Matches exactly two players of whom the second is a bot. Its look is made from the
        // human's account, so it can only be drawn once that has arrived.
        if (players is [_, { id: < 0 } bot])
            initPlayerView(info.toBotAccountState(bot.id).toPublicInfo(), 1);
    }

    public void initPlayerView(AccountPublicInfo info, int seat)
    {
        playerViews[seat].sceneObject.setActive(true);
        playerViews[seat].init(info, is2v2);
        winIcons[seat].setActive(showsResults && tvInfo!.winners.Contains(info.id));
        // Only who has a side of the row alone has room for figures.
        if ((seat, players.Count) is (0, 2) or (1, 2 or 3))
        {
            // Of two players both get figures. Of three only seat 1 does, as seats 0 and 2 share a
            // side, and of four nobody does.
            statViews[seat].sceneObject.setActive(true);
            statViews[seat].init(info, is2v2: false);
        }
    }

    public void onLoadMap(BFMapInfo map)
    {
        if (isDestroyed)
            return;
        mapLabel.text = $"<color=#BCBCBC>#{map.id}</color> {map.name}";
        mapView.showMap(map, PICTURE_SIDE, isObjectsVisible: false);
        mapView.sceneObject.setActive(true);
    }

    public void play()
    {
        if (tvInfo is not { } battle)
            return;
        // Taken from the record and not from players, so a bot added by seatPlayers is not among
        // them and the order is the record's.
        long[] ids = [.. battle.players.Select(player => player.id)];
        // The loading belongs to the browser: a search that is still under way may remove this row.
        var browser = getComponentInParent<TVScreen>()!;
        browser.startFlow(() => gui.openTVReplay(
            battle.id, battle.mapId, ids, battle.duration, battle.mode, battle.size, gameOverData: null, browser.destroyToken));
    }

    public void showStat()
    {
        if (tvInfo != null)
            this.startFlow(() => openStatistics(tvInfo.id));
    }

    public void onShare()
    {
        if (tvInfo != null)
            gui.shareBattleId(tvInfo.id);
    }

    public void onCopyId()
    {
        if (tvInfo != null)
            gui.copyBattleId(tvInfo.id);
    }

    protected override void onDestroy() => removeListeners();

    void seatPlayers(TVInfo battle)
    {
        // OrderBy is stable, so allies keep the record's order, and the new list leaves the
        // record's own untouched. Swapping two neighbours then puts allies on the same side: A1 A2
        // B1 B2 becomes A1 B1 A2 B2. In a VS1_2 battle, A B1 B2 becomes B1 A B2, which seats the
        // lone player at 1; any other three, A1 A2 B, become A1 B A2 with the same effect.
        players = [.. battle.players.OrderBy(player => player.team).Take(playerViews.Length)];
        // Allies go one under the other.
        if (players.Count >= 3)
            players.Reverse(battle.size == BattleSizeMode.VS1_2 ? 0 : 1, 2);
        if (players.Count != 1)
            return;
        // A bot may be left out of the record, and then so is its victory.
        players.Add(new TVInfoPlayer { id = -battle.id, team = 2 });
        // Written into the record itself, so it is still there when a row is filled with this
        // battle again. Recorded winners are left alone.
        if (battle.winners.Count == 0)
            battle.winners = [-battle.id];
    }

    async Task openStatistics(long battleId)
    {
        var statistics = await gui.session.getBFStatistics(battleId, destroyToken);
        // Only views already revealed have an account to give, so a player still loading is
        // missing from this list.
        var accounts = playerViews.Where(view => view.sceneObject.activeSelf).Select(view => view.state!)
            .Where(account => statistics.Any(entry => entry.playerId == account.id)).ToList();
        // Every entry needs its account: with 2 entries and 1 account loaded, the alert is shown
        // instead of a partial table.
        if (accounts.Count == statistics.Count && accounts.Count >= 2)
            gui.openBFStatisticsScreen(statistics, accounts);
        else
            gui.showAlert(LC.t["nodata"]);
    }
}
