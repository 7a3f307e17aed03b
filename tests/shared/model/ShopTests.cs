/*
 * Tests the product catalogue, the offer made to an account and the daily choice of random
 * products. The choice depends on a start time and the current time, both passed in, so the tests
 * move through days without waiting.
 */
namespace Tarnvale.Tests.Shared.Model;

public class ShopTests
{
    static readonly DateTime START = new(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(1, 100, 0, 0)]
    [InlineData(2000001, 20, 0, 0)]
    [InlineData(2000120, 520, 20, 119)]
    [InlineData(2000238, 1010, 39, 237)]
    [InlineData(4000060, 520, 5, 59)]
    [InlineData(6000006, 100, 6, 6)]
    [InlineData(9000001, 0.99, 0, 200)]
    [InlineData(8000004, 45.99, 0, 365)]
    public void theCatalogueHasItsKnownProducts(int id, decimal price, int level, int data)
    {
        // ToDictionary throws on a repeated key, so this also proves that the product ids are
        // unique.
        var products = Shop.getProducts().ToDictionary(product => product.id);
        Assert.Equal(687, products.Count);
        var product = products[id];
        // The scale travels too: a money price is a coefficient with two decimal places.
        Assert.Equal((price, price.Scale, level, data), (product.price, product.price.Scale, product.level, product.data));
    }

    [Fact]
    public void theOfferLeavesOutTheLookInUseAndListsTheCheapestFirst()
    {
        // A lookup keeps its groups in order of first appearance, so the keys below show the order
        // in which the product types are offered.
        var offer = Shop.getShopStateByAccountState(new AccountState { lightColorId = 3 }, 6).items
            .ToLookup(item => item.productType);
        Assert.Equal([1, 10, 11, 12, 13, 14, 2, 3, 5, 6, 4, 9, 8], offer.Select(group => (int)group.Key));
        // Color 3 is missing because the account is using it.
        Assert.Equal([0, 1, 2, 4, 5, 6], offer[ProductType.LIGHT_COLOR].Select(item => item.data).Order());
        var prices = offer[ProductType.AVATAR].Select(item => item.price).ToArray();
        Assert.Equal(prices.Order(), prices);
    }

    [Fact]
    public void aSelectionLastsADayUnlessItIsRenewed()
    {
        // Only the two times vary between calls, so a difference in ids comes from them.
        static int[] avatars(DateTime start, DateTime now) =>
            [.. Shop.getRandomProductsByType(Shop.getProducts(), ProductType.AVATAR, 0, start, 6, 5, now)
                .Select(item => item.id)];

        var now = START.AddHours(5);
        Assert.Equal(avatars(START, START), avatars(START, START.AddHours(23.9)));
        Assert.NotEqual(avatars(START, START), avatars(START, START.AddDays(1)));
        // One minute into the second day, 23 hours and 59 minutes of it remain.
        Assert.Equal(new TimeSpan(23, 59, 0), Shop.timeToRefresh(START, START.AddDays(1).AddMinutes(1)));

        var renewed = Shop.refreshTimeToBuy(START, now);
        // Renewing five hours in brings forward the selection that was due the next day, and the
        // full day then counts from the renewal.
        Assert.Equal(avatars(START, START.AddDays(1)), avatars(renewed, now));
        Assert.Equal(TimeSpan.FromDays(1), Shop.timeToRefresh(renewed, now));
    }
}
