/*
 * Drives purchases from the shop request to the server's verdict in a running test game, whose
 * store is either the default test store or a ScriptedStore the test pays or fails by hand. A test
 * sets how the server answers a request type, starts a purchase, lets the store act, and then
 * reads the result, the balance, the received requests or the analytics text. The server's answer
 * has to be set before the request it is meant for. IAPManager.instance, LC and
 * PlatformServices.current are shared static state, so they are read while the test's own game
 * runs.
 */
using Tarnvale.Client.Shell.Analytics;
using Tarnvale.Client.Shell.Store;
using Tarnvale.Platform;
using Tarnvale.Platform.Analytics;
using Tarnvale.Platform.Keys;
using Tarnvale.Platform.Store;

namespace Tarnvale.Tests.Client.Shell;

public sealed class PurchaseTests
{
    /// <summary>
    /// Single throws when the id is missing or listed twice, so these tests rest on exactly one
    /// such product. It is worth 200 coins, which the balances below count on.
    /// </summary>
    static readonly Product COINS = Shop.getProducts().Single(product => product.storeProductId == "coins_200");

    static TestGame startWith(IStore store) =>
        TestGame.atTitleScreen(new GameSetup { services = all => all with { store = store } });

    [Fact]
    public void theTestStoreSaysWhatItIsAndTheLocalServerCreditsItsPurchases()
    {
        using var game = TestGame.atTitleScreen();
        var forMoney = Shop.getProducts().Where(product => product.productType is ProductType.COINS or ProductType.VIP);
        Assert.All(forMoney, product => Assert.StartsWith("TEST $", IAPManager.instance.getPriceLabel(product.storeProductId)));

        Assert.True(game.resultOf(game.session.buyStoreProduct(COINS)).isPurchased);

        // A new account holds 1000 coins, so one credited purchase makes 1000 + 200 = 1200.
        Assert.Equal(1200, game.settle().account.balanceCoins);
    }

    /// <summary>
    /// A fraction goes only when it is zero, whichever separator is used: "2,00 €" becomes "2 €"
    /// and "1,000.00" becomes "1,000". In "₩12,000" the comma is followed by three digits, so it
    /// groups thousands and has to stay.
    /// </summary>
    [Theory]
    [InlineData("2,00 €", "2 €")]
    [InlineData("$1.99", "$1.99")]
    [InlineData("1,000.00", "1,000")]
    [InlineData("₩12,000", "₩12,000")]
    public void aPriceLabelLosesOnlyAZeroFraction(string text, string label)
    {
        using var game = TestGame.start(new GameSetup { services = all => all with { store = new ScriptedStore("EUR", text) } });

        game.waitFor(() => game.session != null);

        Assert.Equal(label, IAPManager.instance.getPriceLabel("vip_5"));
    }

    [Fact]
    public void aPurchaseEndsWithTheServersVerdictOrTheStoresFailure()
    {
        var store = new ScriptedStore();
        using var game = startWith(store);
        game.server.answer<ClientBuyStoreProductRequestDTO>(_ => new ServerBoolResponseDTO { result = false });

        // The purchase is started without waiting, because the scripted store pays only when the
        // test tells it to. Its result is asked for after that, as the purchase has nothing to end
        // with before.
        var rejected = game.session.buyStoreProduct(COINS);
        store.pay("coins_200", new StoreReceipt("AppleAppStore", "tx-2", "payload"));
        // A server that answers false ends the purchase with a default result and no exception,
        // unlike the refusal at the end of this test.
        Assert.Equal(new PurchaseResult(), game.resultOf(rejected));
        var reported = game.server.next<ClientBuyStoreProductRequestDTO>().product;
        // An Apple receipt is recognised by its store name and reported with an empty token, so
        // the transaction id is what identifies it.
        Assert.Equal((StoreType.APPLE, "", "tx-2"), (reported.storeType, reported.token, reported.txId));
        // A rejected purchase must not be confirmed, since confirming tells the store that it is
        // settled.
        Assert.Empty(store.confirmed);

        var cancelled = game.session.buyStoreProduct(COINS);
        store.listener.OnPurchaseFailed(store.item("coins_200"), PurchaseFailure.USER_CANCELLED);
        Assert.Equal(PurchaseFailure.USER_CANCELLED, game.resultOf(cancelled).failure);
        // This matches raw JSON text up to the closing brace, so the order of the properties
        // counts as well as their values.
        Assert.Contains("""{"type":"EUR","amount":200},"failureReason":"USER_CANCELLED"}""", game.analytics);

        game.server.refuse<ClientBuyStoreProductRequestDTO>();
        var refused = game.session.buyStoreProduct(COINS);
        store.pay("coins_200");
        Assert.Throws<ServerErrorException>(() => game.resultOf(refused));
    }

