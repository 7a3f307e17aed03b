namespace Tarnvale.Platform.Updates;

/// <summary>The store's in-app updates.</summary>
public interface IAppUpdates
{
    Task<AppUpdateInfo> getUpdateInfo();

    /// <summary>An update that takes place restarts the app, so this only ever completes with an error code.</summary>
    Task<string> startUpdate(AppUpdateInfo info, AppUpdateOptions options);
}

/// <summary>The store's answer; with an error code it says nothing about an update.</summary>
public sealed record AppUpdateInfo(bool isUpdateAvailable, string? errorCode = null);

/// <summary>An immediate update takes the whole screen and blocks the app.</summary>
public sealed record AppUpdateOptions(bool isImmediate, bool allowAssetPackDeletion);

/// <summary>The system's package installer.</summary>
public interface IPackageInstaller
{
    PackageIdentity installedApp { get; }

    /// <summary>Null when the file is no package.</summary>
    PackageIdentity? inspect(string path);

    /// <summary>Lends the file to the installer through the app's file provider; throws when that fails.</summary>
    void install(string path, string fileProviderAuthority, string mimeType);
}

/// <summary>A package's name and the fingerprints of the certificates that signed it.</summary>
public sealed record PackageIdentity(string packageName, IReadOnlyList<string> certificates);

/// <summary>Tells which link led the player to install the app.</summary>
public interface IInstallReferrer
{
    /// <summary>Null when there is none or the service fails.</summary>
    Task<string?> getReferrer();
}
