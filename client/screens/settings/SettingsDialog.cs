/*
 * Ties sliders, toggles, choices and dropdowns to the fields of the local settings record. On
 * awake, a bind overload for each control shows the stored value, subscribes to changes and adds a
 * writer to a shared list. A change in one of them leads to apply, which runs the whole list and
 * then has LocalSettings apply the record. The account link row and the button layout dialog stay
 * outside this path and handle their own changes.
 */
namespace Tarnvale.Client.Screens.Settings;

/// <summary>Edits the local settings. There is nothing to confirm: every change is applied and saved at once.</summary>
public sealed class SettingsDialog : Dialog<SettingsData>
{
    /// <summary>The option of a terrain dropdown that is a plain move; the other one attacks on the way.</summary>
    const int PLAIN_MOVE = 0;

    public Slider sound = null!;
    public Slider soundGui = null!;
    public Slider music = null!;
    public Slider voice = null!;
    public Slider cameraSpeed = null!;
    public Slider cursorSize = null!;
    public Slider minimapSpeed = null!;
    public ToggleGroupExt shadows = null!;
    public ToggleGroupExt normalMaps = null!;
    public Toggle flyText = null!;
    public Toggle moveUpBuilding = null!;
    public Toggle hideGroupButtons = null!;
    public Toggle enableInviteBattlePopup = null!;
    public Toggle minimapFlagColors = null!;
    public Toggle cameraInertiaEnable = null!;
    public ToggleGroupExt fps = null!;
    public ToggleGroupExt resolution = null!;
    public ToggleGroupExt lang = null!;
    public Dropdown armyClickDropdown1 = null!;
    public Dropdown armyClickDropdown2 = null!;
    public Dropdown terrainClickDropdown1 = null!;
    public Dropdown terrainClickDropdown2 = null!;
    public Text currentApiText = null!;
    public LinkAccountSettings linkGoogle = null!;
    public ToggleGroupExt tabs = null!;
    public BFButtonsSettingsDialog bfButtonsSettingsDialog = null!;

    /// <summary>
    /// Filled by bind during awake. Each writer reads its control when it runs, so the order of the
    /// list does not matter.
    /// </summary>
    readonly List<Action> writers = [];

    /// <summary>The result is never set.</summary>
    public override Task<SettingsData> show()
    {
        // Refreshed at each showing, since the account may have changed in between; the bound
        // controls are filled only once, in awake.
        linkGoogle.init(GUIController.instance.session.accountState);
        return base.show();
    }

    /// <summary>Writes every control into the record, whichever has changed.</summary>
    public void apply()
    {
        // The record must be complete before LocalSettings applies it. Moving the music slider
        // also rewrites the sound volume, with the value its slider already shows.
        writers.ForEach(write => write());
        LocalSettings.instance.apply();
    }

    public void showBFButtonsDialog() => bfButtonsSettingsDialog.open();

    protected override void awake()
    {
        // The writers capture this object and keep writing to it for as long as the dialog lives.
        // Putting another record into LocalSettings would leave them changing the old one.
        var data = LocalSettings.instance.data;
        bind(sound, data.sound, value => data.sound = value);
        bind(soundGui, data.soundGui, value => data.soundGui = value);
        bind(music, data.music, value => data.music = value);
        bind(voice, data.voice, value => data.voice = value);
        bind(cameraSpeed, data.cameraSpeed, value => data.cameraSpeed = value);
        bind(minimapSpeed, data.minimapSpeed, value => data.minimapSpeed = value);
        // The cast drops the fraction, so a slider at 31.9 stores 31.
        bind(cursorSize, data.cursorSize, value => data.cursorSize = (int)value);
        // Choices are stored as the index of the option, so reordering the options changes what an
        // already stored number selects.
        bind(shadows, data.shadows, index => data.shadows = index);
        bind(normalMaps, data.normalMaps, index => data.normalMaps = index);
        bind(fps, data.fps, index => data.fps = index);
        bind(resolution, data.resolution, index => data.resolution = index);
        bind(lang, data.lang, index => data.lang = index);
        bind(flyText, data.isFlyTextEnable, isOn => data.isFlyTextEnable = isOn);
        bind(moveUpBuilding, data.isMoveUpBuildingEnable, isOn => data.isMoveUpBuildingEnable = isOn);
        bind(enableInviteBattlePopup, data.isEnableInviteBattlePopup, isOn => data.isEnableInviteBattlePopup = isOn);
        bind(minimapFlagColors, data.isMinimapFlagColors, isOn => data.isMinimapFlagColors = isOn);
        bind(hideGroupButtons, data.isHideGroupButtonsEnable, isOn => data.isHideGroupButtonsEnable = isOn);
        bind(cameraInertiaEnable, data.isCameraInertiaEnable, isOn => data.isCameraInertiaEnable = isOn);
        // The flag is stored as a bool but shown as an option: index 0 writes true, and another
        // index writes false.
        bind(terrainClickDropdown1, optionOf(data.isTerrainClickMove1), index => data.isTerrainClickMove1 = index == PLAIN_MOVE);
        bind(terrainClickDropdown2, optionOf(data.isTerrainClickMove2), index => data.isTerrainClickMove2 = index == PLAIN_MOVE);
        // The index is cast straight to the enum, so the dropdown's options must follow the
        // numeric order of ArmyClickMode.
        bind(armyClickDropdown1, (int)data.armyClickMode1, index => data.armyClickMode1 = (ArmyClickMode)index);
        bind(armyClickDropdown2, (int)data.armyClickMode2, index => data.armyClickMode2 = (ArmyClickMode)index);
        currentApiText.text = $"{Display.deviceName}: {Display.apiName}";
    }

    /// <summary>
    /// Inverse of the comparison in the terrain writers: true gives option 0 and false gives option
    /// 1, so a stored flag survives being shown and written back.
    /// </summary>
    static int optionOf(bool isPlainMove) => isPlainMove ? PLAIN_MOVE : PLAIN_MOVE + 1;

    // Each control is set before it is listened to, so that showing the stored values saves nothing.
    void bind(Slider slider, float stored, Action<float> write)
    {
        slider.value = stored;
        // The event's own value is ignored, because apply reads each bound control afresh.
        slider.onValueChanged += _ => apply();
        writers.Add(() => write(slider.value));
    }

    void bind(Toggle toggle, bool stored, Action<bool> write)
    {
        toggle.isOn = stored;
        toggle.onValueChanged += _ => apply();
        writers.Add(() => write(toggle.isOn));
    }

    void bind(ToggleGroupExt choice, int stored, Action<int> write)
    {
        choice.selectedIndex = stored;
        choice.onSelectedIndexChanged += _ => apply();
        writers.Add(() => write(choice.selectedIndex));
    }

    /// <summary>
    /// Serves enums and flags as well as plain numbers; the caller converts to an index for showing
    /// and back again in the write callback.
    /// </summary>
    void bind(Dropdown dropdown, int stored, Action<int> write)
    {
        dropdown.value = stored;
        dropdown.onValueChanged += _ => apply();
        writers.Add(() => write(dropdown.value));
    }
}
