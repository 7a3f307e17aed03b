/*
 * Keeps an editable copy of the HUD layout in mock-up buttons. On awake it wires their events to
 * the selection handlers in the class's other half, notes their first placement as the default,
 * and lays the stored layout over it. Dragging and scaling change just the mock-ups. Closing reads
 * them back into the local settings, so a reset too is stored only then.
 */
namespace Tarnvale.Client.Screens.Settings;

/// <summary>The HUD layout editor: the player moves and resizes a mock-up of the battle screen, and closing saves it.</summary>
public sealed partial class BFButtonsSettingsDialog : Dialog
{
    /// <summary>
    /// Slider units in a scale of 1: a slider at 150 gives a button scale of 1.5.
    /// </summary>
    const float PERCENT = 100;

    public AlertView alertHelp = null!;
    public Pressable shiftButton = null!;
    public BFSettingButton army = null!;
    public BFSettingButton workers = null!;
    public BFSettingButton buildings = null!;
    public BFSettingButton[] groups = null!;
    public BFSettingButton[] abilities = null!;
    public BFSettingButton[] units = null!;
    public BFSettingButton xp = null!;
    public BFSettingButton crystals = null!;
    public BFSettingButton power = null!;
    public BFSettingButton time = null!;
    public BFSettingButton fps = null!;
    public BFSettingButton ping = null!;
    public BFSettingButton menu = null!;
    public BFSettingButton map = null!;
    public Slider stepSlider = null!;
    public Slider scaleSlider = null!;
    public RectTransform unitsContainer = null!;

    BFButtonsData defaultData = null!;

    BFSettingButton[] resources => [xp, crystals, power, time];
    BFSettingButton[] leftButtons => [.. groups, army, workers, buildings];
    BFSettingButton[] infos => [fps, ping];
    /// <summary>
    /// A button missing from this list would get no handlers in awake and could not be selected or
    /// dragged.
    /// </summary>
    BFSettingButton[] buttons => [army, workers, buildings, .. infos, menu, map, .. resources, .. groups, .. abilities, .. units];

    public BFButtonsData getButtonsData() => new()
    {
        army = army.buttonTransform,
        workers = workers.buttonTransform,
        buildings = buildings.buttonTransform,
        groups = placesOf(groups),
        abilities = placesOf(abilities),
        units = placesOf(units),
        xp = xp.buttonTransform,
        crystals = crystals.buttonTransform,
        power = power.buttonTransform,
        time = time.buttonTransform,
        fps = fps.buttonTransform,
        ping = ping.buttonTransform,
        menu = menu.buttonTransform,
        map = map.buttonTransform,
    };

    /// <summary>A stored layout may have more entries than there are buttons, or lack some; those buttons stay put.</summary>
    public void setButtonsData(BFButtonsData data)
    {
        // The two lists are paired by position, so a button added to one needs its place at the
        // same index in the other.
        place(
            [army, workers, buildings, xp, crystals, power, time, fps, ping, menu, map],
            [data.army, data.workers, data.buildings, data.xp, data.crystals, data.power, data.time,
                data.fps, data.ping, data.menu, data.map]);
        place(groups, data.groups);
        place(abilities, data.abilities);
        place(units, data.units);
    }

    public async Task onReset()
    {
        if (!await GUIController.instance.showOkCancelDialog(LC.t["ResetRequest"]))
            return;
        stepSlider.value = 1;
        // Moved before the layout is restored, because onScaleChange writes the slider's value
        // into the selected buttons; the default scales must be written last to win.
        scaleSlider.value = PERCENT;
        setButtonsData(defaultData);
    }

    public void onHelp() => alertHelp.show(null, isAutoHide: false);

    public void onClose()
    {
        LocalSettings.instance.data.bfButtonsSettings = getButtonsData();
        LocalSettings.instance.apply();
        hide();
    }

    protected override void awake()
    {
        foreach (var button in buttons)
        {
            button.onDown += () => onButtonDown(button);
            button.onClick += () => onButtonClick(button);
            button.onDoubleClick += () => onButtonDoubleClick(button);
            // Passes no button, unlike the others: a drag moves the whole selection.
            button.onDrag += onButtonDrag;
        }
        // Must be read before the stored layout is placed, or a reset would return to that layout
        // instead of the default.
        defaultData = getButtonsData();
        if (LocalSettings.instance.data.bfButtonsSettings is { } stored)
            setButtonsData(stored);
    }

    static BFButtonTransform[] placesOf(BFSettingButton[] list) => [.. list.Select(button => button.buttonTransform)];

    static void place(BFSettingButton[] list, BFButtonTransform?[]? places)
    {
        // Zip stops at the shorter list: with four buttons, a fifth stored place is ignored, and
        // with three places the fourth button stays where it is. A missing list counts as empty.
        foreach (var (button, stored) in list.Zip(places ?? []))
            if (stored != null)
                button.buttonTransform = stored;
    }
}
