using System.Runtime.CompilerServices;

namespace Tarnvale.Client.Gui.Decorations;

/// <summary>An on-screen log for development. It takes lines only while it is shown.</summary>
public sealed class ConsoleView : Component
{
    public Text textView = null!;
    public ScrollView scroll = null!;

    public void info(string text)
    {
        if (!sceneObject.activeSelf)
            return;
        foreach (var personal in new[] { sourceFolder(), Environment.UserName }.Where(part => part != ""))
            text = text.Replace(personal, "");
        textView.text += text + "\n";
        LayoutSystem.rebuild(rectTransform);
        scroll.normalizedPosition = Vector2.Zero;
    }

    public void error(string text) => info("<color=red>" + text + "</color>");

    // The checkout that the game was built in, as stack traces show it.
    static string sourceFolder([CallerFilePath] string thisFile = "") =>
        thisFile[..Math.Max(thisFile.LastIndexOf("client", StringComparison.Ordinal), 0)];
}
