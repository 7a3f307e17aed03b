using SkiaSharp;

namespace Tarnvale.Engine.Ui.Drawing;

/// <summary>A picture in an atlas page: its texture coordinates (so y and height run downwards) and its size in pixels.</summary>
public readonly record struct AtlasRegion(AtlasPage page, RectF uv, Vector2 size);

/// <summary>One sheet of the atlas: premultiplied RGBA with the top row first, filled shelf by shelf.</summary>
public sealed class AtlasPage : IDisposable
{
    // A clear rim keeps neighbours from bleeding in and smooths the edges of a turned picture.
    const int RIM = 1;
    const int WHITE_SIZE = 3;

    readonly SKBitmap bitmap;
    readonly SKCanvas canvas;
    readonly List<(int y, int height, int usedWidth)> shelves = [];
    int usedHeight;
    SKRectI changed;

    internal AtlasPage(int width, int height, bool hasWhite)
    {
        (this.width, this.height) = (width, height);
        bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        canvas = new SKCanvas(bitmap);
        canvas.Clear();
        if (hasWhite && tryAdd(WHITE_SIZE, WHITE_SIZE, target => target.Clear(SKColors.White), out var block))
            white = block with { uv = new RectF(block.uv.center, Vector2.Zero) };
    }

    public int width { get; }
    public int height { get; }
    public bool isDisposed { get; private set; }
    public ReadOnlySpan<byte> pixels => bitmap.GetPixelSpan();

    /// <summary>One white texel, so that plain rectangles share a draw call with the page's pictures.</summary>
    internal AtlasRegion? white { get; }

    /// <summary>A picture on a page of its own.</summary>
    internal static AtlasRegion alone(int width, int height, Action<SKCanvas> paint)
    {
        new AtlasPage(width + 2 * RIM, height + 2 * RIM, hasWhite: false).tryAdd(width, height, paint, out var region);
        return region;
    }

    /// <summary>The rows painted since the last call; the count is 0 when there are none.</summary>
    public (int first, int count) takeChangedRows()
    {
        var rows = (changed.Top, changed.Height);
        changed = SKRectI.Empty;
        return rows;
    }

    public void Dispose()
    {
        isDisposed = true;
        canvas.Dispose();
        bitmap.Dispose();
    }

    internal bool tryAdd(int pictureWidth, int pictureHeight, Action<SKCanvas> paint, out AtlasRegion region)
    {
        region = default;
        if (!tryReserve(pictureWidth + 2 * RIM, pictureHeight + 2 * RIM, out var cell))
            return false;
        changed = changed.IsEmpty ? cell : SKRectI.Union(changed, cell);
        var area = SKRectI.Inflate(cell, -RIM, -RIM);
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipRect(area);
            canvas.Translate(area.Left, area.Top);
            paint(canvas);
        }
        var (pageSize, size) = (new Vector2(width, height), new Vector2(pictureWidth, pictureHeight));
        var lowerLeft = new Vector2(area.Left, area.Bottom) / pageSize;
        region = new AtlasRegion(this, new RectF(lowerLeft, size * new Vector2(1, -1) / pageSize), size);
        return true;
    }

    bool tryReserve(int cellWidth, int cellHeight, out SKRectI cell)
    {
        cell = default;
        var index = shelves.FindIndex(shelf =>
            shelf.height >= cellHeight && shelf.height <= cellHeight * 1.3f + 4 && shelf.usedWidth + cellWidth <= width);
        if (index < 0)
        {
            if (usedHeight + cellHeight > height || cellWidth > width)
                return false;
            index = shelves.Count;
            shelves.Add((usedHeight, cellHeight, 0));
            usedHeight += cellHeight;
        }
        var (y, shelfHeight, x) = shelves[index];
        shelves[index] = (y, shelfHeight, x + cellWidth);
        cell = SKRectI.Create(x, y, cellWidth, cellHeight);
        return true;
    }
}
