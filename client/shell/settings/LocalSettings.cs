using System.Text;

namespace Tarnvale.Client.Shell.Settings;

/// <summary>Owns the settings record and its file. Change a field of the record, then save or apply.</summary>
public sealed class LocalSettings
{
    public const string fileName = "settings8";

    const string SEALED_PREFIX = "sealed:v1:";

    static LocalSettings() => Runtime.stopped += () => instance = new LocalSettings();

    public event Action<SettingsData>? onChangeEvent;

    // Once the start has saved the settings, a folder that refuses them no longer ends the game.
    bool isStarted;
    bool isToldOfRefusal;

    public static LocalSettings instance { get; private set; } = new();

    /// <summary>Null until init has run.</summary>
    public SettingsData data { get; private set; } = null!;

    public bool isSettingsExist() => File.Exists(FileUtil.getFullFilePath(fileName));

    public void init()
    {
        EngineLog.info($"loading settings from {fileName}");
        FileUtil.removeLeftDrafts(fileName);
        try
        {
            data = load();
        }
        catch (Exception failure)
        {
            EngineLog.info($"Cant load settings {failure.Message}");
            if (isSettingsExist())
            {
                FileUtil.setAside(fileName);
            }
            data = SettingsData.forThisDevice();
        }
        apply();
        isStarted = true;
    }

    /// <summary>Puts the record into effect, saves it and tells the subscribers.</summary>
    public void apply()
    {
        data.resolution = Math.Clamp(data.resolution, 0, 2);
        data.fps = Math.Clamp(data.fps, 0, 2);
        GraphicsExt.MainLightCastShadows = data.shadows != 0;
        GraphicsExt.MainLightShadowResolution = data.shadows == 2 ? 2048 : 1024;
        ScreenUtil.updateFromSettings(data.resolutionScale, data.fps);
        LC.setLangIndex(data.lang);
        SoundManager.instance.setSettings(data);
        save();
        onChangeEvent?.Invoke(data);
    }

    /// <summary>
    /// After the start, a folder that refuses the file (full, or read-only) leaves it as it was: play goes on with the
    /// settings in memory, and the player is told once, until a save succeeds again.
    /// </summary>
    public void save()
    {
        try
        {
            FileUtil.save(data.withKey(seal(data.userPrivateKey)), fileName);
        }
        catch (DataFolderException refusal) when (isStarted)
        {
            if (!isToldOfRefusal)
            {
                isToldOfRefusal = true;
                Log.instance.error(refusal.Message);
                // After what the save belongs to: a screen that opens next clears the banner.
                Runtime.post(() => GUIController.instance.showAlert(
                    LC.t["SettingsNotSaved"], new Color(1, 0, 0), isAutoHide: false, isClickHideEnable: true));
            }
            return;
        }
        if (isToldOfRefusal)
        {
            isToldOfRefusal = false;
            Log.instance.info($"{fileName} is saved again");
        }
    }

    static SettingsData load()
    {
        var loaded = FileUtil.load<SettingsData>(fileName) ?? throw new InvalidDataException("there is no settings record");
        loaded.userPrivateKey = open(loaded.userPrivateKey);
        EngineLog.info(loaded.toString());
        loaded.upgrade();
        return loaded;
    }

    static string seal(string key) =>
        SEALED_PREFIX + Convert.ToBase64String(PlatformServices.current.keyStore.seal(Encoding.UTF8.GetBytes(key)));

    static string open(string? stored)
    {
        var keyStore = PlatformServices.current.keyStore;
        if (string.IsNullOrEmpty(stored))
        {
            return keyStore.deviceId;
        }
        return stored.StartsWith(SEALED_PREFIX, StringComparison.Ordinal)
            ? Encoding.UTF8.GetString(keyStore.open(Convert.FromBase64String(stored[SEALED_PREFIX.Length..])))
            : stored;
    }
}
