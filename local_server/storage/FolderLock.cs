namespace Tarnvale.LocalServer.Storage;

/// <summary>
/// Keeps a second server out of a data folder, where each would overwrite the other's accounts. The lock is the open file,
/// not its existence, so the system frees it however the process ends.
/// </summary>
static class FolderLock
{
    // How Linux, macOS and Windows say that somebody else has the file.
    static readonly int[] HELD_CODES = [11, 35, unchecked((int)0x80070020)];

    public static IDisposable take(string folder)
    {
        Directory.CreateDirectory(folder);
        try
        {
            return File.OpenHandle(Path.Combine(folder, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException failure) when (HELD_CODES.Contains(failure.HResult))
        {
            throw new IOException(
                $"Another Tarnvale is already running on '{folder}'; close it, or give this one a data folder of its own.",
                failure);
        }
    }
}
