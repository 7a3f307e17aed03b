/*
 * Stacks a unit's marks above its health bar: the upgrade box first, then the rank box. Each
 * setter stores its value, shows the marks and calls validateLayouts, which places both boxes from
 * the current state. An overlay used again goes through resetAs and then init, which together
 * clear the rank, the upgrade levels and the bar.
 */
namespace Tarnvale.Client.BattleViews.Overlays;

/// <summary>A unit's overlay: its armour and attack levels stand on the health bar, and its rank on those.</summary>
public class UnitUI : LiveUI
{
    public Image[] ranks = [];
    public Image[] armors = [];
    public Image[] attacks = [];
    public Color[] rankColors = [];
    public RectTransform rankBox = null!;
    public RectTransform upgradeBox = null!;

    public override float healthPercent
    {
        set
        {
            base.healthPercent = value;
            // The bar disappears at full health, so the boxes above it have to move down.
            validateLayouts();
        }
    }

    public int rankLevel
    {
        get;
        set
        {
            field = value;
            showRank(ranks, rankColors, value);
            validateLayouts();
        }
    }

    public int armorLevel
    {
        get;
        set
        {
            field = value;
            showMarks(armors, value);
            validateLayouts();
        }
    }

    public int attackLevel
    {
        get;
        set
        {
            field = value;
            showMarks(attacks, value);
            validateLayouts();
        }
    }

    /// <summary>Takes the state of a new overlay, before its <see cref="init"/>.</summary>
    public void resetAs(UnitUI fresh)
    {
        resetBarAs(fresh);
        // Also hides and recolours the chevrons through showRank, so the loop that copies the new
        // overlay's chevrons must come after it.
        rankLevel = 0;
        for (var i = 0; i < ranks.Length; i++)
        {
            ranks[i].sceneObject.setActive(fresh.ranks[i].sceneObject.activeSelf);
            ranks[i].color = fresh.ranks[i].color;
        }
    }

    public override LiveUI init(int size)
    {
        base.init(size);
        // Going through the setters hides the old marks as well as clearing the numbers.
        armorLevel = 0;
        attackLevel = 0;
        return this;
    }

    protected virtual void validateLayouts()
    {
        var hasUpgrades = attackLevel > 0 || armorLevel > 0;
        upgradeBox.sceneObject.setActive(hasUpgrades);
        rankBox.sceneObject.setActive(rankLevel > 0);
        upgradeBox.anchoredSetY(barTop);
        // With a bar 10 high and an upgrade box 12 high, the rank box stands at 22; without
        // upgrades at 10, and at 0 once the bar is hidden too.
        rankBox.anchoredSetY(barTop + (hasUpgrades ? upgradeBox.size.Y : 0));
    }
}

/// <summary>A balloon's overlay, which also lists its passengers.</summary>
public sealed class BalloonUI : UnitUI
{
    public AbilityProgressPanel enterUnitPanel = null!;

    protected override void validateLayouts()
    {
        base.validateLayouts();
        // Depends on the base call, which has just switched the upgrade box on or off.
        if (upgradeBox.sceneObject.activeSelf)
            enterUnitPanel.rectTransform.anchoredPosition = new(0, 80);
    }
}
