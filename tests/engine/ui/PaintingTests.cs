/*
 * Looks at the draw list that Canvas.paint returns: its batches, clips, vertices and texture
 * pages. A tree is shown, something is changed, and the next painting is compared with numbers
 * worked out by hand. Vertices come in fours, one group to a quad, in the order of the tree.
 * Vector sprites are painted through a callback into pages, so counting callbacks or measuring the
 * part of a page in use tells when and at what size that happened.
 */
using SkiaSharp;
using Tarnvale.Engine.Graphics;
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Ui.Drawing;
using static Tarnvale.Tests.Support.TestCanvas;

namespace Tarnvale.Tests.Engine.Ui;

public class PaintingTests
{
    static readonly VectorSprite PANEL =
        new(new Vector2(60), canvas => canvas.Clear(SKColors.White)) { border = new SpriteBorder(20) };

    [Fact]
    public void hundredsOfBarsWithIconsAndLabelsTakeOneDrawCallAndAnUnchangedFrameAllocatesNothing()
    {
        using var ui = new TestCanvas();
        for (var i = 0; i < 300; i++)
        {
            var fill = box(0, 0, 0, 10, new Image { color = Color.GREEN });
            var label = box(0, 0, 0, 0, new Text { text = $"{i}", outlineWidth = 2 });
            var tag = box(0, 20, 60, 40, new Image { sprite = PANEL }, new HorizontalLayoutGroup()).add(label);
            ui.canvas.sceneObject.add(box(i * 6, i * 3, 100, 10, new Image(), Slider.bar(fill.rectTransform)).add(fill, tag));
        }
        ui.show(scrollBox(100, 100, 500));
        Mouse.moveTo(new Vector2(500, 500));
        // The first frames may still build layout, glyphs and buffers; the measurement is meant
        // for a frame in which nothing changes.
        ui.engine.frames(3);
        Assert.Equal(1, Canvas.paint().batches.Length);

        // Counts this thread's allocations alone. Both the step and the painting lie between the
        // reads, and the assertion comes after the second.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Runtime.step();
        Canvas.paint();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// A quarter of 100 is 25, from the left or, reversed, from the top. A radial fill starts at
    /// the top, so its quarter is the upper right, or the upper left when reversed.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.HORIZONTAL, false, 0, 0, 25, 100)]
    [InlineData(FillMethod.VERTICAL, true, 0, 75, 100, 25)]
    [InlineData(FillMethod.RADIAL, false, 50, 50, 50, 50)]
    [InlineData(FillMethod.RADIAL, true, 0, 50, 50, 50)]
    public void aQuarterFillShowsThatPartOfThePicture(FillMethod method, bool isReversed, int x, int y, int width, int height)
    {
        using var ui = new TestCanvas();
        var sprite = new Sprite(new Texture2D(8, 8));
        ui.show(box(0, 0, 100, 100,
            new Image { sprite = sprite, fillMethod = method, isFillReversed = isReversed, fillAmount = 0.25f }));

        var vertices = Canvas.paint().vertices.ToArray();

        Assert.Equal(new RectF(x, y, width, height), boundsOf(vertices));
        // The picture covers 100 by 100 from the origin, so position / 100 is the uv of an uncut
        // picture. This shows that the fill cuts the picture and does not squeeze it.
        Assert.All(vertices, vertex => Assert.True(Vector2.Distance(vertex.position / 100, vertex.uv) < 0.001f));
    }

    [Fact]
    public void slicedCornersKeepTheirSizeAndArePaintedForTheWindowsPixels()
    {
        using var ui = new TestCanvas(3840, 2160);
        ui.show(box(0, 0, 300, 100, new Image { sprite = PANEL }));

        var list = Canvas.paint();

        // At 3840 by 2160 one unit is two pixels: the border of 20 becomes 40 and the picture 600
        // by 200. The first quad is the lower left corner and the last the upper right, at 600 -
        // 40 and 200 - 40.
        Assert.Equal(new RectF(0, 0, 40, 40), boundsOf(list.vertices[..4].ToArray()));
        Assert.Equal(new RectF(560, 160, 40, 40), boundsOf(list.vertices[^4..].ToArray()));
        // The uv width times the page width is the number of texels across the corner. 40 texels
        // for 40 pixels means it was painted at this scale and not stretched from 20.
        Assert.Equal(40, (list.vertices[2].uv.X - list.vertices[0].uv.X) * list.batches[0].source.page!.width, 0.01f);
    }

    [Fact]
    public void aGrowingPictureIsPaintedOnlyAtAFewSizes()
    {
        using var ui = new TestCanvas();
        var paintings = 0;
        var image = box(0, 0, 10, 10, new Image { sprite = new VectorSprite(Vector2.One, _ => paintings++) });
        ui.show(image);

        for (var size = 100; size < 400; size++)
        {
            image.rectTransform.sizeDelta = new Vector2(size);
            Canvas.paint();
        }

        // There are 300 sizes. The upper bound rules out a painting for each, the lower one a
        // single picture stretched all the way.
        Assert.InRange(paintings, 5, 25);
    }

    [Fact]
    public void aResizedWindowShowsItsOldBackgroundUntilOneOfTheLastSizeIsPainted()
    {
        using var ui = new TestCanvas();
        // A gate for paintings on other threads. It starts open, so the first painting cannot get
        // stuck.
        using var mayPaint = new ManualResetEventSlim(initialState: true);
        var mainThread = Thread.CurrentThread;
        var paintingsOnMainThread = 0;
        var sprite = new VectorSprite(Vector2.One, _ =>
        {
            // The main thread must not wait here, since it is the one that opens the gate. It also
            // is the only one to touch the counter, which therefore needs no lock.
            if (Thread.CurrentThread == mainThread)
                paintingsOnMainThread++;
            else
                mayPaint.Wait();
        });
        ui.show(box(0, 0, 1920, 1080, new Image { sprite = sprite }));
        // Width in texels of the picture now on show, read from the uv of its first quad. The call
        // paints the canvas too.
        int paintedWidth()
        {
            var list = Canvas.paint();
            return (int)MathF.Round((list.vertices[2].uv.X - list.vertices[0].uv.X) * list.batches[0].source.page!.width);
        }
        Assert.Equal(1920, paintedWidth());

        mayPaint.Reset();
        foreach (var width in new[] { 1600, 1280, 960 })
        {
            Display.resize(width, 1080);
            ui.engine.step();
            // The gate is shut, so no picture of a new size can be finished and the first one
            // stays on show, scaled to the window.
            Assert.Equal(1920, paintedWidth());
        }
        mayPaint.Set();

        // Painting again and again is what lets the finished picture appear. The single painting
        // on the main thread is the first, when there was nothing older to show.
        Assert.True(SpinWait.SpinUntil(() => paintedWidth() == 960, TimeSpan.FromMinutes(1)));
        Assert.Equal(1, paintingsOnMainThread);
    }

    [Fact]
    public void masksAndGroupsCombineDownTheTreeAndWhatIsOutsideIsLeftOut()
    {
        using var ui = new TestCanvas();
        var inner = box(50, 50, 100, 100, new ClipMask(), new CanvasGroup { alpha = 0.5f })
            .add(box(0, 0, 500, 500, new Image()), box(60, 0, 10, 10, new Image()));
        ui.show(box(0, 0, 100, 120, new ClipMask(), new CanvasGroup { alpha = 0.5f }).add(inner), box(300, 0, 9, 9, new Image()));

        var list = Canvas.paint();

        Assert.Equal(
            [new RectF(50, 50, 50, 70), new RectF(0, 0, 1920, 1080)], list.batches.ToArray().Select(batch => batch.clip));
        Assert.Equal((2, 0.25f, 1), (list.quadCount, list.vertices[0].color.a, list.vertices[4].color.a));
    }

    [Fact]
    public void whatIsSwitchedOrMovedAfterAPaintingShowsInTheNext()
    {
        using var ui = new TestCanvas();
        var image = new Image();
        var holder = box(0, 0, 50, 50).add(box(0, 0, 9, 9, image));
        var outer = box(0, 0, 50, 50).add(holder);
        ui.show(outer, box(300, 0, 9, 9, new Image()));

        // The steps build on each other. The outer box moves by 20 while its branch is hidden, and
        // the move must show once the branch is back. The picture at 300 is left when the other is
        // gone.
        assertAfter(() => { }, quads: 2, left: 0);
        assertAfter(() => holder.setActive(false), quads: 1, left: 300);
        assertAfter(() => outer.rectTransform.anchoredPosition += new Vector2(20, 0), quads: 1, left: 300);
        assertAfter(() => holder.setActive(true), quads: 2, left: 20);
        assertAfter(() => image.enabled = false, quads: 1, left: 300);
        assertAfter(() => image.enabled = true, quads: 2, left: 20);
        assertAfter(() => holder.addComponent(new CanvasGroup { alpha = 0 }), quads: 1, left: 300);

        static void assertAfter(Action change, int quads, float left)
        {
            change();
            var list = Canvas.paint();
            Assert.Equal((quads, left), (list.quadCount, boundsOf(list.vertices.ToArray()).x));
        }
    }

    /// <summary>
    /// Rounds to whole pixels so that bounds can be compared exactly. It needs at least one vertex,
    /// as Aggregate without a seed throws on an empty list.
    /// </summary>
    static RectF boundsOf(UiVertex[] vertices)
    {
        var points = vertices.Select(vertex => Vector2.Round(vertex.position)).ToList();
        return RectF.between(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }
}
