namespace Tarnvale.Client.Shell.Settings;

/// <summary>The player's preferences and account key. The fields' names and order are those of the settings file.</summary>
public sealed class SettingsData
{
    public const int VERSION = 5;

    static readonly float[] RESOLUTION_SCALES = [0.5f, 0.75f, 1];

    /// <summary>A secret: sealed in the file and left out of logs.</summary>
    public string userPrivateKey = "";
    public bool isLoginShowed;
    public float music = 5;
    public float sound = 5;
    public float soundGui = 5;
    public float voice = 5;
    public float cameraSpeed = 1;
    public float minimapSpeed = 1;
    public int cursorSize = 2;
    public int version = VERSION;

    /// <summary>0 off, 1 a 1024 map, 2 a 2048 map.</summary>
    public int shadows = 2;

    /// <summary>Index into the render scales 0.5, 0.75 and 1.</summary>
    public int resolution = 2;

    /// <summary>Index into the frame rates 30, 60 and 120.</summary>
    public int fps = 1;

    /// <summary>0 Russian, anything else English.</summary>
    public int lang = 1;
    public int normalMaps = 1;
    public bool isFlyTextEnable = true;
    public bool isMoveUpBuildingEnable = true;
    public bool isHideGroupButtonsEnable = true;
    public bool isCameraInertiaEnable = true;
    public bool isTerrainClickMove1 = true;
    public bool isTerrainClickMove2;
    public ArmyClickMode armyClickMode1 = ArmyClickMode.ALL;
    public ArmyClickMode armyClickMode2 = ArmyClickMode.SCREEN;
    public BattleMode tvScreenMode = BattleMode.RATING;
    public BattleSizeMode tvScreenSizeMode = BattleSizeMode.NONE;
    public DurationMode tvScreenDurationMode = DurationMode.GRATE_10;
    public int tvScreenLeague;

    /// <summary>Null when read from a file that is older than this field.</summary>
    public string? tvScreenSearchText = "";
    public bool isShowTVWins = true;
    public bool isEnableInviteBattlePopup = true;
    public bool isMinimapFlagColors;

    /// <summary>Null means the built-in layout.</summary>
    public BFButtonsData? bfButtonsSettings;

    public bool isNormalMaps => normalMaps == 1;

    public float resolutionScale => RESOLUTION_SCALES[resolution];

    public string graphicsString => $"fps{fps}_res{resolution}_shad{shadows}_norm{normalMaps}_fly{isFlyTextEnable}";

    /// <summary>The record of a first start: the device's identifier is the account key, and its language is spoken.</summary>
    public static SettingsData forThisDevice() => new()
    {
        userPrivateKey = PlatformServices.current.keyStore.deviceId,
        lang = Application.systemLanguage == "ru" ? 0 : 1,
        // A finger would hide a building placed under it; a mouse pointer doesn't, and there a lifted one lands off the click.
        isMoveUpBuildingEnable = Application.hasTouchScreen,
    };

    internal SettingsData withKey(string key)
    {
        var copy = (SettingsData)MemberwiseClone();
        copy.userPrivateKey = key;
        return copy;
    }

    /// <summary>Gives their defaults to the fields that came after the record's own version.</summary>
    internal void upgrade()
    {
        if (version <= 2)
        {
            isEnableInviteBattlePopup = true;
            isFlyTextEnable = true;
            isMoveUpBuildingEnable = true;
            isHideGroupButtonsEnable = true;
        }
        if (version <= 3)
        {
            cursorSize = 2;
            isCameraInertiaEnable = true;
            armyClickMode1 = ArmyClickMode.ALL;
            armyClickMode2 = ArmyClickMode.SCREEN;
        }
        if (version <= 4)
        {
            isTerrainClickMove1 = true;
            isTerrainClickMove2 = false;
            version = VERSION;
        }
    }
}

/// <summary>What a tap on the army button selects.</summary>
public enum ArmyClickMode : byte
{
    ALL,
    SCREEN,
    NO_GROUP,
}
