/*
 * Carries units from the ground into a balloon and back. book checks a unit and appends it to the
 * balloon's pickUps, pickUp goes to the first of these and boards it, and unload tries to set
 * passengers down. A unit is either on the map or in passengers, and board and tryDrop change both
 * sides together. Health is a share of the maximum throughout, also in healPassengers.
 */
using Tarnvale.LocalServer.Battle.Navigation;
using Tarnvale.LocalServer.Battle.Reporting;

namespace Tarnvale.LocalServer.Battle.Rules;

/// <summary>Balloons: taking units aboard, healing them and setting them down.</summary>
sealed class Transport(World world)
{
    // From under the balloon to the nearest ground that a passenger can be set down on, in cells.
    const float DROP_DISTANCE = 3;
    const int CELLS_TRIED_FOR_A_DROP = 150;

    /// <summary>Adds the unit to those that the balloon fetches, or says why not.</summary>
    public BFAlertType? book(Unit balloon, BattleObject subject)
    {
        if (subject is not Unit unit || !isTakeable(balloon, unit))
            return BFAlertType.NOT_TAKEABLE;
        // Units already booked count as well as those aboard, so room isn't promised twice, and
        // Distinct keeps a unit booked again from being weighed twice. With a capacity of 8, 4
        // aboard and 2 booked, a unit of 2 fits and one of 3 is refused.
        if (weightOf(balloon.passengers.Concat(balloon.pickUps).Append(unit).Distinct()) > world.config.capacity[balloon.type])
            return BFAlertType.NO_PLACE_ENTER;
        if (balloon.duty != Duty.PICK_UP)
            balloon.assign(Duty.PICK_UP);
        balloon.pickUps.Add(unit);
        return null;
    }

    public void pickUp(Unit balloon)
    {
        // Checked anew on each call, since a booked unit may have died, deployed or boarded in the
        // meantime. This is also what strikes a unit off the list after board.
        balloon.pickUps.RemoveAll(unit => !isTakeable(balloon, unit));
        if (balloon.pickUps is not [var next, ..])
            balloon.assign(Duty.IDLE);
        else if (world.movement.reach(balloon, next, balloon.stats.radius + balloon.stats.range) == Progress.ARRIVED)
            board(balloon, next);
    }

    public void unloadAll(Unit balloon)
    {
        // The duty ends before the drop is tried, so a balloon that finds no room goes idle with
        // its passengers still aboard instead of trying again.
        balloon.assign(Duty.IDLE);
        unload(balloon, [.. balloon.passengers]);
    }

    /// <summary>
    /// Stops at the first passenger that finds no place: the rest aren't tried, and one alert
    /// covers them. An empty list gives no alert. The list must not be balloon.passengers itself,
    /// which shrinks with each drop.
    /// </summary>
    public void unload(Unit balloon, List<Unit> passengers)
    {
        if (!passengers.TrueForAll(passenger => tryDrop(balloon, passenger)))
            world.audience.alert(balloon.owner, BFAlertType.NO_PLACE_DROP);
    }

    /// <summary>One second's healing. The research's entry in the table of speeds is its health points a second.</summary>
    public void healPassengers(Unit balloon)
    {
        if (!balloon.upgrades.Contains(BFObjectType.BALLOON_HEALING))
            return;
        // Points are divided by the maximum because health is a share: 5 points on a unit of 100
        // add 0.05.
        foreach (var unit in balloon.passengers.Where(unit => unit.health < 1))
            world.setHealth(unit, unit.health + world.config.speed[BFObjectType.BALLOON_HEALING] / unit.stats.maxHealth);
    }

    static bool isTakeable(Unit balloon, Unit unit) =>
        unit is { isOnMap: true, isAir: false, isDeployed: false } && unit.owner == balloon.owner;

    int weightOf(IEnumerable<Unit> units) => units.Sum(unit => world.config.castPricePower[unit.type]);

    void board(Unit balloon, Unit unit)
    {
        world.movement.interrupt(unit);
        unit.assign(Duty.IDLE);
        balloon.passengers.Add(unit);
        world.audience.confide(balloon, Audience.boardingOf(balloon, unit));
        // From here on isTakeable rejects the unit, so the next pickUp moves on to the following
        // one.
        unit.isOnMap = false;
        world.audience.showAndHide([unit]);
    }

    bool tryDrop(Unit balloon, Unit unit)
    {
        // Both tests come before any change, so a failed drop leaves the passenger aboard as it
        // was.
        if (world.ground.nearestOpen(balloon.position).distanceTo(balloon.position) > DROP_DISTANCE ||
            world.movement.spots.find(unit, balloon.position, CELLS_TRIED_FOR_A_DROP) is not { } spot)
            return false;
        balloon.passengers.Remove(unit);
        world.audience.confide(balloon, new ServerDropUnitDTO { unitContainerId = balloon.id, unitDropId = unit.id });
        unit.position = spot;
        // Claimed at once, so that the search for the next passenger of the same unload can take
        // this place into account.
        world.movement.spots.claim(unit, spot);
        world.putOnMap(unit);
        return true;
    }
}
