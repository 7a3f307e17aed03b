/*
 * Builds the friends screen as three tables laid over each other in one box, one for each tab.
 * table puts a search field and column titles above a list, and the row methods supply that list's
 * rows through PlayerTable. The three kinds of row use the same renderer class and differ in
 * itemType and in their buttons.
 */
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using Tarnvale.Client.Screens.Friends;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts.Social;

/// <summary>The lists of friends and invitations, and the search for players.</summary>
static class FriendsLayout
{
    public static FriendsScreen build()
    {
        var screen = new FriendsScreen();
        SceneObject[] panels =
        [
            table(screen.inputFieldFriends = searchBox("FilterByName"),
                screen.friendsList = list(friendRow, "NoFriendsYet", Icon.FRIENDS), buttonCount: 0),
            table(screen.inputFieldInvites = searchBox("FilterByName"),
                screen.invitesList = list(inviteRow, "NoInvitations", Icon.ADD_FRIEND), buttonCount: 2),
            table(
                row(Gap.SMALL,
                    screen.inputFieldSearch = searchBox("PlayerName"),
                    iconButton("Refresh", Icon.REFRESH, screen.updateNewFriends)),
                screen.searchList = list(searchRow, "NobodyFound"), buttonCount: 1),
        ];
        // The tabs must stand in the order of the panels array, since showing receives only the
        // array: friends 0, invitations 1, search 2. The count badge on the second tab starts
        // hidden.
        screen.tabs = tabColumn(
                sideTab("Friends", Icon.FRIENDS),
                sideTab("Invitations", Icon.ADD_FRIEND)
                    .holding(screen.inviteCount = badge(screen.inviteCountText = text(TextSize.SMALL)).hidden()),
                sideTab("FindPlayers", Icon.SEARCH))
            .showing(panels);
        return page(screen, "Friends", withSidebar([screen.tabs], box(panels)));
    }

    static SceneObject table(ISceneNode search, VerticalList rows, int buttonCount)
    {
        // Empty boxes stand over the rows' buttons, so that the titles line up with the cells.
        // buttonCount must equal the number of buttons in the row: 0 for friends, 2 for
        // invitations, 1 for search.
        var overButtons = Enumerable.Range(0, buttonCount).Select(_ => box().wide(Size.CONTROL));
        return panel(Gap.MEDIUM, search, columnTitles([.. PlayerTable.titles(), .. overButtons]), rows).stretched();
    }

    static FriendItemRenderer friendRow() => PlayerTable.friendRow(new() { itemType = FriendItemType.FRIEND });

    /// <summary>
    /// The item is made first because its buttons bind to it. Accept calls the same ok method as
    /// Invite in a search row, so itemType is what tells the two cases apart.
    /// </summary>
    static FriendItemRenderer inviteRow()
    {
        var item = new FriendItemRenderer { itemType = FriendItemType.INVITE };
        return PlayerTable.friendRow(item,
            rowButton("Accept", Icon.CHECK, Palette.GOOD, item.ok),
            rowButton("Decline", Icon.CLOSE, Palette.BAD, item.cancel));
    }

    static FriendItemRenderer searchRow()
    {
        var item = new FriendItemRenderer { itemType = FriendItemType.SEARCH };
        return PlayerTable.friendRow(item, rowButton("Invite", Icon.ADD_FRIEND, Palette.GOOD, item.ok));
    }
}
