/*
 * Turns a list of selected objects into ability buttons at fixed slots. AbilityPanel calls clear,
 * then one of the three create methods according to the mix of types. These go through produce,
 * build, upgrade and apply, which differ in their template, to add, where a button is taken from
 * the pool, recorded in buttons and positioned. A slot is an index into panel.abilityPositions, so
 * it must lie within 0 to 9, and two buttons given the same slot would share one place. The
 * selection must not be empty, since some cases read its first element.
 */
using Tarnvale.Client.BattleViews.Hud.Buttons;
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Buildings;
using Tarnvale.Client.BattleViews.Objects.Units;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Client.BattleViews.Hud;

/// <summary>
/// Which buttons a selection gets, and where. Slots 0 to 3 lie over 4 to 7; beside them 8 lies over 9.
/// </summary>
sealed class AbilityPanelBuilder(AbilityPanel panel)
{
    /// <summary>
    /// Both armor and attack lie in the last column of the grid, clear of slots 0 to 2, which hold
    /// a producer's own products.
    /// </summary>
    const int ARMOR_SLOT = 3;
    const int ATTACK_SLOT = 7;

    /// <summary>
    /// The index is the slot, so reordering moves the buttons. The eight entries take slots 0 to 7
    /// and leave 8 and 9 to the orders that units share.
    /// </summary>
    static readonly BFObjectType[] BUILDINGS = [GATE, LAB, TURRET, CENTER, POWER, BARRACKS, FACTORY, HELIPORT];
    static readonly BFObjectType[] RESEARCH = [MARINE_SHIELD, TANK_COOLING, MARINE_SPEEDUP, BALLOON_HEALING];

    /// <summary>Each product's slot when its producer is selected alone, and when several kinds of producers are.</summary>
    static readonly (BFObjectType product, int slot, int sharedSlot)[] PRODUCTS =
    [
        (WORKER, 0, 8),
        (MARINE, 0, 0), (DEVASTATOR, 1, 1), (TITAN, 2, 2),
        (TANK, 0, 4), (LYNX, 1, 5), (WAVE, 2, 6),
        (HELICOPTER, 0, 7), (HAWK, 1, 3), (BALLOON, 2, 9),
    ];

    readonly SceneObjectPool<AbilityButton> pool = new();

    public List<AbilityButton> buttons { get; } = [];

    public void clear()
    {
        // The list refers to the pool's instances, so both must be emptied together; otherwise
        // later updates would reach buttons that are no longer shown.
        pool.destroyAllChildren();
        buttons.Clear();
    }

    /// <summary>For a selection of one type.</summary>
    public void createAbilityButtons(BFObjectType mainType, List<BFLiveObjectView> unitList)
    {
        foreach (var (product, slot, _) in PRODUCTS.Where(entry => entry.product.productParent() == mainType))
            produce(unitList, product, slot);
        switch (mainType)
        {
            case WORKER:
                BUILDINGS.forEach((building, slot) => build(unitList, building, slot));
                break;
            // The battlefield must hold the upgrade first, and then just the marines that lack it
            // are passed on: of 5 marines with 2 upgraded, the button acts for 3. Once all have
            // it, the list is empty and add leaves the button out.
            case MARINE when panel.bf.hasTempUpgrade(MARINE_SPEEDUP):
                apply(unitList.FindAll(marine => !marine.hasUpgrade(MARINE_SPEEDUP)), MARINE_SPEEDUP, 0);
                break;
            case TANK:
                // The first tank speaks for the group: if it is in Natasha mode, the whole group
                // is offered TO_TANK, whatever mode the others are in.
                apply(unitList, unitList[0] is Tank { isNatashaMode: true } ? TO_TANK : NATASHA, 0);
                break;
            case BALLOON:
                apply(unitList, TAKE_UNIT, 0);
                apply(unitList, DROP_ALL_NOW, 1);
                break;
            case BARRACKS:
                offerNextLevels(unitList, BARRACKS_ARMOR, BARRACKS_ATTACK);
                break;
            case FACTORY:
                offerNextLevels(unitList, FACTORY_ARMOR, FACTORY_ATTACK);
                break;
            case HELIPORT:
                offerNextLevels(unitList, HELIPORT_ARMOR, HELIPORT_ATTACK);
                break;
            case LAB:
                // Index numbers the entries before the filter, so finished research leaves a gap
                // and the rest keep their places: with MARINE_SHIELD done, TANK_COOLING stays in
                // slot 1.
                foreach (var (slot, research) in RESEARCH.Index().Where(entry => !panel.bf.hasTempUpgrade(entry.Item)))
                    upgrade(unitList, research, slot);
                break;
            case POWER:
                offerOwnUpgrades(unitList, POWER_UPGRADE, POWER_UPGRADE_2, 0);
                break;
            case TURRET:
                offerOwnUpgrades(unitList, TURRET_UPGRADE, TURRET_UPGRADE_2, 0);
                break;
            case GATE:
                apply(unitList, unitList[0] is Gate { isOpen: true } ? GATE_CLOSE : GATE_OPEN, 0);
                // Slot 0 belongs to the open or close button, so the upgrades start at 1 and may
                // reach 2.
                offerOwnUpgrades(unitList, GATE_UPGRADE, GATE_UPGRADE_2, 1);
                break;
        }
        createPublicAbilityButtons(mainType, unitList);
    }

