using Tarnvale.Client.Content.Theme;

namespace Tarnvale.Client.Content.Layouts;

/// <summary>
/// Keeps a notice where it covers nothing that the player presses or reads: at the free place nearest to its home when it
/// appears, narrower and on more lines where it must be, and there until something comes under it. Where no place is free it
/// stands at home.
/// </summary>
sealed class NoticePlacement : Component
{
    // Canvas units: the widths tried, the widest first, and the distance between the places tried.
    static readonly float[] WIDTHS = [1300, 1100, 900, 760, 640, 520];
    const float STEP = 24;

    public Text text = null!;
    public ContentSizeFitterWithMax fitter = null!;

    /// <summary>The edge of the screen that the notice stands at when nothing is in the way, and its distance from it.</summary>
    public Alignment home = Alignment.BOTTOM;

    public float margin;

    readonly InterfaceMap map = new();
    readonly LayoutWatch watch = new();
    readonly List<Vector2> centres = [];
    string? placedText;

    protected override void onEnable() => placedText = null;

    protected override void lateUpdate()
    {
        var hasChanged = watch.hasChanged();
        var isNew = placedText != text.text;
        if (!hasChanged && !isNew)
            return;
        LayoutSystem.rebuildDirty();
        map.gather(transform, transform);
        var gap = Gap.MEDIUM * Canvas.scaleFactor;
        if (isNew || !FreeRoom.isFree(Canvas.screenRectOf(rectTransform), gap, map.window, map.inTheWay))
            place(gap);
        placedText = text.text;
        watch.takeInOwnChanges();
    }

    void place(float gap)
    {
        foreach (var width in WIDTHS)
        {
            var size = fit(width);
            gatherCentres(size);
            if (FreeRoom.firstFree(centres, size, gap, map.window, map.inTheWay) is var found and >= 0)
            {
                moveTo(centres[found]);
                return;
            }
        }
        moveTo(homeOf(fit(WIDTHS[0])));
    }

    // In window pixels.
    Vector2 fit(float width)
    {
        fitter.maxWidth = width;
        LayoutSystem.rebuild(rectTransform);
        return Canvas.screenRectOf(rectTransform).size;
    }

    Vector2 homeOf(Vector2 size)
    {
        var (screen, reach) = (parentArea, margin * Canvas.scaleFactor + size.Y / 2);
        return new(screen.center.X, home == Alignment.TOP ? screen.yMax - reach : screen.y + reach);
    }

    // Every place of a grid through the home, from the nearest to it.
    void gatherCentres(Vector2 size)
    {
        var (screen, origin, step) = (parentArea, homeOf(size), STEP * Canvas.scaleFactor);
        centres.Clear();
        for (var y = origin.Y - MathF.Floor((origin.Y - screen.y) / step) * step; y <= screen.yMax; y += step)
            for (var x = origin.X - MathF.Floor((origin.X - screen.x) / step) * step; x <= screen.xMax; x += step)
                centres.Add(new(x, y));
        centres.Sort((a, b) => Vector2.DistanceSquared(a, origin).CompareTo(Vector2.DistanceSquared(b, origin)));
    }

    void moveTo(Vector2 centre)
    {
        var area = rectTransform;
        (area.anchorMin, area.anchorMax, area.pivot) = (new(0.5f), new(0.5f), new(0.5f));
        area.anchoredPosition = (centre - parentArea.center) / Canvas.scaleFactor;
    }

    RectF parentArea => transform.parent is RectTransform parent ? Canvas.screenRectOf(parent) : map.window;
}
