using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Tarnvale.Platform;

/// <summary>
/// A file that is replaced whole or not at all: each write goes into a draft of its own, named after the writing process
/// and the write, then renamed. A draft that a killed run left behind is removed by a later one; the draft of a running
/// process of ours, or of a write of this one, may be being written, and stays.
/// </summary>
public static class WholeFile
{
    const string DRAFT_ENDING = ".tmp";

    static readonly ConcurrentDictionary<string, byte> WRITING = new();
    static long writes;

    static string newDraftOf(string path)
    {
        var write = Interlocked.Increment(ref writes);
        return string.Create(CultureInfo.InvariantCulture, $"{path}.{Environment.ProcessId}.{write}{DRAFT_ENDING}");
    }

    /// <summary>
    /// Writes the file whole: into a draft of this write's own, flushed to the disk, then renamed over it, so that a crash
    /// leaves the old file or the new one. A private file is readable by its owner alone. Without
    /// <paramref name="overwrite"/> a file that another writer wrote meanwhile holds, and the answer is false. A failed write
    /// leaves no draft.
    /// </summary>
    public static bool write(string path, Action<Stream> fill, bool isPrivate = false, bool overwrite = true)
    {
        var draft = newDraftOf(path);
        WRITING[Path.GetFullPath(draft)] = 0;
        // A draft of an earlier run with this process's number would keep its own permissions.
        delete(draft);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (isPrivate && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }
        try
        {
            using (var file = new FileStream(draft, options))
            {
                fill(file);
                file.Flush(flushToDisk: true);
            }
            if (overwrite)
            {
                File.Move(draft, path, overwrite: true);
                return true;
            }
            return publishUnlessPresent(draft, path);
        }
        finally
        {
            delete(draft);
            WRITING.TryRemove(Path.GetFullPath(draft), out _);
        }
    }

    // The runtime's move without overwriting looks first and then renames, so two writers that look at once would both
    // win, the later one over the earlier. A hard link is made only where no file is: exactly one of them wins.
    static bool publishUnlessPresent(string draft, string path)
    {
        if (OperatingSystem.IsWindows() || !tryLink(draft, path, out var isPresent))
        {
            try
            {
                File.Move(draft, path, overwrite: false);
                return true;
            }
            catch (IOException) when (File.Exists(path))
            {
                return false;
            }
        }
        return !isPresent;
    }

    // False where the folder's file system has no hard links, and the runtime's move has to do.
    static bool tryLink(string draft, string path, out bool isPresent)
    {
        isPresent = false;
        if (link(draft, path) == 0)
        {
            return true;
        }
        var error = Marshal.GetLastPInvokeError();
        isPresent = error == EEXIST;
        if (isPresent)
        {
            return true;
        }
        return error is EPERM or EXDEV or EMLINK or ENOTSUP
            ? false
            : throw new IOException($"Can't write '{path}': {Marshal.GetPInvokeErrorMessage(error)}", error);
    }

    // Linux's numbers of the errors that a link may end with.
    const int EPERM = 1;
    const int EEXIST = 17;
    const int EXDEV = 18;
    const int EMLINK = 31;
    const int ENOTSUP = 95;

    [DllImport("libc", SetLastError = true)]
    static extern int link(string existing, string created);

    /// <summary>
    /// Renames a file that can't be read to "NAME.unreadableN.EXT", the first such name that is free, so that one set aside
    /// before is kept too; gives the new name.
    /// </summary>
    public static string setAside(string path)
    {
        var (stem, extension) = (Path.ChangeExtension(path, null), Path.GetExtension(path));
        var kept = Enumerable.Range(1, int.MaxValue)
            .Select(number => $"{stem}.unreadable{number.ToString(CultureInfo.InvariantCulture)}{extension}")
            .First(name => !File.Exists(name));
        File.Move(path, kept);
        return kept;
    }

    /// <summary>Removes the drafts of the file that no running process is writing. The file itself is left alone.</summary>
    public static void removeLeftDrafts(string path)
    {
        var (folder, name) = (Path.GetDirectoryName(Path.GetFullPath(path))!, Path.GetFileName(path));
        if (!Directory.Exists(folder))
        {
            return;
        }
        foreach (var draft in Directory.EnumerateFiles(folder, $"{name}.*{DRAFT_ENDING}"))
        {
            // "PROCESS" or "PROCESS.WRITE": older runs named a draft after the process alone.
            var writer = Path.GetFileName(draft)[(name.Length + 1)..^DRAFT_ENDING.Length].Split('.')[0];
            if (int.TryParse(writer, NumberStyles.None, CultureInfo.InvariantCulture, out var processId)
                && !isBeingWritten(draft, processId))
            {
                delete(draft);
            }
        }
    }

    static bool isBeingWritten(string draft, int processId)
    {
        // A draft with this process's number that none of its writes holds is an earlier run's.
        if (processId == Environment.ProcessId)
        {
            return WRITING.ContainsKey(draft);
        }
        try
        {
            using var process = Process.GetProcessById(processId);
            using var self = Process.GetCurrentProcess();
            return !process.HasExited && process.ProcessName == self.ProcessName;
        }
        catch (Exception failure) when (failure is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    // A folder that refuses this says so when the file itself is written.
    static void delete(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }
    }
}
