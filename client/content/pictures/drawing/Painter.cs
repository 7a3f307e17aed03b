using SkiaSharp;

namespace Tarnvale.Client.Content.Pictures.Drawing;

/// <summary>Paints shapes in the house manner: flat colours, lit from the upper left.</summary>
public sealed class Painter(SKCanvas canvas)
{
    const float SHADE = 0.81f;

    public SKCanvas canvas { get; } = canvas;

    /// <summary>A square sprite of that many canvas units, painted on the grid of shapes.</summary>
    public static VectorSprite picture(float size, Action<Painter> paint, string name = "") =>
        new(new Vector2(size), canvas =>
        {
            canvas.Scale(size / Outline.GRID);
            paint(new Painter(canvas));
        })
        { name = name };

    /// <summary>A white shape, for an image to tint.</summary>
    public static VectorSprite glyph(Outline shape, string name = "") =>
        picture(48, painter => painter.fill(shape, Color.WHITE), name);

    public static SKColor toSkia(Color32 color) => new(color.r, color.g, color.b, color.a);

    public void fill(Outline shape, Color color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = toSkia(color) };
        canvas.DrawPath(shape.path, paint);
    }

    public void fill(Outline shape, Color top, Color bottom)
    {
        var bounds = shape.path.TightBounds;
        fill(shape, SKShader.CreateLinearGradient(
            new(0, bounds.Top), new(0, bounds.Bottom), [toSkia(top), toSkia(bottom)], SKShaderTileMode.Clamp));
    }

    /// <summary>Filled as if it had a ridge down the middle of the grid, with the right side in shade.</summary>
    public void facet(Outline shape, Color color)
    {
        fill(shape, color, color.shaded(0.86f));
        within(Outline.box(Outline.CENTRE, -Outline.GRID, Outline.GRID, Outline.GRID * 3),
            () => fill(shape, color.shaded(SHADE), color.shaded(SHADE * 0.86f)));
    }

    /// <summary>Light that fades to nothing at the radius.</summary>
    public void glow(float x, float y, float radius, Color color) =>
        fill(Outline.circle(x, y, radius), SKShader.CreateRadialGradient(new(x, y), radius,
            [toSkia(color), toSkia(color.withAlpha(color.a * 0.35f)), toSkia(color.withAlpha(0))], SKShaderTileMode.Clamp));

    /// <summary>Takes the shader over.</summary>
    public void fill(Outline shape, SKShader shader)
    {
        using var paint = new SKPaint { IsAntialias = true, IsDither = true, Shader = shader };
        canvas.DrawPath(shape.path, paint);
        shader.Dispose();
    }

    public void within(Outline clip, Action paint)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(clip.path, antialias: true);
        paint();
    }

    /// <summary>Paints a whole picture smaller, with its centre at the point.</summary>
    public void at(float x, float y, float scale, Action paint)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.Scale(scale);
        canvas.Translate(-Outline.CENTRE, -Outline.CENTRE);
        paint();
    }
}
