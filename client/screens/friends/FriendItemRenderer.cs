/*
 * Binds a row of the friend, invitation or search list to a player and turns its buttons and
 * clicks into actions. init stores the player in state, which the handlers read, so it has to run
 * before any of them. The answers go to FriendsScreen, which sends them on and changes the lists;
 * a click on the row itself opens the profile.
 */
using Tarnvale.Client.Screens.Players;

namespace Tarnvale.Client.Screens.Friends;

/// <summary>Which list a row belongs to.</summary>
public enum FriendItemType
{
    FRIEND,
    INVITE,
    SEARCH,
}

/// <summary>A player's row in the lists of friends, invitations and search results.</summary>
public sealed class FriendItemRenderer : VLItemRendererSelectable
{
    public PlayerInfoView playerInfoView = null!;
    public Text ratingLabel = null!;
    public Text levelLabel = null!;
    public Text? winsLabel;
    public Text? apmLabel;

    /// <summary>Whether a click on the row opens the player's profile.</summary>
    public bool isClickOpen = true;

    public FriendItemType itemType;

    public AccountPublicInfo state { get; private set; } = null!;

    /// <summary>
    /// Null whenever another kind of screen is current, and then ok and cancel do nothing.
    /// </summary>
    static FriendsScreen? screen => GUIController.instance.currentScreen as FriendsScreen;

    public override void init(object data, int index)
    {
        state = (AccountPublicInfo)data;
        levelLabel.text = LC.getLvlText(state.getLevel(GUIController.instance.gameConfig), isWrap: false);
        ratingLabel.text = $"{state.ratingInt}";
        winsLabel?.text = state.winStat(isWrap: false);
        apmLabel?.text = $"{state.apm}";
        playerInfoView.init(state);
    }

    public void ok() => screen?.sendFriendInvite(state, itemType);

    public void cancel() => screen?.sendFriendReject(state.id);

    public override void onPointerClick(PointerEvent e)
    {
        base.onPointerClick(e);
        if (isClickOpen)
            GUIController.instance.openPlayerScreen(state);
    }
}
