/*
 * Decides where buildings may stand and takes a site from the order to the finished building. An
 * order passes its checks, is paid for, and leaves an unfinished building with a worker on MEND
 * duty; finishing it brings its power, credit and, for a gate, its barrier into effect. Gates have
 * placement rules of their own and later switch their ground between blocked and open.
 */
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.LocalServer.Battle.Rules;

/// <summary>Where buildings may stand, by the same rules that colour the client's ghost, and what becomes of a site.</summary>
sealed class Construction(World world)
{
    readonly GameConfig config = world.config;

    public Footprint footprintOf(BFObjectType type, int x, int y)
    {
        var size = config.size[type];
        // A gate follows the tile under its corner: a size of 5 by 2 becomes 2 by 5 where rotate
        // is 1 or 3.
        var isTurned = type == GATE && tileAt(x, y).rotate % 2 == 1;
        return isTurned ? new(x, y, size.y, size.x) : new(x, y, size.x, size.y);
    }

    public bool canPlace(BFObjectType type, Footprint footprint)
    {
        // Unfinished sites aren't exempt, so a building under way already keeps others off its
        // ground.
        if (world.buildings.Exists(building => building.isOnMap && building.footprint.overlaps(footprint)))
            return false;
        return type == GATE
            ? isGateSlot(footprint.x, footprint.y)
            : isBuildingLand(type, footprint) && !coversDeployedTank(footprint);
    }

    /// <summary>Lays out the site and sends the worker to it, or says why not.</summary>
    public BFAlertType? order(Unit worker, BFObjectType type, int x, int y)
    {
        var (player, footprint) = (worker.owner, footprintOf(type, x, y));
        if (player.countOf(type) >= config.maxBuildingCount[type])
            return BFAlertType.MAXIMUM_BUILDING;
        if (world.production.objectionTo(player, type) is { } objection)
            return objection;
        if (!canPlace(type, footprint))
            return BFAlertType.NO_PLACE_BUILDING;
        // The charge waits until every check has passed, so a refused order costs nothing.
        world.production.charge(player, type);
        worker.assign(Duty.MEND, newTarget: world.addBuilding(type, player, footprint, isFinished: false));
        return null;
    }

    public void finish(Building site)
    {
        site.isFinished = true;
        site.owner.recountPower();
        world.credit(site.owner, site.type);
        // Until now the gate's ground could be walked on, so units can pass through a site that is
        // still being built.
        if (site.type == GATE)
            world.movement.setBlocked(site.footprint, true);
    }

    public void setOpen(Building gate, bool isOpen)
    {
        // Asking for the state that the gate already has sends no second toggle and leaves the
        // ground alone.
        if (gate.isOpen == isOpen)
            return;
        gate.isOpen = isOpen;
        world.audience.tell(gate, new ServerToggleDTO { unitId = gate.id, value = isOpen });
        world.movement.setBlocked(gate.footprint, !isOpen);
    }

    BFTile tileAt(int x, int y) => world.map.getTile(x / BFTile.SIZE, y / BFTile.SIZE);

    /// <summary>A ramp has one, across its head.</summary>
    bool isGateSlot(int x, int y) => world.ground.contains(x, y) && tileAt(x, y) is { isHill: true } tile &&
        (tile.rotate, x % BFTile.SIZE, y % BFTile.SIZE) is (0, 0, 3) or (1, 3, 0) or (2, 0, 4) or (3, 4, 0);

    bool isBuildingLand(BFObjectType type, Footprint footprint)
    {
        var clearance = type == CENTER ? config.crystalToCenterDistance : config.crystalToBuildingDistance;
        // Each cell is tested by itself, so one blocked cell or one centre exactly at the
        // clearance from a neutral building refuses the whole footprint.
        return footprint.cells().All(cell =>
            world.ground.isOpen(cell.x, cell.y) && !world.map.isHillDisableBuilding(cell.x, cell.y) &&
            world.neutral.buildings.TrueForAll(crystal => crystal.distanceTo(Points.centerOfCell(cell.x, cell.y)) > clearance));
    }

    /// <summary>
    /// A deployed tank counts as 3 by 3 cells around its position: at (10.5, 7.5) it takes x 9 to
    /// 11 and y 6 to 8.
    /// </summary>
    bool coversDeployedTank(Footprint footprint) => world.units.Exists(unit => unit is { isOnMap: true, isDeployed: true } &&
        footprint.overlaps(new((int)MathF.Round(unit.position.X - 1.5f), (int)MathF.Round(unit.position.Y - 1.5f), 3, 3)));
}
