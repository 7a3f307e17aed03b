/*
 * Creates the battle's objects, changes their health and upgrades, and destroys them. An object is
 * alive while living has it. destroy takes it out of there and out of its owner's list at once,
 * but units and buildings keep it until sweepAwayTheDead, so a loop over them can destroy what it
 * meets. Movement and the audience are told along the way.
 */
using System.Numerics;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.LocalServer.Battle;

sealed partial class World
{
    /// <summary>Oldest first. What is destroyed stays listed, off the map, until the end of the tick.</summary>
    public readonly List<Unit> units = [];

    /// <inheritdoc cref="units"/>
    public readonly List<Building> buildings = [];

    readonly Dictionary<int, BattleObject> living = [];
    int lastId;

    public IEnumerable<BattleObject> objectsOnMap => buildings.Concat<BattleObject>(units).Where(subject => subject.isOnMap);

    public BattleObject? find(int id) => living.GetValueOrDefault(id);

    /// <summary>Puts a new unit on the free place nearest to the point.</summary>
    public Unit addUnit(BFObjectType type, Player owner, Vector2 near, Vector2 facing)
    {
        const int CELLS_TRIED = 100;
        var unit = new Unit(++lastId, type, owner) { facing = facing };
        // Stats reads the upgrades, so they come first. The unit's power is not added here: the
        // caller must have counted it in powerUse, from which destroy takes it off.
        unit.upgrades.AddRange(owner.researches.Where(research => benefits(type, research)));
        unit.stats = new Stats(config, unit);
        var spot = movement.spots.find(unit, near, CELLS_TRIED);
        // With no place found, a flyer stays at the point itself and a ground unit goes to the
        // nearest open ground, and no spot is claimed.
        unit.position = spot ?? (unit.isAir ? near : ground.nearestOpen(near));
        if (spot != null)
            movement.spots.claim(unit, unit.position);
        units.Add(unit);
        owner.units.Add(unit);
        living.Add(unit.id, unit);
        putOnMap(unit);
        return unit;
    }

    public Building addBuilding(BFObjectType type, Player owner, Footprint footprint, bool isFinished)
    {
        var building = new Building(++lastId, type, owner, footprint)
        {
            position = footprint.center,
            isFinished = isFinished,
            health = isFinished ? 1 : Building.SITE_HEALTH,
        };
        building.stats = new Stats(config, building);
        buildings.Add(building);
        owner.buildings.Add(building);
        // Needs the new stats and the entry in the owner's list. A site adds no power until it is
        // finished.
        owner.recountPower();
        living.Add(building.id, building);
        putOnMap(building);
        movement.setBlocked(footprint, building.isObstacle);
        return building;
    }

    public Building addFinished(BFObjectType type, Player owner, int x, int y) =>
        addBuilding(type, owner, construction.footprintOf(type, x, y), isFinished: true);

    public void putOnMap(BattleObject subject)
    {
        subject.isOnMap = true;
        // A bit for each team: team 2 gives 4, while ~0 sets every bit for what the neutral player
        // owns.
        subject.seenBy = subject.owner == neutral ? ~0 : 1 << subject.owner.team;
        audience.introduce(subject);
    }

    public void destroy(BattleObject subject, bool isKilled)
    {
        // A second call for the same object ends here, so its power and queue are not given back
        // twice.
        if (!living.Remove(subject.id))
            return;
        // Told while heldBy still names the clients that know of the object.
        audience.tell(subject, new ServerDeathDTO { unitId = subject.id, isKilled = isKilled });
        (subject.isOnMap, subject.heldBy) = (false, 0);
        var owner = subject.owner;
        if (subject is Unit unit)
        {
            owner.units.Remove(unit);
            owner.powerUse -= config.castPricePower[unit.type];
            movement.spots.release(unit);
            unit.path.Clear();
            // Passengers are off the map, so a walk over objectsOnMap doesn't reach them; they
            // fall with their balloon.
            unit.passengers.ForEach(passenger => destroy(passenger, isKilled));
        }
        else if (subject is Building building)
        {
            owner.buildings.Remove(building);
            // Starts anew the two seconds that isRazed waits.
            owner.buildingLostAt = now;
            owner.recountPower();
            building.queue.ForEach(entry => production.refund(owner, entry));
            building.queue.Clear();
            movement.setBlocked(building.footprint, false);
        }
    }

    public void setHealth(BattleObject subject, float health)
    {
        // Only the top is capped. A value of 0 or less is stored as it is, and calling destroy is
        // left to the caller.
        subject.health = Math.Min(health, 1);
        audience.tellHealth(subject);
    }

    public void addUpgrade(BattleObject subject, BFObjectType upgrade)
    {
        subject.upgrades.Add(upgrade);
        // Health is a fraction, so an armor upgrade that lifts the maximum from 100 to 110 turns
        // 50 points into 55.
        subject.stats = new Stats(config, subject);
        subject.owner.recountPower();
        audience.tell(subject, new ServerAddUnitUpgradeDTO { unitId = subject.id, upgrades = [upgrade] });
    }

    public void addResearch(Player player, BFObjectType research)
    {
        player.researches.Add(research);
        audience.tellPlayer(player, new ServerAddUnitUpgradeDTO { upgrades = [research] });
        foreach (var unit in player.units.Where(unit => benefits(unit.type, research)))
            addUpgrade(unit, research);
    }

    /// <summary>Scores something finished. The build order shows only the first unit of each kind.</summary>
    public void credit(Player player, BFObjectType product)
    {
        var statistics = player.statistics;
        statistics.exp += config.getExp(product, isCreation: true);
        statistics.unitCreated += product.isUnit() ? 1 : 0;
        statistics.buildingCreated += product.isBuilding() ? 1 : 0;
        if (!product.isUnit() || statistics.buildOrder.All(entry => entry.bfObjectType != product))
            statistics.buildOrder.Add(new BuildOrderUnit { time = now / Ticks.PER_SECOND, bfObjectType = product });
    }

    // The speed-up is missing: it costs health, so the player switches it on marine by marine.
    static bool benefits(BFObjectType unit, BFObjectType research) => research switch
    {
        MARINE_SHIELD => unit == MARINE,
        TANK_COOLING => unit == TANK,
        BALLOON_HEALING => unit == BALLOON,
        _ => research.productParent() == unit.productParent(),
    };

    void sweepAwayTheDead()
    {
        // destroy shrinks living but not the lists, so equal counts mean that there is nothing to
        // sweep; 50 listed against 49 living leaves one.
        if (units.Count + buildings.Count == living.Count)
            return;
        // Units go by living, since a test of isOnMap would also drop the passengers of a balloon.
        units.RemoveAll(unit => !living.ContainsKey(unit.id));
        buildings.RemoveAll(building => !building.isOnMap);
    }
}
