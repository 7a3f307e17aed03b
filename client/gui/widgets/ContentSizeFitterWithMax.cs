namespace Tarnvale.Client.Gui.Widgets;

/// <summary>A fitter with an upper limit for each axis; a limit of 0 or less is none.</summary>
public class ContentSizeFitterWithMax : ContentSizeFitter
{
    public float maxWidth { get; set => setLayoutProperty(ref field, value); } = -1;
    public float maxHeight { get; set => setLayoutProperty(ref field, value); } = -1;

    protected override float limit(Axis axis, float length)
    {
        var max = axis == Axis.HORIZONTAL ? maxWidth : maxHeight;
        return max > 0 ? Math.Min(length, max) : length;
    }
}
