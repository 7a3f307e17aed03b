/*
 * Names and describes units, buildings, commands and upgrades by their BFObjectType. The
 * constructor runs initUnitNames and then initUnitDescriptions, which fill the dictionaries from
 * t: first the types with their own keys, then those that borrow a text, then each level of the
 * UPGRADES rows.
 */
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Client.Gui.Localization;

public partial class LC
{
    const string NAME_KEY = "unitNameBFObjectType";
    const string DESCRIPTION_KEY = "unitDescriptionBFObjectType";

    /// <summary>
    /// Each type here needs both a name key and a description key, since both dictionaries are
    /// filled from this list.
    /// </summary>
    static readonly BFObjectType[] WITH_OWN_TEXTS =
    [
        MARINE, TANK, HELICOPTER, DEVASTATOR, TITAN, LYNX, WAVE, HAWK, BALLOON, POWER, CENTER, WORKER, HELIPORT,
        BARRACKS, FACTORY, GATE, LAB, TURRET, MOVE_AGGRESSIVE, HOLD, DROP_ALL, TAKE_UNIT, BALLOON_HEALING, DESTROY, NATASHA,
        TANK_COOLING, MARINE_SPEEDUP, MARINE_SHIELD, ACTION, RALLY,
    ];

    /// <summary>
    /// Indexed by level from 0, so a row of UPGRADES can have at most three figures.
    /// </summary>
    static readonly string[] NUMERALS = ["I", "II", "III"];
    static readonly object[] TENTHS = ["+10%", "+20%", "+30%"];

    /// <summary>
    /// Upgrades whose levels are consecutive values: the first level, whose name they bear, and a figure a
    /// level.
    /// </summary>
    static readonly (BFObjectType first, BFObjectType namedAs, object[] figures)[] UPGRADES =
    [
        (GATE_UPGRADE, GATE_UPGRADE, ["100%", "200%"]),
        (TURRET_UPGRADE, TURRET_UPGRADE, ["50%", "100%"]),
        (POWER_UPGRADE, POWER_UPGRADE, [7, 9]),
        (BARRACKS_ARMOR, BARRACKS_ARMOR, TENTHS),
        (FACTORY_ARMOR, BARRACKS_ARMOR, TENTHS),
        (HELIPORT_ARMOR, BARRACKS_ARMOR, TENTHS),
        (BARRACKS_ATTACK, BARRACKS_ATTACK, TENTHS),
        (FACTORY_ATTACK, BARRACKS_ATTACK, TENTHS),
        (HELIPORT_ATTACK, BARRACKS_ATTACK, TENTHS),
    ];

    public readonly Dictionary<BFObjectType, string> unitName = [];
    public readonly Dictionary<BFObjectType, string> unitDescription = [];

    public string getDamageTarget(BFObjectType type) => type switch
    {
        TANK or HELICOPTER or DEVASTATOR or LYNX or BALLOON or WORKER or NATASHA => t["targetGround"],
        HAWK or TURRET => t["targetAir"],
        _ => t["targetAny"],
    };

    void initUnitNames()
    {
        unitName.add(textsOf(NAME_KEY, WITH_OWN_TEXTS));
        // Copies the finished text, so it has to follow the add above. TO_TANK and the two gate
        // commands get a name but no entry in unitDescription.
        unitName[TO_TANK] = unitName[TANK];
        unitName[DROP_ALL_NOW] = unitName[DROP_ALL];
        unitName[GATE_OPEN] = t["gateOpen"];
        unitName[GATE_CLOSE] = t["gateClose"];
        // The level is added to the first value: BARRACKS_ARMOR + 2 is the third level and ends in
        // III. The levels must therefore stay consecutive in the enumeration.
        foreach (var (first, namedAs, figures) in UPGRADES)
            figures.forEach((_, level) => unitName[first + (byte)level] = $"{t[NAME_KEY + namedAs]} {NUMERALS[level]}");
    }

    void initUnitDescriptions()
    {
        unitDescription.add(textsOf(DESCRIPTION_KEY, WITH_OWN_TEXTS));
        unitDescription[DROP_ALL_NOW] = unitDescription[DROP_ALL];
        // The key comes from first and not from namedAs: FACTORY_ARMOR shares its name with
        // BARRACKS_ARMOR but has its own description, whose placeholder takes the level's figure.
        foreach (var (first, _, figures) in UPGRADES)
            figures.forEach((figure, level) => unitDescription[first + (byte)level] = tf(DESCRIPTION_KEY + first, figure));
    }
}
