/*
 * Lays children out in equal cells and reports the size such a grid asks for. Both measure and
 * arrange get their column and row counts from cellsAlong. That reads the object's present width,
 * so heights are right only once the width is set.
 */
namespace Tarnvale.Engine.Ui.Layout;

/// <summary>Children in cells of one size, row by row.</summary>
public class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize { get; set => setLayoutProperty(ref field, value); } = new(100);
    public Vector2 spacing { get; set => setLayoutProperty(ref field, value); }

    /// <summary>0 for as many as fit.</summary>
    public int columnCount { get; set => setLayoutProperty(ref field, value); }

    /// <summary>The first row is the lowest.</summary>
    public bool startsAtBottom { get; set => setLayoutProperty(ref field, value); }

    public override Extent measure(Axis axis)
    {
        var count = gatherChildren().Count;
        // The width is what is being asked for, so it cannot decide the columns yet: one column is
        // the least, a single row of all children the preferred.
        if (axis == Axis.HORIZONTAL && columnCount == 0)
            return new Extent(lengthOf(1, axis) + paddingAlong(axis), lengthOf(count, axis) + paddingAlong(axis), 0);
        var length = lengthOf(cellsAlong(axis, count), axis) + paddingAlong(axis);
        return new Extent(length, length, 0);
    }

    public override void arrange(Axis axis)
    {
        var children = gatherChildren();
        var (columns, cells) = (cellsAlong(Axis.HORIZONTAL, children.Count), cellsAlong(axis, children.Count));
        var start = startOffset(axis, lengthOf(cells, axis));
        for (var i = 0; i < children.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var cell = axis == Axis.HORIZONTAL ? column : startsAtBottom ? cells - 1 - row : row;
            place(children[i], axis, start + cell * (cellSize + spacing)[(int)axis], cellSize[(int)axis]);
        }
    }

    int cellsAlong(Axis axis, int count)
    {
        // A row has one gap fewer than cells, so one more spacing evens the division: room 320,
        // cells of 100 and spacing 10 give 330 / 110 = 3. The 0.01 keeps a rounding error from
        // costing a column.
        var fitting = (int)((roomAlong(Axis.HORIZONTAL) + spacing.X + 0.01f) / (cellSize.X + spacing.X));
        // At least one column even without children, since the row count divides by it.
        var columns = Math.Max(Math.Min(columnCount > 0 ? columnCount : fitting, count), 1);
        return axis == Axis.HORIZONTAL ? columns : (count + columns - 1) / columns;
    }

    float lengthOf(int cells, Axis axis) => Math.Max(cells * (cellSize + spacing)[(int)axis] - spacing[(int)axis], 0);
}
