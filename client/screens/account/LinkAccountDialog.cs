using Tarnvale.Client.Screens.Players;

namespace Tarnvale.Client.Screens.Account;

/// <summary>Asks which game account to keep when the signed-in user already has another. Cancelling gives none.</summary>
public sealed class LinkAccountDialog : Dialog<AccountState?>
{
    public VerticalListSelectable list = null!;

    IList<AccountState> accountStates = [];

    public Task<AccountState?> open(IList<AccountState> accountStates)
    {
        this.accountStates = accountStates;
        list.dataSource = accountStates.Select(state => state.toPublicInfo()).ToList();
        list.selectedIndex = 0;
        return show();
    }

    public void onOk() => setResult(accountStates[list.selectedIndex]);

    public void onCancel() => setResult(null);
}

/// <summary>One of the accounts on offer, with enough of its progress to tell it from the other.</summary>
public sealed class LinkAccountRow : VLItemRendererSelectable
{
    public PlayerInfoView playerInfoView = null!;
    public Text levelText = null!;
    public Text winsText = null!;
    public Text ratingText = null!;

    public override void init(object data, int index)
    {
        var account = (AccountPublicInfo)data;
        playerInfoView.init(account);
        levelText.text = $"{account.getLevel(GUIController.instance.gameConfig) + 1}";
        winsText.text = account.winStat(isWrap: false);
        ratingText.text = $"{account.ratingInt}";
    }
}
