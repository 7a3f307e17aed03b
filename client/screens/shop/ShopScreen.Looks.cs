/*
 * Keeps one chosen item per look type in selectedItemByType and dresses the avatar, the flag and
 * the turntable's unit from it. clearSelections fills the five entries from the account and has to
 * run before anything else here, because the other methods index the dictionary without checking
 * for a missing key. From then on tryOn overwrites the open tab's entry and stepColor the base
 * colour, and both redraw through updateFlag.
 */
using Tarnvale.Client.Screens.Players;
using static Tarnvale.Shared.Model.ProductType;

namespace Tarnvale.Client.Screens.Shop;

// The looks on offer, and trying them on.
public sealed partial class ShopScreen
{
    // From a look's type to the type of the product that renews its selection.
    static readonly Dictionary<ProductType, ProductType> RENEWALS = new()
    {
        [AVATAR] = UPDATE_AVATARS,
        [SYMBOL] = UPDATE_SYMBOLS,
        [SYMBOL_COLOR] = UPDATE_SYMBOL_COLORS,
        [BASE_COLOR] = UPDATE_BASE_COLORS,
        [LIGHT_COLOR] = UPDATE_LIGHT_COLORS,
    };

    static readonly Color NIGHT = ColorUtil.FromHex("#04052E");

    public readonly Dictionary<ProductType, int> selectedItemByType = [];

    public AvatarView avatar = null!;
    public FlagView flag = null!;
    public Button revertButton = null!;

    /// <summary>Puts the account's own looks back on.</summary>
    public void clearSelections()
    {
        selectedItemByType[AVATAR] = accountState.avatarId;
        selectedItemByType[SYMBOL] = accountState.flagSymbolId;
        selectedItemByType[SYMBOL_COLOR] = accountState.flagSymbolColorId;
        selectedItemByType[BASE_COLOR] = accountState.flagColorId;
        selectedItemByType[LIGHT_COLOR] = accountState.getLightColorId();
        updateFlag();
        revertButton.sceneObject.setActive(false);
        // Comes last because the slots are built from the selection just restored. Until an offer
        // has arrived it does nothing.
        initItems();
    }

    public void nextColor() => stepColor(1);

    public void prevColor() => stepColor(-1);

    /// <summary>
    /// Adding count first keeps a step back from 0 out of the negatives: with 8 colours, -1 gives 7
    /// and 8 gives 0. The index may not be below -count.
    /// </summary>
    static int wrap(int index, int count) => (index + count) % count;

    void stepColor(int step)
    {
        selectedItemByType[BASE_COLOR] = wrap(selectedItemByType[BASE_COLOR] + step, gui.resources.flagColors.Length);
        updateFlag();
    }

    void tryOn(int slot)
    {
        // No chosen slot, or one without a product, leaves the worn looks as they are.
        if (slot < 0 || itemsView.items[slot].product is not { } product)
            return;
        selectedItemByType[selectedProductType] = product.data;
        updateFlag();
        revertButton.sceneObject.setActive(true);
    }

    /// <summary>
    /// Also runs on turntable.onShown, so that a model just put up carries the flag being tried on.
    /// </summary>
    void updateFlag()
    {
        var worn = selectedItemByType;
        avatar.init(worn[AVATAR]);
        flag.init(worn[SYMBOL], worn[SYMBOL_COLOR], worn[BASE_COLOR]);
        gui.resources.setFakeUnitFlag(
            turntable.unit, accountState, worn[BASE_COLOR], worn[LIGHT_COLOR], worn[SYMBOL], worn[SYMBOL_COLOR]);
    }

    /// <summary>
    /// Takes only the five types that RENEWALS has as keys, since another would throw; initItems
    /// keeps the remaining tabs away.
    /// </summary>
    void initLooks(ShopState state, ProductType type) => itemsView.init(onBuyProduct, updateShopState, state,
        RENEWALS[type], type, gui, accountState.shopTimes(type), initLook, selectedItemByType[type]);

    // A part of the flag is shown together with the other two as they are tried on.
    void initLook(Product product, ShopItem slot)
    {
        int choice(ProductType type) => type == product.productType ? product.data : selectedItemByType[type];

        var assets = gui.resources;
        // The last arm serves the three flag parts. For a SYMBOL product, the symbol is the
        // product's own and both colours come from the current selection.
        var (sprite, color, background) = product.productType switch
        {
            AVATAR => (assets.avatars[product.data], Color.WHITE, NIGHT),
            LIGHT_COLOR => (assets.shopLampIcon, assets.lightColorsGUI[product.data], NIGHT),
            _ => (assets.flagSymbols.values[choice(SYMBOL)], assets.flagSymbolColors[choice(SYMBOL_COLOR)],
                assets.flagColors[choice(BASE_COLOR)]),
        };
        slot.init(onBuyProduct, product, gui, sprite, color, background);
    }
}
