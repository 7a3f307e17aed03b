/*
 * Builds the starting balance tables, one dictionary per method, keyed by object type. The field
 * initializers of GameConfig call these methods, so every new config owns fresh dictionaries and a
 * change to one config leaves the next untouched. The rows pass through table, and the two price
 * tables first append the rows that unitUpgrades makes from one price per level. A type without a
 * row is absent rather than zero, so code that indexes a table directly needs the row to be there.
 */
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Shared.Model;

/// <summary>The tables that a new <see cref="GameConfig"/> starts with.</summary>
static class DefaultBalance
{
    /// <summary>
    /// The rows for BALLOON_HEALING and MARINE_SPEEDUP stand beside those of BALLOON and MARINE
    /// instead of replacing them: 5 against 4, and 4 against 3. Whoever looks up a speed has to
    /// choose the key.
    /// </summary>
    public static Dictionary<BFObjectType, byte> speed() => table<byte>(
        (MARINE, 3), (TANK, 2), (HELICOPTER, 4), (DEVASTATOR, 2), (TITAN, 2), (LYNX, 6), (WAVE, 2), (HAWK, 5), (BALLOON, 4),
        (WORKER, 4), (NATASHA, 0), (BALLOON_HEALING, 5), (MARINE_SPEEDUP, 4));

    public static Dictionary<BFObjectType, byte> capacity() => table<byte>(
        (BALLOON, 6), (WORKER, 1));

    public static Dictionary<BFObjectType, float> radius() => table<float>(
        (MARINE, 0.4f), (TANK, 1.3f), (HELICOPTER, 1.3f), (DEVASTATOR, 1), (TITAN, 1.3f), (LYNX, 1.3f), (WAVE, 1.3f),
        (HAWK, 1.3f), (BALLOON, 1.5f), (WORKER, 0.5f), (NATASHA, 1.3f), (MARINE_SPEEDUP, 0.5f));

    /// <summary>
    /// Covers the same types as attackDistance, and each value here is the greater of the two, such
    /// as 12 against 5 for MARINE and 18 against 11 for TURRET.
    /// </summary>
    public static Dictionary<BFObjectType, byte> angryDistance() => table<byte>(
        (MARINE, 12), (TANK, 15), (HELICOPTER, 15), (DEVASTATOR, 12), (TITAN, 12), (LYNX, 15), (WAVE, 15), (HAWK, 12),
        (BALLOON, 12), (WORKER, 20), (NATASHA, 20), (TURRET, 18));

    public static Dictionary<BFObjectType, float> attackDistance() => table<float>(
        (MARINE, 5), (TANK, 8), (HELICOPTER, 8), (DEVASTATOR, 8), (TITAN, 9), (LYNX, 5), (WAVE, 8), (HAWK, 10), (BALLOON, 0.2f),
        (WORKER, 0.7f), (NATASHA, 14), (TURRET, 11));

    /// <summary>
    /// WAVE and WORKER have a row with 0, so indexing gives 0, while BALLOON has no row and
    /// indexing it throws KeyNotFoundException.
    /// </summary>
    public static Dictionary<BFObjectType, byte> damage() => table<byte>(
        (MARINE, 11), (TANK, 30), (HELICOPTER, 21), (DEVASTATOR, 10), (TITAN, 30), (LYNX, 12), (WAVE, 0), (HAWK, 21),
        (WORKER, 0), (NATASHA, 9), (TURRET, 21));

    /// <summary>
    /// With TANK's damage of 30, an interval of 2 makes 15 a second, and the 1.5 of TANK_COOLING
    /// makes 20.
    /// </summary>
    public static Dictionary<BFObjectType, float> damageInterval() => table<float>(
        (MARINE, 1), (TANK, 2), (HELICOPTER, 1), (DEVASTATOR, 1), (TITAN, 1), (LYNX, 1), (WAVE, 6), (HAWK, 1), (BALLOON, 1),
        (WORKER, 1), (NATASHA, 1), (TURRET, 1), (TANK_COOLING, 1.5f), (MARINE_SPEEDUP, 0.5f), (TURRET_UPGRADE, 0.75f),
        (TURRET_UPGRADE_2, 0.5f));

    /// <summary>
    /// Needs ushort because values such as 1600 exceed a byte's 255.
    /// </summary>
    public static Dictionary<BFObjectType, ushort> maxHealth() => table<ushort>(
        (MARINE, 98), (TANK, 240), (HELICOPTER, 188), (DEVASTATOR, 225), (TITAN, 600), (LYNX, 218), (WAVE, 225), (HAWK, 180),
        (BALLOON, 203), (WORKER, 68), (POWER, 450), (CENTER, 1200), (CRYSTAL, 181), (HELIPORT, 750), (BARRACKS, 750),
        (FACTORY, 900), (GATE, 800), (LAB, 600), (TURRET, 375), (MARINE_SHIELD, 150), (GATE_UPGRADE, 1200),
        (GATE_UPGRADE_2, 1600));

    public static Dictionary<BFObjectType, byte> visiblePathDistance() => table<byte>(
        (MARINE, 150), (TANK, 150), (HELICOPTER, 150), (DEVASTATOR, 150), (TITAN, 150), (LYNX, 150), (WAVE, 150), (HAWK, 150),
        (BALLOON, 150), (WORKER, 150));

