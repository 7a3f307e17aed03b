using Tarnvale.Engine.Ui.Drawing;

namespace Tarnvale.Engine.Ui;

/// <summary>Something drawn in a UI rectangle. An object has at most one.</summary>
public abstract class Graphic : LayoutComponent
{
    public Color color { get; set; } = Color.WHITE;

    /// <summary>Multiplied with the colour; a control shows its state by it. Channels above 1 brighten.</summary>
    public Color tint { get; set; } = Color.WHITE;

    /// <summary>
    /// Whether the graphic keeps touches from what lies behind it. An object with a pointer handler takes them in any case.
    /// </summary>
    public bool raycastTarget
    {
        get;
        set
        {
            field = value;
            announceTouches();
        }
    }

    internal override bool wantsTouches => raycastTarget || base.wantsTouches;

    /// <summary>In the object's own space; nothing is drawn outside it.</summary>
    internal virtual RectF paintedArea => rectTransform.rect;

    internal abstract void paint(QuadPainter painter);
}

/// <summary>Fades an object with all its descendants, and can let touches pass through them.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha { get; set; } = 1;
    public bool blocksRaycasts { get; set; } = true;
}

/// <summary>Descendants show, and take touches, only inside the object's rectangle, which must not be turned.</summary>
public sealed class ClipMask : Component;
