using System.Numerics;

namespace Tarnvale.LocalServer.Battle;

/// <summary>Sets up a situation without playing up to it, for tests and benches. Clients are told as in any battle.</summary>
public sealed class Stage
{
    readonly World world;

    internal Stage(World world, Action stopBots, Action skipCountdown) =>
        (this.world, this.stopBots, this.skipCountdown) = (world, stopBots, skipCountdown);

    public Action stopBots { get; }

    public Action skipCountdown { get; }

    /// <summary>Adds a unit on the free place nearest to the point, or a finished building with its lower corner there.</summary>
    /// <returns>The new object's id.</returns>
    public int place(int playerIndex, BFObjectType type, float x, float y)
    {
        var player = world.players[playerIndex];
        if (!type.isUnit())
            return world.addFinished(type, player, (int)x, (int)y).id;
        player.powerUse += world.config.castPricePower[type];
        return world.addUnit(type, player, new(x, y), Vector2.UnitY).id;
    }

    /// <summary>Whether the rules allow a building with its lower corner there, which <see cref="place"/> doesn't ask.</summary>
    public bool canBuild(BFObjectType type, int x, int y) =>
        world.construction.canPlace(type, world.construction.footprintOf(type, x, y));

    public void setCrystals(int playerIndex, int crystals) => world.players[playerIndex].crystals = crystals;

    public void grant(int playerIndex, BFObjectType research) => world.addResearch(world.players[playerIndex], research);

    public void setHealth(int id, float fraction) => world.setHealth(find(id), fraction);

    public void destroy(int id) => world.destroy(find(id), isKilled: false);

    public void order(int playerIndex, ClientCastDTO order) => world.orders.execute(world.players[playerIndex], order);

    /// <summary>The player's objects of the type that are on the map, oldest first.</summary>
    public List<int> idsOf(int playerIndex, BFObjectType type) =>
    [
        .. world.objectsOnMap.Where(subject => subject.owner.index == playerIndex && subject.type == type)
            .Select(subject => subject.id),
    ];

    /// <summary>The middle, also of a building.</summary>
    public Vector2 positionOf(int id) => find(id).position;

    BattleObject find(int id) => world.find(id) ?? throw new ArgumentException($"no living object has the id {id}", nameof(id));
}
