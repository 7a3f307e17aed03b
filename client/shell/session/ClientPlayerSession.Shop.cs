/*
 * Covers the shop, chests and both ways of paying real money. buyStoreProduct uses the platform
 * store or, for roubles, a payment page in the browser. A store purchase comes back through
 * handOverPurchase, which run registers with IAPManager and which reports it to the server. A
 * browser payment comes back as a push to onServerBuyKassaCompleteDTO, which updates the account
 * and tells the player.
 */
namespace Tarnvale.Client.Shell.Session;

public sealed partial class ClientPlayerSession
{
    const string RESERVED_IN_URI = ":/?#[]@!$&'()*+,;=";
    const float BUY_SOUND_VOLUME = 0.4f;

    public async Task<ShopState> getShopState(CancellationToken cancellationToken) =>
        (await requestServer<ServerShopStateResponseDTO>(new ClientGetShopStateRequestDTO(), cancellationToken)).result;

    /// <summary>The caller applies the reply's account and offer.</summary>
    public Task<ServerShopBuyResponseDTO> buyProduct(Product product, CancellationToken cancellationToken) =>
        requestServer<ServerShopBuyResponseDTO>(new ClientBuyProductRequestDTO { id = product.id }, cancellationToken);

    /// <summary>The caller applies the reply's account and offer.</summary>
    public Task<ServerShopBuyResponseDTO> buyChangeName(string name, CancellationToken cancellationToken) =>
        requestServer<ServerShopBuyResponseDTO>(new ClientChangeNameRequestDTO { name = name }, cancellationToken);

    public async Task<ServerOpenChestResponseDTO> openWinChest(int index, CancellationToken cancellationToken)
    {
        var request = new ClientOpenWinChestRequestDTO { index = index };
        var reply = await requestServer<ServerOpenChestResponseDTO>(request, cancellationToken);
        // Unlike the two purchases above, this applies the account itself, so the screens have
        // been told before the caller gets the reply.
        accountState = reply.accountState;
        return reply;
    }

    /// <summary>Roubles are paid in the browser: that result is empty, and the server reports the payment later.</summary>
    public async Task<PurchaseResult> buyStoreProduct(Product product)
    {
        if (!IAPManager.instance.isRUB())
        {
            return await IAPManager.instance.purchase(product.storeProductId);
        }
        var request = new ClientBuyKassaProductRequestDTO { storeProductId = product.storeProductId };
        var reply = await requestServer<ServerBuyKassaProductResponseDTO>(request, CancellationToken.None);
        return PlatformServices.current.browser.open(escapeUri(reply.url))
            ? new PurchaseResult()
            : throw new ServerErrorException("the payment address is no web page");
    }

    /// <summary>
    /// Keeps the characters that give an address its structure and percent-encodes what else needs
    /// it: "/a b?c=é" becomes "/a%20b?c=%C3%A9". Going by runes keeps a surrogate pair together, as
    /// half of one can't be encoded.
    /// </summary>
    static string escapeUri(string url) =>
        string.Concat(url.EnumerateRunes().Select(rune => rune.ToString())
            .Select(character => RESERVED_IN_URI.Contains(character) ? character : Uri.EscapeDataString(character)));

    // A purchase that can't be handed over stays unconfirmed, and the store reports it again at the next start.
    async Task<bool> handOverPurchase(StoreProduct product)
    {
        // The store may report a purchase before the session has connected, so this waits for the
        // outcome. The connection may also have closed since, and a request on it would never
        // complete, so both cases throw instead.
        if (!await authenticated.Task || !connection.isOpen)
        {
            throw new ServerErrorException("there is no connection to report the purchase on");
        }
        var request = new ClientBuyStoreProductRequestDTO { product = product };
        return (await requestServer<ServerBoolResponseDTO>(request, CancellationToken.None)).result;
    }

    void onServerBuyKassaCompleteDTO(ServerBuyKassaCompleteDTO dto)
    {
        // Applied before the product is looked up, so the account is up to date even when the
        // product is unknown here.
        accountState = dto.accountState;
        if (Shop.getProducts().FirstOrDefault(product => product.storeProductId == dto.storeProductId) is not { } bought)
        {
            log.error($"unknown product {dto.storeProductId}");
            return;
        }
        var text = $"{LC.t["SuccessPurchase"]}: {RobokassaLocale.getLocaleName(bought.data, bought.productType)}";
        // Stays until the player clicks it away, since the payment may finish while the browser is
        // in front.
        gui.showAlert(text, default, isAutoHide: false, isClickHideEnable: true);
        SoundManager.instance.playGui(gui.resources.sounds.buySound, BUY_SOUND_VOLUME);
        Statistic.trackPurchaseKassa(bought, dto.txId);
    }
}
