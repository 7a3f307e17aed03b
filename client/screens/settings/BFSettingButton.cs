namespace Tarnvale.Client.Screens.Settings;

/// <summary>The layout editor's stand-in for one button or read-out of the battle screen.</summary>
public sealed class BFSettingButton : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    const float DOUBLE_CLICK_SECONDS = 0.25f;

    /// <summary>Shown while the button is selected.</summary>
    public SceneObject selection = null!;

    bool isClickEnable;
    float lastTimeUp = float.NegativeInfinity;
    Vector2 startDragPos;

    public event Action? onDown;
    public event Action? onUp;
    public event Action? onClick;
    public event Action? onDoubleClick;

    /// <summary>With the movement since the last one, in canvas units.</summary>
    public event Action<Vector2>? onDrag;

    /// <summary>A press that changes this does not end as a click.</summary>
    public bool selected
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            selection.setActive(value);
            isClickEnable = false;
        }
    }

    public Vector2 pos
    {
        get => rectTransform.anchoredPosition;
        set => rectTransform.anchoredPosition = value;
    }

    public float scale
    {
        get => transform.localScale.X;
        set => transform.setLocalScale(value);
    }

    public BFButtonTransform buttonTransform
    {
        get => new() { pos = pos, scale = scale };
        set => value.apply(rectTransform);
    }

    public void startDrag() => startDragPos = pos;

    public void moveToDelta(Vector2 movement) => pos = startDragPos + movement;

    public void onPointerDown(PointerEvent e)
    {
        isClickEnable = true;
        onDown?.Invoke();
    }

    public void onPointerUp(PointerEvent e)
    {
        onUp?.Invoke();
        if (isClickEnable)
            onClick?.Invoke();
        if (Time.time - lastTimeUp < DOUBLE_CLICK_SECONDS)
            onDoubleClick?.Invoke();
        lastTimeUp = Time.time;
    }

    void IDragHandler.onDrag(PointerEvent e)
    {
        onDrag?.Invoke(e.canvasDelta);
        isClickEnable = false;
    }
}
