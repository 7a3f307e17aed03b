/*
 * Shows a single player's name plate and figures, and through initPanels spreads the players of a
 * battle over several such panels. initPanels first resets each panel with init(null), then calls
 * init again for the seats that have a player. init stores the player in accountState, which
 * openPlayer later reads to decide whether there is a profile to open.
 */
using Tarnvale.Client.Screens.Players;

namespace Tarnvale.Client.BattleViews.Hud;

/// <summary>One seat of a battle: its player, or a question mark while it is free.</summary>
public sealed class AccountPanel : Component
{
    public Text winsValueText = null!;
    public Text apmValueText = null!;
    public Text ratingValueText = null!;
    public PlayerInfoView playerInfoView = null!;
    public SceneObject accountInfo = null!;
    public SceneObject question = null!;
    public SceneObject statusBox = null!;
    public Text statusText = null!;
    public bool isClickOpen;

    public AccountPublicInfo? accountState { get; private set; }

    /// <summary>Seats the players. Panels 0 and 2 stand on one side, 1 and 3 on the other.</summary>
    public static void initPanels(
        BattleSizeMode battleSizeMode, IEnumerable<AccountPublicInfo?> accountStates, IList<AccountPanel> accountPanels)
    {
        // Position n holds the panel of the n-th player. [0, 2, 1, 3] puts the first two players
        // on one side and the next two on the other; [0, 1, 3] sets the first against the other
        // two.
        int[] order = battleSizeMode switch
        {
            BattleSizeMode.VS2 => [0, 1],
            BattleSizeMode.VS3 or BattleSizeMode.VS1_2 => [0, 1, 3],
            BattleSizeMode.SOLO => [0],
            _ => [0, 2, 1, 3],
        };
        foreach (var (index, panel) in accountPanels.Index())
            panel.init(null).sceneObject.setActive(order.Contains(index));
        // Nulls are dropped before pairing, so players close up: A, null, B in VS2 puts A in panel
        // 0 and B in panel 1. Players beyond the seats are left out.
        foreach (var (index, state) in order.Zip(accountStates.Where(state => state != null)))
            accountPanels[index].init(state);
    }

    public AccountPanel init(AccountPublicInfo? accountState)
    {
        this.accountState = accountState;
        accountInfo.setActive(accountState != null);
        question.setActive(accountState == null);
        // A status belongs to the player who sat here before.
        statusBox.setActive(false);
        if (accountState == null)
            return this;
        ratingValueText.text = $"{accountState.ratingInt}";
        winsValueText.text = accountState.winStat(isWrap: false);
        apmValueText.text = $"{accountState.apm}";
        playerInfoView.init(accountState);
        return this;
    }

    public void setPlayerStatus(FriendStatus status)
    {
        // OK hides the box, so a status shows just when there is something to report.
        statusBox.setActive(status != FriendStatus.OK);
        statusText.text = LC.instance.friendStatus[status];
        if (status is FriendStatus.CANCEL or FriendStatus.BUSY)
            statusText.color = Color.RED;
    }

    public void openPlayer()
    {
        // A free seat ignores the click, as does a panel with isClickOpen off.
        if (isClickOpen && accountState != null)
            GUIController.instance.openPlayerScreen(accountState);
    }
}
