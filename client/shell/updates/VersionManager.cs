namespace Tarnvale.Client.Shell.Updates;

/// <summary>Keeps an outdated build from playing.</summary>
public static class VersionManager
{
    /// <summary>True when there is no update; otherwise the store's update takes over.</summary>
    public static Task<bool> validateVersion() => GooglePlayVersionManager.updateApp();
}
