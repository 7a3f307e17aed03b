using Tarnvale.Client.Battle;

namespace Tarnvale.Client.BattleViews.Hud.Buttons;

/// <summary>Queues a unit.</summary>
public sealed class AbilityButtonUnit : AbilityButtonProgress
{
    public PriceTag priceTag = null!;

    public override void updateData() => priceTag.show(this);
}

/// <summary>Queues a research or an upgrade.</summary>
public sealed class AbilityButtonUpgrade : AbilityButtonProgress
{
    public PriceTag priceTag = null!;

    public override void updateData() => priceTag.show(this);
}

/// <summary>Begins the placing of a building, and says how many of the allowed number there are.</summary>
public sealed class AbilityButtonBuilding : AbilityButton
{
    public Text capacityLabel = null!;
    public PriceTag priceTag = null!;

    public override void updateData()
    {
        capacityLabel.text = $"{bf.getBuildingCount(bfObjectType)}/{bf.getMaxBuildingCount(bfObjectType)}";
        priceTag.show(this);
    }
}

/// <summary>
/// What a button's purchase costs, and whether it can be had. The button takes clicks in any case: the battle then says what
/// is lacking.
/// </summary>
public sealed class PriceTag : Component
{
    const float LOCKED_ALPHA = 100 / 255f;

    public Text priceCrystalLabel = null!;

    /// <summary>Only units take power.</summary>
    public Text? pricePowerLabel;

    /// <summary>Shown while a building that it needs is missing, or no more may be built.</summary>
    public SceneObject lockMark = null!;

    public Color affordableColor;
    public Color unaffordableColor;

    ClientBattlefield? bf;
    int crystals;
    int power;

    public void show(AbilityButton button)
    {
        bf = button.bf;
        crystals = bf.gameConfig.castPriceCrystal[button.bfObjectType];
        power = bf.gameConfig.castPricePower.GetValueOrDefault(button.bfObjectType);
        priceCrystalLabel.text = $"{crystals}";
        pricePowerLabel?.text = $"{power}";
        var isAvailable = bf.hasParentBuildings(button.bfObjectType);
        button.icon.setAlpha(isAvailable ? 1 : LOCKED_ALPHA);
        lockMark.setActive(!isAvailable);
        update();
    }

    protected override void update()
    {
        if (bf?.currentPlayerModel is not { } player)
            return;
        priceCrystalLabel.color = player.crystal >= crystals ? affordableColor : unaffordableColor;
        pricePowerLabel?.color = player.powerBalance >= power ? affordableColor : unaffordableColor;
    }
}
