using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tarnvale.LocalServer.Storage;

/// <summary>
/// The server's files. Each is replaced by one rename, so a crash leaves either the old or the new one. They hold other
/// players' accounts, so only the server's owner may read them.
/// </summary>
static class DataFiles
{
    const UnixFileMode OWNER_ONLY_FOLDER = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    const UnixFileMode OWNER_ONLY_FILE = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Makes the folder, or narrows one that an earlier version made open to all.</summary>
    public static void makeFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        Directory.CreateDirectory(path, OWNER_ONLY_FOLDER);
        if (File.GetUnixFileMode(path) != OWNER_ONLY_FOLDER)
            File.SetUnixFileMode(path, OWNER_ONLY_FOLDER);
    }

    /// <summary>Narrows a file that exists to its owner.</summary>
    public static void makeOwnerOnly(string path)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(path) && File.GetUnixFileMode(path) != OWNER_ONLY_FILE)
            File.SetUnixFileMode(path, OWNER_ONLY_FILE);
    }

    /// <summary>For writing a file that is made, if it is, for its owner alone.</summary>
    public static FileStreamOptions creating(FileMode mode, FileShare share)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = share };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OWNER_ONLY_FILE;
        return options;
    }

    public static void write(string path, byte[] bytes)
    {
        makeFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.tmp";
        using (var file = new FileStream(draft, creating(FileMode.Create, FileShare.Read)))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>Null for a missing file, and for a damaged one, which is kept under another name.</summary>
    public static T? readOrSetAside<T>(string path, JsonTypeInfo<T> format, Log log) where T : class
    {
        if (!File.Exists(path))
            return null;
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(path), format);
        }
        catch (JsonException damage)
        {
            var aside = $"{path}.{File.GetLastWriteTimeUtc(path).Ticks}.damaged";
            File.Move(path, aside, overwrite: true);
            log.error($"{path} can't be read and is kept as {aside}: {damage.Message}");
            return null;
        }
    }
}
