/*
 * Turns shots into damage, freezing and promotions. fireWhenReady keeps to the reload time and
 * either applies the shot at once or has launch queue it as a rocket, which landRockets resolves
 * when its tick has come. Either way damage goes through hit, which tells the clients and calls
 * kill when no health is left. Time is counted in ticks of world.now, so landRockets has to be
 * called as it advances or rockets stay in the air.
 */
using System.Numerics;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.LocalServer.Battle.Rules;

/// <summary>What each kind of shot does, and what a kill earns.</summary>
sealed class Weapons(World world)
{
    /// <summary>
    /// Has to stay the last index of MERIT_FOR_LEVEL, since kill takes levels from that table.
    /// </summary>
    public const int TOP_LEVEL = 3;

    // For each level, how many times its own price an object must have destroyed.
    static readonly float[] MERIT_FOR_LEVEL = [0, 1, 2.5f, 4.5f];

    readonly GameConfig config = world.config;
    /// <summary>
    /// Scratch list that findEnemies fills for victimsOf. Results are copied out of it, so hits can
    /// go on while another search reuses it.
    /// </summary>
    readonly List<BattleObject> bystanders = [];
    /// <summary>
    /// The priority is the landing tick, so a short flight fired later can land before a long one.
    /// </summary>
    readonly PriorityQueue<Shot, int> rocketsByLanding = new();

    /// <summary>
    /// Does nothing before readyAt, so it can be called again and again while the target is in
    /// reach. The reload starts with the shot, not with its landing.
    /// </summary>
    public void fireWhenReady(BattleObject attacker, BattleObject target)
    {
        if (world.now < attacker.readyAt)
            return;
        attacker.readyAt = world.now + attacker.stats.reloadTicks;
        var shot = new Shot(attacker, target, attacker.weapon, attacker.stats.damage);
        switch (shot.weapon)
        {
            case HELICOPTER or HAWK or TITAN or TURRET or NATASHA:
                launch(shot);
                break;
            case LYNX:
                inLine(shot, config.lynxAttackMaxDistance, config.lynxAttackWidht).ForEach(victim => hit(shot, victim));
                break;
            // The wave freezes everything on its line, but only the target takes damage.
            case WAVE:
                inLine(shot, config.waveAttackMaxDistance, config.waveAttackWidht)
                    .ForEach(victim => setFrozen((Unit)victim, true));
                hit(shot, target);
                break;
            default:
                hit(shot, target);
                break;
        }
    }

    public void landRockets()
    {
        while (rocketsByLanding.TryPeek(out var shot, out var landsAt) && landsAt <= world.now)
        {
            rocketsByLanding.Dequeue();
            // A splash goes off around the target's last position even if the target has left the
            // map, while a single rocket is then lost without effect.
            if (shot.weapon == NATASHA)
                inSplash(shot).ForEach(victim => hit(shot, victim));
            else if (shot.target.isOnMap)
                hit(shot, shot.target);
        }
    }

    /// <summary>
    /// Serves both for freezing and thawing. thawsAt is written either way and has meaning only
    /// while isFrozen is true.
    /// </summary>
    public void setFrozen(Unit unit, bool isFrozen)
    {
        (unit.isFrozen, unit.thawsAt) = (isFrozen, world.now + Ticks.of(config.waveFreezeTime));
        // Deployed units are left out, and the aim below is dropped for them as for the others.
        if (isFrozen && !unit.isDeployed)
            world.movement.pin(unit);
        world.movement.aimAt(unit, null);
        world.audience.tell(unit, new ServerFreezeDTO { unitId = unit.id, value = isFrozen });
    }

    /// <summary>
    /// Flight time grows with distance but never falls below that of 10 cells: 40 cells take 4
    /// times rocketSpeed, while 6 cells take 1 times it.
    /// </summary>
    void launch(Shot shot)
    {
        // The flight takes as long as the client draws it.
        var seconds = Math.Max(shot.attacker.position.distanceTo(shot.target.position) / 10, 1) * config.rocketSpeed;
        rocketsByLanding.Enqueue(shot, world.now + Ticks.of(seconds));
        world.audience.tellOfBoth(shot.target, shot.attacker, attackerId => new ServerRocketDTO
        {
            unitId = attackerId,
            targetId = shot.target.id,
            pos = shot.attacker.position.toWire(),
            isSplash = shot.weapon == NATASHA,
        });
    }

    /// <summary>
    /// Catches what lies within half the width of a segment from the attacker towards the target.
    /// With length 10 along x from the origin, an object at (4, 1) is measured from (4, 0), and one
    /// at (13, 0) from the end at (10, 0).
    /// </summary>
    List<BattleObject> inLine(Shot shot, float length, float width)
    {
        var from = shot.attacker.position;
        // Normalizing a zero vector gives NaN, so an attacker right on top of its target shoots in
        // a fixed direction.
        var direction = shot.target.position == from ? Vector2.UnitY : Vector2.Normalize(shot.target.position - from);
        Vector2 nearestOnLine(Vector2 point) => from + direction * Math.Clamp(Vector2.Dot(point - from, direction), 0, length);
        return victimsOf(shot, from, length, other => other.distanceTo(nearestOnLine(other.position)) <= width / 2);
    }

