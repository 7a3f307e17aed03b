namespace Tarnvale.Engine.Ui.Layout;

public enum FitMode
{
    UNCONSTRAINED,
    MIN_SIZE,
    PREFERRED_SIZE,
}

/// <summary>Gives its object the size that the object's text, image or group asks for.</summary>
public class ContentSizeFitter : LayoutComponent
{
    public FitMode horizontalFit { get; set => setLayoutProperty(ref field, value); }
    public FitMode verticalFit { get; set => setLayoutProperty(ref field, value); }

    internal void fit(Axis axis)
    {
        var mode = axis == Axis.HORIZONTAL ? horizontalFit : verticalFit;
        if (mode == FitMode.UNCONSTRAINED)
            return;
        var extent = LayoutSystem.measure(rectTransform, axis);
        rectTransform.setSize(axis, limit(axis, mode == FitMode.MIN_SIZE ? extent.min : extent.preferred));
    }

    /// <summary>The length that a fitted axis gets when its content asks for this one.</summary>
    protected virtual float limit(Axis axis, float length) => length;
}
