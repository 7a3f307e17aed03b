/*
 * Checks that one call to Statistic reaches several analytics services, each in its own form, and
 * that a service which can't start holds up nothing else. ScriptedEvents stands in for the event
 * service and keeps each event as a line of text, while game.analytics and game.log show what the
 * others received. It is passed in before the start, because the start itself already sends
 * events.
 */
using Tarnvale.Client.Shell.Analytics;
using Tarnvale.Platform.Analytics;

namespace Tarnvale.Tests.Client.Shell;

public sealed class StatisticTests
{
    /// <summary>
    /// The three numbers differ so that each can be found in the output: id 57 as the item, data 12
    /// in the name AVATAR_12, and 300 as the price.
    /// </summary>
    static readonly Product AVATAR = new() { id = 57, data = 12, price = 300, productType = ProductType.AVATAR };

    static TestGame startWith(ScriptedEvents events) =>
        TestGame.start(new GameSetup { services = all => all with { events = events } });

    [Fact]
    public void eachServiceGetsItsEventsInItsOwnForm()
    {
        var events = new ScriptedEvents(DependencyStatus.AVAILABLE);
        using var game = startWith(events);

        Statistic.trackEventBFEnd("vs2", "bot", 1, 2.5f);
        Statistic.trackEventPerformance(game.settings.graphicsString, 59, 20);
        Statistic.trackEvent("flag", new() { ["on"] = true });
        Statistic.trackShopBuy(AVATAR, 9001);
        Statistic.trackShopBuy(new Product { productType = ProductType.UPDATE_AVATARS }, 9002);

        // The types count as much as the values: whole numbers arrive as Int64, floats as Double
        // and the bool as a String. Widening the float 0.4 gives 0.4000000059604645, while 2.5 is
        // exact. The first two lines come from the start, and the slice leaves out whatever
        // follows the eighth.
        Assert.Equal(
        [
            "login",
            "progress percent=Double:0.4000000059604645",
            "bf_end size=String:vs2 mode=String:bot bot_count=Int64:1 duration=Double:2.5",
            "performance settings=String:fps1_res2_shad2_norm1_flyTrue fps=Int64:59 ping=Int64:20",
            "fps fps1_res2_shad2_norm1_flyTrue=Int64:59",
            "flag on=String:True",
            "spend_virtual_currency COINS=String:300",
            "purchase transaction_id=String:9001 item_id=String:57 currency=String:COINS price=String:300",
        ], events.logged[..8]);
        Assert.Contains("""engine bf_end {"size":"vs2","mode":"bot","bot_count":1,"duration":2.5}""", game.analytics);
        Assert.Contains(
            """commerce purchase {"id":"y9001","items":[{"product":{"sku":"57","name":"AVATAR_12",""", game.analytics);
        Assert.Contains(
            """{"fiat":{"amount":0,"unit":"USD"},"internalComponents":[{"amount":300,"unit":"COINS"}]}""", game.analytics);
        Assert.Contains("AppMetrica.ReportECommerce UPDATE_AVATARS y9002", game.log);
    }

    [Fact]
    public void aServiceThatCantStartStaysSilentAndStopsNothingElse()
    {
        var events = new ScriptedEvents(DependencyStatus.UNAVAILABLE_MISSING);
        using var game = startWith(events);

        // The purchase is tracked although the service's dependencies are missing. The call must
        // not throw, and the other service must still get its event.
        Statistic.trackShopBuy(AVATAR, 1);
        game.waitFor(() => game.session != null);

        Assert.Empty(events.logged);
        Assert.Contains("commerce checkout", game.analytics);
    }

    sealed class ScriptedEvents(DependencyStatus status) : IEventAnalytics
    {
        public List<string> logged { get; } = [];

        /// <summary>
        /// The task is already complete, so the status is known without any waiting.
        /// </summary>
        public Task<DependencyStatus> checkAndFixDependencies() => Task.FromResult(status);

        public void setCollectionEnabled(bool isEnabled) { }

        public void setUserId(string userId) { }

        /// <summary>
        /// Writes the runtime type beside each value, so a number sent as text, or the reverse,
        /// changes the line and fails the comparison.
        /// </summary>
        public void logEvent(string name, params EventParameter[] parameters) =>
            logged.Add(name + string.Concat(parameters.Select(p => $" {p.name}={p.value.GetType().Name}:{p.value}")));
    }
}
