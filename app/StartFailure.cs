namespace Tarnvale.App;

public static class ExitCode
{
    public const int OK = 0;
    public const int CRASH = 1;
    public const int BAD_SETTINGS = 2;

    /// <summary>The machine lacks something: a display, a free port, a folder to write in.</summary>
    public const int CANT_START = 3;
}

/// <summary>Why the program can't start, as one sentence for the user.</summary>
public sealed class StartFailure(string sentence, int exitCode) : Exception(sentence)
{
    public int exitCode { get; } = exitCode;
}
