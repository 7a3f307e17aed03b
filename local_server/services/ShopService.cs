/*
 * Handles what a player buys. Looks, offer refreshes and a new name cost coins and pass through
 * one sale routine, which checks, charges, hands over and numbers the order. Coins and premium
 * time arrive by two other ways, a reported store purchase or a simulated cash desk payment, and
 * both end in the same crediting step. Replies about coin sales carry a fresh offer and account
 * state.
 */
using System.Text.RegularExpressions;
using Tarnvale.LocalServer.Sessions;
using Tarnvale.LocalServer.Storage;

namespace Tarnvale.LocalServer.Services;

/// <summary>Sells looks and names for coins, and credits the test purchases of coins and premium time.</summary>
sealed partial class ShopService(ServerWorld world) : IService
{
    // All the light colours but the one in use; no selection can be larger.
    const int SELECTION_SIZE = Shop.LIGHT_COLOR_COUNT - 1;

    // No cash desk stands behind this address: a payment there counts as made a moment after it was asked for.
    const string CASH_DESK = "https://cash-desk.invalid/test/";
    static readonly TimeSpan CASH_DESK_DELAY = TimeSpan.FromSeconds(2);

    // Names are shown as rich text, so they hold nothing that could be markup.
    [GeneratedRegex(@"^[\p{L}\d][\p{L}\d _.-]{0,14}[\p{L}\d]\z")]
    private static partial Regex validName { get; }

    public void serve(Peer peer)
    {
        peer.answer<ClientGetShopStateRequestDTO>(_ => new ServerShopStateResponseDTO { result = offerTo(peer.account) });
        peer.answer<ClientBuyProductRequestDTO>(request => buy(peer, request.id));
        peer.answer<ClientChangeNameRequestDTO>(request => rename(peer, request.name.Trim()));
        peer.answer<ClientBuyStoreProductRequestDTO>(request =>
            new ServerBoolResponseDTO { result = acceptStorePurchase(peer, request.product) });
        peer.answer<ClientBuyKassaProductRequestDTO>(request => sendToCashDesk(peer.account, request.storeProductId));
    }

    /// <summary>
    /// An empty id finds nothing, so it can't match a product that carries no store id.
    /// </summary>
    static Product? findPack(string storeProductId) =>
        storeProductId.Length == 0 ? null : Shop.getProducts().FirstOrDefault(pack => pack.storeProductId == storeProductId);

    ShopState offerTo(Account account) => Shop.getShopStateByAccountState(account.state, SELECTION_SIZE, world.now);

    ServerShopBuyResponseDTO buy(Peer peer, int productId)
    {
        // Only what the account is offered at this moment can be bought, whatever id the client
        // sends. Names go through rename, coins and premium time through credit, and deliver has
        // no case for these three.
        var product = offerTo(peer.account).items.FirstOrDefault(product => product.id == productId);
        if (product == null || product.productType is ProductType.CHANGE_NAME or ProductType.COINS or ProductType.VIP)
            throw new RefusalException($"Product {productId} is not on offer for coins");
        return sell(peer, product, state => deliver(state, product));
    }

    ServerShopBuyResponseDTO rename(Peer peer, string name)
    {
        // A valid name has 2 to 16 characters: a letter or digit at each end and up to 14 between,
        // which may also be spaces, dots, underscores or hyphens.
        if (!validName.IsMatch(name))
            return outcome(peer, ShopBuyResult.INCORRECT_NAME);
        if (world.accounts.isNameTaken(name))
            return outcome(peer, ShopBuyResult.DUPLICATE_NAME);
        var product = Shop.getProducts().First(product => product.productType == ProductType.CHANGE_NAME);
        return sell(peer, product, _ => world.accounts.rename(peer.account, name));
    }

    /// <summary>
    /// The checks come before any change, so a refused sale leaves the account as it was, and the
    /// first check that fails names the reason.
    /// </summary>
    ServerShopBuyResponseDTO sell(Peer peer, Product product, Action<AccountState> handOver)
    {
        var state = peer.account.state;
        if (state.balanceCoins < product.price)
            return outcome(peer, ShopBuyResult.NO_MONEY);
        if (state.getLevel(world.config) < product.level)
            return outcome(peer, ShopBuyResult.NO_LEVEL);
        if (product.isVip && !world.isVip(peer.account))
            return outcome(peer, ShopBuyResult.NO_VIP);

        state.balanceCoins -= product.price;
        state.spentCoins += product.price;
        handOver(state);
        world.markChanged(peer.account);
        return outcome(peer, ShopBuyResult.OK, nextOrderId());
    }

