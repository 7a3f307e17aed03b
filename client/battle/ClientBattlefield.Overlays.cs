using Tarnvale.Client.BattleViews.Overlays;

namespace Tarnvale.Client.Battle;

// A large fight replaces hundreds of units a minute, so the overlays and minimap dots of those that have gone wait hidden
// for those that come.
public sealed partial class ClientBattlefield
{
    readonly Stack<UnitUI> spareUnitOverlays = new();
    readonly Stack<MinimapUnitView> spareMinimapDots = new();

    /// <summary>A unit's overlay as a new one would be: at full health, without marks, the last of the overlays.</summary>
    public UnitUI takeUnitOverlay(int size)
    {
        while (spareUnitOverlays.TryPop(out var spare))
        {
            if (spare.isDestroyed)
                continue;
            spare.resetAs(resources.unitUITemplate.prototype);
            spare.transform.setAsLastSibling();
            spare.sceneObject.setActive(true);
            return (UnitUI)spare.init(size);
        }
        return (UnitUI)resources.unitUITemplate.instantiate(unitUI).init(size);
    }

    public void releaseUnitOverlay(UnitUI overlay)
    {
        overlay.sceneObject.setActive(false);
        spareUnitOverlays.Push(overlay);
    }

    /// <summary>A dot as a new one would be, not yet on the minimap.</summary>
    public MinimapUnitView takeMinimapDot()
    {
        while (spareMinimapDots.TryPop(out var spare))
        {
            if (spare.isDestroyed)
                continue;
            spare.resetAs(resources.minimapUnitViewTemplate.prototype);
            spare.sceneObject.setActive(true);
            return spare;
        }
        return resources.minimapUnitViewTemplate.instantiate();
    }

    public void releaseMinimapDot(MinimapUnitView dot)
    {
        dot.sceneObject.setActive(false);
        spareMinimapDots.Push(dot);
    }
}
