/*
 * Answers questions about BFObjectType, mostly by comparing enum values. Many checks are ranges
 * and so depend on the numeric order of the enum: a value inserted between two bounds joins the
 * range. Field initializers fill the upgrade sets, then the static constructor calls init to build
 * units and the level chains. In productParent and bfParent the first matching arm wins:
 * BARRACKS_ARMOR needs FACTORY, while its second level falls through to the range and needs LAB.
 */
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Shared.Model;

/// <summary>The tech tree: what each type is, who makes it, what it needs first and what it may attack.</summary>
public static class BFObjectTypeUtil
{
    /// <summary>
    /// Six values, three levels of armor and three of attack; productParent relies on the set to
    /// lead them all to BARRACKS.
    /// </summary>
    public static readonly IReadOnlySet<BFObjectType> barracksUnitUpgrade = upgradeSet(BARRACKS_ARMOR, BARRACKS_ATTACK);
    public static readonly IReadOnlySet<BFObjectType> heliportUnitUpgrade = upgradeSet(HELIPORT_ARMOR, HELIPORT_ATTACK);
    public static readonly IReadOnlySet<BFObjectType> factoryUnitUpgrade = upgradeSet(FACTORY_ARMOR, FACTORY_ATTACK);

    /// <summary>The order in which types are shown.</summary>
    public static readonly BFObjectType[] order =
    [
        WORKER, MARINE, DEVASTATOR, TITAN, TANK, LYNX, WAVE, HELICOPTER, HAWK, BALLOON,
        POWER, BARRACKS, FACTORY, HELIPORT, LAB, GATE, TURRET, CENTER,
    ];

    /// <summary>
    /// Follows the numeric order of the enum, not the display order above.
    /// </summary>
    public static IList<BFObjectType> units { get; private set; } = [];

    /// <summary>
    /// Keyed by the first level only: getLevels gives both levels for GATE_UPGRADE, but
    /// GATE_UPGRADE_2 alone for GATE_UPGRADE_2.
    /// </summary>
    static Dictionary<BFObjectType, IList<BFObjectType>> levels = [];

    /// <summary>
    /// Runs after the field initializers, so their empty defaults can't overwrite what init
    /// assigns.
    /// </summary>
    static BFObjectTypeUtil() => init();

    /// <summary>
    /// Builds both tables from constants, so another call yields equal content in new objects; a
    /// list fetched earlier is not touched.
    /// </summary>
    public static void init()
    {
        // For these, the stored chain equals the fallback in getLevels: the type by itself.
        BFObjectType[] oneLevel = [CENTER, TURRET, POWER, GATE, BARRACKS, FACTORY, HELIPORT];
        BFObjectType[] twoLevels = [GATE_UPGRADE, TURRET_UPGRADE, POWER_UPGRADE];
        BFObjectType[] threeLevels =
            [BARRACKS_ARMOR, BARRACKS_ATTACK, FACTORY_ARMOR, FACTORY_ATTACK, HELIPORT_ARMOR, HELIPORT_ATTACK];

        units = Enum.GetValues<BFObjectType>().Where(isUnit).ToArray();
        // A type listed twice in the arrays would make ToDictionary throw, and a throw inside the
        // static constructor leaves the whole class unusable.
        levels = oneLevel.Select(first => chain(first, 1))
            .Concat(twoLevels.Select(first => chain(first, 2)))
            .Concat(threeLevels.Select(first => chain(first, 3)))
            .ToDictionary(steps => steps[0]);
    }

    /// <summary>The levels of the chain that begins with this type; any other type is a chain of its own.</summary>
    public static IList<BFObjectType> getLevels(this BFObjectType bfObjectType) =>
        levels.GetValueOrDefault(bfObjectType) ?? [bfObjectType];

    public static bool isUnit(this BFObjectType value) => value == WORKER || value.isUnitNoWorker();

    /// <summary>
    /// WORKER is tested apart in isUnit, so this range must hold just the other units.
    /// </summary>
    public static bool isUnitNoWorker(this BFObjectType value) => value is >= MARINE and <= BALLOON;

    public static bool isAir(this BFObjectType value) => value is HELICOPTER or HAWK or BALLOON;

    public static bool isGroundUnit(this BFObjectType bfObjectType) => bfObjectType.isUnit() && !bfObjectType.isAir();

    /// <summary>
    /// Shares its lower bound with isUnitNoWorker but stops at HAWK instead of BALLOON.
    /// </summary>
    public static bool hasDamage(this BFObjectType t) => t is >= MARINE and <= HAWK;

    /// <summary>
    /// True for units only; the chains of getLevels play no part, so BARRACKS_ARMOR gives false.
    /// </summary>
    public static bool hasLevels(this BFObjectType upgrade) => upgrade.isUnit();

    /// <summary>
    /// POWER and CENTER are named singly beside the range, so a new building needs a value between
    /// CRYSTAL and TURRET or a mention here.
    /// </summary>
    public static bool isBuilding(this BFObjectType value) => value is POWER or CENTER or (>= CRYSTAL and <= TURRET);

