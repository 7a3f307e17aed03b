using Tarnvale.Engine.Ui.Drawing;

namespace Tarnvale.Engine.Ui;

/// <summary>
/// The root of an interface. It is 1920 by 1080 units, scaled to fit the window and widened on the longer axis. It lies at
/// the world's origin, so a UI object's world position is its place in units from the window's centre.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 REFERENCE_SIZE = new(1920, 1080);

    static readonly List<Canvas> SHOWN = [];
    static readonly CanvasPainter PAINTER = new();
    static readonly PointerRouter POINTERS = new();

    static Canvas()
    {
        Runtime.addSystem(FramePhase.INPUT, beginFrame);
        Runtime.addSystem(FramePhase.LATE, endFrame);
        Runtime.stopped += POINTERS.reset;
        Runtime.stopped += PAINTER.reset;
        Input.InputQueue.delivered += POINTERS.handle;
        Input.InputQueue.delivered += InputField.handleKeys;
    }

    /// <summary>Window pixels to a unit.</summary>
    public static float scaleFactor => Math.Min(Display.width / REFERENCE_SIZE.X, Display.height / REFERENCE_SIZE.Y);

    /// <summary>Whether anything on this canvas takes touches.</summary>
    public bool isInputEnabled { get; set; } = true;

    /// <summary>The window pixel, from the lower left, of a UI object's world position.</summary>
    public static Vector2 worldToScreen(Vector3 world) => world.AsVector2() * scaleFactor + Display.size / 2;

    /// <summary>A window pixel in the space of a UI object.</summary>
    public static Vector2 screenToLocal(Transform space, Vector2 pixel) =>
        Matrix3x2.Invert(pixelMatrixOf(space), out var inverse) ? Vector2.Transform(pixel, inverse) : Vector2.Zero;

    /// <summary>The upright box of window pixels around a rectangle.</summary>
    public static RectF screenRectOf(RectTransform area) => boundsOf(area.rect, pixelMatrixOf(area));

    /// <summary>The topmost object that takes a touch at this window pixel.</summary>
    public static SceneObject? hitTest(Vector2 pixel)
    {
        for (var i = SHOWN.Count - 1; i >= 0; i--)
            if (SHOWN[i].isInputEnabled && Picker.pick(SHOWN[i].transform, pixel) is { } hit)
                return hit;
        return null;
    }

    /// <summary>For the back end: this frame's quads, valid until the next call.</summary>
    public static DrawList paint() => PAINTER.paint(SHOWN);

    internal static Matrix3x2 pixelMatrixOf(Transform space) =>
        pixelMatrixOf(space, scaleFactor, new Vector2(Display.width / 2f, Display.height / 2f));

    /// <param name="middle">The window's middle, in pixels.</param>
    internal static Matrix3x2 pixelMatrixOf(Transform space, float scale, Vector2 middle)
    {
        ref readonly var world = ref space.localToWorld;
        return new Matrix3x2(
            world.M11 * scale, world.M12 * scale, world.M21 * scale, world.M22 * scale,
            world.M41 * scale + middle.X, world.M42 * scale + middle.Y);
    }

    internal static RectF boundsOf(RectF rect, in Matrix3x2 matrix)
    {
        var size = Vector2.Abs(matrix.X * rect.width) + Vector2.Abs(matrix.Y * rect.height);
        return new RectF(Vector2.Transform(rect.center, matrix) - size / 2, size);
    }

    protected override void awake() => fitWindow();

    protected override void onEnable() => SHOWN.Add(this);

    protected override void onDisable() => SHOWN.Remove(this);

    static void beginFrame()
    {
        foreach (var canvas in SHOWN)
            canvas.fitWindow();
        POINTERS.refreshHover();
    }

    // Scroll views clamp against the finished layout, and their listeners refill rows that need laying out in turn.
    static void endFrame()
    {
        LayoutSystem.rebuildDirty();
        ScrollView.settleAll();
        LayoutSystem.rebuildDirty();
    }

    void fitWindow() => rectTransform.sizeDelta = Display.size / scaleFactor;
}
