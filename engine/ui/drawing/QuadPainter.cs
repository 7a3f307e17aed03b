namespace Tarnvale.Engine.Ui.Drawing;

/// <summary>What a graphic draws with: turns rectangles of its own space into quads of the draw list.</summary>
sealed class QuadPainter
{
    const float EPSILON = 1e-4f;

    public DrawList list { get; } = new();
    public Atlas atlas { get; } = new();

    /// <summary>In window pixels.</summary>
    public RectF clip { get; set; }

    /// <summary>From the graphic's own space to window pixels.</summary>
    public Matrix3x2 toPixels { get; private set; }

    /// <summary>Pixels to a unit of the graphic, along its more magnified axis.</summary>
    public float scale { get; private set; }

    /// <summary>Neither turned, mirrored nor squeezed, so the graphic can be laid exactly on the window's pixels.</summary>
    public bool isUpright { get; private set; }

    /// <summary>The graphic's colour, with its state and the alpha of its groups.</summary>
    public Color color { get; private set; }

    /// <summary>Layouts often put an edge just on half a pixel; the bias keeps float error from sending it either way.</summary>
    public static Vector2 nearestPixel(Vector2 point) => Vector2.Round(point + new Vector2(0.01f));

    public void begin(in Matrix3x2 matrix, Color graphicColor)
    {
        toPixels = matrix;
        color = graphicColor;
        isUpright = matrix.M11 > 0 && Math.Abs(matrix.M11 - matrix.M22) + Math.Abs(matrix.M12) + Math.Abs(matrix.M21) < EPSILON;
        scale = isUpright
            ? matrix.M11
            : Math.Max(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
    }

    /// <summary>
    /// Moves a rectangle's edges on to whole pixels. Place and size are rounded apart, so that a moving one keeps its size.
    /// </summary>
    public RectF snap(RectF rect)
    {
        if (!isUpright)
            return rect;
        return new RectF(snap(rect.min), Vector2.Max(Vector2.Round(rect.size * scale), Vector2.One) / scale);
    }

    /// <summary>Rounds each edge by itself, so that panels that share an edge, with each other or a mask, still do.</summary>
    public RectF snapEdges(RectF rect) => RectF.between(snap(rect.min), snap(rect.max));

    public Vector2 snap(Vector2 point) =>
        isUpright ? (nearestPixel(point * scale + toPixels.Translation) - toPixels.Translation) / scale : point;

    public void fill(RectF rect, Color fillColor)
    {
        var white = atlas.white;
        draw(white.page, rect, white.uv, fillColor);
    }

    public void draw(QuadSource source, RectF rect, RectF uv, Color quadColor)
    {
        var quad = list.addQuad(source, clip);
        quad[0] = vertex(rect.min, uv.min, quadColor);
        quad[1] = vertex(new Vector2(rect.x, rect.yMax), new Vector2(uv.x, uv.yMax), quadColor);
        quad[2] = vertex(rect.max, uv.max, quadColor);
        quad[3] = vertex(new Vector2(rect.xMax, rect.y), new Vector2(uv.xMax, uv.y), quadColor);
    }

    public void draw(QuadSource source, UiVertex a, UiVertex b, UiVertex c, UiVertex d)
    {
        var quad = list.addQuad(source, clip);
        (quad[0], quad[1], quad[2], quad[3]) = (a, b, c, d);
    }

    public UiVertex vertex(Vector2 point, Vector2 uv, Color vertexColor) =>
        new(Vector2.Transform(point, toPixels), uv, vertexColor);
}
