/*
 * Turns the selection into ability buttons and keeps them in step with the battle. Each rebuild
 * passes its list through usable, after which the mix of types decides which AbilityPanelBuilder
 * method fills the slots. awake must have run first, since it creates the builder and reads the
 * slot positions, and init must have set bf, which the filter reads. abilitiesUnitList and
 * selectionsUnitList are separate lists, so onRemoveUnit has to check both.
 */
using Tarnvale.Client.Battle;
using Tarnvale.Client.BattleViews.Hud.Buttons;
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Buildings;

namespace Tarnvale.Client.BattleViews.Hud;

/// <summary>
/// The part of the HUD that follows the selection: buttons for what it can do, and buttons for what it consists of. Both are
/// built anew from pools at every change.
/// </summary>
public sealed partial class AbilityPanel : Component
{
    public const int SLOTS = 10;

    public ClientBattlefield bf = null!;
    public Template<AbilityButtonBuilding> abilityButtonBuildingTemplate = null!;
    public Template<AbilityButtonUnit> abilityButtonUnitTemplate = null!;
    public Template<AbilityButtonUpgrade> abilityButtonUpgradeTemplate = null!;
    public Template<AbilityButtonProgress> abilityButtonApplyTemplate = null!;

    /// <summary>Comes with a placeholder for each slot.</summary>
    public RectTransform abilityContainer = null!;

    /// <summary>
    /// Indexed by slot. awake fills it from the placeholders and
    /// BattlefieldScreen.setButtonsSettings may replace entries; buttons already placed move when
    /// they are rebuilt.
    /// </summary>
    public readonly BFButtonTransform[] abilityPositions = new BFButtonTransform[SLOTS];

    AbilityPanelBuilder abilityPanelBuilder = null!;

    /// <summary>What the ability buttons act for.</summary>
    public List<BFLiveObjectView> abilitiesUnitList { get; private set; } = [];

    public IReadOnlyList<AbilityButton> abilityButtons => abilityPanelBuilder.buttons;

    public void init(ClientBattlefield bf) => this.bf = bf;

    public void createAbilityButtons() => createAbilityButtons(abilitiesUnitList);

    /// <summary>The order or placement that waits for the map outlives the buttons, and its new button is marked again.</summary>
    public void createAbilityButtons(IEnumerable<BFLiveObjectView> unitList)
    {
        // Clearing comes before the early return, so a selection with nothing usable leaves no
        // buttons behind.
        abilityPanelBuilder.clear();
        abilitiesUnitList = usable(unitList);
        if (abilitiesUnitList is not [{ bfObjectType: var firstType }, ..])
            return;
        // One type gets its full set. In a mix, a single producer is enough to show products
        // instead of orders. A mix without producers gets the shared orders, and its first type in
        // display order decides whether these are the units' or the buildings'.
        if (abilitiesUnitList.TrueForAll(unit => unit.bfObjectType == firstType))
            abilityPanelBuilder.createAbilityButtons(firstType, abilitiesUnitList);
        else if (abilitiesUnitList.Exists(unit => unit.bfObjectType.hasUnitPoint()))
            abilityPanelBuilder.createMainUnitsAbilityButtons(abilitiesUnitList);
        else
            abilityPanelBuilder.createPublicAbilityButtons(firstType, abilitiesUnitList);
        selectAbility(bf.targetSelectionMode);
    }

    public void updateUnitAbilities(BFObjectView unit)
    {
        if (abilitiesUnitList.Contains(unit))
            createAbilityButtons();
    }

    /// <summary>Highlights the order that waits for a click on the map.</summary>
    public void selectAbility(BFObjectType bfObjectType)
    {
        foreach (var button in abilityButtons)
            button.selected = button.bfObjectType == bfObjectType;
    }

    public void abilitiesUpdateData() => abilityButtons.forEach(button => button.updateData());

    public void addAbilityProgress(
        BFLiveObjectView owner, int abilityId, BFObjectType bfObjectType, float progress, bool isEnableUpdateProgress)
    {
        if (unitInfoViewOwner == owner)
            unitInfoView.addAbilityProgress(abilityId, bfObjectType, progress, isEnableUpdateProgress);
        // This runs for any owner, not just for the one in the info box.
        abilityButtons.forEach(button => button.validateProgressCounts());
    }

    public void onCreateUnit(BFObjectView unit)
    {
        // A new building refreshes the buttons of its own type; a new unit refreshes none.
        if (unit is BuildingView)
            abilityButtons.Where(button => button.bfObjectType == unit.bfObjectType).forEach(button => button.updateData());
    }

    public void onRemoveUnit(BFObjectView unit)
    {
        // The view is filtered out here, so the result does not depend on whether the battlefield
        // has already dropped it. When a building outside the list goes, the buttons stay and just
        // refresh their data.
        if (abilitiesUnitList.Contains(unit))
            createAbilityButtons(abilitiesUnitList.Where(other => other != unit));
        else if (unit is BuildingView)
            abilitiesUpdateData();
        if (selectionsUnitList.Contains(unit))
            createSelectionButtons(selectionsUnitList.Where(other => other != unit));
    }

    /// <summary>
    /// IndexOf gives -1 for a type missing from the order, which sorts it ahead of the listed ones.
    /// </summary>
    public static int displayOrderOf(BFObjectView view) => Array.IndexOf(BFObjectTypeUtil.order, view.bfObjectType);

    protected override void awake()
    {
        takePlaceholders(abilityContainer, abilityPositions);
        takePlaceholders(unitsContainer, unitsPositions);
        abilityPanelBuilder = new(this);
    }

    static void takePlaceholders(RectTransform container, BFButtonTransform[] positions)
    {
        // Select is lazy: copyTo reads the positions, so it must run before the placeholders are
        // destroyed.
        container.children.Select(slot => new BFButtonTransform { pos = slot.sceneObject.rectTransform.anchoredPosition })
            .copyTo(positions);
        container.destroyAllChildren();
    }

    /// <summary>
    /// Leaves out views that are gone from the battlefield or still being built, and returns a new
    /// list. OrderBy is stable, so objects of one type keep their relative order. That settles
    /// which one comes first, and the builder asks the first tank or gate for its state.
    /// </summary>
    List<BFLiveObjectView> usable(IEnumerable<BFLiveObjectView> views) =>
        [.. views.Where(view => bf.isBFObjectViewExist(view) && !view.isBuildInProgress).OrderBy(displayOrderOf)];
}
