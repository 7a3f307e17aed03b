namespace Tarnvale.Platform.Links;

/// <summary>The system's share sheet for plain text.</summary>
public interface IShare
{
    ShareOutcome share(string title, string subject, string body);
}

public enum ShareOutcome
{
    SHEET_OPENED,

    /// <summary>The system showed nothing, so the game has to tell the player.</summary>
    COPIED,
}

/// <summary>A desktop has no share sheet: the text goes to the clipboard.</summary>
public sealed class ClipboardShare(Action<string> copyText) : IShare
{
    public ShareOutcome share(string title, string subject, string body)
    {
        copyText(body);
        return ShareOutcome.COPIED;
    }
}
