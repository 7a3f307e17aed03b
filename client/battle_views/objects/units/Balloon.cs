/*
 * Keeps the list of passengers in the overlay's ability panel and answers questions about load and
 * room from it. There is no second list: addUnit and dropUnit change the entries, and load, isFull
 * and the worker counts are worked out from them at each call. The battle's own ability panel
 * mirrors the entries while it shows this transport. createUI has to run before any of this, since
 * it supplies the panel.
 */
using Tarnvale.Client.Battle;
using Tarnvale.Client.BattleViews.Overlays;

namespace Tarnvale.Client.BattleViews.Objects.Units;

/// <summary>
/// The transport. Each passenger is an entry of its overlay's panel, with the unit's id and its health as progress.
/// </summary>
public sealed class Balloon : AbstractAir
{
    public AbilityProgressPanel abilityProgressPanel = null!;
    public SceneObject crossView = null!;

    /// <summary>
    /// Room is counted in castPricePower, not in heads: passengers priced 1, 1 and 2 make a load of
    /// 4.
    /// </summary>
    int load => abilityProgressPanel.abilities.Sum(passenger => bfConfig.castPricePower[passenger.bfObjectType]);
    int capacity => bfConfig.capacity[bfObjectType];
    /// <summary>
    /// The battle's panel can belong to another unit, so drops and health changes reach it only
    /// when this transport owns it.
    /// </summary>
    bool isShownInHud => bf!.abilityPanel.unitInfoViewOwner == this;

    public override void init(int id, BFObjectType bfObjectType, BFPlayerModel playerModel, GUIController gui)
    {
        base.init(id, bfObjectType, playerModel, gui);
        explSize = 1.5f;
    }

    public override void addUpgrades(IList<BFObjectType> upgrades)
    {
        if (upgrades.Contains(BFObjectType.BALLOON_HEALING))
            crossView.setActive(true);
        base.addUpgrades(upgrades);
    }

    public void addUnit(int unitEnterId, BFObjectType unitEnterType, float unitEnterHealth)
    {
        abilityProgressPanel.addAbility(unitEnterId, unitEnterType, unitEnterHealth, isEnableUpdateProgress: false);
        bf!.abilityPanel.addAbilityProgress(this, unitEnterId, unitEnterType, unitEnterHealth, false);
        playEffectSound(sounds.unitTakeSound, 0.5f);
    }

    /// <param name="unitEnterId">0 for all passengers.</param>
    public void dropUnit(int unitEnterId)
    {
        bf!.playSound3D(sounds.unitDropSound, center3, 0.5f, 0, 0, SoundType.FX);
        // Both panels are emptied at once here, and the return keeps 0 from being looked up as a
        // passenger's id.
        if (unitEnterId == 0)
        {
            abilityProgressPanel.removeAbilityAll();
            if (isShownInHud)
                bf.abilityPanel.removeAbilityProgressAll();
            return;
        }
        abilityProgressPanel.removeAbility(unitEnterId);
        if (isShownInHud)
            bf.abilityPanel.removeAbilityProgress(unitEnterId);
    }

    public void changeUnitHealth(int abilityId, float value)
    {
        if (isShownInHud)
            bf!.abilityPanel.setProgress(abilityId, value);
        abilityProgressPanel.setProgress(abilityId, value);
    }

    /// <summary>Orders a passenger dropped; its entry stays until the server says so.</summary>
    public override void cancelCast(int abilityId) =>
        bf!.sendToServer(new ClientCastDTO { bfObjectType = BFObjectType.DROP_UNIT, ids = [id], targetId = abilityId });

    /// <summary>
    /// Only units of the same player fit, and an exact fit is allowed: with capacity 8 and load 6,
    /// a price of 2 passes and 3 does not.
    /// </summary>
    public bool isCanAdd(BFLiveObjectView target) =>
        target.playerIndex == playerIndex && capacity >= load + bfConfig.castPricePower.GetValueOrDefault(target.bfObjectType);

    public bool isFull() => load == capacity;

    public int getWorkerCount() =>
        abilityProgressPanel.abilities.Count(passenger => passenger.bfObjectType == BFObjectType.WORKER);

    public int getNoWorkerCount() => abilityProgressPanel.abilities.Count - getWorkerCount();

    protected override LiveUI createUI()
    {
        var overlay = resources.balloonUITemplate.instantiate(bf!.unitUI);
        // From here on this panel is the passenger list that load and the counts read.
        abilityProgressPanel = overlay.enterUnitPanel.init(bf, this, isFlyTextXPEnable: false);
        return overlay.init(healtBarSize);
    }
}
