/*
 * Flows children into rows and reports the height they need as its own. Only the vertical pass
 * does work: the rows depend on the width, so measure leaves the horizontal axis unset, and
 * arrange sets both axes of each child at once. Both go through calculatePositions, which refills
 * childPositions, preferredRows and calculatedHeight.
 */
namespace Tarnvale.Client.Gui.Widgets;

/// <summary>Places children at their preferred sizes in rows, and starts a new row when the width runs out.</summary>
public class WrapLayoutGroup : LayoutGroup
{
    public const float MIN_HEIGHT = 80;

    public Vector2 spacing { get; set => setLayoutProperty(ref field, value); }
    public int preferredRows { get; private set; } = 1;
    public float calculatedHeight { get; private set; } = MIN_HEIGHT;

    /// <summary>Right and down from the upper left corner.</summary>
    public Vector2[] childPositions { get; private set; } = [];

    public override Extent measure(Axis axis)
    {
        if (axis == Axis.HORIZONTAL)
            return Extent.UNSET;
        calculatePositions(gatherChildren());
        return new Extent(calculatedHeight, calculatedHeight, -1);
    }

    public override void arrange(Axis axis)
    {
        if (axis == Axis.HORIZONTAL)
            return;
        var children = gatherChildren();
        // Refills childPositions with one entry per child in the same order, which the Zip below
        // relies on.
        calculatePositions(children);
        foreach (var (child, position) in children.Zip(childPositions))
        {
            place(child, Axis.HORIZONTAL, position.X, LayoutSystem.preferredWidth(child));
            place(child, Axis.VERTICAL, position.Y, LayoutSystem.preferredHeight(child));

            // The child has got its width after the pass that arranges widths.
            LayoutSystem.rebuild(child);
        }
    }

    void calculatePositions(List<RectTransform> children)
    {
        var rowStart = startOffset(Axis.HORIZONTAL, 0);
        var availableWidth = roomAlong(Axis.HORIZONTAL) + spacing.X;
        var (x, y, rowHeight) = (rowStart, startOffset(Axis.VERTICAL, 0), 0f);
        preferredRows = 1;
        childPositions = new Vector2[children.Count];
        for (var i = 0; i < children.Count; i++)
        {
            var width = LayoutSystem.preferredWidth(children[i]);
            // Both sides include one gap, so a child may end exactly at the edge: with a room of
            // 200, a gap of 10 and a start of 0, a third child of width 60 gives 140 + 10 + 60 =
            // 210, which is not over 210. The first child never wraps, or one that is too wide
            // would leave an empty row above it.
            if (i > 0 && x + spacing.X + width > availableWidth)
            {
                preferredRows++;
                (x, y, rowHeight) = (rowStart, y + rowHeight + spacing.Y, 0);
            }
            childPositions[i] = new Vector2(x, y);
            rowHeight = Math.Max(rowHeight, LayoutSystem.preferredHeight(children[i]));
            x += width + spacing.X;
        }
        calculatedHeight = y + rowHeight + padding.vertical - spacing.Y;
    }
}
