using Tarnvale.Engine.Text;

namespace Tarnvale.Tests.Support.Game;

public sealed partial class TestGame
{
    /// <summary>The texts in view, without their markup, in the order in which they are drawn.</summary>
    public List<string> texts => [.. shownTexts().Select(plain)];

    /// <summary>What the screen manager's banner says, or null while it is hidden.</summary>
    public string? alert => textsOf(gui.alertWindow).FirstOrDefault();

    public static List<string> textsOf(ISceneNode node) => [.. shownTexts(node.sceneObject).Select(plain)];

    /// <summary>Whether some text in view contains this one, or the text of this key, in any case.</summary>
    public bool sees(string label) =>
        texts.Any(text => wordingsOf(label).Any(wording => text.Contains(wording, StringComparison.OrdinalIgnoreCase)));

    public TestGame assertSees(params string[] labels) =>
        Array.Find(labels, label => !sees(label)) is { } missing ? throw failure($"'{missing}' is not in view.") : this;

    public TestGame assertHides(params string[] labels) =>
        Array.Find(labels, sees) is { } shown ? throw failure($"'{shown}' is in view.") : this;

    /// <summary>The current screen, which must be of that type.</summary>
    public T screen<T>() where T : BaseScreen => Assert.IsAssignableFrom<T>(gui.currentScreen);

    /// <summary>The active components of that type in the whole scene.</summary>
    public List<T> all<T>() where T : class => SceneObject.root.getComponentsInChildren<T>();

    static List<Text> shownTexts(SceneObject? within = null) =>
        (within ?? SceneObject.root).getComponentsInChildren<Text>()
            .FindAll(text => text is { enabled: true, text.Length: > 0, color.a: > 0 } && isInView(text.sceneObject));

    static bool isInView(SceneObject node)
    {
        if (node is not { activeInHierarchy: true, transform: RectTransform } || node.getComponentInParent<Canvas>() == null)
            return false;
        var center = centerOf(node);
        return new RectF(0, 0, Display.width, Display.height).contains(center) && ancestry(node).All(outer =>
            outer.getComponent<CanvasGroup>() is not { alpha: <= 0 }
            && (outer.getComponent<ClipMask>() == null || Canvas.screenRectOf(outer.rectTransform).contains(center)));
    }

    static IEnumerable<SceneObject> ancestry(SceneObject node)
    {
        for (var outer = node.transform; outer != null; outer = outer.parent)
            yield return outer.sceneObject;
    }

    static string plain(Text text) => plain(text.text, text.isRichText);

    static string plain(string text, bool hasTags)
    {
        var characters = new List<Character>();
        Markup.parse(text, hasTags, characters);
        return string.Concat(characters.Select(character => character.rune));
    }

    static bool isSame(string text, string other) => string.Equals(text.Trim(), other.Trim(), StringComparison.OrdinalIgnoreCase);

    static string[] wordingsOf(string label) =>
        LC.t.values.TryGetValue(label, out var text) ? [label, plain(text, hasTags: true)] : [label];

    Xunit.Sdk.XunitException failure(string sentence) =>
        new($"{sentence} The screen is {gui.currentScreen?.GetType().Name ?? "none"}, showing: {string.Join(" | ", texts)}");
}