    List<BattleObject> inSplash(Shot shot)
    {
        // The position is read at landing, so the splash follows a target that moved during the
        // flight. The configured size is a diameter.
        var (middle, radius) = (shot.target.position, config.natashaSplashSize / 2f);
        var victims = victimsOf(shot, middle, radius, other => other.distanceTo(middle) <= radius);
        // The cap can't cut off the target while it is on the map, because victimsOf puts it
        // first.
        return [.. victims.Take(config.maxNatashaSplashDamageMult)];
    }

    /// <summary>The target first, then the other enemies that the shot catches. Nobody is hurt by their own side.</summary>
    List<BattleObject> victimsOf(Shot shot, Vector2 around, float radius, Func<BattleObject, bool> isCaught)
    {
        world.sight.findEnemies(shot.attacker.owner, around, radius, bystanders);
        var others = bystanders.Where(other =>
            other != shot.target && shot.attacker.type.canAttack(other.type) && isCaught(other));
        // The target is added without asking isCaught, so it is hit even beyond the line's length.
        // ToList semantics matter here: the spread makes a finished copy before any hit changes
        // the world.
        return [.. others.Prepend(shot.target).Where(victim => victim.isOnMap)];
    }

    void hit(Shot shot, BattleObject victim)
    {
        var attacker = shot.attacker;
        // Worked out in points, then stored as a share again. At health 0.5 of 200, damage 30 with
        // a bonus of 0.5 takes 45 from 100 and leaves 55, which is 0.275.
        var left = victim.health * victim.stats.maxHealth - shot.damage * (1 + bonus(shot.weapon, victim.type));
        // A remainder under a hundredth of a point counts as dead, so rounding can't keep a victim
        // alive, and the test for exactly 0 below holds.
        victim.health = left < 0.01f ? 0 : left / victim.stats.maxHealth;

        // The client turns a named attacker to the victim, which is wrong for a side hit or a rocket from an earlier fight.
        world.audience.tellOfBoth(victim, attacker.aim == victim ? attacker : null, attackerId => new ServerAttackDTO
        {
            unitId = attackerId,
            targetId = victim.id,
            targetHelath = victim.health,
            attackType = shot.weapon,
            pos = attacker.position.toWire(),
            targetPos = victim.position.toWire(),
        });
        // Only an idle, armed survivor that can attack the shooter answers, by advancing on its
        // position. Units with another duty keep to it.
        if (victim.health == 0)
            kill(attacker, victim);
        else if (victim is Unit { duty: Duty.IDLE, isArmed: true } unit && unit.type.canAttack(attacker.type))
            unit.assign(Duty.ASSAULT, attacker.position);
    }

    /// <summary>
    /// The share added to the damage, so 0.5 means one and a half times as much. It goes by the
    /// weapon stored in the shot, not by the attacker's type.
    /// </summary>
    float bonus(BFObjectType weapon, BFObjectType victim) => (weapon, victim) switch
    {
        (TANK, _) when victim.isBuilding() => config.tankAttackBonusBuilding,
        (LYNX, MARINE or WORKER) => config.lynxAttackBonus,
        (DEVASTATOR, TANK or TITAN) => config.devastatorAttackBonusTankTitan,
        (DEVASTATOR, LYNX) => config.devastatorAttackBonusLynx,
        _ => 0,
    };

    void kill(BattleObject killer, BattleObject victim)
    {
        var statistics = killer.owner.statistics;
        // Passengers are lost with their carrier and count for experience and statistics, so they
        // are gathered before world.destroy. Merit below counts the carrier's price alone.
        List<BattleObject> lost = victim is Unit unit ? [unit, .. unit.passengers] : [victim];
        statistics.exp += lost.Sum(subject => config.getExp(subject.type, isCreation: false));
        statistics.unitDestroyed += lost.Count(subject => subject is Unit);
        statistics.buildingDestroyed += lost.Count(subject => subject is Building);
        world.destroy(victim, isKilled: true);

        killer.merit += config.castPriceCrystal[victim.type];
        // Takes the highest threshold reached, so one costly kill can skip a level. A killer
        // priced 100 needs 0, 100, 250 and 450, so a merit of 260 gives level 2.
        var level = Array.FindLastIndex(MERIT_FOR_LEVEL, times => killer.merit >= times * config.castPriceCrystal[killer.type]);
        if (level == killer.level)
            return;
        killer.level = level;
        // Rebuilt after the level is set, because Stats is worked out from the killer as it
        // stands.
        killer.stats = new Stats(config, killer);
        world.audience.tell(killer, new ServerChangeUnitLevelDTO { unitId = killer.id, level = level });
    }

    /// <summary>Keeps the weapon and damage of the moment of firing, which may change while a rocket flies.</summary>
    sealed record Shot(BattleObject attacker, BattleObject target, BFObjectType weapon, float damage);
}
