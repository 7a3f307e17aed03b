using System.Diagnostics;
using System.Globalization;

namespace Tarnvale.Platform;

/// <summary>
/// A file that is replaced whole or not at all: it is written into a draft named after the writing process, then renamed.
/// A draft that a killed run left behind is removed by a later one; the draft of a running process of ours may be being
/// written, and stays.
/// </summary>
public static class WholeFile
{
    const string DRAFT_ENDING = ".tmp";

    public static string draftOf(string path) => $"{path}.{Environment.ProcessId}{DRAFT_ENDING}";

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
            var writer = Path.GetFileName(draft)[(name.Length + 1)..^DRAFT_ENDING.Length];
            if (int.TryParse(writer, NumberStyles.None, CultureInfo.InvariantCulture, out var processId)
                && !isRunningOfOurs(processId))
            {
                delete(draft);
            }
        }
    }

    static bool isRunningOfOurs(int processId)
    {
        // Nothing of this process writes the file while its drafts are cleared up, so its number is an earlier run's.
        if (processId == Environment.ProcessId)
        {
            return false;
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
