/*
 * Checks how units travel, halt and share the ground by running a battle in simulated time. The
 * tests place objects through the battle's stage, give orders as a player would, advance the
 * clock, and then judge positions either on the stage or in the views that the player's client has
 * built. xUnit makes a new instance for each test case, so no battle carries over from one to the
 * next. Two tests share a closing check that units on the same layer do not overlap.
 */
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.LocalServer.Battle;

public class MovementTests
{
    readonly DrivenBattle battle = DrivenBattle.duel();

    [Theory]
    [InlineData(MOVE)]
    [InlineData(ATTACK)]
    public void anArmyGoesRoundByTheRampAndEachUnitStopsOnAPlaceOfItsOwn(BFObjectType order)
    {
        // The thirty units repeat this list of five, which makes 12 marines, 6 tanks, 6
        // devastators and 6 hawks.
        BFObjectType[] kinds = [MARINE, TANK, MARINE, DEVASTATOR, HAWK];
        var army = Enumerable.Range(0, 30).Select(i => battle.stage.place(1, kinds[i % kinds.Length], 30, 36)).ToList();
        var target = battle.stage.place(2, CENTER, 62, 50);
        battle.stage.place(1, BALLOON, 64, 60);
        battle.run(0.2f);
        battle.order(order, army, 56, 44, target);
        // 800 ticks of 0.05 seconds make 40 seconds, with the ground under the walkers checked
        // after each tick.
        for (var tick = 0; tick < 20 * 40; tick++)
        {
            // Resetting the health before each tick keeps the target standing under ATTACK, so the
            // fight does not end early. The guard skips this while the client has no view of the
            // target.
            if (battle.me.views.ContainsKey(target))
                battle.stage.setHealth(target, 1);
            battle.run(0.05f);
            var walkers = army.Select(id => battle.me.views[id]).Where(view => view.type != HAWK);
            Assert.DoesNotContain(walkers, view => DrivenBattle.FIELD.isFill((int)view.position.X, (int)view.position.Y));
        }

        var views = army.ConvertAll(id => battle.me.views[id]);
        // The army started at X 30, so having no path left is not enough: each unit must also have
        // got past 46.
        Assert.All(views, view => Assert.True(view.path.Count == 0 && view.position.X > 46));
        assertNoneStandsOnAnother(army);
    }

    [Fact]
    public void thoseWhoFindNoRoomInAFightWaitBehindAndMoveUpWhenThereIs()
    {
        var army = Enumerable.Range(0, 80).Select(_ => battle.stage.place(1, LYNX, 70, 40)).ToList();
        var target = battle.stage.place(2, CENTER, 88, 38);
        battle.stage.place(1, BALLOON, 88, 46);
        battle.run(0.2f);
        battle.order(ATTACK, army, target: target);
        List<int> firingAfter(float seconds)
        {
            for (var tick = 0; tick < 20 * seconds; tick++)
            {
                battle.stage.setHealth(target, 1);
                battle.run(0.05f);
            }
            // Takes the last 80 attack messages, one per army member, and keeps distinct shooters.
            // A unit that fired five of them counts once.
            return [.. battle.me.all<ServerAttackDTO>().TakeLast(army.Count).Select(shot => shot.unitId).Distinct()];
        }

        var frontRanks = firingAfter(15);
        Assert.InRange(frontRanks.Count, 10, 40);
        // This covers those who wait as well: having found no room, they must stand still and not
        // keep a path.
        Assert.All(army, id => Assert.Empty(battle.me.views[id].path));
        assertNoneStandsOnAnother(army);

        battle.order(MOVE, frontRanks, 60, 20);
        // With the front ranks sent away, only shooters that were not among them count, which
        // proves that others moved up.
        Assert.InRange(firingAfter(15).Except(frontRanks).Count(), 10, 40);
        assertNoneStandsOnAnother(army);
    }

    [Fact]
    public void aClosedGateStopsEveryoneUntilItIsOpenedOrShotDown()
    {
        battle.order(GATE, [battle.my(WORKER)], 43, 24);
        var gate = battle.my(GATE);
        Assert.Equal(90, battle.me.all<ServerBFObjectCreateDTO>().Last().rotate);
        battle.runUntil(() => battle.me.views[gate].health == 1);

        var own = battle.stage.place(1, LYNX, 34, 36);
        battle.order(MOVE, [own], 60, 56);
        battle.run(20);
        Assert.InRange(battle.stage.positionOf(own).X, 38, 43);
        battle.order(GATE_OPEN, [gate]);
        battle.order(MOVE, [own], 20, 54);
        battle.runUntil(() => battle.stage.positionOf(own) == new Vector2(20, 54));

        var raider = battle.stage.place(2, TANK, 80, 20);
        battle.order(MOVE_AGGRESSIVE, [raider], 30, 16, player: 2);
        battle.run(5);
        // The raider set out while the gate was open, so it has to cope with the way being shut
        // during its march.
        battle.order(GATE_CLOSE, [gate]);
        battle.runUntil(() => battle.stage.positionOf(raider).X < 43, seconds: 90);
        Assert.DoesNotContain(gate, battle.me.views.Keys);
    }

    [Fact]
    public void unitsMakeWayForASiteAndWalkRoundIt()
    {
        var (stander, walker) = (battle.stage.place(1, MARINE, 82, 40), battle.stage.place(1, MARINE, 70, 40));
        battle.order(MOVE, [walker], 95, 40);
        battle.run(1);
        battle.order(BARRACKS, [battle.my(WORKER)], 80, 38);
        // The site spans 80 to 84 by 38 to 42. The bounds are strict, so a unit standing exactly
        // on the edge counts as outside.
        bool isInside(int id) => battle.me.views[id].position is { X: > 80 and < 84, Y: > 38 and < 42 };
        // Stepping into the site ends the run early, and the next check then fails because the
        // walker is short of its goal.
        battle.run(20, until: () => isInside(walker));
        Assert.Equal(new Vector2(95, 40), battle.me.views[walker].position);
        Assert.False(isInside(stander));
    }

    [Fact]
    public void anOrderThatNamesMoreObjectsThanTheBattleHasMovesNoneOfThem()
    {
        // As many as an order may name, far more than the few objects that a battle starts with.
        var own = battle.stage.place(1, MARINE, 30, 36);
        battle.run(0.2f);
        battle.order(MOVE, [.. Enumerable.Repeat(own, MessageBounds.UNITS)], 40, 36);
        battle.run(3);
        Assert.Equal(new Vector2(30, 36), battle.stage.positionOf(own));

        // Naming the same unit twice is accepted, so the refusal above comes from the number of
        // ids and not from repetition.
        battle.order(MOVE, [own, own], 40, 36);
        battle.runUntil(() => battle.stage.positionOf(own) == new Vector2(40, 36));
    }

    void assertNoneStandsOnAnother(List<int> army)
    {
        var (views, radius) = (army.ConvertAll(id => battle.me.views[id]), new GameConfig().radius);
        // Compares each pair within a layer, so a hawk may hover over a tank. The 0.01 forgives
        // rounding when two units just touch.
        Assert.All(views, view => Assert.DoesNotContain(views, other =>
            other != view && other.type.isAir() == view.type.isAir() &&
            Vector2.Distance(view.position, other.position) < radius[view.type] + radius[other.type] - 0.01f));
    }
}
