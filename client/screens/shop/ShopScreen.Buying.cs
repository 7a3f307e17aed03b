namespace Tarnvale.Client.Screens.Shop;

// Purchases for coins and for money.
public sealed partial class ShopScreen
{
    const int BUYING_ALERT_MS = 2000;

    bool isBuyingAlertShown;

    // One purchase at a time: a second tap while one waits would pay twice, or show the first one's success as a failure.
    bool isBuying;

    public void onBuyProduct(Product product) =>
        startPurchase(() => validateToBuy(product), buyForCoins(() => gui.session.buyProduct(product, destroyToken), _ => product));

    public void generateNewName() => inputName.text = NameGenerator.generateName();

    public void buyName()
    {
        var name = inputName.text.Trim();
        startPurchase(() => validateName(name), buyForCoins(() => gui.session.buyChangeName(name, destroyToken), changeNameIn));
    }

    /// <summary>What was bought reaches the account later, with the server's next account state.</summary>
    public void onBuyProductRealMoney(Product product) => startPurchase(() => true, async () =>
    {
        var result = await gui.session.buyStoreProduct(product);
        hideBuyingAlert();
        if (result.failure is { } reason)
            gui.showAlert(LC.t[reason.ToString()]);
    });

    // Nothing but the end of a purchase takes this alert away, and the purchases of a closed shop never end.
    protected override void onDestroy()
    {
        if (isBuyingAlertShown)
            hideBuyingAlert();
    }

    bool validateToBuy(Product product)
    {
        var result = accountState.balanceCoins < product.price ? ShopBuyResult.NO_MONEY
            : accountState.getLevel(gui.gameConfig) < product.level ? ShopBuyResult.NO_LEVEL
            : product.isVip && !accountState.isVip ? ShopBuyResult.NO_VIP
            : ShopBuyResult.OK;
        if (result != ShopBuyResult.OK)
            onBuyResult(result);
        return result == ShopBuyResult.OK;
    }

    bool validateName(string name)
    {
        var result = name.Length == 0 ? ShopBuyResult.INCORRECT_NAME
            : name == accountState.name ? ShopBuyResult.DUPLICATE_NAME
            : ShopBuyResult.OK;
        if (result != ShopBuyResult.OK)
            onBuyResult(result);
        return result == ShopBuyResult.OK;
    }

    Func<Task> buyForCoins(Func<Task<ServerShopBuyResponseDTO>> request, Func<ShopState, Product> sold) => async () =>
    {
        var reply = await request();
        if (reply.result == ShopBuyResult.OK)
            Statistic.trackShopBuy(sold(reply.shopState), reply.orderId);
        setShopState(reply.shopState);
        gui.session.accountState = reply.accountState;
        onBuyResult(reply.result);
    };

    /// <summary>Every paid button of the shop comes here; while a purchase waits, none of them does anything.</summary>
    void startPurchase(Func<bool> check, Func<Task> purchase)
    {
        if (isBuying || !check())
            return;
        isBuying = true;
        // A player who leaves the shop during the pause has bought nothing.
        this.startFlow(async () =>
        {
            try
            {
                await showBuyingAlert();
                if (!isDestroyed)
                    await purchase();
            }
            finally
            {
                isBuying = false;
            }
        }, undo: hideBuyingAlert);
    }

    void onBuyResult(ShopBuyResult result)
    {
        hideBuyingAlert();
        if (result == ShopBuyResult.OK)
            SoundManager.instance.playGui(gui.resources.sounds.buySound, volume: 0.4f);
        else
            gui.showAlert(LC.instance.shopAlert[result], Color.RED);
    }

    Task showBuyingAlert()
    {
        isBuyingAlertShown = true;
        gui.showAlert(LC.t["Buying"], isAutoHide: false, isClickHideEnable: false);
        return Time.delay(BUYING_ALERT_MS);
    }

    void hideBuyingAlert()
    {
        isBuyingAlertShown = false;
        gui.hideAlert();
    }
}
