/*
 * Handles the bot's workers and spending. On each turn keepWorkersBusy puts workers back on
 * abandoned sites and crystals, and then spend goes through the possible purchases in order of
 * urgency. Buildings go through tryBuild, which needs a worker and a place, and units and research
 * through tryProduce, which needs an idle building. Nothing is reserved between turns: both check
 * afresh what the player can afford and then give an ordinary order.
 */
using System.Numerics;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.LocalServer.Battle.Bots;

sealed partial class Bot
{
    const int MOST_WORKERS = 9;
    const int SPARE_POWER = 4;
    const int CRYSTALS_KEPT_FROM_RESEARCH = 30;
    const int PLACES_TRIED = 150;

    // Cells from a centre within which crystals count as its own.
    const float MINING_DISTANCE = 16;

    // The minute from which the bot wants so many of a building.
    static readonly (float minute, BFObjectType type, int count)[] BUILD_PLAN =
    [
        (0, CENTER, 1), (1, BARRACKS, 1), (2.5f, FACTORY, 1), (5, LAB, 1), (6.5f, HELIPORT, 1), (7.5f, TURRET, 1),
        (9, BARRACKS, 2), (12, FACTORY, 2), (14, TURRET, 2), (16, HELIPORT, 2),
    ];

    // Drawn from at random, so the oftener a kind is listed, the more of it there is.
    static readonly BFObjectType[] UNIT_MIX =
    [
        MARINE, MARINE, MARINE, MARINE, DEVASTATOR, DEVASTATOR, TITAN, TANK, TANK, TANK, LYNX, LYNX, WAVE,
        HELICOPTER, HELICOPTER, HAWK,
    ];

    static readonly BFObjectType[] RESEARCH_PLAN =
    [
        BARRACKS_ATTACK, MARINE_SHIELD, FACTORY_ATTACK, BARRACKS_ARMOR, TANK_COOLING, FACTORY_ARMOR, HELIPORT_ATTACK,
        BARRACKS_ATTACK_2, FACTORY_ATTACK_2, BARRACKS_ARMOR_2, FACTORY_ARMOR_2, HELIPORT_ARMOR,
        BARRACKS_ATTACK_3, FACTORY_ATTACK_3,
    ];

    /// <summary>
    /// Evaluated anew at each use, so it reflects orders given earlier in the same turn.
    /// </summary>
    IEnumerable<Unit> workers => player.units.Where(unit => unit.type == WORKER);

    IEnumerable<Building> centers => player.buildings.Where(building => building.type == CENTER);

    void keepWorkersBusy()
    {
        // Takes one site per turn. With no workers at all the test holds for any unfinished site,
        // but the order then has no subjects and is dropped.
        if (player.buildings.Find(site => !site.isFinished && workers.All(worker => worker.target != site)) is { } abandoned)
            order(ATTACK, freeWorkerNear(abandoned.position), target: abandoned);
        // Read after the site order, so that a worker whose duty it changed isn't sent off to
        // mine.
        var idle = workers.Where(worker => worker.duty == Duty.IDLE).ToList();
        if (idle.Count > 0 && player.hasFinished(CENTER) && nearestCrystal() is { } crystal)
            order(ATTACK, idle, target: crystal);
    }

    /// <summary>Buys by urgency, and saves up for a building that is due.</summary>
    void spend()
    {
        // The limit rises by one every three minutes: the fifth worker is wanted as soon as the
        // clock runs, the sixth after minute 3, and the ninth, which is the last, after minute 12.
        if (workers.Count() < Math.Min(4 + minutes / 3, MOST_WORKERS))
            tryProduce(WORKER);
        if (player.powerMax - player.powerUse < SPARE_POWER)
            addPower();
        // The condition itself places the building. The turn ends here only if crystals are what
        // is missing; when the bot is besieged or finds no place, saving would gain nothing and it
        // buys on.
        if (dueBuilding() is var (type, near) && workers.Any() && !tryBuild(type, near) &&
            player.crystals < world.config.castPriceCrystal[type])
            return;
        if (wantsRecruits)
            tryProduce(pick(UNIT_MIX));
        // About one research a minute and a half, from the fifth minute on.
        var researched = player.researches.Count;
        // The number done doubles as the index of the next in the plan. The fourth, at index 3,
        // waits until after minute 5 + 4.5 = 9.5. The queue check keeps one that is under way from
        // being ordered twice.
        if (researched < RESEARCH_PLAN.Length && minutes > 5 + 1.5f * researched &&
            player.crystals > CRYSTALS_KEPT_FROM_RESEARCH &&
            !player.buildings.Exists(building => building.hasQueued(RESEARCH_PLAN[researched])))
            tryProduce(RESEARCH_PLAN[researched]);
    }

