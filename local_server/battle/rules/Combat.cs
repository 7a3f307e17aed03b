using Tarnvale.LocalServer.Battle.Navigation;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.LocalServer.Battle.Rules;

/// <summary>How units and turrets choose their targets and get at them.</summary>
sealed class Combat(World world)
{
    const int LOOK_OUT_TICKS = 8;
    const int WARY_TICKS = 3 * Ticks.PER_SECOND;

    // The client turns the tank for half a second and then plays the change.
    const int TRANSFORM_TICKS = 5 * Ticks.PER_SECOND / 2;

    // Cells that a target may draw out of range before the attacker has to move.
    const float RANGE_SLACK = 0.75f;

    // In the choice of a target, what can't shoot back counts as this many cells further off.
    const float HARMLESS_UNIT_PENALTY = 4;
    const float BUILDING_PENALTY = 10;

    readonly List<BattleObject> candidates = [];

    public static bool canAttack(BattleObject attacker, BattleObject target) =>
        target.isSeenBy(attacker.owner) && attacker.owner.isEnemyOf(target.owner) && attacker.type.canAttack(target.type);

    /// <summary>Now and then looks for an enemy worth going after.</summary>
    public BattleObject? lookOut(Unit unit) =>
        unit.isDue(world.now, LOOK_OUT_TICKS) ? bestTarget(unit, pursuitRange(unit)) : null;

    /// <summary>Fires at whatever is in range, without moving.</summary>
    public void guard(BattleObject guard)
    {
        if (guard.target is { } old && !(canAttack(guard, old) && isWithin(guard, old, guard.stats.range)))
            guard.target = bestTarget(guard, guard.stats.range);
        else if (guard.target == null && guard.isDue(world.now, LOOK_OUT_TICKS))
            guard.target = bestTarget(guard, guard.stats.range);
        world.movement.aimAt(guard, guard.target);
        if (guard.target != null)
            world.weapons.fireWhenReady(guard, guard.target);
    }

    /// <summary>Takes on the enemies that the unit comes across. False while there are none.</summary>
    public bool engage(Unit unit)
    {
        var old = unit.target;
        if (old != null && !canAttack(unit, old))
            unit.target = bestTarget(unit, pursuitRange(unit));
        else if (old == null || unit.aim != old || !isThreat(old))
            unit.target = lookOut(unit) ?? old;
        if (unit.target is not { } target)
            return false;
        if (!attack(unit, target))
            (unit.target, unit.waryUntil) = (null, world.now + WARY_TICKS);
        return true;
    }

    /// <summary>Goes after the one target that the player chose, or to where it was last seen.</summary>
    public void hunt(Unit unit)
    {
        var target = unit.target!;
        if (!target.isOnMap)
        {
            world.movement.interrupt(unit);
            unit.assign(Duty.IDLE);
        }
        else if (!canAttack(unit, target) || !attack(unit, target))
        {
            unit.assign(Duty.ASSAULT, target.position);
        }
    }

    public void setDeployed(Unit tank, bool isDeployed)
    {
        world.movement.aimAt(tank, null);
        tank.assign(isDeployed ? Duty.HOLD : Duty.IDLE);
        (tank.isDeployed, tank.transformedAt) = (isDeployed, world.now + TRANSFORM_TICKS);
        tank.stats = new Stats(world.config, tank);
        world.audience.tell(tank, new ServerToggleDTO { unitId = tank.id, value = isDeployed });
    }

    static bool isThreat(BattleObject subject) =>
        subject.type.hasDamage() || subject is Building { type: TURRET, isFinished: true };

    static bool isWithin(BattleObject attacker, BattleObject target, float range) =>
        target.distanceTo(attacker.position) is var distance && distance <= range && distance >= attacker.stats.minRange;

    float pursuitRange(Unit unit) => world.now < unit.waryUntil ? unit.stats.range : unit.stats.angerRange;

    /// <returns>False when there is no way to the target.</returns>
    bool attack(Unit unit, BattleObject target)
    {
        var slack = unit.type == HELICOPTER ? world.config.addRocketDistanceHelicopter : RANGE_SLACK;
        var progress = world.movement.approach(unit, target, slack);
        if (progress == Progress.ARRIVED)
        {
            unit.isEnRoute = false;
            world.movement.aimAt(unit, target);
            world.weapons.fireWhenReady(unit, target);
        }
        return progress != Progress.NO_WAY;
    }

    BattleObject? bestTarget(BattleObject attacker, float range)
    {
        world.sight.findEnemies(attacker.owner, attacker.position, range, candidates);
        var (best, bestCost) = (default(BattleObject), float.MaxValue);
        foreach (var candidate in candidates)
        {
            var distance = candidate.distanceTo(attacker.position);
            if (distance > range || distance >= bestCost || distance < attacker.stats.minRange || !canAttack(attacker, candidate))
                continue;
            var cost = distance + (isThreat(candidate) ? 0 : candidate is Unit ? HARMLESS_UNIT_PENALTY : BUILDING_PENALTY);
            if (cost < bestCost)
                (best, bestCost) = (candidate, cost);
        }
        return best;
    }
}
