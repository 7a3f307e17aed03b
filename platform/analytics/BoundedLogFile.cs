using System.Globalization;

namespace Tarnvale.Platform.Analytics;

/// <summary>
/// A log that moves aside to "NAME.old" when it is full, so that it never takes more than twice its limit. A folder that
/// refuses it is no reason to stop a game: the entry is then lost, and the caller learns of it.
/// </summary>
public sealed class BoundedLogFile(string path, TimeProvider clock, int maxBytes = 256 * 1024)
{
    readonly Lock gate = new();

    public string path { get; } = path;

    /// <summary>False when the entry could not be written.</summary>
    public bool append(string text)
    {
        // No character takes more than three bytes, so one entry always fits an empty file.
        var entry = string.Create(CultureInfo.InvariantCulture, $"{clock.GetUtcNow():u} {text}");
        var bytes = System.Text.Encoding.UTF8.GetBytes(entry[..Math.Min(entry.Length, maxBytes / 3 - 1)] + "\n");
        lock (gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length + bytes.Length > maxBytes)
                {
                    File.Move(path, path + ".old", overwrite: true);
                }
                File.AppendAllBytes(path, bytes);
                return true;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // Saying so on every entry of a full disk would bury the one sentence that tells the player.
                return false;
            }
        }
    }
}
