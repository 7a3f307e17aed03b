using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;

namespace Tarnvale.Client.Content.Layouts;

/// <summary>
/// Keeps the menus' small moon where nothing of the interface lies over it: at the free place of the sky nearest to its own,
/// and hidden while no place is free. Its object is a child of the background, beside the picture that it belongs to.
/// </summary>
sealed class MoonPlacement : Component
{
    // Places in the picture's pixels, tried from the nearest to the moon's own.
    const float STEP = 24;

    static readonly Vector2[] PLACES = placesInTheSky();

    public RectTransform picture = null!;
    public Image moon = null!;

    // What the last search was made for. The search is the costly part, and most frames change nothing.
    List<RectF> obstacles = [];
    List<RectF> searched = [];
    readonly List<RectF> outer = [];
    (RectF sky, RectF area) searchedIn;

    protected override void lateUpdate()
    {
        var (sky, area) = (Canvas.screenRectOf(picture), Canvas.screenRectOf(rectTransform));
        (searched, obstacles) = (obstacles, searched);
        gatherObstacles(area);
        if (searchedIn == (sky, area) && obstacles.SequenceEqual(searched))
            return;
        searchedIn = (sky, area);
        var pixelsPerUnit = area.width / Math.Max(rectTransform.rect.width, 1);
        var scale = sky.width / Canvas.REFERENCE_SIZE.X;
        var size = moon.sprite!.size.X * scale;
        var margin = Gap.MEDIUM * pixelsPerUnit;
        outermost();
        var place = Array.FindIndex(PLACES, place => isFree(centreOf(place), size / 2 + margin, area));
        moon.enabled = place >= 0;
        if (place < 0)
            return;
        var moonArea = moon.rectTransform;
        moonArea.sizeDelta = new Vector2(size / pixelsPerUnit);
        moonArea.anchoredPosition = (centreOf(PLACES[place]) - area.center) / pixelsPerUnit;

        // The picture's pixels run down from its upper left, the window's up from its lower left.
        Vector2 centreOf(Vector2 place) => new(sky.x + place.X * scale, sky.yMax - place.Y * scale);
    }

    bool isFree(Vector2 centre, float reach, RectF window)
    {
        var room = new RectF(centre - new Vector2(reach), new Vector2(2 * reach));
        if (room.x < window.x || room.y < window.y || room.xMax > window.xMax || room.yMax > window.yMax)
            return false;
        foreach (var obstacle in outer)
            if (obstacle.overlaps(room))
                return false;
        return true;
    }

    // Most of what is drawn lies inside a panel, which is enough to test against.
    void outermost()
    {
        outer.Clear();
        for (var i = 0; i < obstacles.Count; i++)
        {
            var inner = obstacles[i];
            var isInside = false;
            for (var j = 0; j < obstacles.Count && !isInside; j++)
                isInside = j != i && contains(obstacles[j], inner) && (!contains(inner, obstacles[j]) || j < i);
            if (!isInside)
                outer.Add(inner);
        }
    }

    static bool contains(RectF outer, RectF inner) =>
        inner.x >= outer.x && inner.y >= outer.y && inner.xMax <= outer.xMax && inner.yMax <= outer.yMax;

    // Whatever is drawn in front of the background, as far as it shows: what covers the whole window is a shade or another
    // background, and lets the sky be seen through it or hides the moon with the rest.
    void gatherObstacles(RectF window)
    {
        obstacles.Clear();
        if (getComponentInParent<Canvas>() is { } canvas)
            gather(canvas.transform, window, window);
    }

    void gather(Transform node, RectF clip, RectF window)
    {
        if (node == transform || !node.sceneObject.activeSelf || node.sceneObject.getComponent<CanvasGroup>() is { alpha: <= 0 })
            return;
        if (node is RectTransform area)
        {
            var bounds = Canvas.screenRectOf(area);
            if (node.sceneObject.getComponent<ClipMask>() != null)
                clip = clip.intersect(bounds);
            if (node.sceneObject.getComponent<Graphic>() is { enabled: true, color.a: > 0 } && !covers(bounds, window))
            {
                var shown = bounds.intersect(clip);
                if (shown.width > 0 && shown.height > 0)
                    obstacles.Add(shown);
            }
        }
        for (var i = 0; i < node.childCount; i++)
            gather(node.getChild(i), clip, window);
    }

    static bool covers(RectF bounds, RectF window) =>
        bounds.x <= window.x + 1 && bounds.y <= window.y + 1 && bounds.xMax >= window.xMax - 1 && bounds.yMax >= window.yMax - 1;

    // Every place where the whole moon stands in the sky, above the large planet's horizon.
    static Vector2[] placesInTheSky()
    {
        var (horizon, radius) = Backgrounds.HORIZON;
        var reach = Backgrounds.moon.size.X / 2;
        var places = new List<Vector2>();
        for (var y = reach; y < Canvas.REFERENCE_SIZE.Y; y += STEP)
            for (var x = reach; x <= Canvas.REFERENCE_SIZE.X - reach; x += STEP)
                if (Vector2.Distance(new(x, y), horizon) > radius + reach)
                    places.Add(new(x, y));
        return [.. places.OrderBy(place => Vector2.DistanceSquared(place, Backgrounds.MOON_PLACE))];
    }
}
