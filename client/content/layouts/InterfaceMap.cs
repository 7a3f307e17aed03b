namespace Tarnvale.Client.Content.Layouts;

/// <summary>
/// Marks what belongs to the world or to the picture behind the interface, such as the battle's overlays, its selection frame
/// or the menus' sky with its moon and meteors: what keeps clear of the interface need not keep clear of these, nor look
/// again when they change.
/// </summary>
sealed class Scenery : Component, IArrangedApart;

/// <summary>
/// What a canvas shows, in window pixels, gathered in one walk of it: everything drawn, and what the player presses or reads.
/// Whatever covers the whole window is left out: a background, a shade, or a screen that hands its touches to the battle.
/// </summary>
sealed class InterfaceMap
{
    /// <summary>Every graphic, as far as it shows.</summary>
    public readonly List<RectF> drawn = [];

    /// <summary>
    /// Every control, picture and panel, and every text as far as it is written; but a panel that holds other panels or
    /// controls is their ground, and its empty part lies free.
    /// </summary>
    public readonly List<RectF> inTheWay = [];

    public RectF window { get; private set; }

    /// <param name="except">Is left out with all it holds: what is being placed.</param>
    public void gather(Transform within, Transform except)
    {
        drawn.Clear();
        inTheWay.Clear();
        window = new RectF(Vector2.Zero, Display.size);
        if (within.sceneObject.getComponentInParent<Canvas>() is { } canvas)
            gather(canvas.transform, except, window);
    }

    // Tells whether the branch holds a control or a panel that shows.
    bool gather(Transform node, Transform except, RectF clip)
    {
        var scene = node.sceneObject;
        if (node == except || !scene.activeSelf || scene.getComponent<CanvasGroup>() is { alpha: <= 0 }
            || scene.getComponent<Scenery>() != null)
            return false;
        var (area, bounds) = (node as RectTransform, window);
        if (area != null)
        {
            bounds = Canvas.screenRectOf(area);
            if (scene.getComponent<ClipMask>() != null)
                clip = clip.intersect(bounds);
        }
        var holdsBlocks = false;
        for (var i = 0; i < node.childCount; i++)
            holdsBlocks |= gather(node.getChild(i), except, clip);
        var shown = bounds.intersect(clip);
        if (area == null || shown.width <= 0 || shown.height <= 0 || covers(bounds, window))
            return holdsBlocks;
        var graphic = scene.getComponent<Graphic>() is { enabled: true, color.a: > 0 } drawnHere ? drawnHere : null;
        if (graphic != null)
            drawn.Add(shown);
        if (isControl(scene))
            inTheWay.Add(shown);
        else if (graphic is Text written)
        {
            if (writtenPart(written, bounds).intersect(clip) is { width: > 0, height: > 0 } words)
                inTheWay.Add(words);
        }
        else if (graphic != null && !(isPanel(graphic) && holdsBlocks))
            inTheWay.Add(shown);
        return holdsBlocks || isControl(scene) || graphic != null && isPanel(graphic);
    }

    // What is pressed or takes a press away from what lies behind it, such as the battle's information boxes. A scroll view
    // only takes drags, and its rows are controls of their own.
    static bool isControl(SceneObject scene)
    {
        var components = scene.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is { enabled: true } and (IPointerDownHandler or IPointerClickHandler))
                return true;
        return false;
    }

    // A frame or a plain fill. One that holds other panels or controls is the ground of a column or a bar of a screen, and
    // only what stands on it is read; one that holds only texts and pictures is read as a whole.
    static bool isPanel(Graphic graphic) => graphic is Image { sprite: var sprite } && (sprite == null || sprite.border != default);

    // A text fills the width of its rectangle only when it is long; a title's rectangle often reaches across a bar.
    static RectF writtenPart(Text text, RectF bounds)
    {
        var room = text.rectTransform.rect.size;
        var size = Vector2.Min(text.shownSize, room);
        var scale = bounds.size / Vector2.Max(room, Vector2.One);
        var spare = (room - size) * text.alignment.fromTopLeft();
        return new RectF(new(bounds.x + spare.X * scale.X, bounds.yMax - (spare.Y + size.Y) * scale.Y), size * scale);
    }

    static bool covers(RectF bounds, RectF window) =>
        bounds.x <= window.x + 1 && bounds.y <= window.y + 1 && bounds.xMax >= window.xMax - 1 && bounds.yMax >= window.yMax - 1;
}
