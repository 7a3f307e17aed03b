namespace Tarnvale.LocalServer.Storage;

/// <summary>
/// Keeps a second server out of a data folder, where each would overwrite the other's accounts. The lock is the open file,
/// not its existence, so the system frees it however the process ends. It is only the first of two: the database itself
/// is held by the server that opened it, so a second one that finds the lock file deleted is still refused.
/// </summary>
static class FolderLock
{
    // How Linux, macOS and Windows say that somebody else has the file.
    static readonly int[] HELD_CODES = [11, 35, unchecked((int)0x80070020)];

    public static IDisposable take(string folder)
    {
        DataFiles.makeFolder(folder);
        try
        {
            var path = Path.Combine(folder, "lock");
            DataFiles.makeOwnerOnly(path);
            return new FileStream(path, DataFiles.creating(FileMode.OpenOrCreate, FileShare.None));
        }
        catch (IOException failure) when (HELD_CODES.Contains(failure.HResult))
        {
            throw new IOException(heldBySomebody(folder), failure);
        }
    }

    public static string heldBySomebody(string folder) =>
        $"Another Tarnvale is already running on '{folder}'; close it, or give this one a data folder of its own.";
}
