/*
 * Provides the two kinds of view used to pick players for a friendly battle: slots for those
 * taking part and rows for friends who can be added. A row's ok hands its player to
 * FriendsBattleScreen, which fills a free slot through init; a slot's onRemove empties it and has
 * the screen drop the player.
 */
using Tarnvale.Client.Screens.Players;

namespace Tarnvale.Client.Screens.Friends;

/// <summary>One player's slot in a friendly battle.</summary>
public sealed class FriendPlayer : Component
{
    public PlayerInfoView playerInfoView = null!;
    public Text emptyText = null!;
    public Button removeButton = null!;

    /// <summary>Null while the slot is empty.</summary>
    public AccountPublicInfo? state { get; private set; }

    public void init(AccountPublicInfo state)
    {
        playerInfoView.init(state);
        seat(state);
    }

    public void onRemove()
    {
        // leaving keeps the player for the lambda, since seat(null) clears state below.
        if (state is { } leaving && GUIController.instance.currentScreen is FriendsBattleScreen screen)
            screen.startFlow(() => screen.removeFriendFromBattle(leaving));
        seat(null);
    }

    public void show() => sceneObject.setActive(true);

    public void hide()
    {
        // Emptying the slot first lets its player leave the battle instead of staying selected out
        // of sight.
        if (state != null)
            onRemove();
        sceneObject.setActive(false);
    }

    void seat(AccountPublicInfo? player)
    {
        state = player;
        playerInfoView.sceneObject.setActive(player != null);
        emptyText.sceneObject.setActive(player == null);
        // The player's own slot gets no remove button.
        removeButton.sceneObject.setActive(player != null && player.id != GUIController.instance.session.accountState.id);
    }
}

/// <summary>The row of a friend who can be asked into a battle.</summary>
public sealed class FriendBattleItemRenderer : VLItemRendererSelectable
{
    public PlayerInfoView playerInfoView = null!;
    public Toggle favoriteToggle = null!;

    public AccountPublicInfo state { get; private set; } = null!;

    public override void init(object data, int index)
    {
        state = (AccountPublicInfo)data;
        playerInfoView.init(state);
        favoriteToggle.isOn = state.isFavorite;
    }

    public void ok() => (GUIController.instance.currentScreen as FriendsBattleScreen)?.addFriendToBattle(state);

    public void onFavorite()
    {
        // When the toggle merely agrees with state, as after init has set it, there is nothing to
        // store or send.
        if (favoriteToggle.isOn == state.isFavorite)
            return;
        state.isFavorite = favoriteToggle.isOn;
        GUIController.instance.session.setFriendFavorite(state.id, state.isFavorite);
    }

    public override void onPointerClick(PointerEvent e)
    {
        base.onPointerClick(e);
        GUIController.instance.openPlayerScreen(state);
    }
}