    public static bool hasUnitPoint(this BFObjectType upgrade) => upgrade is CENTER or HELIPORT or BARRACKS or FACTORY;

    public static bool isResearch(this BFObjectType bfObjectType) =>
        bfObjectType.isPlayerTempUpgrade() || bfObjectType.isBuildingUpgrade();

    /// <summary>
    /// The range takes in the armor and attack upgrades at each level; the four named abilities are
    /// researched in LAB, as productParent has it.
    /// </summary>
    public static bool isPlayerTempUpgrade(this BFObjectType bfObjectType) =>
        bfObjectType is BALLOON_HEALING or TANK_COOLING or MARINE_SPEEDUP or MARINE_SHIELD
            or (>= BARRACKS_ARMOR and <= HELIPORT_ATTACK_3);

    public static bool isBuildingUpgrade(this BFObjectType bfObjectType) =>
        bfObjectType is POWER_UPGRADE or POWER_UPGRADE_2 or (>= GATE_UPGRADE and <= TURRET_UPGRADE_2);

    public static bool isControl(this BFObjectType bfObjectType) =>
        bfObjectType is (>= ATTACK and <= TAKE_UNIT) or DESTROY or GATE_OPEN or GATE_CLOSE or NATASHA or TO_TANK or DROP_ALL_NOW;

    public static bool isSelectableAbility(this BFObjectType bfObjectType) =>
        bfObjectType is MOVE_AGGRESSIVE or DROP_ALL or TAKE_UNIT or ACTION or RALLY;

    public static bool isBarracksUnitUpgrade(this BFObjectType bfObjectType) => barracksUnitUpgrade.Contains(bfObjectType);

    public static bool isHeliportUnitUpgrade(this BFObjectType bfObjectType) => heliportUnitUpgrade.Contains(bfObjectType);

    public static bool isFactoryUnitUpgrade(this BFObjectType bfObjectType) => factoryUnitUpgrade.Contains(bfObjectType);

    /// <summary>The building that produces, researches or controls the type.</summary>
    public static BFObjectType productParent(this BFObjectType product) => product switch
    {
        MARINE or DEVASTATOR or TITAN => BARRACKS,
        TANK or LYNX or WAVE => FACTORY,
        HELICOPTER or HAWK or BALLOON => HELIPORT,
        WORKER => CENTER,
        TOGGLE or GATE_OPEN or GATE_CLOSE or GATE_UPGRADE or GATE_UPGRADE_2 => GATE,
        BALLOON_HEALING or NATASHA or TANK_COOLING or MARINE_SPEEDUP or MARINE_SHIELD => LAB,
        POWER_UPGRADE or POWER_UPGRADE_2 => POWER,
        TURRET_UPGRADE or TURRET_UPGRADE_2 => TURRET,
        _ when product.isBarracksUnitUpgrade() => BARRACKS,
        _ when product.isFactoryUnitUpgrade() => FACTORY,
        _ when product.isHeliportUnitUpgrade() => HELIPORT,
        _ => throw new ArgumentException($"productParent not found: {product}"),
    };

    /// <summary>The building that must stand before the type becomes available.</summary>
    public static BFObjectType? bfParent(this BFObjectType product) => product switch
    {
        FACTORY => BARRACKS,
        DEVASTATOR or HELIPORT or LAB => FACTORY,
        BARRACKS_ARMOR or FACTORY_ARMOR or HELIPORT_ARMOR or BARRACKS_ATTACK or FACTORY_ATTACK or HELIPORT_ATTACK => FACTORY,
        TITAN or BALLOON or TURRET or (>= BARRACKS_ARMOR and <= HELIPORT_ATTACK_3) => LAB,
        _ => null,
    };

    /// <summary>
    /// Looks at the kind of target only; whether the attacker deals damage is left to hasDamage.
    /// WAVE may hit air and ground units, but neither MARINE nor buildings. HAWK and TURRET reach
    /// nothing on the ground. A type without an arm, such as MARINE, may attack anything.
    /// </summary>
    public static bool canAttack(this BFObjectType me, BFObjectType target) => me switch
    {
        TANK or HELICOPTER or DEVASTATOR or LYNX => !target.isAir(),
        WAVE => target.isUnit() && target != MARINE,
        HAWK or TURRET => target.isAir(),
        _ => true,
    };

    // The levels of an upgrade are consecutive values.
    static IList<BFObjectType> chain(BFObjectType first, int length) =>
        Enumerable.Range((int)first, length).Select(value => (BFObjectType)value).ToArray();

    /// <summary>
    /// Adds the two levels after each argument by number, so both arguments must be first levels.
    /// </summary>
    static HashSet<BFObjectType> upgradeSet(BFObjectType armor, BFObjectType attack) => [.. chain(armor, 3), .. chain(attack, 3)];
}
