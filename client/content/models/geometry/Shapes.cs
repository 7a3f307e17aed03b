namespace Tarnvale.Client.Content.Models.Geometry;

/// <summary>
/// The solids that models are made of. Sizes are cells; x is the model's right, y up and z its front. Unless it says
/// otherwise, a solid stands on the origin.
/// </summary>
public static partial class Shapes
{
    public static Shape group(params Shape[] shapes) => new(shapes.SelectMany(shape => shape.faces));

    /// <param name="taper">The top's size over the base's.</param>
    public static Shape box(Paint paint, float width, float height, float depth, float taper = 1) =>
        loft((paint, level(rectangle(width, depth), 0)), (paint, level(rectangle(width * taper, depth * taper), height)));

    /// <summary>A box whose upper edges are bevelled.</summary>
    public static Shape slab(Paint paint, float width, float height, float depth) =>
        plate(paint, height, bevelOf(width, height, depth), rectangle(width, depth));

    /// <summary>A box whose corners are cut and whose upper edges are bevelled.</summary>
    public static Shape block(Paint paint, float width, float height, float depth, float taper = 1)
    {
        var bevel = bevelOf(width, height, depth);
        var top = octagon(width * taper, depth * taper, 0.17f);
        return loft(
            (paint, level(octagon(width, depth, 0.17f), 0)),
            (paint, level(top, height - bevel)),
            (paint, level(inset(top, bevel), height)));
    }

    /// <summary>A convex outline as seen from above, given a height and a bevel.</summary>
    public static Shape plate(Paint paint, float height, float bevel, params (float x, float z)[] outline) =>
        loft((paint, level(outline, 0)), (paint, level(outline, height - bevel)), (paint, level(inset(outline, bevel), height)));

    /// <summary>A convex outline as seen from the side, given a width.</summary>
    public static Shape profile(Paint paint, float width, params (float z, float y)[] outline) =>
        loft((paint, side(outline, -width / 2)), (paint, side(outline, width / 2)));

    /// <summary>A profile whose two sides are bevelled.</summary>
    public static Shape profile(Paint paint, float width, float bevel, params (float z, float y)[] outline) =>
        loft(
            (paint, side(inset(outline, bevel), -width / 2)),
            (paint, side(outline, bevel - width / 2)),
            (paint, side(outline, width / 2 - bevel)),
            (paint, side(inset(outline, bevel), width / 2)));

    /// <summary>
    /// An outline spun round the vertical axis. A point's paint covers the band that leads to it. An outline that ends
    /// where it began makes a ring.
    /// </summary>
    public static Shape lathe(int sides, params (Paint paint, float radius, float y)[] outline) =>
        loft([.. outline.Select(point => (point.paint, level(circle(sides, point.radius), point.y)))]);

    public static Shape prism(Paint paint, int sides, float radius, float height, float taper = 1) =>
        lathe(sides, (paint, radius, 0), (paint, radius * taper, height));

    public static Shape ring(Paint paint, int sides, float outer, float inner, float height) =>
        lathe(sides, (paint, outer, 0), (paint, outer, height), (paint, inner, height), (paint, inner, 0), (paint, outer, 0));

    /// <summary>Centred on the origin.</summary>
    public static Shape ball(Paint paint, int sides, float radius)
    {
        var bands = sides / 2;
        return lathe(sides, [.. Enumerable.Range(0, bands + 1)
            .Select(i => (paint, radius * float.SinPi((float)i / bands), -radius * float.CosPi((float)i / bands)))]);
    }

    /// <summary>Runs forward from the origin.</summary>
    public static Shape tube(Paint paint, float radius, float length) => prism(paint, 6, radius, length).pitched(90);

    /// <summary>
    /// A body of rounded cross sections along z, each centred at its height y and painted like a lathe's point.
    /// </summary>
    public static Shape fuselage(params (Paint paint, float z, float width, float height, float y)[] sections) =>
        loft([.. sections.Select(section => (section.paint,
            Array.ConvertAll(octagon(section.width, section.height, 0.28f), p =>
                new Vector3(p.x, section.y + p.z, section.z))))]);

    /// <summary>A square beam between two points.</summary>
    public static Shape strut(Paint paint, float thickness, Vector3 from, Vector3 to)
    {
        var way = to - from;
        return box(paint, thickness, way.Length(), thickness)
            .pitched(float.RadiansToDegrees(MathF.Acos(way.Y / way.Length())))
            .turned(float.RadiansToDegrees(MathF.Atan2(way.X, way.Z)))
            .at(from);
    }

    /// <summary>A painted rectangle that lies just above the origin, facing up.</summary>
    public static Shape decal(Paint paint, float width, float depth) => sheet(paint, rectangle(width, depth));

    /// <summary>A round decal.</summary>
    public static Shape disc(Paint paint, int sides, float radius) => sheet(paint, circle(sides, radius));

    /// <summary>A decal of any convex outline.</summary>
    public static Shape sheet(Paint paint, params (float x, float z)[] outline)
    {
        var face = new Face(level(outline, 0.012f), paint);
        return new([face.span.Y > 0 ? face : face.flipped()]);
    }

    static float bevelOf(float width, float height, float depth) =>
        Math.Min(0.14f, Math.Min(Math.Min(width, depth) * 0.16f, height * 0.4f));
}
