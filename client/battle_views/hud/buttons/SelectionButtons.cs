namespace Tarnvale.Client.BattleViews.Hud.Buttons;

/// <summary>The selected objects of one type. A click narrows the selection to them; dragging it away drops them.</summary>
public sealed class UnitSelectButton : AbilityButton
{
    public UnitSelectButton() => isDragEnable = true;

    public override void updateData() => showCount(unitList.Count);

    protected override void onClick()
    {
        selectOwnObjects(isNeedUpdateSelectButtons: false);
        bf.abilityPanel.validateSelectButtonsSelections();
        bf.unitGroupPanel.clearSelection();
    }

    protected override void onDoubleClick() => bf.followNext(unitList);

    protected override void onDropOut()
    {
        base.onDropOut();
        var others = bf.abilityPanel.selectionsUnitList.FindAll(view => view.bfObjectType != bfObjectType);
        bf.selectViews(others, isAdd: false, isNeedUpdateSelectButtons: true);
        bf.unitGroupPanel.validateSelections();
    }
}

/// <summary>Selects all objects of a kind; the battle keeps its list up to date.</summary>
public class UnitSelectAllButton : AbilityButton
{
    /// <summary>Set when the press has served as a modifier key, so that its release is no click.</summary>
    public bool isDisableClick;

    public override void onPointerDown(PointerEvent e)
    {
        base.onPointerDown(e);
        isDisableClick = false;
    }

    public override void updateData() => showCount(unitList.Count);

    protected sealed override void onClick()
    {
        if (isDisableClick)
            isDisableClick = false;
        else
            selectAll();
    }

    protected virtual void selectAll()
    {
        bf.selectViews(unitList, isAdd: false, isNeedUpdateSelectButtons: true);
        bf.unitGroupPanel.clearSelection();
    }
}

/// <summary>Selects the army, or the part of it that the settings name for a click and for a double click.</summary>
public sealed class ArmySelectAllButton : UnitSelectAllButton
{
    protected override void selectAll() => selectArmy(LocalSettings.instance.data.armyClickMode1);

    protected override void onDoubleClick() => selectArmy(LocalSettings.instance.data.armyClickMode2);

    void selectArmy(ArmyClickMode mode)
    {
        if (mode == ArmyClickMode.SCREEN)
            bf.selectMyArmyInScreen();
        else if (mode == ArmyClickMode.NO_GROUP)
            bf.selectMyArmyNotInGroup();
        else
            bf.selectMyArmyAll();
    }
}

/// <summary>Shows a type, and does nothing.</summary>
public sealed class UnitInfoButton : AbilityButton
{
    protected override void onClick() { }
}
