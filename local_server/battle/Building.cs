using System.Numerics;

namespace Tarnvale.LocalServer.Battle;

/// <summary>A building, its site, or a crystal.</summary>
sealed class Building(int id, BFObjectType type, Player owner, Footprint footprint) : BattleObject(id, type, owner)
{
    /// <summary>The health of a site that nobody has worked on; up to here the client shows it as a ghost.</summary>
    public const float SITE_HEALTH = 0.01f;

    public readonly Footprint footprint = footprint;
    public readonly List<QueueEntry> queue = [];

    /// <summary>A site is finished when its health first reaches 1, which is how the client tells.</summary>
    public bool isFinished;

    public bool isOpen;
    public Vector2? rallyPoint;

    public bool isObstacle => type != BFObjectType.GATE || isFinished && !isOpen;

    public override float distanceTo(Vector2 point) => footprint.distanceTo(point);

    public bool hasQueued(BFObjectType product) => queue.Exists(entry => entry.type == product);
}

/// <summary>A unit, research or demolition that a building has taken on.</summary>
sealed class QueueEntry(int id, BFObjectType type, int ticks)
{
    public readonly int id = id;
    public readonly BFObjectType type = type;
    public readonly int ticks = ticks;

    public int ticksDone;
}
