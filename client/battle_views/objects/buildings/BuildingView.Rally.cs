/*
 * Draws a line and an end marker from a selected building to its rally point, or from a centre
 * without one to the nearest crystal. Changes of unitPoint and of selection both lead to
 * updateUnitPointView, which creates, moves or removes the two objects.
 */
namespace Tarnvale.Client.BattleViews.Objects.Buildings;

// The line to where a selected producer sends its new units.
public partial class BuildingView
{
    SceneObject? unitPointTargetView;
    LineRenderer? unitPointLaser;

    /// <summary>The rally point.</summary>
    public Vector2? unitPoint
    {
        get;
        set
        {
            field = value;
            updateUnitPointView();
        }
    }

    // Without a rally point, a centre's new workers go mining.
    Vector2? shownUnitPoint => unitPoint ?? (bfObjectType == BFObjectType.CENTER ? getNearestCrystal()?.positionView : null);

    public void updateUnitPointView()
    {
        if (!selected || shownUnitPoint is not { } point)
        {
            removeUnitPointView();
            return;
        }
        // Created on first need and then just moved; removeUnitPointView sets both to null so that
        // they can be created again.
        unitPointLaser ??= resources.rallyTemplate.instantiate(Vector3.Zero, Quaternion.Identity, transform);
        unitPointTargetView ??= resources.targetView.instantiate(transform);
        // Calls the base height because this class's own override also looks a whole footprint
        // further on, which is wrong for a single point.
        var end = point.atHeight(base.getHeight(point.X, point.Y) + 0.01f);
        unitPointTargetView.transform.position = end;
        unitPointLaser.setPositions(meshCenter, end);
    }

    public void removeUnitPointView()
    {
        unitPointTargetView?.destroy();
        unitPointLaser?.destroy();
        unitPointTargetView = null;
        unitPointLaser = null;
    }

    /// <summary>
    /// Measures from the crystal's centre to the edge of this building's footprint. Null without a
    /// battle or without crystals.
    /// </summary>
    public BFObjectView? getNearestCrystal() => bf?.bfObjectViews.Values
        .Where(view => view.bfObjectType == BFObjectType.CRYSTAL)
        .MinBy(crystal => MathUtil.getDistanceToRectangle(crystal.center.toFloatVector2(), positionView.X, positionView.Y,
            size.x, size.y, 0));

    protected override void onSelectedChange(bool value)
    {
        base.onSelectedChange(value);
        updateUnitPointView();
    }
}