    [Fact]
    public void aPurchaseLeftByAnEarlierRunWaitsForTheAuthentication()
    {
        // The leftover is handed over by the store itself, with no call to buyStoreProduct in this
        // run.
        var store = new ScriptedStore { leftOver = "vip_5" };
        using var game = startWith(store);

        // The whole list of requests is compared, so a report sent ahead of the authentication
        // fails here, and so does a second report.
        Assert.Equal(
            [typeof(ClientAuthDTO), typeof(ClientBuyStoreProductRequestDTO)], game.server.received.Select(m => m.GetType()));
        var product = game.server.next<ClientBuyStoreProductRequestDTO>().product;
        Assert.Equal((StoreType.GOOGLE_PLAY, "vip_5", 2m, "EUR", "token-1", "tx-1"),
            (product.storeType, product.storeProductId, product.amountCurrency, product.currency, product.token, product.txId));
        // The confirmation follows the server's reply to the report, so the game has to settle
        // before it can be seen.
        game.settle();
        Assert.Equal(["tx-1"], store.confirmed);
    }

    [Fact]
    public void theTestStoreHandsOverAnUnconfirmedPurchaseAtTheNextStartAndItCountsOnce()
    {
        using var game = TestGame.atTitleScreen();
        var kept = game.folder.file(TestStore.PENDING_FILE);
        // Counts reports over all restarts, because the server's list goes on growing: 1, then 2,
        // then 4 in the checks below.
        int reports() => game.server.received.OfType<ClientBuyStoreProductRequestDTO>().Count();

        // The report fails: nothing is credited, and the store keeps the purchase, with its receipt sealed.
        game.server.refuse<ClientBuyStoreProductRequestDTO>();
        // The flow takes the exception that the refusal raises, so the game can settle and go on
        // to the next step.
        game.gui.startFlow(() => game.session.buyStoreProduct(COINS));
        game.settle();
        Assert.Equal((1000, 1), (game.account.balanceCoins, reports()));
        var sealedText = File.ReadAllText(kept);
        Assert.DoesNotContain("coins_200", sealedText);
        Assert.DoesNotContain("test-", sealedText);

        game.server.restore<ClientBuyStoreProductRequestDTO>();
        // The start hands the kept purchase over again. This second report is credited, 1000 + 200
        // = 1200, and the pending file goes with the confirmation.
        game.restart().waitForTitleScreen();
        Assert.Equal((1200, 2, false), (game.account.balanceCoins, reports(), File.Exists(kept)));

        // The server counts the next one, but the game ends before it hears so: at the next start it is confirmed, not paid.
        game.session.buyStoreProduct(COINS).forget();
        // One step takes the request to the server but doesn't bring the reply back to the store.
        // Settling here would confirm the purchase and remove the very case being tested.
        game.step();
        Assert.True(File.Exists(kept));
        game.restart().waitForTitleScreen();
        // The interrupted purchase was reported twice, once before and once after the restart, so
        // 2 + 2 = 4 reports, yet it was credited once: 1200 + 200 = 1400.
        Assert.Equal((1400, 4, false), (game.account.balanceCoins, reports(), File.Exists(kept)));

        // With the pending file gone, a further start has nothing to report, and both numbers stay
        // as they were.
        game.restart().waitForTitleScreen();
        Assert.Equal((1400, 4), (game.account.balanceCoins, reports()));
    }

