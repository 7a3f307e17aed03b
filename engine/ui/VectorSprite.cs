using System.Runtime.InteropServices;
using SkiaSharp;
using Tarnvale.Engine.Graphics;

namespace Tarnvale.Engine.Ui;

/// <summary>
/// A sprite that is sharp at any size, because an image has it painted at the pixels that it covers. The drawing works in the
/// sprite's own units with y running down. Make each sprite once: pictures are remembered by instance. A large one is
/// repainted on a pool thread when the window's size changes, so its drawing must not touch the scene.
/// </summary>
public sealed class VectorSprite : Sprite
{
    // The longer side of the ordinary texture that stands in for the drawing in the 3D world.
    const int TEXTURE_SIZE = 256;

    readonly Action<SKCanvas> draw;

    public VectorSprite(Vector2 size, Action<SKCanvas> draw) : base(lazyTexture(size, draw))
    {
        this.size = size;
        this.draw = draw;
    }

    public override Vector2 size { get; }

    /// <summary>A white shape, to be tinted, from the path data of a square picture.</summary>
    public static VectorSprite fromSvgPath(string pathData, float viewSize) => new(new Vector2(viewSize), canvas =>
    {
        using var path = SKPath.ParseSvgPathData(pathData) ?? throw new FormatException($"Not SVG path data: {pathData}");
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        path.FillType = SKPathFillType.EvenOdd;
        canvas.DrawPath(path, paint);
    });

    /// <summary>Paints the sprite over the given size from the canvas's origin.</summary>
    public void paint(SKCanvas canvas, Vector2 targetSize) => paint(canvas, targetSize / size, draw);

    static void paint(SKCanvas canvas, Vector2 scale, Action<SKCanvas> draw)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Scale(scale.X, scale.Y);
        draw(canvas);
    }

    static Texture2D lazyTexture(Vector2 size, Action<SKCanvas> draw)
    {
        var pixels = Vector2.Max(Vector2.Round(size * TEXTURE_SIZE / Math.Max(size.X, size.Y)), Vector2.One);
        var (width, height) = ((int)pixels.X, (int)pixels.Y);
        return new Texture2D(width, height, () =>
        {
            using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear();
            canvas.Scale(1, -1, 0, height / 2f);
            paint(canvas, pixels / size, draw);
            return MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan()).ToArray();
        });
    }
}
