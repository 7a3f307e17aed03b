using Tarnvale.Client.Shell.Settings.Nrbf;

namespace Tarnvale.Client.Shell.Settings;

/// <summary>Keeps records as MS-NRBF files in the data folder.</summary>
public static class FileUtil
{
    const string ENUMS = "tarnvaleNet.sharedLibs.server.bf.enums";

    // These are part of the file format and don't follow our namespaces.
    static readonly Dictionary<Type, string> CLASS_NAMES = new()
    {
        [typeof(SettingsData)] = "session.SettingsData",
        [typeof(ArmyClickMode)] = "session.ArmyClickMode",
        [typeof(BFButtonsData)] = "session.BFButtonsData",
        [typeof(BFButtonTransform)] = "session.BFButtonTransform",
        [typeof(Vector2)] = "session.Vector2",
        [typeof(BattleMode)] = $"{ENUMS}.BattleMode",
        [typeof(BattleSizeMode)] = $"{ENUMS}.BattleSizeMode",
        [typeof(DurationMode)] = $"{ENUMS}.DurationMode",
    };

    public static string getFullFilePath(string name) => $"{Application.persistentDataPath}/{name}.bin";

    public static NrbfFormatter getFormatter() =>
        new(CLASS_NAMES, new Dictionary<Type, INrbfSurrogate> { [typeof(Vector2)] = new Vector2Serialize() });

    /// <summary>Replaces the file by one rename, so that a crash leaves the old one whole.</summary>
    public static void save(object value, string name)
    {
        var path = getFullFilePath(name);
        EngineLog.info($"save {path}");
        try
        {
            WholeFile.write(path, file => getFormatter().serialize(file, value));
        }
        catch (Exception failure) when (DataFolderException.isRefusal(failure))
        {
            throw new DataFolderException(Application.persistentDataPath, failure);
        }
    }

    /// <summary>Removes what saves of earlier runs left half-written when they were killed.</summary>
    public static void removeLeftDrafts(string name) => WholeFile.removeLeftDrafts(getFullFilePath(name));

    /// <summary>Null when there is no file or it holds something else.</summary>
    public static T? load<T>(string name) where T : class
    {
        var path = getFullFilePath(name);
        EngineLog.info($"load {path}");
        if (!File.Exists(path))
        {
            return null;
        }
        using var file = File.OpenRead(path);
        return getFormatter().deserialize<T>(file);
    }

    /// <summary>Renames a file that can't be read, without replacing one that was set aside before.</summary>
    public static void setAside(string name)
    {
        string kept;
        try
        {
            kept = WholeFile.setAside(getFullFilePath(name));
        }
        catch (Exception failure) when (DataFolderException.isRefusal(failure))
        {
            throw new DataFolderException(Application.persistentDataPath, failure);
        }
        EngineLog.info($"kept as {kept}");
    }
}