    [Theory]
    [InlineData("a key that is gone")]
    [InlineData("damaged")]
    public void unconfirmedPurchasesThatCantBeReadAreSetAsideAndTheStoreStartsAfresh(string fault)
    {
        byte[] file = [];
        using var game = TestGame.atTitleScreen(new GameSetup
        {
            prepare = game =>
            {
                // Each fault breaks one thing only. The damaged file is sealed with the game's own
                // device.key but holds the incomplete JSON "[{", while the other holds a valid
                // empty list sealed with a key from a file the game doesn't use.
                var keyFile = game.folder.file(fault == "damaged" ? "device.key" : "device.key.gone");
                file = new FileKeyStore(keyFile).seal(fault == "damaged" ? "[{"u8.ToArray() : "[]"u8.ToArray());
                File.WriteAllBytes(game.folder.file(TestStore.PENDING_FILE), file);
            },
        });

        // isRUB is true while the store has failed to start, so false shows that the store came up
        // in spite of the file.
        Assert.False(IAPManager.instance.isRUB());
        var kept = game.folder.file("purchases.unreadable1.bin");
        Assert.Equal(file, File.ReadAllBytes(kept));
        Assert.Contains(game.log, line => line.EndsWith($"kept as {kept}", StringComparison.Ordinal));
        Assert.True(game.resultOf(game.session.buyStoreProduct(COINS)).isPurchased);
        Assert.Equal(1200, game.settle().account.balanceCoins);
    }

    [Fact]
    public void aStoreThatFailedIsTriedAgainByTheNextSessionAndThenKept()
    {
        var store = new ScriptedStore { isAvailable = false };
        using var game = startWith(store);
        Assert.True(IAPManager.instance.isRUB());

        store.isAvailable = true;
        // The first cut brings a new session, which tries the store again and succeeds. The second
        // brings another that keeps the working store, so the count stays at 2; trying in every
        // session would make it 3.
        game.cutConnection().advance(3).cutConnection().advance(3);

        Assert.Equal((false, 2), (IAPManager.instance.isRUB(), store.initializations));
    }

    /// <summary>
    /// Spaces and Cyrillic letters are escaped as UTF-8 bytes and the lone "%" becomes "%25", while
    /// "?", "=" and "&amp;" keep their meaning. An address with the file scheme is not opened and
    /// gives an alert instead.
    /// </summary>
    [Theory]
    [InlineData(
        "https://pay.example.test/p?d=200 монет&s=5%",
        "https://pay.example.test/p?d=200%20%D0%BC%D0%BE%D0%BD%D0%B5%D1%82&s=5%25")]
    [InlineData("file:///usr/bin/xterm", null)]
    public void roublesArePaidOnAWebPageAndNowhereElse(string url, string? opened)
    {
        // With "rub" as the store's currency, the same buyStoreProduct call sends a
        // ClientBuyKassaProductRequestDTO and opens the address from the reply.
        using var game = startWith(new ScriptedStore("rub"));
        game.server.answer<ClientBuyKassaProductRequestDTO>(_ => new ServerBuyKassaProductResponseDTO { url = url });

        game.gui.startFlow(() => game.session.buyStoreProduct(COINS));
        game.settle();

        // SingleOrDefault gives null when no page was opened and throws when there were two, so a
        // doubled page fails too.
        Assert.Equal(opened, game.openedUrls.SingleOrDefault());
        Assert.Equal(opened == null, game.sees("RequestError"));
    }

    [Fact]
    public void aCashDeskPaymentIsAnnouncedAndTracked()
    {
        using var game = TestGame.atTitleScreen(new GameSetup { language = "ru" });
        var paid = new AccountState { id = game.account.id, balanceCoins = 5 };

        // No purchase was started here: the pushed message alone has to replace the balance, show
        // the alert and record the sale.
        game.push(new ServerBuyKassaCompleteDTO { accountState = paid, storeProductId = "vip_30", txId = 77 }).advance(5);

        Assert.Equal(($"{LC.t["SuccessPurchase"]}: 30 дней премиума", 5m), (game.alert, game.account.balanceCoins));
        Assert.Contains("""{"name":"VIP","type":"PREMIUM","amount":30},"spent":{"type":"USD","amount":499}""", game.analytics);
    }

    [Fact]
    public void aGoogleReceiptIsUnwrappedForAnalytics()
    {
        var store = new ScriptedStore();
        using var game = startWith(store);
        // The receipt is JSON that wraps the Google data. Analytics needs the inner purchase text
        // and its signature as separate values, not the wrapper.
        var bought = store.item("vip_5") with { receipt = StoreReceipt.ofGooglePlay("tx", "token", "signed").toJson() };

        var record = AnalyticsAdapter.getTransactionParameters(bought, PlatformServices.current.engineAnalytics);

        Assert.Equal(("tx", """{"purchaseToken":"token"}""", "signed", TransactionServer.GOOGLE),
            (record.transactionId, record.transactionReceipt, record.transactionReceiptSignature, record.transactionServer));
    }
}
