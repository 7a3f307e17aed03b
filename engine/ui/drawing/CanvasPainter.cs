/*
 * Rebuilds one reused draw list per frame by walking each canvas depth first, so children and
 * later siblings land on top. The atlas is settled before the walk, because its cleanup may
 * dispose pages that the last frame's quads refer to. Alpha passes down as an argument, the clip
 * through the shared painter. The returned list is the same object each time, so use it before the
 * next paint or reset.
 */
namespace Tarnvale.Engine.Ui.Drawing;

/// <summary>Walks the canvases, parents before children, and has every graphic that shows add its quads.</summary>
sealed class CanvasPainter
{
    const float INVISIBLE = 0.002f;

    // The atlas starts afresh beyond this many pixels plus a few windows' worth, which full-screen pictures may take.
    const long ATLAS_PIXELS = 16 << 20;
    const long ATLAS_WINDOWS = 6;

    readonly QuadPainter painter = new();
    Vector2 paintedSize;

    // The window's scale and middle, the same for every object of a frame.
    float pixelScale;
    Vector2 middle;

    public DrawList paint(List<Canvas> canvases)
    {
        // At 1920 by 1080: 16,777,216 + 6 * 2,073,600 = 29,218,816 pixels.
        var atlasLimit = ATLAS_PIXELS + ATLAS_WINDOWS * Display.width * Display.height;
        if (paintedSize != Display.size)
            painter.atlas.onWindowResized();
        else if (painter.atlas.pixelCount > atlasLimit)
            painter.atlas.clear();
        painter.atlas.replaceStandIns();
        paintedSize = Display.size;
        (pixelScale, middle) = (Canvas.scaleFactor, new Vector2(Display.width / 2f, Display.height / 2f));
        painter.list.clear();
        painter.clip = new RectF(Vector2.Zero, Display.size);
        foreach (var canvas in canvases)
            visit(canvas.rectTransform, 1);
        return painter.list;
    }

    public void reset()
    {
        painter.atlas.clear();
        painter.list.clear();
    }

    /// <summary>Returns whether the object is switched on.</summary>
    bool visit(RectTransform node, float alpha)
    {
        ref var parts = ref node.paintedParts;
        if (!parts.isKnown)
            parts = PaintedParts.of(node.sceneObject);
        if (!parts.isShown)
            return false;
        alpha *= parts.alpha;
        // Still true, since the parent counts this child among its active ones.
        if (alpha < INVISIBLE)
            return true;
        if (parts.graphic != null)
            draw(parts.graphic, node, alpha);
        if (node.activeChildCount > 0)
            visitChildren(node, alpha, parts.clips);
        return true;
    }

    void visitChildren(RectTransform node, float alpha, bool clips)
    {
        var outerClip = painter.clip;
        if (clips)
        {
            var area = Canvas.screenRectOf(node);
            // Rounds as QuadPainter.snapEdges does, so a mask and a panel sharing an edge meet on
            // one pixel. Intersecting lets nested masks only narrow the clip.
            painter.clip = outerClip.intersect(
                RectF.between(QuadPainter.nearestPixel(area.min), QuadPainter.nearestPixel(area.max)));
        }
        // An empty clip hides the whole subtree, so nothing is visited. Otherwise the count falls
        // with each active child, and the scan stops at the last one.
        var left = painter.clip is { width: > 0, height: > 0 } ? node.activeChildCount : 0;
        var children = node.childSpan;
        for (var i = 0; left > 0 && i < children.Length; i++)
            if (children[i] is RectTransform child && visit(child, alpha))
                left--;
        painter.clip = outerClip;
    }

    void draw(Graphic graphic, RectTransform node, float alpha)
    {
        var color = graphic.color * graphic.tint;
        color.a *= alpha;
        if (color.a < INVISIBLE)
            return;
        var matrix = Canvas.pixelMatrixOf(node, pixelScale, middle);
        // A zero determinant means the graphic is squashed flat and covers no area.
        if (matrix.GetDeterminant() == 0 || !Canvas.boundsOf(graphic.paintedArea, matrix).overlaps(painter.clip))
            return;
        painter.begin(matrix, color);
        graphic.paint(painter);
    }
}
