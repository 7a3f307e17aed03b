/*
 * Shows the account's coins and remaining premium time, and opens the shop at either. The state
 * comes in through onAccountStateChange, first from init and later from the header that owns this
 * view. The last one is kept, so that a timer that arms itself again each second can redraw the
 * countdown without new data.
 */
using System.Globalization;
using Tarnvale.Client.Screens.Shop;

namespace Tarnvale.Client.Screens.Header;

/// <summary>The coin balance, and the premium time counting down. Each leads to its tab of the shop.</summary>
public sealed class HeaderResourceView : Component
{
    public Text coinsText = null!;
    public Text vipText = null!;

    readonly Tweens tweens = new();
    AccountState? state;

    /// <summary>
    /// Reuses the shop when it is already the current screen and opens it otherwise, so merely
    /// reading this property can change screens.
    /// </summary>
    static ShopScreen shop => GUIController.instance.currentScreen as ShopScreen ?? GUIController.instance.openShopScreen();

    public void init(GUIController gui)
    {
        onAccountStateChange(gui.session.accountState);
        tweens.addDelay(1, timer);
    }

    public void onAccountStateChange(AccountState? value)
    {
        if (isDestroyed || value == null)
            return;
        state = value;
        coinsText.text = value.balanceCoins.ToString("0", CultureInfo.InvariantCulture);
        showPremium(value);
    }

    public void openShopCoins() => shop.openCoins();

    public void openShopVip() => shop.openVIP();

    protected override void update() => tweens.update(Time.deltaTime);

    void timer()
    {
        if (state != null)
            showPremium(state);
        tweens.addDelay(1, timer);
    }

    void showPremium(AccountState account) => vipText.text = LC.instance.getTimeLeft(account.dateEndVip, isShowZero: true);
}
