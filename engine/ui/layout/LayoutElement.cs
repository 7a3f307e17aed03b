namespace Tarnvale.Engine.Ui.Layout;

/// <summary>Overrules the size that its object asks of a group or a fitter. A negative value leaves it as it is.</summary>
public sealed class LayoutElement : LayoutComponent
{
    public float minWidth { get; set => setLayoutProperty(ref field, value); } = -1;
    public float minHeight { get; set => setLayoutProperty(ref field, value); } = -1;
    public float preferredWidth { get; set => setLayoutProperty(ref field, value); } = -1;
    public float preferredHeight { get; set => setLayoutProperty(ref field, value); } = -1;
    public float flexibleWidth { get; set => setLayoutProperty(ref field, value); } = -1;
    public float flexibleHeight { get; set => setLayoutProperty(ref field, value); } = -1;

    /// <summary>The parent's group leaves this object to its own anchors.</summary>
    public bool ignoreLayout { get; set => setLayoutProperty(ref field, value); }

    // Whoever names a size means it: neither the least size nor the flexibility of the content gets past it.
    internal Extent overrule(Extent content, Axis axis)
    {
        var own = axis == Axis.HORIZONTAL
            ? new Extent(minWidth, preferredWidth, flexibleWidth)
            : new Extent(minHeight, preferredHeight, flexibleHeight);
        if (own.preferred >= 0)
            content = new Extent(Math.Min(content.min, own.preferred), own.preferred, 0);
        return new Extent(
            own.min >= 0 ? own.min : content.min, content.preferred, own.flexible >= 0 ? own.flexible : content.flexible);
    }
}
