/*
 * Runs a unit's tick: upkeep first, then the action that belongs to its duty, much of it handed to
 * combat, labor, movement and transport. A duty stands until another is assigned. MOVE and ASSAULT
 * end in IDLE on arrival, and an idle armed unit that spots an enemy turns to ASSAULT with its own
 * place as the destination, which brings it back afterwards.
 */
namespace Tarnvale.LocalServer.Battle.Rules;

/// <summary>What a unit does in a tick, by its standing order.</summary>
sealed class Duties(World world)
{
    // The share of its health that a unit of the top level regains each second.
    const float VETERAN_HEALING = 0.02f;

    public void carryOut(Unit unit)
    {
        if (unit.isDue(world.now, Ticks.PER_SECOND))
            heal(unit);
        if (unit.isFrozen && world.now >= unit.thawsAt)
            world.weapons.setFrozen(unit, false);
        // Healing and thawing come before this return, or a frozen unit would never thaw.
        // Combat.setDeployed puts transformedAt ahead of now, which holds a tank still while it
        // changes.
        if (unit.isFrozen || world.now < unit.transformedAt)
            return;
        switch (unit.duty)
        {
            case Duty.IDLE:
                idle(unit);
                break;
            case Duty.HOLD:
                if (world.movement.settle(unit) && unit.isArmed)
                    world.combat.guard(unit);
                break;
            case Duty.MOVE:
                if (travel(unit))
                    unit.assign(Duty.IDLE);
                break;
            case Duty.ASSAULT:
                // travel runs only when engage found nothing to fight, so a fight interrupts the
                // journey without ending the duty.
                if (!world.combat.engage(unit) && travel(unit))
                    unit.assign(Duty.IDLE);
                break;
            case Duty.ATTACK:
                world.combat.hunt(unit);
                break;
            case Duty.MINE:
                world.labor.mine(unit);
                break;
            case Duty.MEND:
                world.labor.mend(unit);
                break;
            case Duty.DEPLOY:
                // setDeployed assigns HOLD, so this happens once, after the unit has settled.
                if (world.movement.settle(unit))
                    world.combat.setDeployed(unit, true);
                break;
            case Duty.PICK_UP:
                world.transport.pickUp(unit);
                break;
            case Duty.UNLOAD:
                if (travel(unit))
                    world.transport.unloadAll(unit);
                break;
        }
    }

    void idle(Unit unit)
    {
        world.movement.aimAt(unit, null);
        world.movement.settle(unit);
        // It comes back here when the fight is over.
        if (unit.isArmed && world.combat.lookOut(unit) is { } enemy)
            unit.assign(Duty.ASSAULT, unit.spot ?? unit.position, enemy);
    }

    /// <returns>Whether the unit has come as near to its destination as it can.</returns>
    bool travel(Unit unit)
    {
        // The way is planned once per journey. Combat clears isEnRoute when a unit gets within
        // range of its target, so after the fight the way is planned anew from where it stands.
        if (!unit.isEnRoute)
            world.movement.goTo(unit, unit.destination);
        unit.isEnRoute = true;
        return !unit.isMoving;
    }

    void heal(Unit unit)
    {
        // Called once a second, so a top level unit at half health needs 25 calls of 0.02 to be
        // whole.
        if (unit.level == Weapons.TOP_LEVEL && unit.health < 1)
            world.setHealth(unit, unit.health + VETERAN_HEALING);
        if (unit.passengers.Count > 0)
            world.transport.healPassengers(unit);
    }
}
