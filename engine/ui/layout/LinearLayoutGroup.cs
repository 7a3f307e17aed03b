/*
 * Measures a line of children and shares the group's real room among them. Along the line extents
 * add up, across it the largest counts. arrange asks the children again through measureChild, as
 * the totals do, so that the total and the single lengths rest on the same figures.
 */
namespace Tarnvale.Engine.Ui.Layout;

/// <summary>
/// Children in one line. Along it each gets its preferred length, less when room is short and more when it is flexible;
/// across it each gets its preferred length, or the whole room when it is flexible.
/// </summary>
public abstract class LinearLayoutGroup(Axis direction) : LayoutGroup
{
    public float spacing { get; set => setLayoutProperty(ref field, value); }

    /// <summary>When off, children keep the width that they have.</summary>
    public bool controlsWidth { get; set => setLayoutProperty(ref field, value); } = true;

    public bool controlsHeight { get; set => setLayoutProperty(ref field, value); } = true;

    /// <summary>Every child counts as flexible in width.</summary>
    public bool expandsWidth { get; set => setLayoutProperty(ref field, value); }

    public bool expandsHeight { get; set => setLayoutProperty(ref field, value); }

    public override Extent measure(Axis axis)
    {
        // Expansion only spreads this group's children; left out here, it does not make the group
        // itself flexible towards its parent.
        var content = measureContent(gatherChildren(), axis, expands: false);
        return new Extent(content.min + paddingAlong(axis), content.preferred + paddingAlong(axis), content.flexible);
    }

    public override void arrange(Axis axis)
    {
        var expands = axis == Axis.HORIZONTAL ? expandsWidth : expandsHeight;
        if (axis == direction)
            arrangeAlong(gatherChildren(), expands);
        else
            arrangeAcross(gatherChildren(), axis, expands);
    }

    void arrangeAlong(List<RectTransform> children, bool expands)
    {
        var (total, room) = (measureContent(children, direction, expands), roomAlong(direction));
        // How far the children get from least to preferred: with totals of 100 and 200, room 150
        // gives 0.5, and a child asking for 40 to 100 gets 70. Below the least total it stays 0
        // and the children overflow. Equal totals would divide by zero, hence the 1.
        var comfort = total.preferred > total.min ? Math.Clamp((room - total.min) / (total.preferred - total.min), 0, 1) : 1;
        // Length per unit of flexibility: room 300 over a preferred 200, with flexibilities 1 and
        // 3, gives 25, so the children gain 25 and 75. With none flexible the rest stays empty and
        // the alignment decides where.
        var share = total.flexible > 0 ? Math.Max(room - total.preferred, 0) / total.flexible : 0;
        var offset = startOffset(direction, float.Lerp(total.min, total.preferred, comfort) + share * total.flexible);
        foreach (var child in children)
        {
            var extent = measureChild(child, direction, expands);
            var length = float.Lerp(extent.min, extent.preferred, comfort) + share * extent.flexible;
            place(child, direction, offset, length);
            offset += length + spacing;
        }
    }

    void arrangeAcross(List<RectTransform> children, Axis axis, bool expands)
    {
        var room = roomAlong(axis);
        foreach (var child in children)
        {
            var extent = measureChild(child, axis, expands);
            // The least length wins over the room: a minimum of 100 in a room of 80 sticks out.
            var length = Math.Max(extent.min, extent.flexible > 0 ? room : Math.Min(extent.preferred, room));
            place(child, axis, startOffset(axis, length), length);
        }
    }

    Extent measureContent(List<RectTransform> children, Axis axis, bool expands)
    {
        var gaps = axis == direction ? spacing * Math.Max(children.Count - 1, 0) : 0;
        var total = new Vector3(gaps, gaps, 0);
        foreach (var child in children)
        {
            var (min, preferred, flexible) = measureChild(child, axis, expands);
            var extent = new Vector3(min, preferred, flexible);
            total = axis == direction ? total + extent : Vector3.Max(total, extent);
        }
        return new Extent(total.X, total.Y, total.Z);
    }

    Extent measureChild(RectTransform child, Axis axis, bool expands)
    {
        // Equal least and preferred lengths without flexibility make both ways of arranging keep
        // the child's length. Returning here also passes over expands.
        if (!(axis == Axis.HORIZONTAL ? controlsWidth : controlsHeight))
            return new Extent(child.size[(int)axis], child.size[(int)axis], 0);
        var extent = LayoutSystem.measure(child, axis);
        return expands ? extent with { flexible = Math.Max(extent.flexible, 1) } : extent;
    }
}

/// <summary>Children from left to right.</summary>
public class HorizontalLayoutGroup() : LinearLayoutGroup(Axis.HORIZONTAL);

/// <summary>Children from top to bottom.</summary>
public class VerticalLayoutGroup() : LinearLayoutGroup(Axis.VERTICAL);
