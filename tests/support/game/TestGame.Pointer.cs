using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Engine.Input;

namespace Tarnvale.Tests.Support.Game;

// Everything here goes through the engine's input, as a player's mouse does. Pixels count from the window's lower left.
public sealed partial class TestGame
{
    const int DRAG_STEPS = 8;

    public static Vector2 centerOf(ISceneNode node) => Canvas.screenRectOf(node.sceneObject.rectTransform).center;

    public Vector2 pixelOf(BFObjectView view) => gui.mainCamera.worldToScreenPoint(view.meshCenter).AsVector2();

    /// <summary>Where a point of the running battle's map shows.</summary>
    public Vector2 pixelOf(Vector2 ground) =>
        gui.mainCamera.worldToScreenPoint(ground.atHeight(gui.bf!.getGroundHeight(ground))).AsVector2();

    /// <summary>
    /// Taps what shows that text, or the text of that key, or else the object of that name; among several, the one at
    /// that index. What is hidden, covered or scrolled out of view doesn't count.
    /// </summary>
    public TestGame tap(string label, int index = 0) => tap(reach(label, index));

    public TestGame tap(ISceneNode node) =>
        isReachable(node.sceneObject) ? tapAt(centerOf(node)) : throw failure($"'{node.sceneObject.name}' can't be tapped.");

    public TestGame tapAt(Vector2 pixel)
    {
        Mouse.click(pixel);
        return settle();
    }

    /// <summary>With the right button this is the two-finger gesture.</summary>
    public TestGame drag(Vector2 from, Vector2 to, MouseButton button = MouseButton.LEFT)
    {
        Mouse.moveTo(from);
        Mouse.press(button);
        frames(2);
        for (var i = 1; i <= DRAG_STEPS; i++)
        {
            Mouse.moveTo(Vector2.Lerp(from, to, (float)i / DRAG_STEPS));
            step();
        }
        Mouse.release(button);
        return settle();
    }

    public TestGame drag(ISceneNode node, Vector2 byPixels) => drag(centerOf(node), centerOf(node) + byPixels);

    /// <summary>Negative notches scroll down.</summary>
    public TestGame wheel(ISceneNode over, float notches)
    {
        Mouse.moveTo(centerOf(over));
        Mouse.turnWheel(notches);
        return settle();
    }

    /// <summary>Types into the field that has the focus.</summary>
    public TestGame type(string text)
    {
        Keyboard.type(text);
        return settle();
    }

    public TestGame hit(params Key[] keys)
    {
        Keyboard.hit(keys);
        return settle();
    }

    /// <summary>What <see cref="tap(string, int)"/> would tap.</summary>
    public SceneObject reach(string label, int index = 0)
    {
        var byText = shownTexts().Where(text => wordingsOf(label).Any(wording => isSame(plain(text), wording)));
        var byName = SceneObject.root.getComponentsInChildren<Canvas>().SelectMany(canvas => descent(canvas.sceneObject));
        var found = byText.Select(text => text.sceneObject).Where(isOnControl).Where(isReachable).ToList();
        if (found.Count == 0)
            found = [.. byName.Where(node => node.name == label && isReachable(node))];
        return found.ElementAtOrDefault(index) ?? throw failure($"Found {found.Count} '{label}' that can be tapped.");
    }

    static bool isReachable(SceneObject target) =>
        isInView(target)
        && Canvas.hitTest(centerOf(target)) is { } hit
        && (ancestry(hit).Contains(target) || ancestry(target).Contains(hit));

    static bool isOnControl(SceneObject node) => node.getComponentInParent<IPointerHandler>() != null;

    static IEnumerable<SceneObject> descent(SceneObject node) =>
        node.transform.children.Where(child => child.sceneObject.activeSelf)
            .SelectMany(child => descent(child.sceneObject)).Prepend(node);
}
