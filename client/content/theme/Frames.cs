using SkiaSharp;
using static Tarnvale.Client.Content.Pictures.Drawing.Painter;

namespace Tarnvale.Client.Content.Theme;

/// <summary>Backgrounds with their upper left and lower right corners cut. They stretch to any size.</summary>
public static class Frames
{
    const float CUT = 14;
    const float LINE_WIDTH = 2;

    public static readonly Sprite PANEL = cutCorners(Palette.PANEL.withAlpha(0.94f), Palette.LINE);
    public static readonly Sprite DIALOG = cutCorners(Palette.PANEL, Palette.LINE);

    /// <summary>Dark enough for the pure red of an error to be read on it.</summary>
    public static readonly Sprite BANNER = cutCorners(Palette.BACKGROUND, Palette.QUIET);

    public static readonly Sprite POPUP = cutCorners(Palette.PANEL, Palette.SELECTION);
    public static readonly Sprite BUTTON = cutCorners(Palette.RAISED, Palette.LINE);
    public static readonly Sprite TILE = cutCorners(Palette.BACKGROUND, Palette.LINE);
    public static readonly Sprite ROW = cutCorners(Palette.RAISED, Color.CLEAR, cut: 10);

    /// <summary>A hollow that holds something: an input field, a picture.</summary>
    public static readonly Sprite WELL = cutCorners(Palette.BACKGROUND.withAlpha(0.8f), Palette.LINE, cut: 10);

    public static readonly Sprite SELECTED = cutCorners(Palette.SELECTION, Color.CLEAR);
    public static readonly Sprite MAIN = cutCorners(Color.rgb(0xFFD166), Color.rgb(0xFFE6A8), 20, bottom: Color.rgb(0xF39C17));

    /// <summary>White, to be tinted, like <see cref="OUTLINE"/> and <see cref="PILL"/>.</summary>
    public static readonly Sprite FILL = cutCorners(Color.WHITE, Color.CLEAR);

    public static readonly Sprite OUTLINE = cutCorners(Color.CLEAR, Color.WHITE);

    /// <summary>Fits the smaller corners of <see cref="ROW"/> and <see cref="WELL"/>.</summary>
    public static readonly Sprite SMALL_OUTLINE = cutCorners(Color.CLEAR, Color.WHITE, cut: 10);

    /// <summary>An outline with all four corners whole.</summary>
    public static readonly Sprite BORDER = cutCorners(Color.CLEAR, Color.WHITE, cut: 0);

    public static readonly Sprite PILL = new VectorSprite(new(44), canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawRoundRect(0, 0, 44, 44, 20, 20, paint);
    })
    { border = new SpriteBorder(21) };

    static VectorSprite cutCorners(Color fill, Color line, float cut = CUT, Color? bottom = null)
    {
        // Tall, so that a gradient lies mostly in the part that stretches.
        var size = new Vector2(2 * cut + 16, bottom == null ? 2 * cut + 16 : 160);
        return new(size, canvas =>
        {
            var (near, far) = (LINE_WIDTH / 2, size - new Vector2(LINE_WIDTH / 2));
            using var outline = SKPath.ParseSvgPathData(FormattableString.Invariant(
                $"M{near + cut} {near} H{far.X} V{far.Y - cut} L{far.X - cut} {far.Y} H{near} V{near + cut} Z"));
            using var gradient = SKShader.CreateLinearGradient(
                default, new(0, size.Y), [toSkia(fill), toSkia(bottom ?? fill)], SKShaderTileMode.Clamp);
            using var inside = new SKPaint { IsAntialias = true, Shader = gradient };
            using var edge = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = LINE_WIDTH, Color = toSkia(line) };
            canvas.DrawPath(outline, inside);
            canvas.DrawPath(outline, edge);
        })
        { border = new SpriteBorder(cut + 4) };
    }
}
