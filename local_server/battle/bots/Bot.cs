using System.Numerics;

namespace Tarnvale.LocalServer.Battle.Bots;

/// <summary>
/// A plain script that plays one seat with the orders that a person has. It knows where the others start and what its side has
/// seen. It is meant to be beaten: it builds by the clock and keeps no more of an army than its next wave needs.
/// </summary>
sealed partial class Bot(World world, Player player, Random random)
{
    const int THINK_TICKS = Ticks.PER_SECOND;

    float minutes => world.now / (60f * Ticks.PER_SECOND);

    public void play()
    {
        if (player.isOut || (world.now + player.index) % THINK_TICKS != 0)
            return;
        keepWorkersBusy();
        spend();
        commandArmy();
    }

    void order(BFObjectType type, IEnumerable<BattleObject> subjects, Vector2 point = default, BattleObject? target = null)
    {
        List<int> ids = [.. subjects.Select(subject => subject.id)];
        var cast = new ClientCastDTO { bfObjectType = type, ids = ids, position = point.toWire(), targetId = target?.id ?? 0 };
        if (ids.Count > 0)
            world.orders.execute(player, cast);
    }

    T pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    Vector2 randomPointAround(Vector2 middle, float radius) =>
        middle + new Vector2(2 * random.NextSingle() - 1, 2 * random.NextSingle() - 1) * radius;
}