    /// <summary>
    /// Signed because providers hold negative values: in a sum, a CENTER's -5 offsets five WORKER
    /// rows of 1.
    /// </summary>
    public static Dictionary<BFObjectType, sbyte> castPricePower() => table<sbyte>(
        (MARINE, 1), (TANK, 2), (HELICOPTER, 2), (DEVASTATOR, 2), (TITAN, 4), (LYNX, 2), (WAVE, 2), (HAWK, 2), (BALLOON, 2),
        (WORKER, 1), (POWER, -5), (CENTER, -5), (POWER_UPGRADE, -2), (POWER_UPGRADE_2, -2));

    public static Dictionary<BFObjectType, byte> visibleDistance() => table<byte>(
        (MARINE, 8), (TANK, 8), (HELICOPTER, 10), (DEVASTATOR, 8), (TITAN, 10), (LYNX, 8), (WAVE, 8), (HAWK, 10), (BALLOON, 12),
        (WORKER, 8), (NATASHA, 16), (POWER, 8), (CENTER, 15), (HELIPORT, 10), (BARRACKS, 10), (FACTORY, 10), (GATE, 10),
        (LAB, 10), (TURRET, 16));

    /// <summary>
    /// The Zip in unitUpgrades pairs the first price with the first level and stops at the shorter
    /// list, so a level beyond the third would get no row.
    /// </summary>
    public static Dictionary<BFObjectType, byte> castPriceTime() => table<byte>(
    [
        (MARINE, 15), (TANK, 30), (HELICOPTER, 30), (DEVASTATOR, 25), (TITAN, 45), (LYNX, 20), (WAVE, 30), (HAWK, 30),
        (BALLOON, 20), (WORKER, 10), (POWER, 20), (CENTER, 60), (HELIPORT, 30), (BARRACKS, 30), (FACTORY, 30), (GATE, 30),
        (LAB, 20), (TURRET, 20), (BALLOON_HEALING, 40), (DESTROY, 20), (POWER_UPGRADE, 20), (POWER_UPGRADE_2, 20),
        (TANK_COOLING, 50), (MARINE_SPEEDUP, 50), (MARINE_SHIELD, 50), (GATE_UPGRADE, 15), (GATE_UPGRADE_2, 15),
        (TURRET_UPGRADE, 20), (TURRET_UPGRADE_2, 20), .. unitUpgrades(40, 60, 80),
    ]);

    /// <summary>
    /// getExp multiplies these prices too, so a new price also changes the experience for that
    /// type, and a type passed there needs a row.
    /// </summary>
    public static Dictionary<BFObjectType, byte> castPriceCrystal() => table<byte>(
    [
        (MARINE, 6), (TANK, 13), (HELICOPTER, 14), (DEVASTATOR, 12), (TITAN, 20), (LYNX, 10), (WAVE, 16), (HAWK, 15),
        (BALLOON, 12), (WORKER, 5), (POWER, 10), (CENTER, 25), (CRYSTAL, 1), (HELIPORT, 15), (BARRACKS, 12), (FACTORY, 16),
        (GATE, 5), (LAB, 10), (TURRET, 10), (BALLOON_HEALING, 10), (DESTROY, 0), (POWER_UPGRADE, 10), (POWER_UPGRADE_2, 12),
        (TANK_COOLING, 15), (MARINE_SPEEDUP, 15), (MARINE_SHIELD, 15), (GATE_UPGRADE, 6), (GATE_UPGRADE_2, 12),
        (TURRET_UPGRADE, 6), (TURRET_UPGRADE_2, 8), .. unitUpgrades(10, 20, 30),
    ]);

    public static Dictionary<BFObjectType, IntVector2> size() => table<IntVector2>(
        (TANK, new(3, 3)), (DEVASTATOR, new(2, 2)), (TITAN, new(2, 2)), (LYNX, new(3, 3)), (WAVE, new(2, 2)), (HAWK, new(3, 3)),
        (BALLOON, new(3, 3)), (NATASHA, new(2, 2)), (POWER, new(3, 3)), (CENTER, new(4, 4)), (CRYSTAL, new(2, 2)),
        (HELIPORT, new(4, 4)), (BARRACKS, new(4, 4)), (FACTORY, new(4, 4)), (GATE, new(8, 1)), (LAB, new(4, 3)),
        (TURRET, new(2, 2)));

    public static Dictionary<BFObjectType, byte> maxBuildingCount() => table<byte>(
        (POWER, 5), (CENTER, 4), (HELIPORT, 4), (BARRACKS, 4), (FACTORY, 4), (GATE, 4), (LAB, 1), (TURRET, 6));

    /// <summary>Every armour and attack upgrade costs the same at the same level.</summary>
    static IEnumerable<(BFObjectType, byte)> unitUpgrades(params byte[] byLevel) =>
        new[] { BARRACKS_ARMOR, BARRACKS_ATTACK, FACTORY_ARMOR, FACTORY_ATTACK, HELIPORT_ARMOR, HELIPORT_ATTACK }
            .SelectMany(first => first.getLevels().Zip(byLevel));

    /// <summary>
    /// Callers name T so that plain number literals convert to it. ToDictionary throws
    /// ArgumentException on a repeated type, which makes the construction of a GameConfig fail.
    /// </summary>
    static Dictionary<BFObjectType, T> table<T>(params (BFObjectType type, T value)[] entries) => entries.ToDictionary();
}
