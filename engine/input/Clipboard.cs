namespace Tarnvale.Engine.Input;

/// <summary>A place that holds copied text.</summary>
public interface IClipboard
{
    string text { get; set; }
}

/// <summary>The system's clipboard while there is a window, and otherwise one of the process's own.</summary>
public static class Clipboard
{
    static string ownText = "";

    public static IClipboard? system { get; set; }

    public static string text
    {
        get => system?.text ?? ownText;
        set
        {
            if (system != null)
                system.text = value;
            else
                ownText = value;
        }
    }

    internal static void reset() => ownText = "";
}
