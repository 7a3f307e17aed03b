namespace Tarnvale.Engine;

public enum LogKind { INFO, WARNING, ERROR, EXCEPTION }

public sealed record LogEntry(LogKind kind, string message, Exception? failure = null)
{
    public string stackTrace => failure?.StackTrace ?? "";
}

/// <summary>The engine's log. It writes nowhere itself: whoever listens does.</summary>
public static class EngineLog
{
    /// <summary>Raised on the thread that logs.</summary>
    public static event Action<LogEntry>? written;

    public static void info(string message) => written?.Invoke(new(LogKind.INFO, message));

    public static void warning(string message) => written?.Invoke(new(LogKind.WARNING, message));

    public static void error(string message) => written?.Invoke(new(LogKind.ERROR, message));

    public static void exception(Exception failure) =>
        written?.Invoke(new(LogKind.EXCEPTION, $"{failure.GetType().Name}: {failure.Message}", failure));

    /// <summary>Calls game code so that its failure is logged and the frame goes on. False when it failed.</summary>
    public static bool guard<T>(T argument, Action<T> action)
    {
        try
        {
            action(argument);
            return true;
        }
        catch (Exception failure)
        {
            exception(failure);
            return false;
        }
    }
}
