using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.LocalServer.Battle;

/// <summary>An object's figures with its level, upgrades and mode worked in, the way the client shows them.</summary>
sealed class Stats
{
    // The client's fog clears a little further than the sight range, and fades out from there.
    const float SIGHT_MARGIN = 2;

    public readonly float maxHealth, damage;

    /// <summary>Cells, from the object's middle to the other's edge.</summary>
    public readonly float range, minRange, angerRange, sight;

    public readonly float radius;

    /// <summary>Cells a second.</summary>
    public readonly float speed;

    public readonly int reloadTicks;

    /// <summary>The power that it provides.</summary>
    public readonly int power;

    public Stats(GameConfig config, BattleObject subject)
    {
        var (type, weapon, upgrades) = (subject.type, subject.weapon, subject.upgrades);
        var isSpedUp = upgrades.Contains(MARINE_SPEEDUP);
        var rank = 1 + 0.1 * subject.level;
        var armor = 1 + 0.1f * upgrades.Count(upgrade => upgrade is >= BARRACKS_ARMOR and <= HELIPORT_ARMOR_3);
        var attack = 1 + 0.1f * upgrades.Count(upgrade => upgrade is >= BARRACKS_ATTACK and <= HELIPORT_ATTACK_3);
        var baseHealth = upgraded(config.maxHealth, type, upgrades) * (isSpedUp ? config.marineSpeedUpHealthMultiplier : 1);

        maxHealth = (int)(rank * baseHealth * armor);
        damage = (int)(rank * config.damage.GetValueOrDefault(weapon) * attack);
        range = config.attackDistance.GetValueOrDefault(weapon);
        minRange = weapon == NATASHA ? config.natashaMinAttackDistance : float.NegativeInfinity;
        angerRange = config.angryDistance.GetValueOrDefault(weapon);
        sight = config.visibleDistance.GetValueOrDefault(weapon) + SIGHT_MARGIN;
        radius = config.radius.GetValueOrDefault(type);
        speed = config.speed.GetValueOrDefault(isSpedUp ? MARINE_SPEEDUP : weapon);
        reloadTicks = Ticks.of(upgraded(config.damageInterval, weapon, weapon == NATASHA ? [] : upgrades));
        power = upgrades.Append(type).Sum(part => Math.Max(0, -config.castPricePower.GetValueOrDefault(part)));
    }

    public static float longestSight(GameConfig config) => config.visibleDistance.Values.Max() + SIGHT_MARGIN;

    /// <summary>An upgrade with an entry of its own replaces the type's value; the latest counts.</summary>
    static T? upgraded<T>(Dictionary<BFObjectType, T> table, BFObjectType type, List<BFObjectType> upgrades) =>
        table.GetValueOrDefault(upgrades.LastOrDefault(table.ContainsKey, type));
}
