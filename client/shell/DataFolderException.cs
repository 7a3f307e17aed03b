namespace Tarnvale.Client.Shell;

/// <summary>
/// The data folder refuses a file that the game must keep: it is read-only, full, or holds something else under that name.
/// The game can't go on without it, and the player is told which folder in one sentence.
/// </summary>
public sealed class DataFolderException(string folder, string reason, Exception cause)
    : IOException($"Can't use the data folder '{folder}': {reason.TrimEnd('.')}.", cause)
{
    public DataFolderException(string folder, Exception cause)
        : this(folder, cause.Message, cause)
    {
    }

    public static bool isRefusal(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <summary>This failure, or the one that it wraps (an unobserved task's failure wraps its own).</summary>
    public static DataFolderException? within(Exception? failure)
    {
        for (; failure != null; failure = failure.InnerException)
        {
            if (failure is DataFolderException refusal)
            {
                return refusal;
            }
        }
        return null;
    }
}
