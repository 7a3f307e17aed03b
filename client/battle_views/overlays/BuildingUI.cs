/*
 * Adds a production queue to the health overlay and, for turrets, a rank box that sits on the
 * health bar. TurretUI places the box again after each change of health or rank.
 */
namespace Tarnvale.Client.BattleViews.Overlays;

/// <summary>A building's overlay, with its production queue.</summary>
public class BuildingUI : LiveUI
{
    public AbilityProgressPanel abilityProgressPanel = null!;
}

/// <summary>A turret's overlay; a turret earns ranks as a unit does.</summary>
public sealed class TurretUI : BuildingUI
{
    public Image[] ranks = [];
    public Color[] rankColors = [];
    public RectTransform rankBox = null!;

    public override float healthPercent
    {
        set
        {
            base.healthPercent = value;
            // The base shows or hides the bar, which moves barTop.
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

    public override LiveUI init(int size)
    {
        base.init(size);
        // Runs after the base has hidden the bar, so the rank box starts at 0.
        validateLayouts();
        return this;
    }

    void validateLayouts()
    {
        rankBox.sceneObject.setActive(rankLevel > 0);
        rankBox.anchoredSetY(barTop);
    }
}
