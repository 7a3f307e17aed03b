namespace Tarnvale.Client.Content.Store;

/// <summary>The products that the app store is asked about; the shop sells them under the same ids.</summary>
public static class ProductCatalog
{
    const string TEXT = """
        {
          "products": [
            { "id": "coins_200", "type": "CONSUMABLE" },
            { "id": "coins_1000", "type": "CONSUMABLE" },
            { "id": "coins_4000", "type": "CONSUMABLE" },
            { "id": "coins_20000", "type": "CONSUMABLE" },
            { "id": "vip_5", "type": "CONSUMABLE" },
            { "id": "vip_30", "type": "CONSUMABLE" },
            { "id": "vip_90", "type": "CONSUMABLE" },
            { "id": "vip_365", "type": "CONSUMABLE" }
          ]
        }
        """;

    public static void register() => Assets.register(IAPManager.CATALOG_ASSET, () => TEXT);
}
