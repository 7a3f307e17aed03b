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

    public void validateAllArmyButton() => validateSelectAll(bfScreen.selectAllArmy, isBuildings: false);

    public void validateAllBuildingsButton() => validateSelectAll(bfScreen.selectAllBuildings, isBuildings: true);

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

    // Most frames change nothing that a select-all button holds, so its list is compared before a new one is made; in a
    // fight one is, and then it is made at once in the size it needs.
    void validateSelectAll(AbilityButton button, bool isBuildings)
    {
        if (isReplay)
            return;
        var (held, count, isSame) = (button.unitList, 0, true);
        foreach (var view in bfObjectViews.Values)
        {
            if (!isCounted(view, isBuildings))
                continue;
            isSame &= count < held.Count && held[count] == view.id;
            count++;
        }
        if (isSame && count == held.Count)
            return;
        var ids = new List<int>(count);
        foreach (var view in bfObjectViews.Values)
        {
            if (isCounted(view, isBuildings))
                ids.Add(view.id);
        }
        button.unitList = ids;
    }

    // The army is every unit of the player's but the workers; the buildings are those that are finished.
    bool isCounted(BFObjectView view, bool isBuildings) => isFriend(view) && (isBuildings
        ? view is BuildingView { isBuildInProgress: false }
        : view is UnitView && view.bfObjectType != BFObjectType.WORKER);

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
