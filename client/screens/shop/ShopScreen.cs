/*
 * Loads the shop's offer and fills the open tab from it. show requests a ShopState behind a
 * waiting sign, puts up the first model and starts a timer that ticks each second. setShopState
 * keeps the reply and calls initItems, which also runs after a tab change or an account change.
 * initItems goes by selectedProductType: looks are passed to initLooks, while packs of coins and
 * premium are laid out on fixed tiles. The tweens, and with them the timer, advance only through
 * update.
 */
using System.Globalization;
using Tarnvale.Client.Screens.Header;
using Tarnvale.Client.Screens.Players;
using static Tarnvale.Shared.Model.ProductType;

namespace Tarnvale.Client.Screens.Shop;

/// <summary>Sells looks and names for coins, and coins and premium for money. It is hidden until it has an offer.</summary>
public sealed partial class ShopScreen : ScreenWithHeader
{
    /// <summary>
    /// The order has to match the toggles of tabs, because onTabSelected turns an index into a type
    /// and openTab turns a type into an index.
    /// </summary>
    public readonly List<ProductType> tabTypes = [BASE_COLOR, SYMBOL, SYMBOL_COLOR, LIGHT_COLOR, AVATAR, CHANGE_NAME, COINS, VIP];

    public ToggleGroupExt tabs = null!;
    public PlayerNameView playerNameView = null!;
    public Text levelText = null!;
    public InputField inputName = null!;
    public Text namePrice = null!;
    public SceneObject infoCoins = null!;
    public SceneObject infoCoinsRu = null!;
    public SceneObject infoVip = null!;
    public SceneObject infoVipRu = null!;
    public ShopItemsView itemsView = null!;
    public ShopItemCountable[] itemsCoins = null!;
    public ShopItemCountable[] itemsVip = null!;

    readonly Tweens tweens = new();
    Tween<float>? timerTween;
    ProductType selectedProductType = BASE_COLOR;
    AccountState accountState = null!;
    /// <summary>
    /// Null until the first reply, and initItems returns early for as long as it is.
    /// </summary>
    ShopState? currentShopState;

    public Product? productChangeName { get; private set; }

    public override void show()
    {
        base.show();
        loadBehindWaitingSign(updateShopState);
        showFirstMesh();
        runTimers();
    }

    public override void onAccountStateChange(AccountState state)
    {
        base.onAccountStateChange(state);
        accountState = state;
        playerNameView.init(state);
        levelText.text = LC.getLevelText(state.getLevel(gui.gameConfig));
        // An account change thus also drops whatever is being tried on and rebuilds the open tab.
        clearSelections();
    }

    public async Task updateShopState() => setShopState(await gui.session.getShopState(destroyToken));

    public void setShopState(ShopState state)
    {
        // Stored before initItems runs, which reads the offer from this field.
        currentShopState = state;
        productChangeName = changeNameIn(state);
        namePrice.text = productChangeName.price.ToString(CultureInfo.InvariantCulture);
        initItems();
        endWaitingSign();
        this.refreshContentFitter();
    }

    public void openCoins() => openTab(COINS);

    public void openVIP() => openTab(VIP);

    public void openAvatars() => openTab(AVATAR);

    public void openBaseColors() => openTab(BASE_COLOR);

    public void openChangeName() => openTab(CHANGE_NAME);

    protected override void awake()
    {
        revertButton.sceneObject.setActive(false);
        tabs.onSelectedIndexChanged += onTabSelected;
        itemsView.toggleGroup.onSelectedIndexChanged += tryOn;
        meshesGroup.onSelectedIndexChanged += onMeshSelected;
        turntable.onShown += updateFlag;
        selectMeshGroupItem(0);

        // The rouble texts need both the Russian locale and a store that charges in roubles; in
        // other cases the general ones are shown.
        var isInRoubles = LC.instance.localeId == LocaleId.ru && IAPManager.instance.isRUB();
        infoCoinsRu.setActive(isInRoubles);
        infoVipRu.setActive(isInRoubles);
        infoCoins.setActive(!isInRoubles);
        infoVip.setActive(!isInRoubles);
    }

    protected override void update() => tweens.update(Time.deltaTime);

    /// <summary>
    /// Throws when the offer holds no product of this type, so a ShopState has to include one.
    /// </summary>
    static Product changeNameIn(ShopState state) => state.items.First(product => product.productType == CHANGE_NAME);

    void openTab(ProductType type) => tabs.selectedIndex = tabTypes.IndexOf(type);

    void onTabSelected(int index)
    {
        selectedProductType = tabTypes[index];
        initItems();
        // Shows the new tab's time at once instead of leaving the old one up until the next tick.
        updateTimers();
    }

    void initItems()
    {
        // The name tab has no list to fill: its price is written by setShopState.
        if (currentShopState is not { } state || selectedProductType == CHANGE_NAME)
            return;
        if (selectedProductType is not (COINS or VIP))
        {
            initLooks(state, selectedProductType);
            return;
        }
        var packs = state.items.Where(product => product.productType == selectedProductType).ToList();
        foreach (var (index, tile) in (selectedProductType == COINS ? itemsCoins : itemsVip).Index())
        {
            // Tiles left over are hidden: with 3 packs and 4 tiles, the fourth is switched off and
            // not initialised.
            tile.sceneObject.setActive(index < packs.Count);
            if (index < packs.Count)
                tile.init(onBuyProductRealMoney, packs[index]);
        }
    }

    void runTimers()
    {
        // Each run schedules the next, so the pending one is stopped first; otherwise showing the
        // screen again would leave two chains ticking.
        timerTween?.stop();
        updateTimers();
        timerTween = tweens.addDelay(1, runTimers);
    }

    // Only the looks have a time of renewal.
    void updateTimers()
    {
        if (itemsView.sceneObject.activeSelf)
            itemsView.updateTimer(accountState.shopTimes(selectedProductType));
    }
}
