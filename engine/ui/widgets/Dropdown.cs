using Tarnvale.Engine.Graphics;

namespace Tarnvale.Engine.Ui.Widgets;

/// <summary>One choice of a dropdown.</summary>
public sealed record DropdownOption(string? text, Sprite? image = null);

/// <summary>Shows the chosen option, and on a click a list of all of them over everything else.</summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    public Text captionText = null!;

    /// <summary>The open list; its content must take the height of its items.</summary>
    public Template<ScrollView> listTemplate = null!;

    /// <summary>An option's row. Its first text shows the option's, and an image named "icon" the option's image.</summary>
    public Template<Toggle> itemTemplate = null!;

    public float maxListHeight = 520;

    int current;
    SceneObject? blocker;

    public event Action<int>? onValueChanged;

    /// <summary>After a change, call <see cref="refreshShownValue"/>.</summary>
    public List<DropdownOption> options { get; } = [];

    public bool isOpen => blocker != null;

    public int value
    {
        get => current;
        set
        {
            var previous = current;
            setValueSilently(value);
            if (current != previous)
                onValueChanged?.Invoke(current);
        }
    }

    /// <summary>An invisible button over the whole canvas, for closing a list by a click beside it.</summary>
    public static SceneObject createBlocker(Transform canvas, Action onClick)
    {
        var blocker = SceneObject.ui("blocker");
        var area = blocker.rectTransform;
        (area.anchorMin, area.anchorMax, area.sizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        blocker.addComponent<Button>().onClick += onClick;
        area.setParent(canvas);
        return blocker;
    }

    public void setOptions(IEnumerable<string?> texts)
    {
        options.Clear();
        options.AddRange(texts.Select(text => new DropdownOption(text)));
        refreshShownValue();
    }

    public void setValueSilently(int index)
    {
        current = Math.Clamp(index, 0, Math.Max(options.Count - 1, 0));
        captionText.text = options.ElementAtOrDefault(current)?.text;
    }

    public void refreshShownValue() => setValueSilently(current);

    public void onPointerClick(PointerEvent e)
    {
        if (interactable)
            show();
    }

    public void show()
    {
        if (isOpen || getComponentInParent<Canvas>() is not { } canvas)
            return;
        blocker = createBlocker(canvas.transform, hide);
        var list = listTemplate.instantiate(blocker.transform);
        list.sceneObject.addComponent<PointerBlocker>();
        for (var i = 0; i < options.Count; i++)
            addItem(list.content, i);
        place(list);
    }

    public void hide()
    {
        blocker?.destroy();
        blocker = null;
    }

    protected override void awake() => refreshShownValue();

    protected override void onDisable() => hide();

    void addItem(Transform parent, int index)
    {
        var item = itemTemplate.instantiate(parent);
        item.getComponentInChildren<Text>()?.text = options[index].text;
        item.sceneObject.find("icon")?.getComponent<Image>()?.sprite = options[index].image;
        item.setIsOnSilently(index == current);
        item.onValueChanged += _ =>
        {
            hide();
            value = index;
        };
    }

    // Below the control, or above it when only there is room.
    void place(ScrollView list)
    {
        var (face, area) = (Canvas.screenRectOf(rectTransform), list.rectTransform);
        (area.anchorMin, area.anchorMax, area.pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        area.sizeDelta = new Vector2(face.width / Canvas.scaleFactor, maxListHeight);
        LayoutSystem.rebuild(area);
        area.setSize(Axis.VERTICAL, maxListHeight + Math.Min(list.content.size.Y - list.viewport.size.Y, 0));
        var below = face.y / Canvas.scaleFactor - area.size.Y;
        area.anchoredPosition = new Vector2(face.x / Canvas.scaleFactor, below >= 0 ? below : face.yMax / Canvas.scaleFactor);
        list.normalizedPosition = new Vector2(0, 1 - current / Math.Max(options.Count - 1f, 1));
    }
}
