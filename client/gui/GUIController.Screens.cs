/*
 * Opens the menu screens, each built from its template by openScreen, which hides the current
 * screen, pushes it on the stack and shows the new one. Data is therefore handed over after the
 * screen has been shown, through the instance that openScreen returns. Two methods do more:
 * openTitleScreen empties the stack first, and openLobbyScreen does so through it when a battle, a
 * replay or a missing screen below requires it.
 */
using Tarnvale.Client.BattleViews.Flow;
using Tarnvale.Client.Screens.Chat;
using Tarnvale.Client.Screens.Friends;
using Tarnvale.Client.Screens.Guide;
using Tarnvale.Client.Screens.Leaderboard;
using Tarnvale.Client.Screens.Maps;
using Tarnvale.Client.Screens.Shop;
using Tarnvale.Client.Screens.Title;
using Tarnvale.Client.Screens.Tv;

namespace Tarnvale.Client.Gui;

public sealed partial class GUIController
{
    public Template<TitleScreen> titleScreenTemplate = null!;
    public Template<GuideScreen> guideScreenTemplate = null!;
    public Template<ShopScreen> shopScreenTemplate = null!;
    public Template<ChatScreen> chatScreenTemplate = null!;
    public Template<LeaderboardScreen> leaderboardScreenTemplate = null!;
    public Template<LobbyScreen> lobbyScreenTemplate = null!;
    public Template<SelectBFModeScreen> selectBFModeScreenTemplate = null!;
    public Template<FriendsScreen> friendsScreenTemplate = null!;
    public Template<PlayerScreen> playerScreenTemplate = null!;
    public Template<BFStatisticsScreen> bfStatisticsScreenTemplate = null!;
    public Template<MapView3DScreen> mapView3DScreenTemplate = null!;
    public Template<FriendsBattleScreen> friendsBattleScreen = null!;
    public Template<TVScreen> tvScreenTemplate = null!;
    public Template<MapsScreen> mapsScreenTemplate = null!;

    /// <summary>The title screen is always the root of the stack.</summary>
    public void openTitleScreen()
    {
        // With no current screen left, showScreen pushes nothing: the title screen stands on an
        // empty stack, where backScreen does nothing.
        clear();
        openScreen(titleScreenTemplate);
    }

    public void openSelectBFMode() => openScreen(selectBFModeScreenTemplate);

    public ShopScreen openShopScreen() => openScreen(shopScreenTemplate);

    public void openMapsScreen() => openScreen(mapsScreenTemplate);

    public void openMapView3DScreen(BFMapInfo mapInfo) => openScreen(mapView3DScreenTemplate).initMap(mapInfo);

    /// <summary>
    /// The screen is already current while initMap runs; the caller's task ends with it and carries
    /// its failure.
    /// </summary>
    public async Task openFriendsBattleScreen(BFMapInfo mapInfo) => await openScreen(friendsBattleScreen).initMap(mapInfo);

    public void openFriendsScreen() => openScreen(friendsScreenTemplate);

    public PlayerScreen openPlayerScreen(AccountPublicInfo info) => openScreen(playerScreenTemplate).initState(info);

    public void openTVPScreen() => openScreen(tvScreenTemplate);

    public void openLeaderboardScreen() => openScreen(leaderboardScreenTemplate);

    public void openGuideScreen() => openScreen(guideScreenTemplate);

    public void openChatScreen() => openScreen(chatScreenTemplate);

    public void openBFStatisticsScreen(IList<BFPlayerStatistics> players, IList<AccountPublicInfo> states) =>
        openScreen(bfStatisticsScreenTemplate).initData(players, states);

    /// <summary>
    /// Without mapInfo the lobby waits with no map, as in createBF, which calls initMap once the
    /// battle is built. A loading replay opens its lobby with openScreen instead, because
    /// isReplayLoading is true then and this method would clear the replay away.
    /// </summary>
    public LobbyScreen openLobbyScreen(
        BattleMode battleMode, BattleSizeMode battleSizeMode, IList<AccountPublicInfo> accountStates, BFMapInfo? mapInfo)
    {
        // The popup needs its own call, since clear, which openTitleScreen may run below, does not
        // name it.
        inviteBattlePopup.hide();
        // There is room for one battle only: what is left of the last one goes, and so does a replay, playing or loading.
        // And the lobby needs a screen to go back to, which the login dialog is not.
        if (currentScreen is null or GameOverScreen || bf != null || isReplayLoading)
            openTitleScreen();
        // Going back from here leads to the title screen if it was just opened, and otherwise to
        // the screen that was current before.
        var lobby = openScreen(lobbyScreenTemplate);
        lobby.initAccountStates(battleMode, battleSizeMode, accountStates);
        lobby.startWaiting();
        if (mapInfo != null)
            lobby.initMap(mapInfo);
        return lobby;
    }
}
