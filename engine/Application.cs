namespace Tarnvale.Engine;

/// <summary>The program's pause and its end.</summary>
public static class Application
{
    static volatile bool hasQuit;

    /// <summary>The back end ends its loop when it sees this.</summary>
    public static bool isQuitting => hasQuit;

    public static int exitCode { get; private set; }
    public static bool isPaused { get; private set; }

    /// <summary>Frames a second that the back end aims at.</summary>
    public static int targetFrameRate { get; set; } = 60;

    /// <summary>The folder for what the game keeps between runs. The program names it before the game starts.</summary>
    public static string persistentDataPath { get; set; } = "";

    /// <summary>The two-letter code of the user's language, which the back end finds out.</summary>
    public static string systemLanguage { get; set; } = "en";

    /// <summary>Whether the device has a touch screen, which the back end finds out; without one the pointer is a mouse.</summary>
    public static bool hasTouchScreen { get; set; }

    /// <summary>Any thread may call this. A failure's code is not replaced by a later success.</summary>
    public static void quit(int code = 0)
    {
        if (exitCode == 0)
            exitCode = code;
        hasQuit = true;
    }

    /// <summary>The back end reports that the window was minimised or restored; every running component hears of it.</summary>
    public static void setPaused(bool value)
    {
        if (isPaused == value)
            return;
        isPaused = value;
        foreach (var component in SceneObject.root.getComponentsInChildren<Component>())
            if (component.isActiveAndEnabled)
                component.pause(value);
    }

    internal static void reset() => (hasQuit, exitCode, isPaused, targetFrameRate) = (false, 0, false, 60);
}
