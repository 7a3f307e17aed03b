/*
 * Runs five monkeys with fixed seeds, one after another, and then checks that together they
 * reached enough of the game for their survival to mean something.
 */
using Tarnvale.Client.Gui.Dialogs;

namespace Tarnvale.Tests.RoughUse;

public sealed class RoughUseTests
{
    // Enough for each of the monkey's walks.
    const int ROUNDS = 20;

    [Fact]
    public void randomPlayOnABadLineBreaksNothingAndAlwaysLeavesAWayHome()
    {
        List<Monkey> monkeys = [play(seed: 1), play(seed: 2), play(seed: 3), play(seed: 4), play(seed: 5)];

        // A run that stayed in the shallows would prove nothing.
        var places = typeof(BaseScreen).Assembly.GetTypes()
            .Where(type => type.IsSealed && (type.IsAssignableTo(typeof(BaseScreen)) || type.IsAssignableTo(typeof(Dialog))));
        Type[] messages =
            [typeof(ClientSaveUnitGroupsButtonDTO), typeof(ClientCancelCastDTO), typeof(ClientBuyProductRequestDTO)];
        // Lists each place or message that no monkey met, so a new sealed screen or dialog fails
        // here until some run reaches it.
        Assert.Empty(places.Concat(messages).Except(monkeys.SelectMany(monkey => monkey.typesMet)));
        var orders = monkeys.SelectMany(monkey => monkey.ordersGiven).ToList();
        Assert.Contains(orders, order => order.isBuilding());
        Assert.Contains(orders, order => order.isUnit());
        Assert.Contains(orders, order => order.isResearch());
        Assert.Contains(monkeys, monkey => monkey.hasLoadedBalloon);
        // Five runs of 20 rounds make 100, so this asks for more than 30 deeds a round.
        Assert.True(monkeys.Sum(monkey => monkey.deedCount) > 3000);
        Assert.True(monkeys.Sum(monkey => monkey.refusedCount) > 10);
    }

    static Monkey play(int seed)
    {
        // The game is disposed before the return; the collected sets and counts stay readable.
        using var monkey = new Monkey(seed);
        monkey.play(ROUNDS);
        return monkey;
    }
}
