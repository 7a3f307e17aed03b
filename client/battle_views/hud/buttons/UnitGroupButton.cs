/*
 * Keeps a group as object ids in unitList; each assignment to it runs updateData, which redraws
 * the slot and lets the panel decide which slots to show. A press starts clickImpl after a delay,
 * and a drag that begins sooner cancels it, so that the drop edits the group instead. The panel
 * sends all slots together, so saveGroups comes after the last list has changed.
 */
namespace Tarnvale.Client.BattleViews.Hud.Buttons;

/// <summary>
/// A slot for a group. Pressing it stores the selection while it is empty and recalls it afterwards; dragging swaps, merges
/// or deletes it.
/// </summary>
public sealed class UnitGroupButton : AbilityButton
{
    /// <summary>Seconds in which a press may still turn out to be a drag.</summary>
    const float PRESS_DELAY = 0.2f;

    const float EMPTY_ALPHA = 20 / 255f;

    public UnitGroupPanel panel = null!;
    public SceneObject emptyMark = null!;

    public bool hasUnits => unitList.Count > 0;

    public override Color normalColor => base.normalColor.withAlpha(hasUnits ? 1 : EMPTY_ALPHA);

    public void deleteGroup() => unitList = [];

    public override void updateData()
    {
        bfObjectType = mostCommonType();
        icon.sprite = Resources.instance.getAbilityIcon(bfObjectType, bf.currentPlayerModel);
        validateSelection();
        // The setter of selected returns early when nothing changed, but the alpha in normalColor
        // depends on hasUnits, so the colour is set here in any case.
        icon.color = iconColor;
        emptyMark.setActive(!hasUnits);
        showCount(unitList.Count);
        panel.validateButtons();
        isDragEnable = hasUnits;
    }

    public override void onPointerDown(PointerEvent e)
    {
        base.onPointerDown(e);
        invoke(clickImpl, PRESS_DELAY);
    }

    public override void onBeginDrag(PointerEvent e)
    {
        base.onBeginDrag(e);
        // A press that becomes a drag within the delay neither stores nor recalls, even on an
        // empty slot, whose drag the base refuses.
        cancelInvoke(clickImpl);
    }

    /// <summary>
    /// Left empty because clickImpl does the work of a press; the base version would cast
    /// bfObjectType.
    /// </summary>
    protected override void onClick() { }

    protected override void onDoubleClick() => bf.followNext(unitList);

    /// <summary>
    /// Dropping [4, 5] on [7] gives [7, 4, 5] and an empty slot while the army button is held;
    /// otherwise the two lists change places. The tuples read both lists before assigning either.
    /// </summary>
    protected override void onDropTo(AbilityButton from)
    {
        base.onDropTo(from);
        if (bf.bfScreen.selectAllArmy is { isDown: true } army)
        {
            army.isDisableClick = true;
            (unitList, from.unitList) = ([.. unitList, .. from.unitList], []);
        }
        else
        {
            (from.unitList, unitList) = (unitList, from.unitList);
        }
        panel.saveGroups();
    }

    protected override void onDropOut()
    {
        base.onDropOut();
        deleteGroup();
        panel.saveGroups();
    }

    void clickImpl()
    {
        if (hasUnits)
        {
            selectOwnObjects(isNeedUpdateSelectButtons: true);
            panel.validateSelections();
            return;
        }
        storeSelection();
        panel.saveGroups();
    }

    void storeSelection()
    {
        if (bf.selectedViews.Count == 0)
        {
            bf.bfScreen.alertView.show(LC.t["SelectUnitsToGroup"]);
            return;
        }
        List<int> ids = [.. bf.selectedViews.Select(view => view.id)];
        // The ids leave their old groups before this slot takes them; in the reverse order this
        // slot would lose them too.
        panel.removeSameUnitList(ids);
        unitList = ids;
        if (bf.isNeedShowGroupInfo)
            bf.bfScreen.alertView.show(LC.t["DoubleClickDeleteGroup"]);
        bf.isNeedShowGroupInfo = false;
    }

    /// <summary>
    /// Sorting comes before grouping and MaxBy keeps the first of equals, so a tie goes to the type
    /// that displayOrderOf puts first. An empty group falls back to MARINE.
    /// </summary>
    BFObjectType mostCommonType() =>
        bf.getUnitsById(unitList).OrderBy(AbilityPanel.displayOrderOf).GroupBy(view => view.bfObjectType)
            .MaxBy(ofType => ofType.Count())?.Key ?? BFObjectType.MARINE;
}
