/*
 * Drives the shop through a logged-in client: a test reads the current offer, buys by product id
 * and compares the reply with the account the server holds. The test framework builds a new
 * instance for each case, so each case starts with its own server and a newly created buyer, whose
 * 1000 coins the expected sums build on. Tests write to buyer.stored to set coins, experience, VIP
 * or chest wins before a request, and advance the server's clock where time matters. A refusal
 * comes in two forms: a ShopBuyResult in the ordinary reply, or a MessageErrorResponse.
 */
namespace Tarnvale.Tests.LocalServer.Services;

public sealed class ShopServiceTests : IDisposable
{
    readonly TestServer server = new();
    readonly TestClient buyer;

    public ShopServiceTests() => buyer = server.login("buyer");

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(ProductType.AVATAR, ProductType.UPDATE_AVATARS, nameof(AccountState.avatarId))]
    [InlineData(ProductType.SYMBOL, ProductType.UPDATE_SYMBOLS, nameof(AccountState.flagSymbolId))]
    [InlineData(ProductType.BASE_COLOR, ProductType.UPDATE_BASE_COLORS, nameof(AccountState.flagColorId))]
    [InlineData(ProductType.SYMBOL_COLOR, ProductType.UPDATE_SYMBOL_COLORS, nameof(AccountState.flagSymbolColorId))]
    [InlineData(ProductType.LIGHT_COLOR, ProductType.UPDATE_LIGHT_COLORS, nameof(AccountState.lightColorId))]
    public void aLookIsPaidAndWornAndItsSelectionCanBeRenewed(ProductType type, ProductType renewal, string member)
    {
        (buyer.stored.balanceCoins, buyer.stored.exp) = (5000, int.MaxValue);
        // The light colour is refused without VIP, so one row would fail without this line. Coins
        // and experience are set high for the same reason.
        buyer.stored.dateEndVip = server.world.now.AddDays(1);
        var look = offered(type)[0];
        var state = buy(look).accountState;
        Assert.Equal(look.data, typeof(AccountState).GetField(member)!.GetValue(state));
        Assert.Equal((5000 - look.price, look.price), (state.balanceCoins, state.spentCoins));

        // The balance was checked before this second purchase, because the renewal has a price of
        // its own. Afterwards the day counted from the type's shop time must be 1.
        state = buy(offered(renewal)[0]).accountState;
        Assert.Equal(1, Shop.getCurrentDay(state.shopTimes(type), server.world.now));
    }

    /// <summary>
    /// Each row lifts one more obstacle for the same product. The buyer has no VIP in the three
    /// rows, so the first two also show that coins and experience are judged before VIP: 99 coins
    /// give NO_MONEY, not NO_VIP.
    /// </summary>
    [Theory]
    [InlineData(99, int.MaxValue, ShopBuyResult.NO_MONEY)]
    [InlineData(100, 0, ShopBuyResult.NO_LEVEL)]
    [InlineData(100, int.MaxValue, ShopBuyResult.NO_VIP)]
    public void aRefusedPurchaseChangesNothing(int coins, int exp, ShopBuyResult result)
    {
        (buyer.stored.balanceCoins, buyer.stored.exp) = (coins, exp);
        var reply = buy(offered(ProductType.LIGHT_COLOR)[0]);
        Assert.Equal((result, coins, 0), (reply.result, reply.accountState.balanceCoins, reply.accountState.lightColorId));
    }

    [Fact]
    public void coinsBuyOnlyTodaysLooks()
    {
        var today = offered(ProductType.AVATAR).Select(product => product.id);
        // An avatar that exists but is missing from the current offer. First throws if the offer
        // already holds them all.
        var otherDay = Shop.getProductsByType(ProductType.AVATAR, 10).First(product => !today.Contains(product.id));
        // Coins and VIP are listed in the offer, yet this request can't buy them with coins. All
        // three attempts must leave the starting 1000 untouched.
        foreach (var product in new[] { otherDay, offered(ProductType.COINS)[0], offered(ProductType.VIP)[0] })
            buyer.request<MessageErrorResponse>(new ClientBuyProductRequestDTO { id = product.id });
        Assert.Equal(1000, buyer.stored.balanceCoins);
    }

    /// <summary>
    /// The rows cover a name that needs trimming, one of a single character, one with markup, one
    /// of 17 characters, and one that differs from a taken name only in case.
    /// </summary>
    [Theory]
    [InlineData(" Iron Duke ", ShopBuyResult.OK)]
    [InlineData("x", ShopBuyResult.INCORRECT_NAME)]
    [InlineData("<b>Bold</b>", ShopBuyResult.INCORRECT_NAME)]
    [InlineData("SeventeenLetters1", ShopBuyResult.INCORRECT_NAME)]
    [InlineData("TAKEN1", ShopBuyResult.DUPLICATE_NAME)]
    public void aNameMustBePlainAndFree(string name, ShopBuyResult result)
    {
        server.world.accounts.rename(server.world.accounts[1], "Taken1");
        var reply = buyer.request<ServerShopBuyResponseDTO>(new ClientChangeNameRequestDTO { name = name });
        // A rename costs 100, so success leaves 900 and the trimmed name. A refusal leaves the old
        // name and all 1000.
        var expected = result == ShopBuyResult.OK ? (result, name.Trim(), 900m) : (result, buyer.account.name, 1000m);
        Assert.Equal(expected, (reply.result, reply.accountState.name, reply.accountState.balanceCoins));
    }

    [Fact]
    public void aStorePurchaseIsCreditedOncePerTransaction()
    {
        Assert.True(report("coins_200", "tx1"));
        // The repeated transaction is answered with true as well, but credits nothing: a single
        // account push arrives, with 1000 + 200 = 1200 coins.
        Assert.True(report("coins_200", "tx1"));
        Assert.False(report("", "tx2"));
        Assert.False(report("coins_200", ""));
        Assert.Equal(1200, Assert.Single(buyer.takeAll<ServerAccountStateDTO>()).data.balanceCoins);

        server.advance(3600);
        report("vip_5", "tx3");
        report("vip_30", "tx4");
        // The second purchase extends the first instead of starting from now: 5 + 30 = 35 days,
        // where a restart would give 30.
        Assert.Equal(server.world.now.AddDays(35), buyer.stored.dateEndVip);
    }

    [Fact]
    public void theCashDeskCompletesAfterItsReply()
    {
        buyer.request<ServerBuyKassaProductResponseDTO>(new ClientBuyKassaProductRequestDTO { storeProductId = "coins_1000" });
        // The first reply doesn't carry the credit; it arrives as a push once 5 seconds have
        // passed.
        server.advance(5);
        var completion = buyer.next<ServerBuyKassaCompleteDTO>();
        Assert.Equal(("coins_1000", 2000), (completion.storeProductId, completion.accountState.balanceCoins));
    }

    [Fact]
    public void aFullChestOpensOnceAndIsThenLocked()
    {
        // Two wins are one short of what the chest at index 1 needs.
        buyer.stored.chestWinCount2 = 2;
        buyer.request<MessageErrorResponse>(new ClientOpenWinChestRequestDTO { index = 1 });
        buyer.request<MessageErrorResponse>(new ClientOpenWinChestRequestDTO { index = 2 });

        buyer.stored.chestWinCount2 = 3;
        var opened = buyer.request<ServerOpenChestResponseDTO>(new ClientOpenWinChestRequestDTO { index = 1 });
        Assert.InRange(opened.coins, 2, 4);
        Assert.Equal((1000 + opened.coins, 0), (opened.accountState.balanceCoins, opened.accountState.chestWinCount2));

        // The wins are filled up again, so that only the lock can be the reason for this refusal.
        buyer.stored.chestWinCount2 = 3;
        buyer.request<MessageErrorResponse>(new ClientOpenWinChestRequestDTO { index = 1 });
    }

    Product[] offered(ProductType type) =>
        [.. buyer.request<ServerShopStateResponseDTO>(new ClientGetShopStateRequestDTO()).result.items
            .Where(item => item.productType == type)];

    ServerShopBuyResponseDTO buy(Product product) =>
        buyer.request<ServerShopBuyResponseDTO>(new ClientBuyProductRequestDTO { id = product.id });

    /// <summary>
    /// The result tells whether the report was accepted, not whether it added anything.
    /// </summary>
    bool report(string productId, string txId) => buyer.request<ServerBoolResponseDTO>(new ClientBuyStoreProductRequestDTO
    {
        product = new() { storeType = StoreType.GOOGLE_PLAY, storeProductId = productId, txId = txId },
    }).result;
}
