using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Units;

namespace Tarnvale.Client.Battle;

// The selection, and the gestures that change it.
public sealed partial class ClientBattlefield
{
    /// <summary>In the order of selection.</summary>
    public readonly List<BFLiveObjectView> selectedViews = [];

    readonly HashSet<BFLiveObjectView> lineSelectedViews = [];

    public void selectViews(IEnumerable<int> ids, bool isAdd, bool isNeedUpdateSelectButtons) =>
        selectViews(getUnitsById(ids), isAdd, isNeedUpdateSelectButtons);

    /// <summary>Adding what is selected already takes it out. Units and buildings are not mixed.</summary>
    public void selectViews(IEnumerable<BFLiveObjectView> newSelectedViews, bool isAdd, bool isNeedUpdateSelectButtons)
    {
        selectedViews.RemoveAll(view => !isBFObjectViewExist(view));
        var given = newSelectedViews.Where(isBFObjectViewExist).Distinct().ToList();
        var isAllSelected = given.TrueForAll(view => view.selected);
        if (isAllSelected && given.Count == selectedViews.Count)
            return;
        var (views, isReplacing) = isAdd && isAllSelected ? ([.. selectedViews.Except(given)], true) : merge(given, isAdd);
        if (isReplacing)
            clearSelection();
        foreach (var view in views)
        {
            view.overed = false;
            if (!view.selected)
                selectedViews.Add(view);
            view.selected = true;
        }
        abilityPanel.createAbilityButtons(selectedViews);
        if (isNeedUpdateSelectButtons)
            abilityPanel.createSelectionButtons(selectedViews);
        playSelectSound();
        storeSelectionInHeldGroup();
    }

    public void clearSelection()
    {
        foreach (var view in selectedViews)
            view.selected = false;
        selectedViews.Clear();
    }

    public void playSelectSound() => selectedViews.FirstOrDefault()?.playSelectSound();

    public List<BFLiveObjectView> selectAllByTypeInCamera(BFObjectType type) => getFriendsByType(type).FindAll(isOnScreen);

    /// <param name="frame">In canvas units from the lower left.</param>
    public bool isUnitInFrame(BFObjectView view, RectF frame) => frame.contains(worldPointToGUI(view.meshCenter));

    /// <summary>Selects the own units in the frame; where it holds none, the own finished buildings.</summary>
    public void onFrameSelect(RectF frame, bool isAdd)
    {
        if (isReplay)
            return;
        targetSelectionMode = BFObjectType.NONE;
        var inFrame = mine<BFLiveObjectView>(view => !view.isBuildInProgress && isUnitInFrame(view, frame));
        var units = inFrame.FindAll(view => view is UnitView);
        selectOnMap(units.Count > 0 ? units : inFrame, isAdd);
    }

    (List<BFLiveObjectView> views, bool isReplacing) merge(List<BFLiveObjectView> given, bool isAdd)
    {
        var buildings = given.FindAll(view => view.bfObjectType.isBuilding());
        var units = given.FindAll(view => view.bfObjectType.isUnit());
        if (isAdd && selectedViews.Count == 0)
            return (given, false);
        if (isAdd && buildings.Count > 0 && selectedViews.Exists(view => view.bfObjectType.isBuilding()))
            return (buildings, false);
        if (isAdd && units.Count > 0 && selectedViews.Exists(view => view.bfObjectType.isUnit()))
            return (units, false);
        return (buildings.Count > 0 ? buildings : units, true);
    }

    void selectOnMap(IEnumerable<BFLiveObjectView> views, bool isAdd)
    {
        selectViews(views, isAdd, isNeedUpdateSelectButtons: true);
        unitGroupPanel.validateSelections();
    }

    /// <summary>In shift mode a finger selects the own units that it sweeps over.</summary>
    void updateLineSelection(bool isShift)
    {
        if (!isShift || inputController.isTap || inputController.isUntap)
            lineSelectedViews.Clear();
        // The hand shakes during a click, which must add to the selection and not start a sweep that replaces it.
        if (!isShift || !inputController.isMove || !inputController.isDragging)
            return;
        if (bfScreen.selectAllArmy.isDown)
            bfScreen.selectAllArmy.isDisableClick = true;
        if (unitGroupPanel.getDownButton() != null)
        {
            lineSelectedViews.Clear();
            lineSelectedViews.UnionWith(selectedViews);
        }
        lineSelectedViews.UnionWith(getMyUnits(getSphereCastAll(inputController.lastMoveRay, cursorSizeSelection)));
        selectOnMap(lineSelectedViews, isAdd: false);
    }

    void storeSelectionInHeldGroup()
    {
        if (unitGroupPanel.getDownButton() is not { } button)
            return;
        var ids = idsOf(selectedViews);
        // Recalling the held group selects it again, which changes nothing to save.
        if (button.isUnitListEqual(ids))
            return;
        unitGroupPanel.removeSameUnitList(ids);
        button.unitList = ids;
        unitGroupPanel.saveGroups();
    }

    bool isOnScreen(BFObjectView view) => view.isVisibleInCamera(gui.mainCamera);
}
