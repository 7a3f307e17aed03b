using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;

namespace Tarnvale.Client.Content.Layouts;

/// <summary>
/// Keeps the menus' small moon where nothing of the interface lies over it: at the free place of the sky nearest to its own,
/// and hidden while no place is free. Its object is a child of the background, beside the picture that it belongs to. It looks
/// again only when the interface may have been arranged anew, not while something merely turns or moves.
/// </summary>
public sealed class MoonPlacement : Component
{
    // Places in the picture's pixels, tried from the nearest to the moon's own.
    const float STEP = 24;

    static readonly Vector2[] PLACES = placesInTheSky();

    public RectTransform picture = null!;
    public Image moon = null!;

    readonly InterfaceMap map = new();
    readonly LayoutWatch watch = new();
    readonly List<RectF> outer = [];
    readonly List<Vector2> centres = [];

    /// <summary>How often it has looked for a place: the look is the costly part, and most frames need none.</summary>
    public int looks { get; private set; }

    protected override void lateUpdate()
    {
        if (!watch.hasChanged())
            return;
        looks++;
        LayoutSystem.rebuildDirty();
        map.gather(transform, transform);
        var (sky, area) = (Canvas.screenRectOf(picture), Canvas.screenRectOf(rectTransform));
        var pixelsPerUnit = area.width / Math.Max(rectTransform.rect.width, 1);
        var scale = sky.width / Canvas.REFERENCE_SIZE.X;
        var size = moon.sprite!.size.X * scale;
        outermost(map.drawn);
        // The picture's pixels run down from its upper left, the window's up from its lower left.
        centres.Clear();
        foreach (var place in PLACES)
            centres.Add(new(sky.x + place.X * scale, sky.yMax - place.Y * scale));
        var found = FreeRoom.firstFree(centres, new Vector2(size), Gap.MEDIUM * pixelsPerUnit, area, outer);
        moon.enabled = found >= 0;
        if (found >= 0)
        {
            var moonArea = moon.rectTransform;
            moonArea.sizeDelta = new Vector2(size / pixelsPerUnit);
            moonArea.anchoredPosition = (centres[found] - area.center) / pixelsPerUnit;
        }
        watch.takeInOwnChanges();
    }

    // Most of what is drawn lies inside a panel, which is enough to test against.
    void outermost(List<RectF> obstacles)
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
