namespace Tarnvale.Engine.Ui.Drawing;

/// <summary>
/// The components of a UI object that bear on its picture. Searching thousands of objects for them in every frame would take
/// longer than painting them.
/// </summary>
struct PaintedParts
{
    public bool isKnown;
    public bool isShown;
    public bool clips;
    public Graphic? graphic;
    public CanvasGroup? group;
    public Selectable? control;

    public readonly float alpha => (group?.alpha ?? 1) * (control is { interactable: false } ? control.look.disabledAlpha : 1);

    public static PaintedParts of(SceneObject owner)
    {
        var parts = new PaintedParts { isKnown = true, isShown = owner.activeSelf };
        foreach (var component in owner.componentSpan)
        {
            if (!component.isActiveAndEnabled)
                continue;
            parts.graphic = component as Graphic ?? parts.graphic;
            parts.group = component as CanvasGroup ?? parts.group;
            parts.control = component as Selectable ?? parts.control;
            parts.clips |= component is ClipMask;
        }
        return parts;
    }
}
