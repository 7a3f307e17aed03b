/*
 * Builds the host's setup screen and, apart from it, the popup in which a guest answers an
 * invitation. The setup has a filtered list of friends on the left and a line-up of four slots on
 * the right; build creates the screen and passes it to friends and lineUp, which fill its fields
 * and attach its handlers. The popup has its own view and shares no state with the setup here.
 */
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using Tarnvale.Client.Screens.Friends;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts.Social;

/// <summary>Both ends of a friendly battle: the host's setup and the guest's invitation.</summary>
static class FriendsBattleLayout
{
    const float LINE_UP_WIDTH = 760;
    const float SLOT_HEIGHT = 104;
    const float FILTER_WIDTH = 290;

    // The popup hangs from the window's upper edge, and this much of it stays above.
    const float POPUP_OVERHANG = 22;

    /// <summary>
    /// Of the 1360 units of width, the caption takes 260 and the two buttons 460, which leaves 640,
    /// less gaps and padding, for the player. Of the height, 156 - 22 = 134 lie below the overhang.
    /// </summary>
    static readonly Vector2 POPUP_SIZE = new(1360, 156);

    public static FriendsBattleScreen build()
    {
        var screen = new FriendsBattleScreen();
        return page(screen, "FriendlyBattleSetup",
            columns(Gap.LARGE, friends(screen).grow(), lineUp(screen).wide(LINE_UP_WIDTH)));
    }

    /// <summary>
    /// Returned hidden, so whoever uses it must show it when an invitation comes. The view is made
    /// before the row because both buttons bind to its methods.
    /// </summary>
    public static InviteBattlePopup invitation()
    {
        var popup = new InviteBattlePopup();
        return row(Gap.LARGE,
                popup.playerView = playerInfo(Size.ROW, showsLeague: true).grow(),
                stack(Gap.NONE, caption("InvitesToBattle"), popup.modeSizeText = text(TextSize.LARGE).bold()).wide(260),
                cancelButton("DeclineInvitation", popup.onCancel).wide(230),
                mainButton("AcceptInvitation", popup.onOk).wide(230))
            .padded(new Insets(Gap.LARGE, Gap.LARGE, POPUP_OVERHANG, 0)).on(Frames.POPUP).sized(POPUP_SIZE.X, POPUP_SIZE.Y)
            .anchored(Alignment.TOP).named("Invitation").hidden().asRootOf(popup);
    }

    static SceneObject friends(FriendsBattleScreen screen)
    {
        screen.favoriteToggle = checkbox("FavouriteFriends").wide(FILTER_WIDTH);
        // The new value is dropped, so onFavorites has to take the state from favoriteToggle,
        // which is therefore stored first.
        screen.favoriteToggle.onValueChanged += _ => screen.onFavorites();
        return panel(Gap.LARGE,
            row(Gap.LARGE, screen.inputSearch = searchBox("FilterByName"), screen.favoriteToggle),
            screen.friendsList = list(friendRow, "NoFreeFriends", Icon.FRIENDS));
    }

    /// <summary>
    /// Passed to the list as a method, so each call must return a new row with its own item. The
    /// star and the add button act on that item, not on the screen.
    /// </summary>
    static FriendBattleItemRenderer friendRow()
    {
        var item = new FriendBattleItemRenderer { favoriteToggle = favoriteStar() };
        item.favoriteToggle.onValueChanged += _ => item.onFavorite();
        return listRow(item,
            item.playerInfoView = playerInfo(showsLeague: true).grow(),
            item.favoriteToggle,
            rowButton("Add", Icon.PLUS, Palette.GOOD, item.ok));
    }

    static SceneObject lineUp(FriendsBattleScreen screen)
    {
        // The screen and the column below share these views, so index 0 is the top slot.
        var slots = screen.playerViews = [slot(), slot(), slot(), slot()];
        // One mark fewer than there are slots: marks[i] stands between slots[i] and slots[i + 1].
        // If the number of slots changes, this array and the column below must change with it.
        var marks = screen.vsSpace = [versus(), versus(), versus()];
        // Created without options here; they have to be filled in before a battle size can be
        // chosen.
        screen.modesDropdown = dropdown().named("BattleSize");
        screen.modesDropdown.onValueChanged += _ => screen.onModeChange();
        return panel(Gap.MEDIUM,
            row(Gap.LARGE, label("LineUp").heading().grow(), screen.modesDropdown),
            column(Gap.SMALL, slots[0], marks[0], slots[1], marks[1], slots[2], marks[2], slots[3]).centered().growTall(),
            mainButton("Battle", screen.onNext, TextSize.LARGE).high(Size.LARGE_BUTTON));
    }

    /// <summary>
    /// Starts as an empty slot: the player's info and the remove button are hidden and the label is
    /// shown. All three share one row, so filling or clearing a slot means switching all of them
    /// together.
    /// </summary>
    static FriendPlayer slot()
    {
        var slot = new FriendPlayer();
        return row(Gap.MEDIUM,
                slot.playerInfoView = playerInfo(Size.BUTTON, showsLeague: true).grow().hidden(),
                slot.emptyText = label("EmptySlot").quiet().centered().grow(),
                slot.removeButton = rowButton("Remove", Icon.CLOSE, Palette.BAD, slot.onRemove).hidden())
            .padded(Gap.MEDIUM, 0).on(Frames.WELL).high(SLOT_HEIGHT).asRootOf(slot);
    }

    static SceneObject versus() =>
        row(Gap.MEDIUM, divider().grow(), icon(Icon.SWORDS).tinted(Palette.MAIN), divider().grow()).padded(Gap.HUGE, 0);
}
