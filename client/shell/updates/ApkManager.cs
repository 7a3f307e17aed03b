/*
 * Runs an update as coroutines on the slider: one asks for the package's size, the next starts the
 * download as a task and polls it once a frame to move the bar and the text. When the task ends
 * well, the bytes are written to disk, the file is inspected and the installer is called, each
 * step only if the one before succeeded. A failed download, a write that the disk refuses or a
 * rejected package is logged and ends the update, while an unknown size merely leaves the total
 * out of the text.
 */
using System.Collections;
using System.Globalization;

namespace Tarnvale.Client.Shell.Updates;

/// <summary>Updates an app that didn't come from the store: downloads the package, checks it and has it installed.</summary>
public static class ApkManager
{
    const int MEGABYTE = 1024 * 1024;
    const string PACKAGE_TYPE = "application/vnd.android.package-archive";
    const string USER_AGENT =
        "Mozilla/5.0 (Windows NT 10.0; WOW64) AppleWebKit/537.36 (KHTML, like Gecko) Chrome/55.0.2883.87 Safari/537.36";

    public static void downloadAndInstall(string url, Slider slider, Text text)
    {
        EngineLog.info("ApkManager.downloadAndInstall");
        slider.startRoutine(
            getFileSizeRoutine(url, size => slider.startRoutine(downloadAndInstallRoutine(url, slider, text, size))));
    }

    /// <summary>Gives whole megabytes, and 0 when the size can't be had.</summary>
    public static IEnumerator getFileSizeRoutine(string url, Action<long> callback)
    {
        var head = PlatformServices.current.http.SendAsync(new HttpRequestMessage(HttpMethod.Head, url));
        yield return Routines.waitFor(head);
        if (!head.IsCompletedSuccessfully)
        {
            EngineLog.info($"Error While Getting Length: {errorOf(head)}");
            callback(0);
            yield break;
        }
        using var response = head.Result;
        // Integer division drops the rest: 10,000,000 bytes give 9, and a package under one
        // megabyte gives 0, like one of unknown size.
        callback((response.Content.Headers.ContentLength ?? 0) / MEGABYTE);
    }

    /// <summary>The full size is in megabytes.</summary>
    public static IEnumerator downloadAndInstallRoutine(string url, Slider slider, Text text, float fullSize)
    {
        EngineLog.warning($"downloadAndInstall: {url}");
        var total = fullSize > 0 ? $" / {twoDecimals(fullSize)}" : "";
        var (received, length) = (0L, 0L);
        var transfer = download(url, (bytes, of) => (received, length) = (bytes, of));
        while (!transfer.IsCompleted)
        {
            // Without a Content-Length the length stays 0, so the bar stands at 0 while the text
            // goes on counting.
            slider.value = length > 0 ? (float)received / length : 0;
            text.text = $"{twoDecimals(received / MEGABYTE)}{total} mb";
            yield return null;
        }
        EngineLog.info("download complete");
        var path = Path.Combine(Application.persistentDataPath, "data", "tarnvale.apk");
        if (!transfer.IsCompletedSuccessfully)
        {
            EngineLog.error(errorOf(transfer));
        }
        else if (trySave(transfer.Result, path) && keepIfGenuine(path))
        {
            installApp(path);
        }
    }

    /// <summary>
    /// True means that the installer took the call without throwing; it doesn't tell whether the
    /// update was installed.
    /// </summary>
    public static bool installApp(string path)
    {
        EngineLog.info($"installApp: {path}");
        try
        {
            var installer = PlatformServices.current.installer;
            installer.install(path, $"{installer.installedApp.packageName}.fileprovider", PACKAGE_TYPE);
            return true;
        }
        catch (Exception failure)
        {
            EngineLog.error(failure.ToString());
            return false;
        }
    }

    static async Task<byte[]> download(string url, Action<long, long> onProgress)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        request.Headers.TryAddWithoutValidation("User-Agent", USER_AGENT);
        // Returning at the headers lets the body be read in pieces; by default SendAsync would
        // buffer the whole package before the first progress report.
        using var response = await PlatformServices.current.http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
        // An error status throws here, which faults the task and brings its message to errorOf.
        var body = await response.EnsureSuccessStatusCode().Content.ReadAsStreamAsync();
        var package = new MemoryStream();
        var buffer = new byte[MEGABYTE];
        while (await body.ReadAsync(buffer) is > 0 and var count)
        {
            package.Write(buffer, 0, count);
            onProgress(package.Length, response.Content.Headers.ContentLength ?? 0);
        }
        return package.ToArray();
    }

    /// <summary>
    /// Gives false for failures of the disk or of access rights; any other exception passes on to
    /// the coroutine.
    /// </summary>
    static bool trySave(byte[] package, string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            WholeFile.removeLeftDrafts(path);
            // A package that doesn't fit leaves the one that was there whole.
            WholeFile.write(path, file => file.Write(package));
            EngineLog.info($"Saved Data to: {path}");
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.warning($"Failed To Save Data to: {path}");
            EngineLog.warning($"Error: {failure.Message}");
            return false;
        }
    }

    static bool keepIfGenuine(string path)
    {
        var installer = PlatformServices.current.installer;
        var own = installer.installedApp;
        // The arms run in order: the first rules out null, so the later ones may read the package.
        // Certificates are compared as sets, so their order doesn't matter, but one too many or
        // too few, such as A and B against A alone, is refused.
        var fault = installer.inspect(path) switch
        {
            null => "it is no package",
            var package when package.packageName != own.packageName => $"it is the package {package.packageName}",
            var package when !package.certificates.ToHashSet().SetEquals(own.certificates) => "somebody else signed it",
            _ => null,
        };
        if (fault != null)
        {
            File.Delete(path);
            EngineLog.error($"The download was deleted: {fault}");
        }
        return fault == null;
    }

    /// <summary>
    /// A cancelled task carries no exception, hence the fallback text; a faulted one wraps its
    /// cause in an AggregateException, so the inner message is the telling one.
    /// </summary>
    static string errorOf(Task failed) => failed.Exception?.InnerException?.Message ?? "timed out";

    static string twoDecimals(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);
}
