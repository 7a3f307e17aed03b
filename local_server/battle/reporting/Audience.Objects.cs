/*
 * Keeps what each viewer holds on its battlefield in step with what it may see. For each object
 * passed in, a bit mask of viewers is worked out and compared with the one kept in heldBy, and the
 * difference goes out as hide and create messages. Viewers who gained an object are then sent the
 * state that its creation lacks. The static builders read the object's current state, so a message
 * made late still tells what holds at that moment.
 */
namespace Tarnvale.LocalServer.Battle.Reporting;

sealed partial class Audience
{
    /// <summary>Creates each object for the viewers who now see it, and hides it from those who no longer do.</summary>
    public void showAndHide(List<BattleObject> subjects)
    {
        var shown = new List<(BattleObject subject, int viewers)>();
        foreach (var subject in subjects)
        {
            var viewers = viewersOf(subject);
            // With heldBy 0b011 and viewers 0b101, gained is 0b100 and lost is 0b010; viewer 0 has
            // it before and after and is sent nothing.
            var (gained, lost) = (viewers & ~subject.heldBy, subject.heldBy & ~viewers);
            subject.heldBy = viewers;
            if (lost != 0)
                deliver(lost, subject.owner, new ServerHideDTO { unitId = subject.id });
            if (gained != 0)
            {
                deliver(gained, subject.owner, creationOf(subject));
                // Only the gained viewers are kept, so those who held the object already aren't
                // told its state a second time.
                shown.Add((subject, gained));
            }
        }
        // Only now, since one object's state can name another.
        foreach (var (subject, viewers) in shown)
            describe(subject, viewers);
    }

    public void introduce(BattleObject subject) => showAndHide([subject]);

    public static ServerEnterUnitDTO boardingOf(Unit balloon, Unit passenger) => new()
    {
        unitContainerId = balloon.id,
        unitEnterId = passenger.id,
        unitEnterType = passenger.type,
        unitEnterHealth = passenger.health,
    };

    /// <summary>
    /// The cast comes before the division, which would otherwise cut every unfinished entry to 0:
    /// 30 of 120 ticks gives 0.25.
    /// </summary>
    public static ServerCastDTO castOf(Building building, QueueEntry entry) => new()
    {
        unitId = building.id,
        abilityId = entry.id,
        bfObjectType = entry.type,
        progress = (float)entry.ticksDone / entry.ticks,
    };

    public static ServerUnitPositionDTO rallyPointOf(Building building) =>
        new() { unitId = building.id, pos = building.rallyPoint is { } point ? [point.toWire()] : [] };

    // A standing unit's path is its own place, which puts the client's view exactly there.
    static ServerUnitPositionDTO pathOf(Unit unit) =>
        new() { unitId = unit.id, pos = unit.isMoving ? [.. unit.path.Select(Points.toWire)] : [unit.position.toWire()] };

    /// <summary>
    /// A building is placed by the corner of its footprint, anything else by its position. A gate's
    /// turn isn't stored but read from its footprint, where taller than wide means 90.
    /// </summary>
    static ServerBFObjectCreateDTO creationOf(BattleObject subject) => new()
    {
        id = subject.id,
        bfObjectType = subject.type,
        playerIndex = subject.owner.index,
        pos = (subject is Building building ? building.footprint.corner : subject.position).toWire(),
        rotate = subject switch
        {
            Unit unit => unit.facing.toHeading(),
            Building { type: BFObjectType.GATE, footprint: var gate } when gate.height > gate.width => 90,
            _ => 0,
        },
        isBuildInProgress = subject is Building { isFinished: false },
        healthPercent = subject.health,
    };

    /// <summary>
    /// Bit 0 is the recording, which sees whatever is on the map, so the players are counted from
    /// 1. The last mask drops players whose battlefield isn't built; since admit sets their bit
    /// before it calls showAndHide, everything in sight then counts as gained.
    /// </summary>
    int viewersOf(BattleObject subject)
    {
        var viewers = subject.isOnMap ? 1 << RECORDING : 0;
        for (var index = 1; index < world.players.Count; index++)
            viewers |= subject.isSeenBy(world.players[index]) ? 1 << index : 0;
        return viewers & attending;
    }

    /// <summary>Sends everything about the object that its creation doesn't carry.</summary>
    void describe(BattleObject subject, int viewers)
    {
        var (id, owner) = (subject.id, subject.owner);
        void share(ServerDTO message) => deliver(viewers, owner, message);
        // Narrows the viewers to the owner and the recording. For an owner with index 2, viewers
        // 0b0111 become 0b0101; if none remain, nothing is sent.
        void confide(ServerDTO message) => deliver(viewers & confidants(owner), owner, message);

        if (subject.upgrades.Count > 0)
            share(new ServerAddUnitUpgradeDTO { unitId = id, upgrades = [.. subject.upgrades] });
        if (subject.level > 0)
            share(new ServerChangeUnitLevelDTO { unitId = id, level = subject.level });
        // Construction.setOpen and Combat.setDeployed send this toggle at the moment of change,
        // but without isFast.
        if (subject is Unit { isDeployed: true } or Unit { hasCrystal: true } or Building { isOpen: true })
            share(new ServerToggleDTO { unitId = id, value = true, isFast = true });
        // The target's id goes only to viewers who hold the target as well. This relies on
        // showAndHide having settled heldBy for all its subjects before the first description.
        if (subject.aim is { } aim)
            deliver(viewers & aim.heldBy, owner, new ServerAttackStateDTO { unitId = id, targetId = aim.id });
        if (subject is Unit unit)
        {
            if (unit.isMoving)
                share(pathOf(unit));
            if (unit.isFrozen)
                share(new ServerFreezeDTO { unitId = id, value = true });
            unit.passengers.ForEach(passenger => confide(boardingOf(unit, passenger)));
        }
        else if (subject is Building building)
        {
            if (building.rallyPoint != null)
                confide(rallyPointOf(building));
            building.queue.ForEach(entry => confide(castOf(building, entry)));
        }
    }
}
