/*
 * Presents one player's profile, with a button by which the viewer can invite them or end the
 * friendship. initState fills in the figures and fetches the lists, and showFriends then looks for
 * the viewer's own id in them to choose the button's label and action. The lists belong to the
 * player shown, not to the viewer: ownId among the invites means that the viewer has invited this
 * player, and ownId in requestIds that this player has invited the viewer. While the screen is
 * shown, friend messages from the server cause a new fetch.
 */
using Tarnvale.Client.Screens.Header;
using Tarnvale.Client.Screens.Players;

namespace Tarnvale.Client.Screens.Friends;

/// <summary>A player's profile: their standing, their friends, and the button that begins or ends a friendship.</summary>
public sealed class PlayerScreen : ScreenWithHeader
{
    static readonly Color INVITE_COLOR = new(0, 1, 0);
    static readonly Color INVITED_COLOR = new(0.5f, 0.5f, 0.5f);

    public AvatarView avatar = null!;
    public PlayerInfoView playerInfoView = null!;
    public Text levelText = null!;
    public Text apmText = null!;
    public Text expText = null!;
    public Text league1x1Text = null!;
    public Text rating1x1Text = null!;
    public Text wins1x1Text = null!;
    public Text league2x2Text = null!;
    public Text rating2x2Text = null!;
    public Text wins2x2Text = null!;
    public VerticalList friendsList = null!;
    public Button inviteButton = null!;
    public Text inviteButtonText = null!;

    /// <summary>The screen's own background, for when a battle lies behind it.</summary>
    public SceneObject bg = null!;

    /// <summary>
    /// Null until the first fetch ends. The button gets its action only after that, which is why
    /// invite and removeFriend can rely on a value here.
    /// </summary>
    AccountFriends? friendsDTO;
    AccountPublicInfo state = null!;
    /// <summary>
    /// Changed together with the button's label by setButton. Null means that there is nothing to
    /// do, and the button then cannot be pressed.
    /// </summary>
    Action? friendshipAction;

    long ownId => gui.session.accountState.id;

    /// <summary>The screen stays hidden until the player's friends have arrived.</summary>
    public PlayerScreen initState(AccountPublicInfo state)
    {
        this.state = state;
        avatar.init(state);
        playerInfoView.init(state);
        screenHeader.setTitle(state.name);
        showStanding(gui.gameConfig);
        inviteButton.sceneObject.setActive(state.id != ownId && !state.isBot);
        loadBehindWaitingSign(fetchFriends);
        return this;
    }

    public override void show()
    {
        base.show();
        gui.session.addMessageListener<ServerFriendInviteDTO>(onServerFriendInviteDTO);
        gui.session.addMessageListener<ServerFriendRejectDTO>(onServerFriendRejectDTO);
    }

    public override void hide()
    {
        base.hide();
        gui.session.removeMessageListener<ServerFriendInviteDTO>();
        gui.session.removeMessageListener<ServerFriendRejectDTO>();
    }

    public void onInviteButtonClick() => friendshipAction?.Invoke();

    protected override void start()
    {
        if (gui.bf != null)
            bg.setActive(true);
    }

    /// <summary>The value over the next step's threshold, or on the last step over itself.</summary>
    static string overNextStep<T>(int value, T[] steps, int step) =>
        step + 1 < steps.Length ? $"{value} / {steps[step + 1]}" : $"{value} / {value}";

    void showStanding(GameConfig config)
    {
        // Both numbers count from zero and index the thresholds in the configuration. With
        // thresholds 0, 100 and 300, a player with 150 points is at index 1 and sees level 2 and
        // "150 / 300"; with 350 points they are on the last step and see "350 / 350".
        var (level, league) = (state.getLevel(config), state.getLeague(config));
        levelText.text = $"{level + 1}";
        expText.text = overNextStep(state.exp, config.userLevels, level);
        apmText.text = $"{state.apm}";
        league1x1Text.text = LC.getLeagueText(league);
        rating1x1Text.text = overNextStep(state.ratingInt, config.userLeagues, league);
        wins1x1Text.text = state.winStat(isWrap: false);

        // Two against two is not rated, so everybody shows a newcomer's standing.
        league2x2Text.text = LC.getLeagueText(0);
        rating2x2Text.text = "1200 / 1300";
        wins2x2Text.text = "0/0 (0%)";
    }

    /// <summary>
    /// The message's own player is not looked at; the new fetch settles both the list and the
    /// button, whoever it concerns.
    /// </summary>
    void onServerFriendInviteDTO(ServerFriendInviteDTO dto) => loadFriends();

    void onServerFriendRejectDTO(ServerFriendRejectDTO dto) => loadFriends();

    void loadFriends() => this.startFlow(fetchFriends);

    async Task fetchFriends() => showFriends(await gui.session.getFriendsState(state.id, destroyToken));

    void showFriends(AccountFriends lists)
    {
        friendsDTO = lists;
        lists.friends = lists.friends.sortedByName();
        friendsList.showInPlace(lists.friends);
        // Friendship is tested first, so an invitation still on record cannot hide it. The
        // viewer's id in neither list leaves the offer to invite.
        if (lists.friends.holds(ownId))
            setFriendState();
        else if (lists.invites.holds(ownId))
            setAlreadyInvitedState();
        else
            setInviteState();
    }

    void setInviteState() => setButton(LC.t["InviteFriend"], INVITE_COLOR, invite);

    void setFriendState() => setButton(LC.t["RemoveFriend"], Color.WHITE, () => removeFriend().forget());

    void setAlreadyInvitedState() => setButton(LC.t["AlreadyInvited"], INVITED_COLOR, null);

    void setButton(string label, Color color, Action? action)
    {
        inviteButtonText.text = label;
        inviteButtonText.color = color;
        inviteButton.interactable = action != null;
        friendshipAction = action;
    }

    void invite()
    {
        gui.session.sendFriendInvite(state.id);
        // The button changes without waiting for the server. If this player has already invited
        // the viewer, the two invitations make a friendship and the button offers removal at once;
        // otherwise it shows that an invitation is pending.
        if (friendsDTO!.requestIds.Contains(ownId))
            setFriendState();
        else
            setAlreadyInvitedState();
    }

    async Task removeFriend()
    {
        // Declining the dialog leaves the friendship, the lists and the button as they were.
        if (!await gui.showOkCancelDialog(LC.t["SureRemoveFriend"]))
            return;
        setInviteState();
        gui.session.sendFriendRejection(state.id);
        // The list is the other player's, so the row to remove is the viewer's own.
        friendsList.removeItem(ownId);
        // If the id stayed, inviting this player again before the next fetch would look like
        // accepting their old request and show a friendship.
        friendsDTO!.requestIds = friendsDTO.requestIds.whereNotEqual(ownId);
    }
}
