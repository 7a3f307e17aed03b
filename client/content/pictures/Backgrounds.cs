using SkiaSharp;
using Tarnvale.Client.Content.Pictures.Drawing;
using static Tarnvale.Client.Content.Pictures.Drawing.Outline;
using static Tarnvale.Client.Content.Pictures.Drawing.Paints;

namespace Tarnvale.Client.Content.Pictures;

/// <summary>What lies behind the screens: opaque pictures of 16:9, to be scaled until they cover the window.</summary>
public static class Backgrounds
{
    const float WIDTH = 1920;
    const float HEIGHT = 1080;

    const float MOON_RADIUS = 44;
    const float HAZE = 1.06f;

    static readonly Color SPACE = Color.rgb(0x070B1E);
    static readonly Vector3 SUN = Vector3.Normalize(new(-0.55f, -0.7f, 0.35f));

    /// <summary>The large planet whose top fills the lower part of <see cref="menu"/>, in its pixels from the upper left.</summary>
    public static readonly (Vector2 centre, float radius) HORIZON = (new(1060, 2130), 1380);

    /// <summary>Where in <see cref="menu"/> the <see cref="moon"/> stands best, in its pixels from the upper left.</summary>
    public static readonly Vector2 MOON_PLACE = new(1470, 215);

    public static Sprite menu { get; } = background(painter =>
    {
        painter.glow(1150, 400, 1100, Color.rgb(0x243C9C, 0.9f));
        painter.glow(330, 160, 620, Color.rgb(0x5A2E9C, 0.3f));
        stars(painter, 420);
        planet(painter, HORIZON.centre, HORIZON.radius, 84, Color.rgb(0x1F55B8), Color.rgb(0x3178C6), CYAN.withAlpha(0.6f));
    });

    /// <summary>
    /// The small moon in the sky of <see cref="menu"/>, in its haze, at the same scale. It is a picture of its own, so that it can
    /// move to where the interface leaves the sky free.
    /// </summary>
    public static Sprite moon { get; } = new VectorSprite(new Vector2(2 * MOON_RADIUS * HAZE), canvas =>
        planet(new Painter(canvas), new Vector2(MOON_RADIUS * HAZE), MOON_RADIUS, 7, Color.rgb(0x5A68A8), Color.rgb(0x7683BD),
            HULL.withAlpha(0.1f)));

    public static Sprite battle { get; } = background(painter =>
    {
        painter.glow(700, 700, 1100, Color.rgb(0x16265E, 0.8f));
        stars(painter, 260);
    });

    /// <summary>The window's icon: a crystal rising from a valley.</summary>
    public static VectorSprite emblem { get; } = Painter.picture(256, painter =>
    {
        var plate = svg("M5 0H24V19L19 24H0V5Z");
        painter.fill(plate, Color.rgb(0x2A48B0), INK);
        painter.glow(12, 10, 10, GOLD.withAlpha(0.55f));
        painter.facet(svg("M2 8L12 18L22 8V13L12 22.5L2 13Z"), CYAN);
        painter.facet(Motifs.CRYSTAL.scaled(0.66f).moved(0, -3), Color.lerp(GOLD, PALE_GOLD, 0.4f));
    });

    static VectorSprite background(Action<Painter> paint) => new(new Vector2(WIDTH, HEIGHT), canvas =>
    {
        var painter = new Painter(canvas);
        canvas.ClipRect(SKRect.Create(WIDTH, HEIGHT));
        canvas.DrawColor(Painter.toSkia(SPACE));
        paint(painter);
    });

    static void stars(Painter painter, int count)
    {
        var random = new Random(count);
        for (var i = 0; i < count; i++)
        {
            var (x, y, brightness) =
                (random.NextSingle() * WIDTH, random.NextSingle() * HEIGHT, MathF.Pow(random.NextSingle(), 4));
            if (brightness > 0.85f)
                painter.glow(x, y, 12, CYAN.withAlpha(0.3f));
            painter.fill(circle(x, y, 0.8f + brightness * 1.3f), HULL.withAlpha(0.25f + brightness * 0.6f));
        }
    }

    // A faceted globe of lakes and land in a haze. It is cut into as many bands, both ways, as it has facets across.
    static void planet(Painter painter, Vector2 centre, float radius, int facets, Color water, Color land, Color air)
    {
        var disc = circle(centre.X, centre.Y, radius);
        var haze = radius * HAZE;
        painter.fill(circle(centre.X, centre.Y, haze),
            radial(centre, haze, (radius / haze, air.withAlpha(air.a * 0.5f)), (1, air.withAlpha(0))));
        painter.fill(disc, water.shaded(0.5f));
        painter.within(disc, () =>
        {
            for (var row = 0; row < facets; row++)
            {
                for (var column = 0; column < facets; column++)
                {
                    var (a, b) = (corner(column, row, facets), corner(column + 1, row + 1, facets));
                    facet(painter, centre, radius, [a, corner(column + 1, row, facets), b], water, land);
                    facet(painter, centre, radius, [a, b, corner(column, row + 1, facets)], water, land);
                }
            }
        });
        painter.fill(disc, radial(centre, radius, (0.93f, air.withAlpha(0)), (0.99f, air.withAlpha(air.a * 0.3f)), (1, air)));
    }

    // The poles of the bands lie left and right, so that the top of the globe, which is all that shows, is evenly cut.
    static Vector3 corner(int column, int row, int facets)
    {
        var along = (column + 0.3f * MathF.Sin(column * 12.9f + row * 78.2f)) / facets * MathF.PI;
        var down = (row + 0.3f * MathF.Sin(column * 39.3f + row * 11.1f)) / facets * MathF.PI;
        return new(-MathF.Cos(along), -MathF.Sin(along) * MathF.Cos(down), MathF.Sin(along) * MathF.Sin(down));
    }

    static void facet(Painter painter, Vector2 centre, float radius, Vector3[] corners, Color water, Color land)
    {
        var points = corners.Select(point => new SKPoint(centre.X + point.X * radius, centre.Y + point.Y * radius)).ToArray();
        if (points.All(point => point.Y > HEIGHT))
            return;
        var normal = Vector3.Normalize(corners[0] + corners[1] + corners[2]);
        var height = MathF.Sin(normal.X * 13 + 2 * MathF.Sin(normal.Z * 9)) +
            MathF.Sin(normal.Z * 15 + 2 * MathF.Sin(normal.X * 7));
        var roughness = MathF.Sin(normal.X * 913 + normal.Z * 577) * (height > 0 ? 0.06f : 0.02f);
        var daylight = MathF.Pow(MathF.Max(Vector3.Dot(normal, SUN), 0), 2.2f);
        var color = Color.lerp(Color.rgb(0x0C1545), height > 0 ? land : water, daylight * 0.9f).shaded(1 + roughness);
        using var paint = new SKPaint { Color = Painter.toSkia(color) };
        painter.canvas.DrawVertices(SKVertexMode.Triangles, points, null, paint);
    }

    static SKShader radial(Vector2 centre, float radius, params (float at, Color color)[] stops) =>
        SKShader.CreateRadialGradient(new(centre.X, centre.Y), radius, [.. stops.Select(stop => Painter.toSkia(stop.color))],
            [.. stops.Select(stop => stop.at)], SKShaderTileMode.Clamp);
}
