/*
 * Fills the main menu from the account state and leads its buttons to the other screens.
 * onAccountStateChange redraws the figures, the league, the invites and the chests, and refresh
 * repeats it with the session's state when the language changes. show and hide add and remove the
 * invite listener and the language handler as a pair. Chat lines come separately through
 * addMessages, and a friend's invite redraws only its own badge.
 */
using Tarnvale.Client.Screens.Header;
using Tarnvale.Client.Screens.Players;

namespace Tarnvale.Client.Screens.Title;

/// <summary>The main menu: who the player is, how they are doing, their chests, and the way to every other screen.</summary>
public sealed class TitleScreen : BaseScreen
{
    const int CHAT_LINES = 3;
    const float FULL_APM = 100;

    public HeaderResourceView resourceView = null!;
    public Text chat = null!;
    public PlayerInfoView playerInfoView = null!;
    public CircleProgressView levelProgressView = null!;
    public CircleProgressView totalWinsProgressView = null!;
    public CircleProgressView seasonWinsProgressView = null!;
    public CircleProgressView apmProgressView = null!;
    public CircleProgressView ratingProgressView = null!;
    public Text info = null!;
    public League3DView[] rankViews = null!;
    public Text leagueName = null!;
    public SceneObject inviteCount = null!;
    public Text inviteCountText = null!;
    public ChestView[] chests = null!;

    IList<ChatMessage> messageList = [];

    public override void init(GUIController gui)
    {
        base.init(gui);
        resourceView.init(gui);
        chat.text = "";
        info.text = Version.text(gui.session.mode);
        gui.playMenuMusic();
    }

    public override void show()
    {
        base.show();
        gui.session.addMessageListener<ServerFriendInviteDTO>(onServerFriendInviteDTO);
        // The settings dialog opens over this screen and does not show it anew when it closes.
        LC.onChange += refresh;
    }

    public override void hide()
    {
        base.hide();
        gui.session.removeMessageListener<ServerFriendInviteDTO>();
        LC.onChange -= refresh;
    }

    public override void onAccountStateChange(AccountState state)
    {
        resourceView.onAccountStateChange(state);
        playerInfoView.init(state);
        showStatistics(state, gui.gameConfig);
        showLeague(state.getLeague(gui.gameConfig));
        updateInviteCount();
        foreach (var chest in chests)
            chest.init(gui.session.accountState);
    }

    public void addMessages(IEnumerable<ChatMessage> messages)
    {
        // Older lines stand first, so the newest survive: with 2 held and 2 arriving, the oldest
        // one drops out.
        messageList = messageList.concat(messages).takeLast(CHAT_LINES);
        chat.text = string.Join("\n", messageList.Select(line => line.accountName + ": " + line.message));
    }

    public void onBattleButtonClick() => gui.openSelectBFMode();

    public void onShopButtonClick() => gui.openShopScreen();

    public void onFriendsButtonClick() => gui.openFriendsScreen();

    public void onTVButtonClick() => gui.openTVPScreen();

    public void onLeaderboardButtonClick() => gui.openLeaderboardScreen();

    public void onSettingsButtonClick() => gui.showSettingsWindow();

    public void onChatButtonClick()
    {
        // A deployment with a community link opens it in the browser in place of the game's own
        // chat.
        if (Deployment.current.communityLink is { } link)
            PlatformServices.current.browser.open(link);
        else
            gui.openChatScreen();
    }

    public void openPlayer() => gui.openPlayerScreen(gui.session.accountState.toPublicInfo());

    /// <summary>
    /// The tab is chosen right after the shop is opened, possibly before its offer is there; the
    /// shop fills the selected tab when the offer arrives.
    /// </summary>
    public void openShopAvatars() => gui.openShopScreen().openAvatars();

    public void openShopBaseColors() => gui.openShopScreen().openBaseColors();

    public void openShopChangeName() => gui.openShopScreen().openChangeName();

    public void showGuide() => gui.openGuideScreen();

    /// <summary>
    /// LC.onChange is static and would keep a destroyed screen referenced and call it. Removing the
    /// handler a second time, after hide, does no harm.
    /// </summary>
    protected override void onDestroy() => LC.onChange -= refresh;

    /// <summary>
    /// Without battles the whole is 0, and 0 / 0 would give NaN; the ring stays empty instead.
    /// </summary>
    static float share(float part, float whole) => whole > 0 ? part / whole : 0;

    /// <summary>How far the value has come from its step to the next; the last step is complete.</summary>
    static float progress<T>(T[] steps, int step, float value) where T : INumber<T> =>
        step + 1 < steps.Length
            ? share(value - float.CreateChecked(steps[step]), float.CreateChecked(steps[step + 1] - steps[step]))
            : 1;

    void refresh() => onAccountStateChange(gui.session.accountState);

    void showStatistics(AccountState state, GameConfig config)
    {
        var (level, player) = (state.getLevel(config), state.toPublicInfo());
        // Levels count from 0 and are shown from 1. With steps of 0, 100 and 300, an experience of
        // 150 is level index 1, shown as 2, and fills (150 - 100) / (300 - 100) = 0.25 of the
        // ring.
        levelProgressView.show($"{level + 1}", progress(config.userLevels, level, state.exp));
        // The league index picks the step here, so the ring shows the way from this league's
        // threshold to the next one's.
        ratingProgressView.show($"{player.ratingInt}", progress(config.userLeagues, state.getLeague(config), state.rating));
        totalWinsProgressView.show(player.winStat(isWrap: true), share(state.wins, state.battles));
        seasonWinsProgressView.show(player.seasonWinStat(isWrap: true), share(state.seasonWins, state.seasonBattles));
        // An apm of 50 fills half the ring, and anything from 100 up fills it whole, while the
        // number itself is not capped.
        apmProgressView.show($"{state.apm}", Math.Min(state.apm / FULL_APM, 1));
    }

    /// <summary>
    /// The league is split in two: its type picks the one badge to show, and its index is the
    /// number written on it. rankViews must therefore be ordered by type and have a badge for each,
    /// or the indexing below throws.
    /// </summary>
    void showLeague(int league)
    {
        var type = Seasons.leagueToType(league);
        for (var i = 0; i < rankViews.Length; i++)
            rankViews[i].sceneObject.setActive(i == type);
        rankViews[type].index = Seasons.leagueToIndex(league);
        leagueName.text = LC.getLeagueText(league);
    }

    void onServerFriendInviteDTO(ServerFriendInviteDTO dto)
    {
        // Counted on the session's own account state, so that a later redraw from that state, such
        // as refresh, still includes this invite.
        gui.session.accountState.inviteCount++;
        updateInviteCount();
    }

    void updateInviteCount()
    {
        var count = gui.session.accountState.inviteCount;
        inviteCount.setActive(count > 0);
        inviteCountText.text = $"{count}";
    }
}
