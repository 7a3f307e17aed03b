/*
 * Loads the friends and invitations each time the screen is shown, then edits friendsDTO and the
 * visible rows together as the player acts and as server messages arrive. Those edits pass through
 * change, which applies them at once or, before the first load has ended, queues them for
 * loadFriends to replay. Searching friends or invitations filters the lists held here, while
 * searching for new players asks the server. The message listeners are registered from show until
 * hide.
 */
using Tarnvale.Client.Screens.Header;

namespace Tarnvale.Client.Screens.Friends;

/// <summary>
/// The player's friends, the invitations received, and a search for more. The lists are loaded when the screen is shown and
/// then kept up here, so that they change at once.
/// </summary>
public sealed class FriendsScreen : ScreenWithHeader
{
    public ToggleGroupExt tabs = null!;
    public VerticalList friendsList = null!;
    public VerticalList invitesList = null!;
    public VerticalList searchList = null!;
    public InputSearch inputFieldFriends = null!;
    public InputSearch inputFieldInvites = null!;
    public InputSearch inputFieldSearch = null!;
    public SceneObject inviteCount = null!;
    public Text inviteCountText = null!;

    /// <summary>
    /// Filled only while friendsDTO is null. The order matters: an invitation followed by a
    /// rejection leaves a different result from the reverse.
    /// </summary>
    readonly Queue<Action<AccountFriends>> earlyChanges = new();
    AccountFriends? friendsDTO;

    public override void show()
    {
        base.show();
        gui.session.addMessageListener<ServerFriendInviteDTO>(onServerFriendInviteDTO);
        gui.session.addMessageListener<ServerFriendRejectDTO>(onServerFriendRejectDTO);
        // The lists come back unfiltered.
        inputFieldFriends.text = inputFieldInvites.text = inputFieldSearch.text = "";
        this.startFlow(loadFriends);
        startSearch(null);
    }

    public override void hide()
    {
        base.hide();
        gui.session.removeMessageListener<ServerFriendInviteDTO>();
        gui.session.removeMessageListener<ServerFriendRejectDTO>();
    }

    /// <summary>
    /// Repeats the search with the text now in the box. The scroll position is read before the rows
    /// are replaced and put back afterwards.
    /// </summary>
    public void updateNewFriends() => this.startFlow(async () =>
    {
        var position = searchList.contentPosition;
        await searchNewFriends(inputFieldSearch.text);
        searchList.contentPosition = position;
    });

    /// <summary>Invites a player, which is also how their invitation is accepted.</summary>
    public void sendFriendInvite(AccountPublicInfo state, FriendItemType itemType)
    {
        gui.session.sendFriendInvite(state.id);
        searchList.removeItem(state.id);
        if (itemType == FriendItemType.SEARCH)
            gui.showAlert(LC.tf("SentInviteTo", state.name));
        // Accepting the invitation of player 7 moves 7 from invites to friends and also records 7
        // in requestIds. Inviting a stranger only records the id, so that an invitation coming
        // back from them is recognised as their acceptance.
        change(lists =>
        {
            // The search also finds those who have sent an invitation.
            var isAcceptance = itemType == FriendItemType.INVITE || lists.invites.holds(state.id);
            // Has to follow the line that sets isAcceptance, which looks for the very invitation
            // removed here.
            dropInvitation(lists, state.id);
            lists.requestIds = lists.requestIds.append(state.id);
            if (isAcceptance)
                addFriend(lists, state);
        });
    }

    public void sendFriendReject(long accountId)
    {
        gui.session.sendFriendRejection(accountId);
        change(lists =>
        {
            dropInvitation(lists, accountId);
            // With the id gone, a later invitation from this player is listed as an invitation and
            // does not make a friendship by itself.
            lists.requestIds = lists.requestIds.whereNotEqual(accountId);
        });
    }

    protected override void awake()
    {
        bind(inputFieldFriends, searchFriends);
        bind(inputFieldInvites, searchInvites);
        bind(inputFieldSearch, startSearch);
    }

    /// <summary>
    /// Clearing the box searches for null, which showMatching treats as an empty prefix that fits
    /// every name.
    /// </summary>
    static void bind(InputSearch box, Action<string?> search)
    {
        box.onSearch += search;
        box.onClear += () => search(null);
    }

