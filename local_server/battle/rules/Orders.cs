/*
 * Takes a player's message, checks it and routes it to the rules that carry it out. A cast is
 * first cut down to the sender's own objects on the map. It then goes to commandUnits if there is
 * a unit among them, otherwise to commandBuildings. Refusals travel back as return values, and the
 * public execute alone turns them into alerts.
 */
using System.Numerics;
using Tarnvale.LocalServer.Battle.Reporting;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.LocalServer.Battle.Rules;

/// <summary>
/// The one door for what people and bots ask of their objects. Nothing in a message is trusted: ids that the sender doesn't own
/// are dropped, and a refused order changes nothing.
/// </summary>
sealed partial class Orders(World world)
{
    public void execute(Player player, ClientDTO message)
    {
        switch (message)
        {
            // NaN or infinity would spoil the distances and cell numbers worked out later, so such
            // a cast falls through to the default and is dropped whole.
            case ClientCastDTO cast when float.IsFinite(cast.position.x) && float.IsFinite(cast.position.y):
                if (execute(player, cast) is { } refusal)
                    world.audience.alert(player, refusal);
                break;
            case ClientCancelCastDTO cancel when world.find(cancel.unitId) is Building building && building.owner == player:
                world.production.cancel(building, cancel.abilityId);
                break;
            case ClientSaveUnitGroupsButtonDTO save:
                // Both the number of groups and the ids in each are cut to fixed bounds, so a
                // message can't make the player's stored state grow without limit.
                player.groups = [.. save.unitGroups.Take(MessageBounds.GROUPS).Select(ids => ids.Take(MessageBounds.UNITS).ToList())];
                break;
            default:
                return;
        }
        // Only messages that match no case return before this point, so a refused cast still
        // counts as an action.
        player.actions++;
        world.audience.record(player, new ServerApmDTO());
        // Orders and cancellations may have charged or refunded the player by now, so resources
        // are told last.
        world.audience.tellResources();
    }

    BFAlertType? execute(Player player, ClientCastDTO cast)
    {
        // An order names no more objects than the battle has; the client's own may still name some that have just died.
        if (cast.ids.Count > world.units.Count + world.buildings.Count)
            return null;
        // Distinct matters because a repeated id would put one unit in the list twice, and actOn,
        // for one, treats a single unit differently from several. Unknown ids give null and fail
        // the owner test.
        var owned = cast.ids.Distinct().Select(world.find).Where(subject => subject?.owner == player && subject.isOnMap).ToList();
        var units = owned.OfType<Unit>().ToList();
        var buildings = owned.OfType<Building>().Where(building => building.isFinished).ToList();
        // Units take precedence: in a mixed selection the buildings get no order at all.
        return units.Count > 0 ? commandUnits(player, units, cast) : commandBuildings(player, buildings, cast);
    }

    BFAlertType? commandBuildings(Player player, List<Building> buildings, ClientCastDTO cast)
    {
        var type = cast.bfObjectType;
        // Production gets the whole group and queues one product in one of them, whereas the
        // orders below apply to each building in turn.
        if (type.isUnit() || type.isResearch())
            return world.production.order(player, buildings, type);
        // TOGGLE turns each gate from its own state, so an open and a closed gate swap rather than
        // end up alike.
        foreach (var building in buildings)
        {
            if (type == DESTROY)
                world.production.orderDemolition(building);
            else if (type is GATE_OPEN or GATE_CLOSE or TOGGLE && building.type == GATE)
                world.construction.setOpen(building, type == TOGGLE ? !building.isOpen : type == GATE_OPEN);
            else if (type == MOVE && building.type.hasUnitPoint())
                setRallyPoint(building, cast.position.isZero ? null : pointOf(cast));
        }
        return null;
    }

    /// <summary>
    /// A null point clears the rally point, after which Production.rollOut sends new workers mining
    /// and leaves other units outside the door.
    /// </summary>
    void setRallyPoint(Building building, Vector2? point)
    {
        building.rallyPoint = point;
        world.audience.confide(building, Audience.rallyPointOf(building));
    }

    Vector2 pointOf(ClientCastDTO cast) => world.ground.clamp(new(cast.position.x, cast.position.y));
}
