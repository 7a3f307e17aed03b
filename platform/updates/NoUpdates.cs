/*
 * Gives fixed answers in tasks that are already complete, and signals failure in the ways the
 * interfaces allow: an error code, null or an exception.
 */
namespace Tarnvale.Platform.Updates;

/// <summary>No store installed the desktop program: it has no update, no installer and no referrer.</summary>
public sealed class NoUpdates : IAppUpdates, IPackageInstaller, IInstallReferrer
{
    public PackageIdentity installedApp { get; } = new("tarnvale", []);

    /// <summary>
    /// Without an error code this counts as a real answer, that there is no update.
    /// </summary>
    public Task<AppUpdateInfo> getUpdateInfo() => Task.FromResult(new AppUpdateInfo(isUpdateAvailable: false));

    public Task<string> startUpdate(AppUpdateInfo info, AppUpdateOptions options) => Task.FromResult("UPDATE_UNAVAILABLE");

    public PackageIdentity? inspect(string path) => null;

    public void install(string path, string fileProviderAuthority, string mimeType) =>
        throw new PlatformNotSupportedException("Android packages can't be installed on the desktop.");

    public Task<string?> getReferrer() => Task.FromResult<string?>(null);
}
