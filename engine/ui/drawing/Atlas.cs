using SkiaSharp;
using Tarnvale.Engine.Text;

namespace Tarnvale.Engine.Ui.Drawing;

/// <summary>A glyph's picture and where its lower left corner lies from the pen, in pixels.</summary>
readonly record struct GlyphPicture(AtlasRegion region, Vector2 offset);

/// <summary>
/// Glyphs and vector pictures, each painted at the pixel size at which it is shown. Nothing is evicted singly: the atlas
/// starts afresh when the window's scale changes or it has grown too large.
/// </summary>
sealed class Atlas
{
    /// <summary>Glyphs are painted for this many positions within a pixel, which keeps small text evenly spaced.</summary>
    public const int PHASES = 3;

    const int PAGE_SIZE = 2048;
    const int LARGEST_SHARED = 640;
    const int LARGEST_PICTURE = 4096;

    // A picture that has been shown at this many sizes is being animated, and gets only a few more.
    const int EXACT_SIZES = 12;
    const float STEPS_PER_DOUBLING = 3;

    readonly List<AtlasPage> pages = [];
    readonly Dictionary<(Glyph glyph, float size, float outline, int phase), GlyphPicture> glyphs = [];
    readonly Dictionary<(VectorSprite sprite, Vector2 size), AtlasRegion> pictures = [];
    readonly Dictionary<VectorSprite, int> sizeCounts = [];
    readonly Dictionary<VectorSprite, StandIn> standIns = [];
    AtlasPage? shared;

    public long pixelCount { get; private set; }

    /// <summary>Grows whenever the atlas starts afresh, which is when earlier pictures of glyphs are gone.</summary>
    public int revision { get; private set; }
    public AtlasRegion white => (shared ?? addSharedPage()).white!.Value;

    public void clear()
    {
        foreach (var standIn in standIns.Values)
            standIn.Dispose();
        standIns.Clear();
        dropPages();
    }

    /// <summary>Starts afresh, but keeps the large pictures until they are painted for the new size.</summary>
    public void onWindowResized()
    {
        foreach (var standIn in standIns.Values)
            standIn.onWindowResized();
        foreach (var ((sprite, size), region) in pictures)
            if (isLarge(size) && standIns.TryAdd(sprite, new StandIn(sprite, region)))
                pages.Remove(region.page);
        dropPages();
    }

    /// <summary>Only between frames, since a frame's quads refer to the pages that this drops.</summary>
    public void replaceStandIns()
    {
        foreach (var (sprite, standIn) in standIns)
        {
            if (standIn.takeSuccessor() is not { } region)
                continue;
            pictures[(sprite, region.size)] = region;
            addPage(region.page);
            standIn.Dispose();
            standIns.Remove(sprite);
        }
    }

    /// <summary>The size and the width of the outline are pixels; with an outline, the picture is the thickened glyph.</summary>
    public GlyphPicture pictureOf(Glyph glyph, float size, float outline, int phase)
    {
        var key = (glyph, size, outline, phase);
        if (!glyphs.TryGetValue(key, out var picture))
            glyphs[key] = picture = paintGlyph(glyph.outline!, size, outline, (float)phase / PHASES);
        return picture;
    }

    public AtlasRegion pictureOf(VectorSprite sprite, Vector2 pixelSize)
    {
        var size = wholePixels(pixelSize);
        if (pictures.TryGetValue((sprite, size), out var region))
            return region;
        if (isLarge(size) && standIns.TryGetValue(sprite, out var standIn))
            return standIn.pictureFor(size);
        var sizeCount = sizeCounts.GetValueOrDefault(sprite);
        if (sizeCount >= EXACT_SIZES)
            size = wholePixels(new Vector2(nextStep(size.X), nextStep(size.Y)));
        if (!pictures.TryGetValue((sprite, size), out region))
        {
            sizeCounts[sprite] = sizeCount + 1;
            pictures[(sprite, size)] = region = paintPicture(sprite, size);
        }
        return region;
    }

    static bool isLarge(Vector2 size) => Math.Max(size.X, size.Y) > LARGEST_SHARED;

    static Vector2 wholePixels(Vector2 size) => Vector2.Clamp(Vector2.Round(size), Vector2.One, new Vector2(LARGEST_PICTURE));

    static float nextStep(float length) =>
        MathF.Pow(2, MathF.Ceiling(MathF.Log2(length) * STEPS_PER_DOUBLING) / STEPS_PER_DOUBLING);

    void dropPages()
    {
        pages.ForEach(page => page.Dispose());
        pages.Clear();
        glyphs.Clear();
        pictures.Clear();
        sizeCounts.Clear();
        shared = null;
        pixelCount = 0;
        revision++;
    }

    AtlasRegion paintPicture(VectorSprite sprite, Vector2 size) =>
        add((int)size.X, (int)size.Y, canvas => sprite.paint(canvas, size));

    GlyphPicture paintGlyph(SKPath shape, float size, float outline, float shift)
    {
        var matrix = SKMatrix.CreateScaleTranslation(size, size, shift, 0);
        var bounds = SKRectI.Ceiling(SKRect.Inflate(matrix.MapRect(shape.Bounds), outline, outline), outwards: true);
        var region = add(bounds.Width, bounds.Height, canvas =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.Concat(matrix);
            canvas.DrawPath(shape, paint);
            if (outline <= 0)
                return;
            (paint.IsStroke, paint.StrokeWidth, paint.StrokeJoin) = (true, 2 * outline / size, SKStrokeJoin.Round);
            canvas.DrawPath(shape, paint);
        });
        return new GlyphPicture(region, new Vector2(bounds.Left, -bounds.Bottom));
    }

    AtlasRegion add(int width, int height, Action<SKCanvas> paint)
    {
        AtlasRegion region;
        if (isLarge(new Vector2(width, height)))
            addPage((region = AtlasPage.alone(width, height, paint)).page);
        else if (shared == null || !shared.tryAdd(width, height, paint, out region))
            addSharedPage().tryAdd(width, height, paint, out region);
        return region;
    }

    AtlasPage addSharedPage() => shared = addPage(new AtlasPage(PAGE_SIZE, PAGE_SIZE, hasWhite: true));

    AtlasPage addPage(AtlasPage page)
    {
        pages.Add(page);
        pixelCount += page.width * page.height;
        return page;
    }
}
