/*
 * Turns one cast on a player's units into new duties. commandUnits picks a branch by the cast's
 * type: ground orders go to march, an attack on a visible object to actOn, a building type to
 * construction, and the rest to useAbility unit by unit. actOn sends units that can do nothing
 * with the target on to march, and leaves a selection of balloons alone to fetch. A returned alert
 * says why something was refused, and null means there is nothing to report. The unit list must
 * not be empty, since actOn reads the player from its first unit.
 */
using System.Numerics;
using Tarnvale.LocalServer.Battle.Navigation;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.LocalServer.Battle.Rules;

sealed partial class Orders
{
    /// <summary>
    /// Cases are tried from the top, and an order whose guard fails falls through to the default.
    /// MARINE_SPEEDUP from a player who has the research gets to useAbility that way, while an
    /// ATTACK on something missing or unseen gets there too but matches no case, so nothing
    /// happens.
    /// </summary>
    BFAlertType? commandUnits(Player player, List<Unit> units, ClientCastDTO cast)
    {
        switch (cast.bfObjectType)
        {
            case MOVE or MOVE_AGGRESSIVE or DROP_ALL:
                march(units, pointOf(cast), cast.bfObjectType);
                // march leaves deployed units out, so the alert comes only when nobody could move.
                // In a mixed selection the others go and the player hears nothing.
                return units.TrueForAll(unit => unit.isDeployed) ? BFAlertType.USER_NO_MOVE : null;
            case ATTACK when world.find(cast.targetId) is { } target && target.isSeenBy(player):
                return actOn(units, target);
            case MARINE_SPEEDUP when !player.researches.Contains(MARINE_SPEEDUP):
                return BFAlertType.NO_UPGRADE;
            case not CRYSTAL when cast.bfObjectType.isBuilding() && units.Find(unit => unit.type == WORKER) is { } worker:
                // Clamping before rounding keeps the conversion to int in range: 12.6 becomes 13,
                // -5 becomes -1 and 40000 becomes 32767.
                var corner = Vector2.Round(Vector2.Clamp(new(cast.position.x, cast.position.y), new(-1), new(short.MaxValue)));
                return world.construction.order(worker, cast.bfObjectType, (int)corner.X, (int)corner.Y);
            default:
                units.ForEach(unit => useAbility(unit, cast));
                return null;
        }
    }

    /// <summary>
    /// Each case holds its own conditions and a unit that meets none is skipped silently, so one
    /// ability can be asked of a mixed selection.
    /// </summary>
    void useAbility(Unit unit, ClientCastDTO cast)
    {
        switch (cast.bfObjectType, unit)
        {
            case (HOLD, { isDeployed: false }):
                world.movement.interrupt(unit);
                unit.assign(Duty.HOLD);
                unit.mine = null;
                break;
            case (NATASHA, { type: TANK, isDeployed: false }):
                world.movement.interrupt(unit);
                unit.assign(Duty.DEPLOY);
                break;
            case (TO_TANK, { isDeployed: true, isFrozen: false }) when world.now >= unit.transformedAt:
                world.combat.setDeployed(unit, false);
                break;
            case (MARINE_SPEEDUP, { type: MARINE }) when !unit.upgrades.Contains(MARINE_SPEEDUP):
                world.addUpgrade(unit, MARINE_SPEEDUP);
                break;
            case (DROP_ALL_NOW, { type: BALLOON }):
                // unload gets a copy, because tryDrop removes each unit from balloon.passengers
                // and a walk over the shrinking list would skip some.
                world.transport.unload(unit, [.. unit.passengers]);
                break;
            case (DROP_UNIT, { type: BALLOON }):
                world.transport.unload(unit, unit.passengers.FindAll(passenger => passenger.id == cast.targetId));
                break;
        }
    }

    void march(List<Unit> units, Vector2 point, BFObjectType order)
    {
        var marchers = units.FindAll(unit => !unit.isDeployed);
        // The places that they leave are free for one another.
        marchers.ForEach(world.movement.spots.release);
        // A balloon under DROP_ALL gets UNLOAD, while other units in the same selection only move
        // along. Likewise unarmed units under MOVE_AGGRESSIVE just MOVE.
        foreach (var (unit, goal) in Formation.spread(marchers, point, world.ground))
        {
            var duty = order switch
            {
                MOVE_AGGRESSIVE when unit.isArmed => Duty.ASSAULT,
                DROP_ALL when unit.type == BALLOON => Duty.UNLOAD,
                _ => Duty.MOVE,
            };
            unit.assign(duty, goal);
            // Forgetting the crystal ends the worker's mining for good: Labor.findNextJob sends a
            // worker without further sites back to mine only if this is set.
            unit.mine = null;
        }
    }

    /// <summary>Each unit does with the target what it can: attack, mine, mend or carry it. The others go to it.</summary>
    BFAlertType? actOn(List<Unit> units, BattleObject target)
    {
        var player = units[0].owner;
        var isOwn = target.owner == player;
        if (isOwn && units.TrueForAll(unit => unit.type == BALLOON))
            return fetch(units, target);

        // Keeps the latest refusal, and a later success doesn't clear it. If two units fit into a
        // balloon and a third doesn't, the player still gets the alert.
        BFAlertType? refusal = null;
        List<Unit> others = [];
        // The first thing a unit can do wins, so an armed unit attacks before anything else is
        // considered. A deployed one keeps HOLD and only gets the target. A lone worker mines the
        // very crystal clicked, but several are spread by pickCrystal.
        foreach (var unit in units.Where(unit => unit != target))
        {
            if (unit.isArmed && Combat.canAttack(unit, target))
                unit.assign(unit.isDeployed ? Duty.HOLD : Duty.ATTACK, newTarget: target);
            else if (unit.type == WORKER && target is Building { type: CRYSTAL } crystal)
                Labor.sendToMine(unit, units.Count == 1 ? crystal : world.labor.pickCrystal(player, crystal.position));
            else if (unit.type == WORKER && isOwn && Labor.needsMending(target))
                unit.assign(Duty.MEND, newTarget: target);
            else if (!unit.isAir && isOwn && target is Unit { type: BALLOON } balloon)
                refusal = world.transport.book(balloon, unit) ?? refusal;
            else
                others.Add(unit);
        }
        march(others, target.position, player.isEnemyOf(target.owner) ? MOVE_AGGRESSIVE : MOVE);
        return refusal;
    }

    /// <summary>The nearest balloon that has room goes for the target.</summary>
    BFAlertType? fetch(List<Unit> balloons, BattleObject target)
    {
        BFAlertType? refusal = null;
        // Stops at the first balloon that accepts. If all refuse, the player hears the reason of
        // the farthest one, which was asked last.
        foreach (var balloon in balloons.OrderBy(balloon => target.distanceTo(balloon.position)))
        {
            refusal = world.transport.book(balloon, target);
            if (refusal == null)
                break;
        }
        return refusal;
    }
}