    /// <summary>
    /// Both states are read here, so this must run after the account has changed. A refusal keeps
    /// order id 0.
    /// </summary>
    ServerShopBuyResponseDTO outcome(Peer peer, ShopBuyResult result, long orderId = 0) =>
        new() { result = result, orderId = orderId, shopState = offerTo(peer.account), accountState = peer.ownState };

    /// <summary>A store may report a purchase again, so a known one counts but is not credited twice.</summary>
    bool acceptStorePurchase(Peer peer, StoreProduct purchase)
    {
        // This comes before the transaction id is recorded, so a report of an unknown product uses
        // up no id.
        if (purchase.txId.Length == 0 || findPack(purchase.storeProductId) is not { } pack)
            return false;
        if (world.store.creditOnce(purchase.txId))
        {
            credit(peer.account, pack);
            peer.sendAccountState();
        }
        return true;
    }

    ServerBuyKassaProductResponseDTO sendToCashDesk(Account account, string storeProductId)
    {
        var pack = findPack(storeProductId) ?? throw new RefusalException("The cash desk has no such product");
        var txId = nextOrderId();
        // The account is credited even if the player has left by then. The peer is looked up only
        // after the delay, since the connection may have changed meanwhile.
        world.schedule.after(CASH_DESK_DELAY, () =>
        {
            credit(account, pack);
            var peer = world.peerOf(account.id);
            peer?.send(new ServerBuyKassaCompleteDTO
            {
                accountState = peer.ownState,
                storeProductId = storeProductId,
                txId = txId,
            });
        });
        return new ServerBuyKassaProductResponseDTO { url = CASH_DESK + txId };
    }

    /// <summary>
    /// For coins the pack's data is an amount, otherwise a number of days. Premium time still
    /// running is extended: with 3 days left, a pack of 30 ends 33 days from now, while a lapsed
    /// one ends in 30.
    /// </summary>
    void credit(Account account, Product pack)
    {
        var state = account.state;
        state.spentUSD += pack.price;
        if (pack.productType == ProductType.COINS)
            state.balanceCoins += pack.data;
        else
            state.dateEndVip = (state.dateEndVip > world.now ? state.dateEndVip : world.now).AddDays(pack.data);
        world.markChanged(account);
    }

    void deliver(AccountState state, Product product)
    {
        void wear(ref int look) => look = product.data;
        void renew(ref DateTime shopTime) => shopTime = Shop.refreshTimeToBuy(shopTime, world.now);

        // The switch only picks the action, and the call below performs it. The ref parameters let
        // one helper write whichever field the product type selects.
        Action delivery = product.productType switch
        {
            ProductType.AVATAR => () => wear(ref state.avatarId),
            ProductType.SYMBOL => () => wear(ref state.flagSymbolId),
            ProductType.BASE_COLOR => () => wear(ref state.flagColorId),
            ProductType.SYMBOL_COLOR => () => wear(ref state.flagSymbolColorId),
            ProductType.LIGHT_COLOR => () => wear(ref state.lightColorId),
            ProductType.UPDATE_AVATARS => () => renew(ref state.shopTimeAvatar),
            ProductType.UPDATE_SYMBOLS => () => renew(ref state.shopTimeSymbol),
            ProductType.UPDATE_BASE_COLORS => () => renew(ref state.shopTimeBaseColor),
            ProductType.UPDATE_SYMBOL_COLORS => () => renew(ref state.shopTimeSymbolColor),
            ProductType.UPDATE_LIGHT_COLORS => () => renew(ref state.shopTimeLightColor),
            _ => throw new ArgumentOutOfRangeException(nameof(product), product.productType, null),
        };
        delivery();
    }

    /// <summary>
    /// The increment comes before the return, so a last id of 41 yields 42.
    /// </summary>
    long nextOrderId()
    {
        world.markCounters();
        return ++world.ledger.lastOrderId;
    }
}
