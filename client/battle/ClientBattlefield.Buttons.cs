using Tarnvale.Client.BattleViews.Hud.Buttons;
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Buildings;
using Tarnvale.Client.BattleViews.Objects.Units;

namespace Tarnvale.Client.Battle;

// The select-all and group buttons, whose lists the battlefield keeps up to date.
public sealed partial class ClientBattlefield
{
    /// <summary>Whether the hint about groups is still to be shown in this battle.</summary>
    public bool isNeedShowGroupInfo = true;

    StaleButtons staleButtons;

    [Flags]
    enum StaleButtons
    {
        NONE = 0,
        FREE_WORKERS = 1,
        ARMY = 2,
        BUILDINGS = 4,
    }

    public void selectMyArmyAll() => selectArmy(getAllMyArmy());

    public void selectMyArmyInScreen() => selectArmy(getAllMyArmy().FindAll(isOnScreen));

    public void selectMyArmyNotInGroup() => selectArmy(getAllMyArmy().ExceptBy(unitGroupPanel.getAllUnits(), unit => unit.id));

    public void saveGroupButtons(IEnumerable<UnitGroupButton> buttons) =>
        sendToServer(new ClientSaveUnitGroupsButtonDTO { unitGroups = [.. buttons.Select(button => button.unitList.ToArray())] });

    public void validateAllArmyButton()
    {
        if (!isReplay && !holdsAllCounted(bfScreen.selectAllArmy.unitList, isBuildings: false))
            bfScreen.selectAllArmy.unitList = idsOf(getAllMyArmy());
    }

    public void validateAllBuildingsButton()
    {
        if (!isReplay && !holdsAllCounted(bfScreen.selectAllBuildings.unitList, isBuildings: true))
            bfScreen.selectAllBuildings.unitList = idsOf(getMyBuildings(useInProgress: false));
    }

    public void validateFreeWorkersButton()
    {
        if (isReplay)
            return;
        var (button, ids) = (bfScreen.selectFreeWorkers, idsOf(getFreeWorkers()));
        // The same workers keep their order, which double clicks go round.
        if (!button.unitList.equals(ids))
            button.unitList = ids;
        button.sceneObject.setActive(ids.Count > 0);
    }

    // A worker becomes free by waiting, of which no message tells.
    void validateFreeWorkersLoop()
    {
        validateFreeWorkersButton();
        tweens.addDelay(1, validateFreeWorkersLoop);
    }

    /// <summary>
    /// Marks the button that counts an object which has come or gone. Each such button looks at every object, and a battle
    /// brings many objects in a frame, so the buttons are refreshed once, at the frame's end.
    /// </summary>
    void validateButtonOf(BFObjectView view)
    {
        if (!isFriend(view))
            return;
        staleButtons |= view switch
        {
            Worker => StaleButtons.FREE_WORKERS,
            UnitView => StaleButtons.ARMY,
            _ => StaleButtons.BUILDINGS,
        };
    }

    // Most frames change nothing that a select-all button holds, so its list is compared before a new one is made.
    bool holdsAllCounted(List<int> ids, bool isBuildings)
    {
        var count = 0;
        foreach (var view in bfObjectViews.Values)
        {
            var isCounted = isFriend(view) && (isBuildings
                ? view is BuildingView { isBuildInProgress: false }
                : view is UnitView && view.bfObjectType != BFObjectType.WORKER);
            if (isCounted && (count == ids.Count || ids[count++] != view.id))
                return false;
        }
        return count == ids.Count;
    }

    void refreshStaleButtons()
    {
        var stale = staleButtons;
        staleButtons = StaleButtons.NONE;
        if (stale == StaleButtons.NONE || bfScreen.isDestroyed)
            return;
        if (stale.HasFlag(StaleButtons.FREE_WORKERS))
            validateFreeWorkersButton();
        if (stale.HasFlag(StaleButtons.ARMY))
            validateAllArmyButton();
        if (stale.HasFlag(StaleButtons.BUILDINGS))
            validateAllBuildingsButton();
    }

    void initGUI()
    {
        if (isReplay)
        {
            bfScreen.setReplayMode();
            return;
        }
        bfScreen.replayInfoPanel.destroy();
        var (buildings, workers) = (bfScreen.selectAllBuildings, bfScreen.selectFreeWorkers);
        bfScreen.selectAllArmy.init(this, [], BFObjectType.MARINE);
        buildings.init(this, [], BFObjectType.CENTER);
        workers.init(this, [], BFObjectType.WORKER);
        buildings.onDoubleClickEvent += () => followNext(buildings.unitList);
        workers.onDoubleClickEvent += () => followNext(workers.unitList);
    }

    void selectArmy(IEnumerable<UnitView> units)
    {
        selectViews(units, isAdd: false, isNeedUpdateSelectButtons: true);
        unitGroupPanel.clearSelection();
    }
}
