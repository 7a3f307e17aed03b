using SkiaSharp;

namespace Tarnvale.Client.Content.Pictures.Drawing;

/// <summary>
/// An outline on a grid of 24 by 24 with y running down. Shapes are added, cut and turned about the grid's centre; nothing is
/// worked out until a picture is first painted.
/// </summary>
public sealed class Outline(Func<SKPath> make)
{
    public const float GRID = 24;
    public const float CENTRE = GRID / 2;

    // Strokes are turned into outlines finely enough for this many pixels a grid unit.
    const float STROKE_PRECISION = 32;

    public SKPath path => field ??= make();

    /// <summary>The inside of SVG path data; an outline within another is a hole.</summary>
    public static Outline svg(string data) => new(() =>
    {
        var parsed = SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Not SVG path data: {data}");
        parsed.FillType = SKPathFillType.EvenOdd;
        return parsed;
    });

    /// <summary>A pen's trace along SVG path data.</summary>
    public static Outline line(string data, float width = 2.4f) => svg(data).outline(width);

    public static Outline circle(float radius) => circle(CENTRE, CENTRE, radius);

    public static Outline circle(float x, float y, float radius) => oval(x, y, radius, radius);

    public static Outline oval(float x, float y, float radiusX, float radiusY) =>
        build(path => path.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY)));

    public static Outline ring(float radius, float width) => circle(radius) - circle(radius - width);

    public static Outline box(float x, float y, float width, float height, float rounding = 0) =>
        build(path => path.AddRoundRect(SKRect.Create(x, y, width, height), rounding, rounding));

    /// <summary>Regular, with a corner at the top.</summary>
    public static Outline polygon(int corners, float radius) => aroundCentre(corners, _ => radius);

    public static Outline star(int points, float outer, float inner) => aroundCentre(points * 2, i => i % 2 == 0 ? outer : inner);

    public static Outline union(IEnumerable<Outline> shapes) => shapes.Aggregate((all, next) => all + next);

    public static Outline operator +(Outline left, Outline right) => left.combined(right, SKPathOp.Union);

    public static Outline operator -(Outline left, Outline right) => left.combined(right, SKPathOp.Difference);

    public static Outline operator &(Outline left, Outline right) => left.combined(right, SKPathOp.Intersect);

    public Outline moved(float x, float y) => transformed(SKMatrix.CreateTranslation(x, y));

    public Outline scaled(float factor) => transformed(SKMatrix.CreateScale(factor, factor, CENTRE, CENTRE));

    /// <summary>Clockwise.</summary>
    public Outline turned(float degrees) => transformed(SKMatrix.CreateRotationDegrees(degrees, CENTRE, CENTRE));

    public Outline flipped() => transformed(SKMatrix.CreateScale(-1, 1, CENTRE, CENTRE));

    /// <summary>Together with its mirror image.</summary>
    public Outline paired() => this + flipped();

    /// <summary>Repeated evenly around the centre.</summary>
    public Outline around(int count) => union(Enumerable.Range(0, count).Select(i => turned(360f * i / count)));

    /// <summary>With another shape laid over it and a gap between the two.</summary>
    public Outline under(Outline top, float gap = 1) => this - top - top.outline(gap * 2) + top;

    public Outline outline(float width) => new(() =>
    {
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        return pen.GetFillPath(path, STROKE_PRECISION);
    });

    static Outline build(Action<SKPathBuilder> trace) => new(() =>
    {
        using var builder = new SKPathBuilder();
        trace(builder);
        return builder.Detach();
    });

    static Outline aroundCentre(int count, Func<int, float> radiusOf) => build(path =>
        path.AddPoly([.. Enumerable.Range(0, count).Select(i =>
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / count);
            return new SKPoint(CENTRE + sin * radiusOf(i), CENTRE - cos * radiusOf(i));
        })]));

    Outline combined(Outline other, SKPathOp operation) =>
        new(() => path.Op(other.path, operation) ?? throw new InvalidOperationException($"The {operation} of two shapes failed"));

    Outline transformed(SKMatrix matrix) => new(() =>
    {
        var result = new SKPath();
        path.Transform(matrix, result);
        return result;
    });
}
