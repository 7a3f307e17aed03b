/*
 * Shows what the current selection consists of: an info box when it is a single object, otherwise
 * a button for each object type. Both overloads of createSelectionButtons end in the same rebuild,
 * which filters the selection, stores it in selectionsUnitList and lays out the view from it. The
 * update and progress methods then touch just the info box, whose unit is set when a single object
 * is selected. init must have set bf beforehand, because the filter and the buttons use it.
 */
using Tarnvale.Client.BattleViews.Hud.Buttons;
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Buildings;

namespace Tarnvale.Client.BattleViews.Hud;

public sealed partial class AbilityPanel
{
    public UnitInfoView unitInfoView = null!;
    public Template<UnitSelectButton> unitSelectButtonTemplate = null!;

    /// <summary>Comes with a placeholder for each slot.</summary>
    public RectTransform unitsContainer = null!;

    public readonly List<UnitSelectButton> unitSelectButtonList = [];
    public readonly BFButtonTransform[] unitsPositions = new BFButtonTransform[SLOTS];

    readonly SceneObjectPool<UnitSelectButton> selectButtonPool = new();

    /// <summary>What the selection area shows; it stays whole while a type's button narrows the selection.</summary>
    public List<BFLiveObjectView> selectionsUnitList { get; private set; } = [];

    public bool isOneUnit => selectionsUnitList.Count == 1;

    /// <summary>The object last shown in the info box, even while that is hidden.</summary>
    public BFLiveObjectView? unitInfoViewOwner => unitInfoView.unit;

    public void createSelectionButtons() => createSelectionButtons(selectionsUnitList);

    public void createSelectionButtons(IEnumerable<BFLiveObjectView> unitList)
    {
        unitSelectButtonList.Clear();
        selectButtonPool.destroyAllChildren();
        // usable returns a new list, so the input may be selectionsUnitList itself or a lazy query
        // over it, such as onRemoveUnit passes.
        var (buildings, units) = usable(unitList).partition(view => view is BuildingView);
        // Buildings push out units: 2 barracks and 5 marines leave just the 2 barracks here.
        selectionsUnitList = buildings.Count > 0 ? buildings : units;
        unitInfoView.sceneObject.setActive(isOneUnit);
        unitsContainer.sceneObject.setActive(!isOneUnit);
        if (isOneUnit)
        {
            // The info box takes the first slot's place, so a layout stored in unitsPositions
            // moves it too.
            unitsPositions[0].apply(unitInfoView.init(bf, selectionsUnitList[0]).rectTransform);
            return;
        }
        // The list is already in display order, so GroupBy yields the types in that order. Zip
        // stops at the shorter side: of 12 types, the last 2 would get no button.
        foreach (var (ofType, position) in selectionsUnitList.GroupBy(view => view.bfObjectType).Zip(unitsPositions))
        {
            var button = selectButtonPool.instantiate(unitSelectButtonTemplate, unitsContainer);
            button.init(bf, ofType, ofType.Key).setButtonTransform(position);
            unitSelectButtonList.Add(button);
        }
        validateSelectButtonsSelections();
    }

    /// <summary>Highlights the selected types, unless that is all of them.</summary>
    public void validateSelectButtonsSelections()
    {
        unitSelectButtonList.ForEach(button => button.validateSelection());
        if (unitSelectButtonList.TrueForAll(button => button.selected))
            unitSelectButtonList.ForEach(button => button.selected = false);
    }

    public void updateUnitInfo(BFLiveObjectView unit)
    {
        if (isOneUnit && unitInfoViewOwner == unit)
            unitInfoView.updateInfo();
    }

    public void updateHealth(BFLiveObjectView unit)
    {
        // Unlike updateUnitInfo this does not ask for isOneUnit, so a hidden box still follows its
        // owner's health.
        if (unitInfoViewOwner == unit)
            unitInfoView.updateHealth(unit);
    }

    public void removeAbilityProgress(int abilityId) => unitInfoView.removeAbilityProgress(abilityId);

    public void removeAbilityProgressAll() => unitInfoView.removeAbilityProgressAll();

    public void setProgress(int abilityId, float progress) => unitInfoView.setProgress(abilityId, progress);
}