    /// <summary>For a mixed selection with producers: nothing but their products.</summary>
    public void createMainUnitsAbilityButtons(List<BFLiveObjectView> unitList)
    {
        // The shared slots are all different and cover 0 to 9, so any mix of producers fits
        // without overlap and a product keeps its place whichever producers are selected. A
        // product without its producer gets an empty list and therefore no button.
        foreach (var (product, _, slot) in PRODUCTS)
            produce(unitList.FindAll(view => view.bfObjectType == product.productParent()), product, slot);
    }

    /// <summary>The orders that all units, or all buildings, take.</summary>
    public void createPublicAbilityButtons(BFObjectType mainType, List<BFLiveObjectView> unitList)
    {
        // The main type decides for the whole list: when it is a unit, buildings in the mix get no
        // orders here.
        if (mainType.isUnit())
        {
            var units = unitList.FindAll(view => view.bfObjectType.isUnit());
            apply(units, HOLD, 8);
            apply(units, ACTION, 9);
            return;
        }
        var buildings = unitList.FindAll(view => view is BuildingView);
        apply(buildings, DESTROY, 8);
        // AbilityPanel sends a mix with a producer to createMainUnitsAbilityButtons, so RALLY
        // appears just for selections of a single type.
        if (mainType.hasUnitPoint())
            apply(buildings, RALLY, 9);
    }

    void offerNextLevels(List<BFLiveObjectView> producers, BFObjectType armor, BFObjectType attack)
    {
        offerNextLevel(producers, armor, ARMOR_SLOT);
        offerNextLevel(producers, attack, ATTACK_SLOT);
    }

    void offerNextLevel(List<BFLiveObjectView> producers, BFObjectType chain, int slot)
    {
        // The levels held are read from the battlefield, not from the producers. The first one
        // missing in the chain's order is offered: with the first held and the second not, the
        // second. When all are held the result is NONE and the slot stays empty.
        var next = chain.getLevels().FirstOrDefault(level => !panel.bf.hasTempUpgrade(level), NONE);
        if (next != NONE)
            upgrade(producers, next, slot);
    }

    /// <summary>Each building is upgraded by itself, so a selection may need both levels.</summary>
    void offerOwnUpgrades(List<BFLiveObjectView> buildings, BFObjectType first, BFObjectType second, int slot)
    {
        // With 3 turrets of which 1 has the first level, the first level is offered to 2 in the
        // given slot and the second level to 1 in the next. Once all 3 have the first, the second
        // moves into the given slot. Buildings with both levels are in neither list.
        var (upgraded, plain) = buildings.partition(building => building.hasUpgrade(first));
        upgrade(plain, first, slot);
        upgrade(upgraded.FindAll(building => !building.hasUpgrade(second)), second, plain.Count > 0 ? slot + 1 : slot);
    }

    void produce(List<BFLiveObjectView> views, BFObjectType type, int slot) =>
        add(panel.abilityButtonUnitTemplate, views, type, slot);

    void build(List<BFLiveObjectView> views, BFObjectType type, int slot) =>
        add(panel.abilityButtonBuildingTemplate, views, type, slot);

    void upgrade(List<BFLiveObjectView> views, BFObjectType type, int slot) =>
        add(panel.abilityButtonUpgradeTemplate, views, type, slot);

    void apply(List<BFLiveObjectView> views, BFObjectType type, int slot) =>
        add(panel.abilityButtonApplyTemplate, views, type, slot);

    /// <summary>A button that would act for nobody is left out.</summary>
    void add<T>(Template<T> template, List<BFLiveObjectView> views, BFObjectType type, int slot) where T : AbilityButton
    {
        if (views.Count == 0)
            return;
        var button = pool.instantiate(template, panel.abilityContainer);
        buttons.Add(button.init(panel.bf, views, type).setButtonTransform(panel.abilityPositions[slot]));
    }
}
