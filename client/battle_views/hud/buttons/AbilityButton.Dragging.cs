namespace Tarnvale.Client.BattleViews.Hud.Buttons;

public partial class AbilityButton : IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IEndDragHandler, IDropHandler
{
    const float DROP_VOLUME = 0.3f;
    const float DRAG_ALPHA = 0.5f;

    /// <summary>The copy of the icon that follows the pointer; none unless a drag is under way.</summary>
    RectTransform? dragIcon;

    public bool isDown { get; private set; }

    protected bool isDragEnable { get; set; }

    public virtual void onPointerDown(PointerEvent e) => isDown = true;

    public virtual void onPointerUp(PointerEvent e) => isDown = false;

    public virtual void onBeginDrag(PointerEvent e)
    {
        if (!isDragEnable)
        {
            e.dragged = null;
            return;
        }
        var copy = SceneObject.ui("dragIcon");
        copy.addComponent(new Image { sprite = icon.sprite, color = icon.color.withAlpha(DRAG_ALPHA), preserveAspect = true });
        dragIcon = copy.rectTransform;
        dragIcon.setParent(transform.parent!.parent);
        dragIcon.size = icon.rectTransform.size;
        dragIcon.position = icon.transform.position;
    }

    public void onDrag(PointerEvent e) => dragIcon?.position += new Vector3(e.canvasDelta, 0);

    public void onDrop(PointerEvent e)
    {
        if (e.dragged?.getComponent<AbilityButton>() is not { dragIcon: not null } dragged)
            return;
        dragged.endDrag();
        if (dragged.GetType() != GetType())
            dragged.onDropOut();
        else if (dragged != this)
            onDropTo(dragged);
    }

    /// <summary>A drop on a button has ended the drag already.</summary>
    public void onEndDrag(PointerEvent e)
    {
        if (dragIcon == null)
            return;
        endDrag();
        onDropOut();
    }

    /// <summary>Another button of the same class was dropped on this one.</summary>
    protected virtual void onDropTo(AbilityButton from) => playEffect(Resources.instance.sounds.buttonClick2Sound);

    /// <summary>This button was dropped anywhere else.</summary>
    protected virtual void onDropOut() => playEffect(Resources.instance.sounds.buttonClickCancelSound);

    // A button that goes back to its pool stands for something else when it returns, so its drag must not go on.
    protected override void onDisable() => endDrag();

    static void playEffect(AudioClip clip) => SoundManager.instance.play(clip, false, DROP_VOLUME, 0, 0, SoundType.FX);

    void endDrag()
    {
        dragIcon?.destroy();
        dragIcon = null;
    }
}
