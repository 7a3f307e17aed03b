/*
 * Spreads one kind of look over a fixed set of tiles, with a countdown and a paid renewal. The
 * init method fills the page and notes the shop's day; updateTimer compares later times with that
 * day and starts a fetch when it differs. New products appear only when init runs again.
 */
using System.Globalization;
using Catalogue = Tarnvale.Shared.Model.Shop;

namespace Tarnvale.Client.Screens.Shop;

/// <summary>The page that all five kinds of look share: the day's selection, its time left, and its renewal.</summary>
public sealed class ShopItemsView : Component
{
    public ShopItem[] items = null!;
    public ToggleGroupExt toggleGroup = null!;
    public Text timeLabel = null!;
    public Text updatePrice = null!;

    Product productUpdate = null!;
    int lastDay;
    GUIController? gui;
    Action<Product>? onBuyUpdate;
    Func<Task> updateShopState = null!;

    public void init(Action<Product> onBuyUpdate, Func<Task> updateShopState, ShopState state, ProductType productUpdateType,
        ProductType productType, GUIController gui, DateTime shopTime, Action<Product, ShopItem> itemInit, int selectedItem)
    {
        // Throws if the state has no renewal product of this type.
        productUpdate = state.items.First(product => product.productType == productUpdateType);
        updatePrice.text = productUpdate.price.ToString(CultureInfo.InvariantCulture);
        (this.onBuyUpdate, this.updateShopState, this.gui) = (onBuyUpdate, updateShopState, gui);
        // Products beyond the number of tiles are dropped, and tiles beyond the number of products
        // are hidden below.
        var products = state.items.Where(product => product.productType == productType).Take(items.Length).ToList();
        foreach (var (index, slot) in items.Index())
        {
            slot.sceneObject.setActive(index < products.Count);
            if (index < products.Count)
                itemInit(products[index], slot);
        }
        // The index is -1 when the selected look is not among those shown.
        toggleGroup.selectedIndex = products.FindIndex(product => product.data == selectedItem);
        lastDay = Catalogue.getCurrentDay(shopTime);
    }

    /// <summary>Fetches the next selection when its day has come.</summary>
    public void updateTimer(DateTime shopTime)
    {
        timeLabel.text = Catalogue.timeToRefresh(shopTime).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
        var day = Catalogue.getCurrentDay(shopTime);
        // Without init there is no fetch callback to run, so only the label is updated.
        if (gui == null || day == lastDay)
            return;
        // Noted before the fetch starts, so that the next tick does not start a second one.
        lastDay = day;
        this.startFlow(updateShopState);
    }

    public void buyUpdate() => onBuyUpdate?.Invoke(productUpdate);
}