    (BFObjectType type, Vector2 near)? dueBuilding()
    {
        // The first unmet entry wins, so a lost building comes due again before later ones: at
        // minute 10, a missing lab goes ahead of the second barracks.
        foreach (var (minute, type, count) in BUILD_PLAN)
        {
            if (minutes >= minute && player.countOf(type) < count)
                return (type, player.home);
        }
        // False when no crystals are left, which is why the result below can rely on there being
        // one.
        var isMinedOut = nearestCrystal() is { } crystal &&
            centers.All(center => center.distanceTo(crystal.position) > MINING_DISTANCE);
        var mayExpand = centers.Count() < world.config.maxBuildingCount[CENTER];
        return isMinedOut && mayExpand ? (CENTER, nearestCrystal()!.position) : null;
    }

    void addPower()
    {
        var plants = player.buildings.FindAll(building => building.type == POWER);
        // One plant or upgrade at a time, since power still on its way doesn't show in powerMax
        // and would be ordered again each turn.
        if (plants.Exists(plant => !plant.isFinished || plant.queue.Count > 0))
            return;
        if (plants.Count < world.config.maxBuildingCount[POWER])
            tryBuild(POWER, player.home);
        else if (plants.MinBy(plant => plant.upgrades.Count) is { upgrades.Count: < 2 } plant && canAfford(POWER_UPGRADE_2))
            order(POWER_UPGRADE.getLevels()[plant.upgrades.Count], [plant]);
    }

    bool canAfford(BFObjectType product) => world.production.objectionTo(player, product) == null;

    void tryProduce(BFObjectType product)
    {
        // An empty queue is required, so a building gets one product at a time and crystals aren't
        // tied up in waiting ones.
        var maker = player.buildings.Find(building =>
            building is { isFinished: true, queue.Count: 0 } && building.type == product.productParent());
        if (maker != null && canAfford(product))
            order(product, [maker]);
    }

    /// <summary>Tries places ever further from the point.</summary>
    bool tryBuild(BFObjectType type, Vector2 near)
    {
        // Under fire each new site would fall at once, and only feed the enemy experience.
        if (isBesieged || !canAfford(type) || freeWorkerNear(near) is not [var worker])
            return false;
        for (var attempt = 0; attempt < PLACES_TRIED; attempt++)
        {
            // The reach grows by an eighth of a cell per try, from 7 to about 25.6 at the last, so
            // crowded surroundings push the site outwards.
            var corner = randomPointAround(near - Vector2.One, 7 + attempt / 8f);
            var footprint = world.construction.footprintOf(type, (int)corner.X, (int)corner.Y);
            // The last test compares connected areas, which rules out a site that the worker
            // couldn't walk to.
            if (isOutOfTheWay(footprint) && world.construction.canPlace(type, footprint) &&
                world.ground.areaAt(footprint.center) == world.ground.areaAt(worker.position))
            {
                order(type, [worker], footprint.corner);
                return true;
            }
        }
        return false;
    }

    /// <summary>With a lane all round it, and clear of ramps and of the miners' ways.</summary>
    bool isOutOfTheWay(Footprint footprint) =>
        footprint.grown(2).cells().All(cell =>
            world.ground.isOpen(cell.x, cell.y) && !world.map.tiles(cell.x / BFTile.SIZE, cell.y / BFTile.SIZE).isHill) &&
        world.neutral.buildings.TrueForAll(crystal => footprint.distanceTo(crystal.position) > 4);

    /// <summary>
    /// Gives one worker or an empty list. Miners count as free, so a new building may take one off
    /// its crystal.
    /// </summary>
    List<Unit> freeWorkerNear(Vector2 point) =>
        [.. workers.Where(worker => worker.duty != Duty.MEND).OrderBy(worker => worker.position.distanceTo(point)).Take(1)];

    /// <summary>
    /// With no centre left it measures from home, as Min throws on an empty sequence of numbers.
    /// The result is null once the neutral player has no buildings.
    /// </summary>
    Building? nearestCrystal() => world.neutral.buildings.MinBy(crystal =>
        centers.Select(center => center.position).DefaultIfEmpty(player.home).Min(crystal.distanceTo));
}
