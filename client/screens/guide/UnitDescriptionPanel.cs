/*
 * Describes one unit or building at a time: its figures from the game configuration, its
 * relations, what it produces and researches, and a model on a turntable. init does all of this
 * for a given type, and the links to the producer, the required object and the products call it
 * again with another type, so the reader can go from object to object. OnChange tells the holder
 * of the panel about each new type.
 */
using System.Globalization;
using Tarnvale.Client.Screens.Preview;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Client.Screens.Guide;

/// <summary>All about one unit or building: its figures from the server's configuration, its relations, and its model.</summary>
public sealed class UnitDescriptionPanel : Component
{
    /// <summary>
    /// Listed in the order of the buttons. A type without an entry produces nothing, and its
    /// products row is hidden.
    /// </summary>
    static readonly Dictionary<BFObjectType, BFObjectType[]> PRODUCTS = new()
    {
        [CENTER] = [WORKER],
        [WORKER] = [CENTER, POWER, BARRACKS, FACTORY, HELIPORT, GATE, LAB, TURRET],
        [HELIPORT] = [HELICOPTER, HAWK, BALLOON],
        [BARRACKS] = [MARINE, DEVASTATOR, TITAN],
        [FACTORY] = [TANK, LYNX, WAVE],
    };

    /// <summary>
    /// Listed in the order of the rows. An upgrade may stand under two types, as MARINE_SHIELD does
    /// under MARINE and LAB, so a change to one may be needed in both.
    /// </summary>
    static readonly Dictionary<BFObjectType, BFObjectType[]> RESEARCH = new()
    {
        [MARINE] = [MARINE_SHIELD, MARINE_SPEEDUP],
        [TANK] = [TANK_COOLING, NATASHA],
        [BALLOON] = [BALLOON_HEALING],
        [POWER] = [POWER_UPGRADE, POWER_UPGRADE_2],
        [HELIPORT] = [HELIPORT_ARMOR, HELIPORT_ARMOR_2, HELIPORT_ARMOR_3, HELIPORT_ATTACK, HELIPORT_ATTACK_2, HELIPORT_ATTACK_3],
        [BARRACKS] = [BARRACKS_ARMOR, BARRACKS_ARMOR_2, BARRACKS_ARMOR_3, BARRACKS_ATTACK, BARRACKS_ATTACK_2, BARRACKS_ATTACK_3],
        [FACTORY] = [FACTORY_ARMOR, FACTORY_ARMOR_2, FACTORY_ARMOR_3, FACTORY_ATTACK, FACTORY_ATTACK_2, FACTORY_ATTACK_3],
        [GATE] = [GATE_UPGRADE, GATE_UPGRADE_2],
        [LAB] = [MARINE_SHIELD, TANK_COOLING, MARINE_SPEEDUP, BALLOON_HEALING],
        [TURRET] = [TURRET_UPGRADE, TURRET_UPGRADE_2],
    };

    public Image icon = null!;
    public Text label = null!, description = null!;
    public Text crystal = null!, power = null!, time = null!, buildingPower = null!;
    public Text healh = null!, damage = null!, view = null!, speed = null!;
    public Text targets = null!, required = null!, producer = null!, bonuses = null!;
    public SceneObject powerIcon = null!, buildingPowerRow = null!, damageRow = null!, speedRow = null!;
    public SceneObject targetsRow = null!, requiredRow = null!, producerRow = null!, bonusesRow = null!;
    public SceneObject producesLabel = null!, producesRow = null!, researchLabel = null!;
    public List<GuideAbilityRow> abilityRows = [];
    public List<GuideAbilityButton> producesButtons = [];
    public Turntable turntable = null!;

    public event Action<BFObjectType>? OnChange;

    public BFObjectType bfObjectType { get; private set; }

    static GUIController gui => GUIController.instance;

    public void init(BFObjectType type)
    {
        if (type == bfObjectType)
            return;
        // Set before OnChange is raised, because a listener may select a tab and so call init
        // again with this type; that inner call has to end at the check above.
        bfObjectType = type;
        OnChange?.Invoke(type);
        label.text = LC.instance.unitName.GetValueOrDefault(type);
        description.text = LC.instance.unitDescription.GetValueOrDefault(type);
        icon.sprite = gui.resources.getAbilityIcon(type);
        showFigures(type, gui.gameConfig);
        showRelations(type, gui.gameConfig);
        showAbilities(PRODUCTS.GetValueOrDefault(type, []), RESEARCH.GetValueOrDefault(type, []));
        // Comes after the rows have been filled or hidden, since the layout depends on which of
        // them are active.
        this.refreshContentFitter();
        showMesh(type);
    }

