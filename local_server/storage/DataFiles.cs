using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tarnvale.LocalServer.Storage;

/// <summary>The server's files. Each is replaced by one rename, so a crash leaves either the old or the new one.</summary>
static class DataFiles
{
    public static void write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.tmp";
        using (var file = File.Create(draft))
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
