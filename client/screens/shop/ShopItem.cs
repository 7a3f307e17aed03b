/*
 * Fills shop tiles and reports a press on them. For both kinds, init stores a product with its
 * callback, and buy hands that product to the callback; checking and paying are left to the
 * receiver.
 */
using System.Globalization;

namespace Tarnvale.Client.Screens.Shop;

/// <summary>The tile of one look.</summary>
public sealed class ShopItem : Component
{
    const float SYMBOL_SCALE = 0.7f;

    public Text levelLabel = null!;
    public Text priceLabel = null!;
    public Image image = null!;
    public Image bg = null!;

    /// <summary>Marks a look that needs premium.</summary>
    public SceneObject star = null!;

    Action<Product>? onBuy;

    public Product? product { get; private set; }

    public void init(
        Action<Product> onBuy, Product product, GUIController gui, Sprite? sprite, Color? color = null, Color? bgColor = null)
    {
        (this.onBuy, this.product) = (onBuy, product);
        priceLabel.text = product.price.ToString(CultureInfo.InvariantCulture);
        levelLabel.text = LC.getLevelText(product.level);
        // A look for level 5 is red at level 4 and white from level 5 on. The colour only informs:
        // buy still reports the press.
        levelLabel.color = gui.session.accountState.getLevel(gui.gameConfig) >= product.level ? Color.WHITE : Color.RED;
        star.setActive(product.isVip);
        var scale = product.productType == ProductType.AVATAR ? 1 : SYMBOL_SCALE;
        image.transform.localScale = new(scale, scale, 1);
        // A null argument keeps what the tile already has, so a reused tile shows its earlier
        // sprite or colours unless new ones are passed.
        image.sprite = sprite ?? image.sprite;
        image.color = color ?? image.color;
        bg.color = bgColor ?? bg.color;
    }

    /// <summary>
    /// Before init there is no callback, so a press does nothing and the null product goes nowhere.
    /// </summary>
    public void buy() => onBuy?.Invoke(product!);
}

/// <summary>The tile of a pack of coins or premium days.</summary>
public sealed class ShopItemCountable : Component
{
    public Text countLabel = null!;
    public Text priceLabel = null!;

    Action<Product>? onBuy;

    public Product? product { get; private set; }

    public void init(Action<Product> onBuy, Product product)
    {
        (this.onBuy, this.product) = (onBuy, product);
        countLabel.text = product.data.ToString(CultureInfo.InvariantCulture);
        // Rouble prices are converted and shown without decimals; otherwise the label is looked up
        // by the product's store id.
        priceLabel.text = IAPManager.instance.isRUB()
            ? RobokassaLocale.getPriceRUB(product.price).ToString("0", CultureInfo.InvariantCulture) + " р"
            : IAPManager.instance.getPriceLabel(product.storeProductId);
    }

    public void buy() => onBuy?.Invoke(product!);
}
