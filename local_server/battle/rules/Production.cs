using System.Numerics;
using Tarnvale.LocalServer.Battle.Reporting;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.LocalServer.Battle.Rules;

/// <summary>Prices, and the buildings' queues of units, researches and demolitions.</summary>
sealed class Production(World world)
{
    const int QUEUE_LENGTH = 5;

    int lastEntryId;

    /// <summary>Why the player can't have the product now, as far as the parent building and the price go.</summary>
    public BFAlertType? objectionTo(Player player, BFObjectType product)
    {
        if (product.bfParent() is { } parent && !player.hasFinished(parent))
            return BFAlertType.NO_BF_PARENT;
        if (powerFor(product) > Math.Max(0, player.powerMax - player.powerUse))
            return BFAlertType.NO_POWER;
        return player.crystals < world.config.castPriceCrystal[product] ? BFAlertType.NO_CRYSTAL : null;
    }

    public void charge(Player player, BFObjectType product)
    {
        player.crystals -= world.config.castPriceCrystal[product];
        player.powerUse += powerFor(product);
    }

    public void refund(Player player, QueueEntry entry)
    {
        player.crystals += world.config.castPriceCrystal[entry.type];
        player.powerUse -= powerFor(entry.type);
    }

    /// <summary>Queues one unit or research in the least busy of the buildings that can take it, or says why not.</summary>
    public BFAlertType? order(Player player, List<Building> buildings, BFObjectType product)
    {
        var makers = buildings.FindAll(building => building.type == product.productParent());
        if (makers.Count == 0)
            return null;
        if (product.isResearch())
        {
            makers.RemoveAll(building =>
                !isNextLevel(product, product.isBuildingUpgrade() ? building.upgrades : player.researches));
            if (makers.Count == 0)
                return BFAlertType.NO_UPGRADE;
            makers.RemoveAll(building =>
                product.isBuildingUpgrade() ? building.hasQueued(product) : isResearching(player, product));
        }
        if (makers.Where(canQueue).MinBy(building => building.queue.Sum(entry => entry.ticks - entry.ticksDone)) is not { } maker)
            return BFAlertType.BUILDING_BUSY;
        if (objectionTo(player, product) is { } objection)
            return objection;
        enqueue(maker, product);
        return null;
    }

    /// <summary>Queues the demolition, unless it would leave the player without a building.</summary>
    public void orderDemolition(Building building)
    {
        bool isStaying(Building other) => other != building && other.isFinished && !other.hasQueued(DESTROY);
        if (canQueue(building) && building.owner.buildings.Exists(isStaying))
            enqueue(building, DESTROY);
    }

    public void cancel(Building building, int entryId)
    {
        if (building.queue.Find(entry => entry.id == entryId) is not { } cancelled)
            return;
        building.queue.Remove(cancelled);
        refund(building.owner, cancelled);
        // A live client has taken the entry off its queue already.
        world.audience.record(building.owner, new ServerCancelCastAbilityDTO { unitId = building.id, abilityId = entryId });
    }

    public void advance(Building building)
    {
        var entry = building.queue[0];
        if (++entry.ticksDone < entry.ticks)
            return;
        building.queue.RemoveAt(0);
        if (entry.type == DESTROY)
        {
            world.destroy(building, isKilled: false);
            return;
        }
        if (entry.type.isUnit())
            rollOut(building, entry.type);
        else if (entry.type.isBuildingUpgrade())
            world.addUpgrade(building, entry.type);
        else
            world.addResearch(building.owner, entry.type);
        world.credit(building.owner, entry.type);
    }

    /// <summary>Sends a new unit to the rally point. Without one, a worker goes mining and the rest wait outside.</summary>
    public void rollOut(Building building, BFObjectType type)
    {
        var goesMining = type == WORKER && building.rallyPoint == null;
        var crystal = goesMining ? world.labor.pickCrystal(building.owner, building.position) : null;
        var goal = building.rallyPoint ?? crystal?.position ?? world.ground.middle;
        // A door that opens on a walled-in corner would trap the unit.
        var door = building.footprint.doorsteps().MinBy(step => (-world.ground.areaSizeAt(step), step.distanceTo(goal)));
        var unit = world.addUnit(type, building.owner, door, Vector2.Normalize(door - building.position));
        if (building.rallyPoint != null)
            unit.assign(unit.isArmed ? Duty.ASSAULT : Duty.MOVE, goal);
        else if (crystal != null)
            Labor.sendToMine(unit, crystal);
    }

    static bool canQueue(Building building) => building.queue.Count < QUEUE_LENGTH && !building.hasQueued(DESTROY);

    static bool isResearching(Player player, BFObjectType research) => player.buildings.Exists(any => any.hasQueued(research));

    static bool isNextLevel(BFObjectType research, List<BFObjectType> owned)
    {
        // The levels of a chain are consecutive values, and only the first is the chain's key.
        var isLaterLevel = (research - 1).getLevels().Contains(research) || (research - 2).getLevels().Contains(research);
        return !owned.Contains(research) && (!isLaterLevel || owned.Contains(research - 1));
    }

    int powerFor(BFObjectType product) => Math.Max(0, (int)world.config.castPricePower.GetValueOrDefault(product));

    void enqueue(Building building, BFObjectType product)
    {
        var entry = new QueueEntry(++lastEntryId, product, Ticks.of(world.config.castPriceTime[product]));
        charge(building.owner, product);
        building.queue.Add(entry);
        world.audience.confide(building, Audience.castOf(building, entry));
    }
}
