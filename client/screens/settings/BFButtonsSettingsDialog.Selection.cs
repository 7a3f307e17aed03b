using Tarnvale.Engine.Input;

namespace Tarnvale.Client.Screens.Settings;

// Selecting buttons, and moving and scaling the selection.
public sealed partial class BFButtonsSettingsDialog
{
    readonly List<BFSettingButton> selectedButtons = [];
    float step = 1;
    bool isScaleEnable = true;
    Vector2 startDragPos;
    Vector2 deltaDrag;

    public void onButtonDown(BFSettingButton target)
    {
        var isShift = shiftButton.isPressed || Keyboard.isShiftDown;
        if (isShift && target.selected)
            unselectButton(target);
        else if (isShift)
            selectButton(target);
        else if (!target.selected)
            onButtonClick(target);
        if (target.selected)
            bringToFront(target);
        selectedButtons.ForEach(button => button.startDrag());
        (startDragPos, deltaDrag) = (target.pos, Vector2.Zero);
    }

    public void onButtonClick(BFSettingButton target)
    {
        clearSelected();
        selectButton(target);
    }

    public void onButtonDoubleClick(BFSettingButton target)
    {
        BFSettingButton[][] families = [resources, leftButtons, abilities, infos, units];
        foreach (var family in families.Where(family => family.Contains(target)))
            selectList(family);
    }

    /// <summary>The pressed button lands on the grid, and the others keep their offsets to it.</summary>
    public void onButtonDrag(Vector2 movement)
    {
        deltaDrag += movement;
        var target = Vector2.Round((startDragPos + deltaDrag) / step, MidpointRounding.ToNegativeInfinity) * step;
        selectedButtons.ForEach(button => button.moveToDelta(target - startDragPos));
    }

    public void selectButton(BFSettingButton button)
    {
        selectList([button]);
        setScaleSliderFromButton(button);
    }

    public void unselectButton(BFSettingButton button)
    {
        selectedButtons.Remove(button);
        button.selected = false;
    }

    public void clearSelected()
    {
        selectedButtons.ForEach(button => button.selected = false);
        selectedButtons.Clear();
    }

    public void selectList(IEnumerable<BFSettingButton> list)
    {
        foreach (var button in list.Where(button => !button.selected))
        {
            selectedButtons.Add(button);
            button.selected = true;
            bringToFront(button);
        }
    }

    public void setScaleSliderFromButton(BFSettingButton button)
    {
        isScaleEnable = false;
        scaleSlider.value = button.scale * PERCENT;
        isScaleEnable = true;
    }

    /// <summary>
    /// Draws the button over the others of its layer, so that a moved one never vanishes under them. The layers stay as the
    /// battle screen has them: what lies under a later layer here lies under it in battle too.
    /// </summary>
    static void bringToFront(BFSettingButton button) => button.transform.setAsLastSibling();

    public void onStepChange() => step = stepSlider.value;

    public void onScaleChange()
    {
        if (isScaleEnable)
            selectedButtons.ForEach(button => button.scale = scaleSlider.value / PERCENT);
    }
}
