namespace Tarnvale.Engine.Ui.Widgets;

/// <summary>
/// A value in a range, from left to right. The fill and the handle are anchored within their parents to show it. One that
/// is not interactable is a bar, and lets touches through.
/// </summary>
public class Slider : Selectable, IPointerMoveHandler, IDragHandler
{
    float current;

    public event Action<float>? onValueChanged;

    public RectTransform? fillRect { get; set => setPart(out field, value); }
    public RectTransform? handleRect { get; set => setPart(out field, value); }
    public float minValue { get; set => setPart(out field, value); }
    public float maxValue { get; set => setPart(out field, value); } = 1;
    public bool wholeNumbers { get; set => setPart(out field, value); }

    public float value
    {
        get => limit(current);
        set
        {
            var previous = this.value;
            setValueSilently(value);
            if (this.value != previous)
                onValueChanged?.Invoke(this.value);
        }
    }

    internal override bool wantsTouches => interactable;

    /// <summary>A control made to be a bar: it takes no touches and does not look disabled.</summary>
    public static Slider bar(RectTransform fill) =>
        new() { fillRect = fill, interactable = false, look = ControlLook.UNCHANGING };

    public void setValueSilently(float newValue) => setPart(out current, limit(newValue));

    public override void onPointerDown(PointerEvent e)
    {
        base.onPointerDown(e);
        onPointerMove(e);
    }

    public void onPointerMove(PointerEvent e)
    {
        var track = (handleRect ?? fillRect)?.parent as RectTransform ?? rectTransform;
        if (interactable && track.rect.width > 0)
            value = float.Lerp(minValue, maxValue, (e.positionIn(track).X - track.rect.x) / track.rect.width);
    }

    // The moves do the work; taking the drag keeps it from a scroll view around the slider.
    void IDragHandler.onDrag(PointerEvent e) { }

    float limit(float raw) => raw > minValue ? Math.Min(wholeNumbers ? MathF.Round(raw) : raw, maxValue) : minValue;

    void setPart<T>(out T part, T newPart)
    {
        part = newPart;
        var fraction = maxValue > minValue ? (value - minValue) / (maxValue - minValue) : 0;
        if (fillRect != null)
            (fillRect.anchorMin, fillRect.anchorMax) =
                (fillRect.anchorMin with { X = 0 }, fillRect.anchorMax with { X = fraction });
        if (handleRect != null)
            (handleRect.anchorMin, handleRect.anchorMax) =
                (handleRect.anchorMin with { X = fraction }, handleRect.anchorMax with { X = fraction });
    }
}