    /// <summary>
    /// Does nothing until the lists have been loaded. The name has to start with the text, in any
    /// case: "an" finds "Anna" but not "Hanna".
    /// </summary>
    static void showMatching(VerticalList list, IList<AccountPublicInfo>? players, string? name)
    {
        if (players != null)
            list.dataSource = players.where(player => player.name.StartsWith(name ?? "", PlayerLists.ANY_CASE));
    }

    /// <summary>
    /// Builds on the rows now in view, not on the full list, so rows hidden by a search stay
    /// hidden.
    /// </summary>
    static void addItemToList(AccountPublicInfo state, VerticalList list) =>
        list.showInPlace(list.players().append(state).sortedByName());

    static void removeItemFromList(long accountId, VerticalList list) => list.showInPlace(list.players().without(accountId));

    async Task loadFriends()
    {
        friendsDTO = await friendsList.awaitRows(
            invitesList.awaitRows(gui.session.getFriendsState(gui.session.accountState.id, destroyToken)));
        friendsDTO.friends = friendsDTO.friends.sortedByName();
        friendsDTO.invites = friendsDTO.invites.sortedByName();
        // The rows are filled before the queued changes run, because those changes edit the
        // visible rows as well as friendsDTO.
        searchFriends(null);
        searchInvites(null);
        while (earlyChanges.TryDequeue(out var apply))
            apply(friendsDTO);
        // The queued changes were applied directly and not through change, so the count is brought
        // up to date once, after the last of them.
        updateInviteCount(friendsDTO);
    }

    void startSearch(string? name) => this.startFlow(() => searchNewFriends(name));

    async Task searchNewFriends(string? name) =>
        searchList.dataSource = (await searchList.awaitRows(gui.session.searchNewFriends(name, destroyToken))).sortedByName();

    void searchFriends(string? name) => showMatching(friendsList, friendsDTO?.friends, name);

    void searchInvites(string? name) => showMatching(invitesList, friendsDTO?.invites, name);

    void onServerFriendInviteDTO(ServerFriendInviteDTO dto) => change(lists =>
    {
        // Somebody in requestIds was invited by this player first, so their invitation is the
        // answer that makes the friendship. addFriend ignores them if the loaded friends already
        // include them.
        if (lists.requestIds.Contains(dto.state.id))
        {
            addFriend(lists, dto.state);
        }
        // An acceptance that came before the first load is among the friends already.
        else if (!lists.invites.holds(dto.state.id) && !lists.friends.holds(dto.state.id))
        {
            lists.invites = lists.invites.append(dto.state).sortedByName();
            addItemToList(dto.state, invitesList);
        }
    });

    /// <summary>
    /// The same message serves for a declined request and for an ended friendship, so the id is
    /// taken out of both lists; where it is absent, nothing changes.
    /// </summary>
    void onServerFriendRejectDTO(ServerFriendRejectDTO dto) => change(lists =>
    {
        lists.requestIds = lists.requestIds.whereNotEqual(dto.state.id);
        lists.friends = lists.friends.without(dto.state.id);
        removeItemFromList(dto.state.id, friendsList);
    });

    /// <summary>Changes the lists now, or once they have been loaded for the first time.</summary>
    void change(Action<AccountFriends> apply)
    {
        if (isDestroyed)
            return;
        if (friendsDTO == null)
        {
            earlyChanges.Enqueue(apply);
            return;
        }
        apply(friendsDTO);
        updateInviteCount(friendsDTO);
    }

    /// <summary>
    /// The check for the id keeps a friend from being listed twice when an acceptance is both in
    /// the loaded lists and in a message.
    /// </summary>
    void addFriend(AccountFriends lists, AccountPublicInfo state)
    {
        if (lists.friends.holds(state.id))
            return;
        lists.friends = lists.friends.append(state).sortedByName();
        addItemToList(state, friendsList);
    }

    void dropInvitation(AccountFriends lists, long accountId)
    {
        lists.invites = lists.invites.without(accountId);
        invitesList.removeItem(accountId);
    }

    /// <summary>
    /// Run after every change to the lists. The badge disappears at zero, and the count is also
    /// kept in the account state, where it can be read without this screen.
    /// </summary>
    void updateInviteCount(AccountFriends lists)
    {
        var count = lists.invites.Count;
        inviteCount.setActive(count > 0);
        inviteCountText.text = $"{count}";
        gui.session.accountState.inviteCount = count;
    }
}
