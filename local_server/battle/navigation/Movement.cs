using System.Numerics;

namespace Tarnvale.LocalServer.Battle.Navigation;

enum Progress { UNDER_WAY, ARRIVED, NO_WAY }

/// <summary>Starts and stops units, and tells the clients of every change, since they walk the paths themselves.</summary>
sealed class Movement(World world)
{
    const int CELLS_TRIED_FOR_A_STAND = 4000;
    const int CELLS_TRIED_IN_RANGE = 600;
    const int CHASE_REPLAN_TICKS = 10;
    const int ROOM_SEARCH_TICKS = 2 * Ticks.PER_SECOND;

    // Time to turn, and for the client to reach the exact place: a shot makes it drop what is left of a path.
    const int WIND_UP_TICKS = 5;

    readonly WalkableGround ground = world.ground;
    readonly Router router = new(world.ground);

    public readonly Spots spots = new(world.ground);

    public static void advance(Unit unit)
    {
        var stride = unit.stats.speed / Ticks.PER_SECOND;
        while (stride > 0 && unit.path.TryPeek(out var next))
        {
            var length = unit.position.distanceTo(next);
            if (length > 0.01f)
                unit.facing = (next - unit.position) / length;
            unit.position = length <= stride ? unit.path.Dequeue() : Vector2.Lerp(unit.position, next, stride / length);
            stride -= length;
        }
    }

    /// <summary>Sends the unit to a free place as near to the point as there is one.</summary>
    public void goTo(Unit unit, Vector2 point)
    {
        var spot = spots.find(unit, point, CELLS_TRIED_FOR_A_STAND) ?? point;
        var end = walk(unit, spot);
        if (end == spot || end == unit.position && point == unit.position)
            spots.claim(unit, end);
    }

    /// <summary>Has a unit with nowhere to go stop, stepping aside if its place is taken. True once it stands.</summary>
    public bool settle(Unit unit)
    {
        if (unit.spot == null)
            goTo(unit, unit.position);
        return !unit.isMoving;
    }

    /// <summary>Brings the unit to a place of its own from which the target is in range, as soon as one is free.</summary>
    public Progress approach(Unit unit, BattleObject target, float slack)
    {
        var distance = target.distanceTo(unit.position);
        if (!unit.isMoving && unit.spot != null && distance <= unit.stats.range + (unit.aim == target ? slack : 0))
            return Progress.ARRIVED;
        if (unit.isMoving && unit.spot is { } spot && !unit.isEnRoute && target.distanceTo(spot) <= unit.stats.range)
            return Progress.UNDER_WAY;
        if (unit.crowdedPoint is { } front && target.distanceTo(front) <= unit.stats.range)
            return unit.isDue(world.now, ROOM_SEARCH_TICKS) ? takeStand(unit, target, front) : Progress.UNDER_WAY;
        return distance <= unit.stats.range ? takeStand(unit, target, unit.position) : chase(unit, target);
    }

    /// <summary>Brings the unit within the distance of the target, for something that it does in passing.</summary>
    public Progress reach(Unit unit, BattleObject target, float distance) =>
        target.distanceTo(unit.position) <= distance ? Progress.ARRIVED : chase(unit, target);

    /// <summary>Stops the object and turns it to the target, or with none ends its attack.</summary>
    public void aimAt(BattleObject subject, BattleObject? target)
    {
        if (subject.aim == target)
            return;
        subject.aim = target;
        world.audience.tellAim(subject);
        if (target == null)
            return;
        subject.readyAt = Math.Max(subject.readyAt, world.now + WIND_UP_TICKS);
        if (subject is Unit unit)
        {
            // The client has just dropped the path, wherever on it the unit was.
            unit.path.Clear();
            world.audience.tellPath(unit);
        }
    }

    /// <summary>Stops the unit where it is. It keeps its duty and plans afresh.</summary>
    public void interrupt(Unit unit)
    {
        aimAt(unit, null);
        spots.release(unit);
        unit.forgetPlans();
        if (unit.isMoving)
        {
            unit.path.Clear();
            world.audience.tellPath(unit);
        }
    }

    /// <summary>Stops a unit that can't step aside for a while, and keeps others from stopping on it.</summary>
    public void pin(Unit unit)
    {
        interrupt(unit);
        if (spots.isFree(unit, unit.position))
            spots.claim(unit, unit.position);
    }

    public void setBlocked(Footprint footprint, bool isBlocked)
    {
        router.setBlocked(footprint, isBlocked);
        if (!isBlocked)
            return;
        foreach (var unit in world.units)
        {
            if (unit is { isOnMap: true, isAir: false, isDeployed: false } && isHindered(unit))
                interrupt(unit);
        }
    }

    bool isHindered(Unit unit)
    {
        var from = unit.position;
        foreach (var to in unit.path)
        {
            if (!ground.isClear(from, to))
                return true;
            from = to;
        }
        return !ground.isOpen(from);
    }

    Progress takeStand(Unit unit, BattleObject target, Vector2 front)
    {
        var range = unit.stats.range;
        var stand = spots.find(unit, front, CELLS_TRIED_IN_RANGE, point => target.distanceTo(point) <= range);
        // Only a fighter waits for room: a worker squeezes in, or an idle army round a site would stop the work for good.
        if (stand == null && unit.isArmed && spots.isTaken(unit, front))
        {
            if (unit.crowdedPoint != front)
                goTo(unit, front);
            unit.crowdedPoint = front;
            return Progress.UNDER_WAY;
        }
        walkToStand(unit, stand ?? (unit.isAir ? front : ground.nearestOpen(front)));
        return unit.isMoving || unit.spot == null ? Progress.UNDER_WAY : Progress.ARRIVED;
    }

    void walkToStand(Unit unit, Vector2 stand)
    {
        if (walk(unit, stand) == stand)
            spots.claim(unit, stand);
    }

    Progress chase(Unit unit, BattleObject target)
    {
        if (unit.isMoving && unit.chasedPoint is { } planned)
        {
            var tolerance = Math.Max(1, unit.position.distanceTo(target.position) / 4);
            if (!unit.isDue(world.now, CHASE_REPLAN_TICKS) || planned.distanceTo(target.position) < tolerance)
                return Progress.UNDER_WAY;
        }
        var end = walk(unit, target is Building building && !unit.isAir ? doorstepFor(unit, building) : target.position);
        unit.chasedPoint = target.position;
        return end.distanceTo(unit.position) < 0.1f ? Progress.NO_WAY : Progress.UNDER_WAY;
    }

    Vector2 doorstepFor(Unit unit, Building building)
    {
        var area = ground.areaAt(ground.nearestOpen(unit.position));
        return building.footprint.doorsteps().MinBy(step => (ground.areaAt(step) != area, step.distanceTo(unit.position)));
    }

    /// <returns>Where the path ends.</returns>
    Vector2 walk(Unit unit, Vector2 point)
    {
        // Each unit takes corners a little differently, so that a column doesn't fold into one line.
        var points = unit.isAir ? [point] : router.route(unit.position, point, berth: unit.stats.radius + unit.id % 4 * 0.5f);
        if (points[^1] == unit.position)
        {
            interrupt(unit);
            return unit.position;
        }
        aimAt(unit, null);
        spots.release(unit);
        unit.forgetPlans();
        unit.path.Clear();
        points.ForEach(unit.path.Enqueue);
        world.audience.tellPath(unit);
        return points[^1];
    }
}
