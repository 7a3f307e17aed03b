/*
 * Buttons that show prices from the battle's gameConfig and inherit the click that casts their
 * type. Each init writes the price labels and then calls the base init, which binds the button and
 * runs updateData; there the unit and building buttons refresh their lock state. Queue counts and
 * dragging to cancel come from AbilityButtonProgress, so the building button has neither.
 */
using Tarnvale.Client.Battle;
using Tarnvale.Client.BattleViews.Objects;

namespace Tarnvale.Client.BattleViews.Hud.Buttons;

/// <summary>Queues a unit.</summary>
public sealed class AbilityButtonUnit : AbilityButtonProgress
{
    public Text? capacityLabel;
    public Text priceCrystalLabel = null!;
    public Text pricePowerLabel = null!;

    public override AbilityButton init(ClientBattlefield bf, IEnumerable<BFObjectView> views, BFObjectType bfObjectType)
    {
        // This reads the bf parameter, because the field of the same name is not set until the
        // base init runs.
        priceCrystalLabel.text = $"{bf.gameConfig.castPriceCrystal[bfObjectType]}";
        pricePowerLabel.text = $"{bf.gameConfig.castPricePower[bfObjectType]}";
        return base.init(bf, views, bfObjectType);
    }

    public override void updateData() => showAvailability();
}

/// <summary>Queues a research or an upgrade.</summary>
public sealed class AbilityButtonUpgrade : AbilityButtonProgress
{
    public Image? cancelIcon;
    public Text priceCrystalLabel = null!;

    public override AbilityButton init(ClientBattlefield bf, IEnumerable<BFObjectView> views, BFObjectType bfObjectType)
    {
        priceCrystalLabel.text = $"{bf.gameConfig.castPriceCrystal[bfObjectType]}";
        return base.init(bf, views, bfObjectType);
    }
}

/// <summary>Begins the placing of a building, and says how many of the allowed number there are.</summary>
public sealed class AbilityButtonBuilding : AbilityButton
{
    public Image? cancelIcon;
    public Text capacityLabel = null!;
    public Text priceCrystalLabel = null!;

    public override AbilityButton init(ClientBattlefield bf, IEnumerable<BFObjectView> views, BFObjectType bfObjectType)
    {
        priceCrystalLabel.text = $"{bf.gameConfig.castPriceCrystal[bfObjectType]}";
        return base.init(bf, views, bfObjectType);
    }

    public override void updateData()
    {
        // The base init sets bf and bfObjectType before it calls updateData, and both counts
        // depend on them.
        capacityLabel.text = $"{bf.getBuildingCount(bfObjectType)}/{bf.getMaxBuildingCount(bfObjectType)}";
        showAvailability();
    }
}
