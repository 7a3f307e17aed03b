/*
 * Tests the renderer through a window, by its pixels and by its cost. One test builds a scene
 * whose colours and places tell orientation, light, shadow and interface apart, then samples the
 * picture at points worked out from that layout. The other counts the draw calls for many boxes
 * and the bytes allocated in a frame where nothing changes. The helpers at the end build the
 * canvas and judge colours whatever their brightness.
 */
using Tarnvale.Engine.Graphics;

namespace Tarnvale.Tests.Window;

public class WindowTests
{
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(2560, 1080, 0.5f)]
    public void drawsALitShadowedSceneUnderTheInterfaceTheRightWayRound(int width, int height, float renderScale)
    {
        using var engine = new TestEngine();
        using var window = new TestWindow(width, height);
        // The expected points below depend on the size of the window alone, so they must hold at
        // half the scale too.
        Display.renderScale = renderScale;
        var camera = TestScene.camera();
        // The floor's top lies at y = 0, so points sampled at that height are on its surface.
        TestScene.box(new(0, -0.5f, 0), new(30, 1, 30), Color.GRAY);
        TestScene.box(new(7, 1, 0), new(2, 2, 2), Color.RED);
        TestScene.box(new(0, 2, 7), new(2, 4, 2), Color.BLUE);
        // Green at its lower left and clear elsewhere; laid flat, its up is the world's +z.
        var corner =
            new Texture2D(8, 8, () => [.. Enumerable.Range(0, 64).Select(i => i % 8 < 4 && i < 32 ? Color.GREEN : Color.CLEAR)]);
        // Raised by 0.05 to keep it from coinciding with the floor. Being 6 wide around (-3, -3),
        // it shows its green quarter from -6 to -3 on both axes.
        TestScene.add(new SpriteRenderer { sprite = new(corner), size = new(6) }, new(-3, 0.05f, -3))
            .transform.rotate(new(90, 0, 0));
        var canvas = createCanvas();
        var panel = widget(canvas, new Image { color = Color.YELLOW }, new(-700, 400), new(400, 100));
        widget(panel, new Text { text = "Привет, Tarnvale", fontSize = 40, color = Color.BLACK }, new(10, 0), new(380, 100));
        var view = widget(canvas, new ModelView().aim(Vector3.Zero, 10, 20, 0), new(700, -300), new(400, 400));
        // Placed on the view's own stage, so this box belongs in the panel and not among those of
        // the main scene.
        TestScene.box(new(1, 1, 0), new(1.5f), Color.GREEN, view.stage);
        var portrait = ModelPicture.render(() => TestScene.box(Vector3.Zero, new(1, 2, 1), Color.RED).sceneObject);
        var icon = widget(canvas, new RawImage { texture = portrait }, new(-700, -300), new(200, 200));
        engine.step();

        var picture = window.shoot($"engine_{width}x{height}");

        // Map +x runs up and right, +z up and left; the lower left of the sprite lies below the middle.
        var (middle, unit) = (Display.size / 2, height / 24f);
        // At a height of 720 a unit is 30 pixels, so red is sought 135 pixels right of the middle
        // and 120 above it.
        assertHue(Color.RED, picture.colorAt(middle + new Vector2(4.5f, 4) * unit));
        assertHue(Color.BLUE, picture.colorAt(middle + new Vector2(-4.5f, 5) * unit));
        assertHue(Color.GREEN, picture.colorAt(middle + new Vector2(0, -5) * unit));
        // Both points are on the bare floor, the second beside the blue box. The range asks for a
        // shadow that darkens visibly without turning black.
        var (sunny, shaded) = (picture.colorAt(camera, new(3, 0, 3)), picture.colorAt(camera, new(2.5f, 0, 6.5f)));
        Assert.InRange(shaded.brightness() / sunny.brightness(), 0.4f, 0.8f);
        // The middles of two sides of the red box, which spans x from 6 to 8 and z from -1 to 1.
        var (leftFace, rightFace) = (picture.colorAt(camera, new(6, 1, 0)), picture.colorAt(camera, new(7, 1, -1)));
        Assert.True(leftFace.r > rightFace.r + 0.1f, "the sun shines from the left");

        var panelRect = Canvas.screenRectOf(panel.rectTransform);
        // Three pixels inside the corner there is no text, and the interface must keep its colour
        // exactly, without light or shadow.
        Assert.Equal((Color32)Color.YELLOW, (Color32)picture.colorAt(panelRect.min + new Vector2(3)));
        // Somewhere along the middle row a letter must be nearly black; where exactly depends on
        // the font.
        var middleRow = Enumerable.Range((int)panelRect.x + 2, (int)panelRect.width - 4);
        Assert.Contains(middleRow, x => picture.getPixel(x, (int)panelRect.center.Y).brightness() < 0.1f);
        var viewRect = Canvas.screenRectOf(view.rectTransform);
        // The box stands up and to the right of the point aimed at, so it is sought at 70 percent
        // of both sides; a flipped view would miss it.
        assertHue(Color.GREEN, picture.colorAt(viewRect.min + viewRect.size * 0.7f));
        assertHue(Color.RED, picture.colorAt(Canvas.screenRectOf(icon.rectTransform).center));
    }

    [Fact]
    public void aThousandLikeObjectsTakeOneCallAPassAndAStillFrameAllocatesNothing()
    {
        using var engine = new TestEngine();
        using var test = new TestWindow(320, 200);
        TestScene.camera();
        // Rows of 32 boxes, 0.4 apart. Each has a red of its own, so differing colours must not
        // split the call.
        for (var i = 0; i < 1000; i++)
            TestScene.box(new(i % 32 * 0.4f - 6, 0, i / 32 * 0.4f - 6), new(0.2f), new(i / 1000f, 0, 1));
        test.window.draw();
        // Shadows, scene and, on a software renderer, the smoothing of edges.
        Assert.InRange(test.window.drawCalls, 2, 3);

        widget(createCanvas(), new Text { text = "Still" }, Vector2.Zero, new(200, 50));
        // Only this thread's managed allocations count, and the clock is moved on before the first
        // reading, so its own cost stays out.
        long allocatedInFrame()
        {
            engine.clock.Advance(TimeSpan.FromMilliseconds(20));
            var before = GC.GetAllocatedBytesForCurrentThread();
            test.window.pollEvents();
            Runtime.step();
            test.window.draw();
            test.window.present();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // The first five frames may still allocate while things warm up; the last three must not.
        Assert.Equal([0, 0, 0], Enumerable.Range(0, 8).Select(_ => allocatedInFrame()).ToArray()[^3..]);
    }

    static Canvas createCanvas()
    {
        var canvas = SceneObject.ui("Canvas").addComponent<Canvas>();
        SceneObject.root.add(canvas);
        return canvas;
    }

    /// <summary>
    /// Place and size are set before the component joins its parent. The component is returned so
    /// that it can be the parent of the next.
    /// </summary>
    static T widget<T>(ISceneNode parent, T component, Vector2 position, Vector2 size) where T : Component
    {
        var area = SceneObject.ui().addComponent(component).rectTransform;
        (area.anchoredPosition, area.sizeDelta) = (position, size);
        parent.sceneObject.add(component);
        return component;
    }

    /// <summary>
    /// The product with a pure colour keeps only its channel, and the division takes out how
    /// strongly it is lit. At a brightness of one third, a red of 0.7 passes and one of 0.5 fails.
    /// The primary must have a single full channel.
    /// </summary>
    static void assertHue(Color primary, Color seen)
    {
        var share = Vector3.Dot(primary.toVector().AsVector3(), seen.toVector().AsVector3()) / (3 * seen.brightness());
        Assert.True(share > 0.6f, $"{seen} should be {primary}");
    }
}
