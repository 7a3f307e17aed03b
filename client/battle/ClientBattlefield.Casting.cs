using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Buildings;

namespace Tarnvale.Client.Battle;

// The abilities of the HUD's buttons. What the server would refuse anyway is refused here, with an alert.
public sealed partial class ClientBattlefield
{
    /// <summary>The research that the local player has completed in this battle.</summary>
    public readonly HashSet<BFObjectType> tempUpgrades = [];

    public void clientCastAbility(IEnumerable<int> ids, BFObjectType bfObjectType, int targetId = 0, Vector2 point = default) =>
        clientCastAbility(getUnitsById(ids), bfObjectType, targetId, point);

    public void clientCastAbility(IEnumerable<BFLiveObjectView> views, BFObjectType bfObjectType, int targetId = 0,
        Vector2 point = default)
    {
        var living = views.Where(isBFObjectViewExist).ToList();
        if (living.Count == 0)
            return;
        if (bfObjectType.isSelectableAbility())
        {
            clearBuildingAlpha();
            targetSelectionMode = targetSelectionMode == bfObjectType ? BFObjectType.NONE : bfObjectType;
            return;
        }
        // Another button ends an order that waits for the map, but not a placement: only a second press of its own
        // button, a new placement or the placing itself end that, and the button stays marked until then.
        targetSelectionMode = buildingAlpha?.bfObjectType ?? BFObjectType.NONE;
        clientCastAbilityImpl(living, bfObjectType, targetId, point);
    }

    public void clientCastAbilityImpl(List<BFLiveObjectView> views, BFObjectType bfObjectType, int targetId, Vector2 point)
    {
        // A second press of a build button cancels the placement.
        if (buildingAlpha?.bfObjectType == bfObjectType)
        {
            clearBuildingAlpha();
            return;
        }
        var buildings = views.OfType<BuildingView>().ToList();
        if (refusalOf(bfObjectType, buildings) is { } refusal)
        {
            onAlert(refusal, refusal == BFAlertType.NO_BF_PARENT ? bfObjectType.bfParent()!.Value : bfObjectType);
            return;
        }
        if (buildings.Count > 0 && bfObjectType == BFObjectType.DESTROY && getNotDestroyBuildingCount() == 1)
        {
            showAlert(LC.t["lastBuildingAlert"]);
            return;
        }
        var senders = buildings.Count > 0 ? [.. buildings] : views;
        if (bfObjectType.isBuilding())
        {
            startBuilding(senders.Find(view => view.isNotBusy()) ?? senders[0], bfObjectType);
            return;
        }
        if (bfObjectType == BFObjectType.HOLD)
            getMyUnits(views).ForEach(unit => unit.playHoldFX());
        sendCast(bfObjectType, senders, targetId, point);
    }

    /// <summary>The building has taken the entry out of its own queue.</summary>
    public void cancelCast(BuildingView building, int abilityId)
    {
        abilityPanel.removeAbilityProgress(abilityId);
        sendToServer(new ClientCancelCastDTO { unitId = building.id, abilityId = abilityId });
        abilityPanel.updateUnitAbilities(building);
    }

    public int getMaxBuildingCount(BFObjectType bfObjectType) => gameConfig.maxBuildingCount[bfObjectType];

    /// <summary>Those under construction included.</summary>
    public int getBuildingCount(BFObjectType type) =>
        getMyBuildings(useInProgress: true).Count(view => view.bfObjectType == type);

    public int getCompleteBuildingCount(BFObjectType type) =>
        getMyBuildings(useInProgress: false).Count(view => view.bfObjectType == type);

    public bool isMaxBuildingCount(BFObjectType type) => type.isBuilding() && getBuildingCount(type) >= getMaxBuildingCount(type);

    public int getNotDestroyBuildingCount() =>
        getMyBuildings(useInProgress: false).Count(building => !building.hasUpgradeInProgress(BFObjectType.DESTROY));

    /// <summary>Whether the player's buildings allow the type: its parent stands, and its limit is not reached.</summary>
    public bool hasParentBuildings(BFObjectType type) => !isParentMissing(type) && !isMaxBuildingCount(type);

    public bool hasTempUpgrade(BFObjectType upgrade) => tempUpgrades.Contains(upgrade);

    public bool hasUpgradeInProgress(BFObjectType upgrade) =>
        getMyBuildings(useInProgress: false).Exists(building => building.hasUpgradeInProgress(upgrade));

    bool isParentMissing(BFObjectType type) => type.bfParent() is { } parent && getCompleteBuildingCount(parent) == 0;

    BFAlertType? refusalOf(BFObjectType type, List<BuildingView> buildings)
    {
        var power = gameConfig.castPricePower.GetValueOrDefault(type);
        var crystals = hasTempUpgrade(type) ? 0 : gameConfig.castPriceCrystal.GetValueOrDefault(type);
        if (isMaxBuildingCount(type))
            return BFAlertType.MAXIMUM_BUILDING;
        if (isParentMissing(type))
            return BFAlertType.NO_BF_PARENT;
        if (power > 0 && currentPlayerModel.powerBalance < power)
            return BFAlertType.NO_POWER;
        if (currentPlayerModel.crystal < crystals)
            return BFAlertType.NO_CRYSTAL;
        if (buildings.Count > 0 && !buildings.Exists(building => building.isFreeToCast()))
            return BFAlertType.BUILDING_BUSY;
        return null;
    }
}
