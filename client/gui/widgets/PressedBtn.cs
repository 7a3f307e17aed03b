namespace Tarnvale.Client.Gui.Widgets;

/// <summary>Enlarges a button's icon, its first child, while the pointer is on the button.</summary>
public class PressedBtn : Component, IPointerDownHandler, IPointerEnterHandler, IPointerExitHandler
{
    const float ENLARGED = 1.2f;

    Transform? myIcon;

    /// <summary>For the button's click event.</summary>
    public void OnClick() => myIcon?.setLocalScale(1);

    public void onPointerDown(PointerEvent e) => myIcon?.setLocalScale(ENLARGED);

    public void onPointerEnter(PointerEvent e) => myIcon?.setLocalScale(ENLARGED);

    public void onPointerExit(PointerEvent e) => myIcon?.setLocalScale(1);

    protected override void start() => myIcon = transform.children.FirstOrDefault();
}