    public void onAbilityClick(BFObjectType type) => init(type);

    /// <summary>
    /// The producer row is shown only for units, so the current type is a unit when this is
    /// clicked.
    /// </summary>
    public void onProducerClick() => init(bfObjectType.productParent());

    /// <summary>
    /// Where nothing is required, the type already shown is passed and init ignores it.
    /// </summary>
    public void onRequiredClick() => init(bfObjectType.bfParent() ?? bfObjectType);

    protected override void awake()
    {
        foreach (var button in producesButtons)
            button.OnClick += onAbilityClick;
    }

    static string figure(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Gives null for zero and below, which makes fill hide the row.
    /// </summary>
    static string? positive(int value) => value > 0 ? figure(value) : null;

    /// <summary>A row with nothing to say is hidden.</summary>
    static void fill(SceneObject row, Text text, string? value)
    {
        row.setActive(value != null);
        text.text = value;
    }

    void showFigures(BFObjectType type, GameConfig config)
    {
        // A type missing from a table counts as zero. Price, time, health and view then read 0,
        // while the rows for power and damage are hidden.
        crystal.text = figure(config.castPriceCrystal.GetValueOrDefault(type));
        time.text = figure(config.castPriceTime.GetValueOrDefault(type));
        healh.text = figure(config.maxHealth.GetValueOrDefault(type));
        view.text = figure(config.visibleDistance.GetValueOrDefault(type));
        // The sign of the power price decides which of the two places shows it: 50 appears beside
        // the power icon, -50 appears as 50 in the building's row, and 0 hides both.
        fill(powerIcon, power, positive(config.castPricePower.GetValueOrDefault(type)));
        fill(buildingPowerRow, buildingPower, positive(-config.castPricePower.GetValueOrDefault(type)));
        fill(damageRow, damage, positive(config.damage.GetValueOrDefault(type)));
        // A unit's speed is shown even when it is zero; for a building the row is hidden.
        fill(speedRow, speed, type.isUnit() ? figure(config.speed.GetValueOrDefault(type)) : null);
    }

    void showRelations(BFObjectType type, GameConfig config)
    {
        var names = LC.instance.unitName;
        // TURRET is the one building whose targets are listed; the other types need to be units.
        fill(targetsRow, targets, type.isUnit() || type == TURRET ? LC.instance.getDamageTarget(type) : null);
        fill(producerRow, producer, type.isUnit() ? names[type.productParent()] : null);
        fill(requiredRow, required, type.bfParent() is { } parent ? names[parent] : null);
        // The configuration holds the bonuses as fractions and the text shows percentages, so 0.25
        // becomes 25.
        fill(bonusesRow, bonuses, type switch
        {
            TANK => LC.tf("tankAttackBonus", config.tankAttackBonusBuilding * 100),
            LYNX => LC.tf("lynxAttackBonus", config.lynxAttackBonus * 100),
            DEVASTATOR => LC.tf(
                "devastatorAttackBonus", config.devastatorAttackBonusTankTitan * 100, config.devastatorAttackBonusLynx * 100),
            _ => null,
        });
    }

    void showAbilities(BFObjectType[] products, BFObjectType[] research)
    {
        // Everything is hidden first, because the loops below only switch entries on; those of the
        // previous type would otherwise remain.
        producesButtons.ForEach(button => button.sceneObject.setActive(false));
        abilityRows.ForEach(row => row.sceneObject.setActive(false));
        producesLabel.setActive(products.Length > 0);
        producesRow.setActive(products.Length > 0);
        researchLabel.setActive(research.Length > 0);
        // Zip stops at the shorter side, so entries beyond the last button or row are not shown.
        // WORKER with its eight products needs eight buttons, and HELIPORT with its six upgrades
        // needs six rows.
        foreach (var (button, product) in producesButtons.Zip(products))
            button.init(product);
        foreach (var (row, upgrade) in abilityRows.Zip(research))
            row.init(upgrade);
    }

    void showMesh(BFObjectType type)
    {
        // Has to come first, since the flag below is put on the turntable's unit. It carries the
        // player's own colours and symbol.
        turntable.show(type);
        var me = gui.session.accountState;
        gui.resources.setFakeUnitFlag(
            turntable.unit, me, me.flagColorId, me.getLightColorId(), me.flagSymbolId, me.flagSymbolColorId);
    }
}
