/*
 * Gives the object a dot taken from the battlefield when it joins the map, with a size from the
 * object's own and a colour from the first rule that fits. The update methods refresh that dot
 * later and do nothing while there is none.
 */
using Tarnvale.Client.BattleViews.Overlays;

namespace Tarnvale.Client.BattleViews.Objects;

// The object's dot on the minimap.
public abstract partial class BFLiveObjectView
{
    const int MIN_DOT_CELLS = 3;

    /// <summary>By player index, for replays.</summary>
    public static readonly Color[] minimapColors = [Color.WHITE, Color.BLUE, new(0.8f, 0, 0), Color.GREEN, new(1, 0, 1)];

    public MinimapUnitView? minimapView;

    public void updateMinimapColor() => minimapView?.color = minimapColor();

    /// <summary>
    /// Each axis is raised to the minimum by itself, so a size of 1 by 4 gives a dot of 3 by 4.
    /// </summary>
    public virtual void validateMinimapViewSize() => minimapView?.size = Vector2.Max(size.toEngineVector2(), new(MIN_DOT_CELLS));

    void createMinimapView()
    {
        minimapView = bf!.takeMinimapDot();
        minimapView.sceneObject.name = sceneObject.name;
        updateMinimapColor();
        validateMinimapViewSize();
    }

    Color minimapColor()
    {
        if (bfObjectType == BFObjectType.CRYSTAL)
            return ViewMath.YELLOW;
        // This test precedes the replay test, so flag colours, when switched on, apply in replays
        // too.
        if (LocalSettings.instance.data.isMinimapFlagColors)
            return resources.flagColors[playerModel.flagColorId];
        if (bf?.bfReplayController != null)
            return minimapColors[playerIndex];
        return relationToCurrentPlayer switch
        {
            BFPlayerRelation.FRIEND => Color.BLUE,
            BFPlayerRelation.ENEMY => minimapColors[2],
            _ => Color.WHITE,
        };
    }
}
