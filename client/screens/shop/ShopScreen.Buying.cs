namespace Tarnvale.Client.Screens.Shop;

// Purchases for coins and for money.
public sealed partial class ShopScreen
{
    const int BUYING_ALERT_MS = 2000;

    bool isBuyingAlertShown;

    public void onBuyProduct(Product product)
    {
        if (validateToBuy(product))
            buyForCoins(() => gui.session.buyProduct(product, destroyToken), _ => product);
    }

    public void generateNewName() => inputName.text = NameGenerator.generateName();

    public void buyName()
    {
        var name = inputName.text.Trim();
        if (name.Length == 0)
            onBuyResult(ShopBuyResult.INCORRECT_NAME);
        else if (name == accountState.name)
            onBuyResult(ShopBuyResult.DUPLICATE_NAME);
        else
            buyForCoins(() => gui.session.buyChangeName(name, destroyToken), changeNameIn);
    }

    /// <summary>What was bought reaches the account later, with the server's next account state.</summary>
    public void onBuyProductRealMoney(Product product) => startPurchase(async () =>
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

    void buyForCoins(Func<Task<ServerShopBuyResponseDTO>> request, Func<ShopState, Product> sold) => startPurchase(async () =>
    {
        var reply = await request();
        if (reply.result == ShopBuyResult.OK)
            Statistic.trackShopBuy(sold(reply.shopState), reply.orderId);
        setShopState(reply.shopState);
        gui.session.accountState = reply.accountState;
        onBuyResult(reply.result);
    });

    // A player who leaves the shop during the pause has bought nothing.
    void startPurchase(Func<Task> purchase) => this.startFlow(async () =>
    {
        await showBuyingAlert();
        if (!isDestroyed)
            await purchase();
    }, undo: hideBuyingAlert);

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
