/*
 * Fills the info box for one object: init binds it, writes its figures and copies the progress
 * entries of a building or balloon into a panel of the box's own. The box does not watch the
 * object, so later changes have to be brought by calls. Then updateInfo rewrites the figures,
 * updateHealth only the health line, and the ability methods add, remove or advance single entries
 * by ability id.
 */
using Tarnvale.Client.Battle;
using Tarnvale.Client.BattleViews.Hud.Buttons;
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Buildings;
using Tarnvale.Client.BattleViews.Objects.Units;
using Tarnvale.Client.BattleViews.Overlays;

namespace Tarnvale.Client.BattleViews.Hud;

/// <summary>The figures of the one selected object, with a copy of its queue or its passengers.</summary>
public class UnitInfoView : Component
{
    public UnitSelectButton unitSelectButton = null!;
    public PropertyView health = null!;
    public PropertyView visibleDistance = null!;
    public PropertyView damage = null!;
    public PropertyView speed = null!;
    public SceneObject columnDamageSpeed = null!;
    public SceneObject infoPanel = null!;
    public AbilityProgressPanel abilityProgressPanel = null!;

    public BFLiveObjectView? unit { get; private set; }

    public UnitInfoView init(ClientBattlefield bf, BFLiveObjectView unit)
    {
        this.unit = unit;
        unitSelectButton.init(bf, [unit], unit.bfObjectType);
        updateInfo();
        // The panel is bound to the battle before updateAbilityProgresses clears and fills it.
        abilityProgressPanel.init(bf, unit, isFlyTextXPEnable: false);
        updateAbilityProgresses();
        return this;
    }

    public void updateInfo()
    {
        if (unit == null)
            return;
        updateHealth(unit);
        visibleDistance.show(unit.visibleDistance);
        // An object without damage passes null, which hides the line instead of showing 0.
        damage.show(unit.damage > 0 ? unit.damage : null);
        speed.show((unit as UnitView)?.speed);
        // A unit keeps the column for its speed even without damage; anything else needs damage to
        // have it.
        columnDamageSpeed.setActive(unit is UnitView || unit.damage > 0);
    }

    /// <summary>
    /// Health is a fraction of the maximum, rounded up so that a sliver never reads as 0: 0.001 of
    /// 250 is 0.25 and shows as 1/250.
    /// </summary>
    public void updateHealth(BFLiveObjectView unit) =>
        health.label.text = $"{(int)MathF.Ceiling(unit.healthPercent * unit.maxHealth)}/{unit.maxHealth}";

    public void updateAbilityProgresses()
    {
        // Clearing first keeps a repeated call from doubling the entries, and leaves the panel
        // empty for an object that has no progress panel to copy.
        removeAbilityProgressAll();
        var original = (unit as BuildingView)?.abilityProgressPanel ?? (unit as Balloon)?.abilityProgressPanel;
        if (original == null)
            return;
        // It lags behind the battle's clock while a dialog covers the screen.
        original.advance();
        foreach (var entry in original.abilities)
            addAbilityProgress(entry.abilityId, entry.bfObjectType, entry.progress, entry.isEnableUpdateProgress);
    }

    public virtual void addAbilityProgress(
        int abilityId, BFObjectType bfObjectType, float progress, bool isEnableUpdateProgress) =>
        abilityProgressPanel.addAbility(abilityId, bfObjectType, progress, isEnableUpdateProgress);

    public void removeAbilityProgress(int abilityId) => abilityProgressPanel.removeAbility(abilityId);

    public void removeAbilityProgressAll() => abilityProgressPanel.removeAbilityAll();

    public void setProgress(int abilityId, float progress) => abilityProgressPanel.setProgress(abilityId, progress);
}

/// <summary>One line of the info box.</summary>
public sealed class PropertyView : Component
{
    public Image icon = null!;
    public Text label = null!;

    /// <summary>Rounds up. With no value the line is hidden.</summary>
    public void show(float? value)
    {
        sceneObject.setActive(value != null);
        label.text = $"{(int)MathF.Ceiling(value ?? 0)}";
    }
}
