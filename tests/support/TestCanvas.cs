using Tarnvale.Engine.Input;

namespace Tarnvale.Tests.Support;

/// <summary>An empty canvas with no window. At the default size a unit is a pixel.</summary>
public sealed class TestCanvas : IDisposable
{
    public TestCanvas(int width = 1920, int height = 1080)
    {
        engine = new TestEngine(width, height);
        canvas = SceneObject.ui("canvas").addComponent<Canvas>();
        SceneObject.root.add(canvas);
    }

    public TestEngine engine { get; }
    public Canvas canvas { get; }

    /// <summary>An object outside the scene, to lie at (x, y) from its parent's lower left corner.</summary>
    public static SceneObject box(float x, float y, float width, float height, params Component[] components)
    {
        var box = SceneObject.ui("box");
        var area = box.rectTransform;
        (area.anchorMin, area.anchorMax, area.pivot) = (Vector2.Zero, Vector2.Zero, Vector2.Zero);
        (area.anchoredPosition, area.sizeDelta) = (new Vector2(x, y), new Vector2(width, height));
        foreach (var component in components)
            box.addComponent(component);
        return box;
    }

    /// <summary>The same in the canvas's lower left corner, with a scroll view over content of this height.</summary>
    public static ScrollView scrollBox(float width, float height, float contentHeight)
    {
        var content = SceneObject.ui("content").rectTransform;
        (content.anchorMin, content.anchorMax, content.pivot) = (Vector2.UnitY, Vector2.One, new Vector2(0.5f, 1));
        content.sizeDelta = new Vector2(0, contentHeight);
        var view = new ScrollView { content = content };
        box(0, 0, width, height, view, new ClipMask()).add(content);
        return view;
    }

    public static RectF pixelsOf(ISceneNode node) => Canvas.screenRectOf(node.sceneObject.rectTransform);

    /// <summary>What controls need to play their clicks.</summary>
    public void addSound()
    {
        TestResources.load();
        canvas.sceneObject.addComponent<SoundManager>().setSettings(new SettingsData());
    }

    /// <summary>Puts the nodes on the canvas and runs a frame.</summary>
    public void show(params ISceneNode[] nodes)
    {
        canvas.sceneObject.add(nodes);
        engine.step();
    }

    /// <summary>Runs frames until all input has been delivered.</summary>
    public void settle()
    {
        do
            engine.step();
        while (!InputQueue.isEmpty);
    }

    public void click(ISceneNode node) => click(pixelsOf(node).center);

    public void click(Vector2 pixel)
    {
        Mouse.click(pixel);
        settle();
    }

    public void drag(Vector2 from, Vector2 to, MouseButton button = MouseButton.LEFT)
    {
        Mouse.moveTo(from);
        Mouse.press(button);
        Mouse.moveTo(to);
        Mouse.release(button);
        settle();
    }

    public void Dispose() => engine.Dispose();
}
