using Tarnvale.Engine.Input;

namespace Tarnvale.Client.Gui.Widgets;

/// <summary>An input field that lifts its whole screen above the on-screen keyboard while it is being edited.</summary>
public class InputFieldScrolledScreen : InputField
{
    RectTransform parentScreenRect = null!;
    Vector2 defaultScreenPos;

    protected override void awake()
    {
        base.awake();
        parentScreenRect = getComponentInParent<BaseScreen>()!.rectTransform;
        defaultScreenPos = parentScreenRect.anchoredPosition;
        Keyboard.onHeightChanged += onKeyboardHeightChanged;
    }

    protected override void onDestroy() => Keyboard.onHeightChanged -= onKeyboardHeightChanged;

    void onKeyboardHeightChanged(int pixels)
    {
        if (!isSelected || pixels <= 0)
        {
            parentScreenRect.anchoredPosition = defaultScreenPos;
            return;
        }

        // The interface is drawn at the window's own pixels, so the render scale has no part in this.
        var shift = pixels / Canvas.scaleFactor;
        var placeInScreen = PointTransformUtil.posToRectTransfrom(rectTransform, parentScreenRect);
        var heightInScreen = parentScreenRect.size.Y / 2 + placeInScreen.Y;
        parentScreenRect.anchoredSetY(shift - heightInScreen + rectTransform.size.Y);
    }
}
