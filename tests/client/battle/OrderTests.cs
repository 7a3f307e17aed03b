/*
 * Checks which orders the client sends to the server when the player clicks on ground, units,
 * crystals or buildings with a given selection. Each test shows its objects around FIELD, selects
 * some, and clicks or casts an ability that changes what the next click means. It then hands the
 * expected orders to assertOrders, which takes those sent since the last call and compares type,
 * actors and target in sequence. Because taking empties the list, the checks within a test build
 * on each other and their order matters.
 */
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Units;
using static Tarnvale.Shared.Model.BFObjectType;
using static Tarnvale.Tests.Support.Game.TestBattle;

namespace Tarnvale.Tests.Client.Battle;

public sealed class OrderTests
{
    static readonly Vector2 GOAL = FIELD + new Vector2(5, -2);

    [Fact]
    public void aClickOnTheGroundMovesAndADoubleClickAttacksOrDropsThere()
    {
        using var battle = new TestBattle();
        var bf = battle.bf;
        var (marine, balloon) = (battle.show(MARINE), battle.show(BALLOON, -4, 4));
        // One click splits into an order for each kind of actor, and the balloon's comes first
        // although the marine was selected first.
        battle.select(marine, balloon).click(GOAL);
        Assert.All(assertOrders(battle, (MOVE, [balloon], null), (MOVE, [marine], null)), assertAimsAtGoal);

        // Lets the click end, so that it does not count as the first half of the double click, and
        // lets its marker disappear.
        battle.game.advance(1);
        Assert.Null(bf.targetView);
        battle.doubleClickAt(battle.pixelOf(GOAL));
        // The first click of the pair already sends the plain moves; the second adds the drop and
        // the aggressive move.
        assertOrders(battle, (MOVE, [balloon], null), (MOVE, [marine], null), (DROP_ALL, [balloon], null),
            (MOVE_AGGRESSIVE, [marine], null));
        var marker = bf.targetView!.getComponentInChildren<Tarnvale.Engine.Graphics.SpriteRenderer>()!;
        // Alpha is evened out first, so only the hue of the marker counts.
        Assert.Equal(Color.RED, marker.color.withAlpha(1));
    }

    [Fact]
    public void whatIsClickedDecidesWhoOfTheSelectionActs()
    {
        using var battle = new TestBattle();
        var bf = battle.bf;
        var (worker, marine) = (battle.show(WORKER), battle.show(MARINE, 2, 0));
        var (crystal, site) = (battle.show(CRYSTAL, 4, 4, player: 0), battle.show(POWER, -6, 0, isBuildInProgress: true));
        var (enemy, tank) = (battle.show(TANK, 0, 5, ENEMY), battle.show(TANK, 0, -5));

        // Crystal and unfinished building concern the worker alone, while the enemy concerns both.
        battle.select(worker, marine).click(crystal).click(site).click(enemy);
        // A click on an own tank would normally select it; in this mode it is attacked instead, by
        // the whole selection and not just by the worker named here.
        bf.clientCastAbility([worker], ACTION);
        battle.click(tank);

        assertOrders(battle, (ATTACK, [worker], crystal), (ATTACK, [worker], site), (ATTACK, [worker, marine], enemy),
            (ATTACK, [worker, marine], tank));
        Assert.Equal(NONE, bf.targetSelectionMode);
    }

    [Fact]
    public void aClickBesideAnEnemyAttacksItWithinTheCursorSize()
    {
        using var battle = new TestBattle();
        var (marine, enemy) = (battle.show(MARINE, -5, 0), battle.show(MARINE, player: ENEMY));
        // About 1.56 from the enemy's centre: too far for the first click, which moves, but near
        // enough once the cursor size is 8.
        var beside = FIELD + new Vector2(1.1f, -1.1f);

        battle.select(marine).click(beside);
        battle.game.settings.cursorSize = 8;
        battle.click(beside);

        assertOrders(battle, (MOVE, [marine], null), (ATTACK, [marine], enemy));
    }

    [Fact]
    public void boardingGoesOnFromUnitToUnitAndPrefersABalloonWithRoom()
    {
        using var battle = new TestBattle();
        var bf = battle.bf;
        var (full, empty) = (battle.show(BALLOON, -6, 3), battle.show(BALLOON, -6, 6));
        var (marine, tank) = (battle.show(MARINE, 2, 0), battle.show(TANK, 2, -4));
        // Boards passengers until the balloon refuses the marine. Negative ids keep them apart
        // from the units on the field.
        for (var id = 1; ((Balloon)full).isCanAdd(marine); id++)
            battle.game.push(new ServerEnterUnitDTO { unitContainerId = full.id, unitEnterId = -id, unitEnterType = MARINE });

        battle.select(full, empty);
        bf.clientCastAbility([full, empty], TAKE_UNIT);
        // One cast serves both clicks, as this mode outlasts an order. The full balloon is
        // selected too but gets none.
        battle.click(marine).click(tank);

        assertOrders(battle, (ATTACK, [empty], marine), (ATTACK, [empty], tank));
        // Casting the same ability while it is active switches it off.
        bf.clientCastAbility([full, empty], TAKE_UNIT);
        Assert.Equal(NONE, bf.targetSelectionMode);
    }

    [Fact]
    public void rallyPointsTakeTheRallyModeAndKeepCentresApartFromTheArmy()
    {
        using var battle = new TestBattle();
        var bf = battle.bf;
        var (center, barracks) = (battle.show(CENTER, -7, 0), battle.show(BARRACKS, -2, 5));
        battle.select(center, barracks).click(GOAL).click(battle.show(LAB, 3, 2, ENEMY));
        // Without the rally mode, buildings react neither to ground nor to an enemy: nothing may
        // have been sent.
        assertOrders(battle);

        bf.clientCastAbility([center, barracks], RALLY);
        battle.click(GOAL);
        Assert.All(assertOrders(battle, (MOVE, [barracks], null)), assertAimsAtGoal);

        // No new cast is needed. A crystal sets the point of the centre alone, and the order
        // carries neither target id nor position.
        battle.click(battle.show(CRYSTAL, 0, -6, player: 0));
        Assert.True(assertOrders(battle, (MOVE, [center], null))[0].position.isZero);
    }

    /// <summary>
    /// A tolerance is needed because the click passes through screen pixels on its way to a map
    /// position.
    /// </summary>
    static void assertAimsAtGoal(ClientCastDTO order) => Assert.True(MathUtil.distance(GOAL.X, GOAL.Y, order.position) < 0.1f);

    static List<ClientCastDTO> assertOrders(TestBattle battle,
        params (BFObjectType type, BFLiveObjectView[] actors, BFLiveObjectView? target)[] expected)
    {
        var orders = battle.takeOrders();
        // The ids are joined into text because tuples would compare arrays by reference; thus the
        // order of actors counts too. A null target stands for id 0.
        Assert.Equal(
            expected.Select(order => (order.type, string.Join(',', order.actors.Select(view => view.id)), order.target?.id ?? 0)),
            orders.Select(order => (order.bfObjectType, string.Join(',', order.ids), order.targetId)));
        return orders;
    }
}
