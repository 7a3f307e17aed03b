using System.Numerics;

namespace Tarnvale.LocalServer.Battle;

/// <summary>A unit's standing order.</summary>
enum Duty { IDLE, HOLD, MOVE, ASSAULT, ATTACK, MINE, MEND, DEPLOY, PICK_UP, UNLOAD }

/// <summary>Anything that walks, drives or flies.</summary>
sealed class Unit(int id, BFObjectType type, Player owner) : BattleObject(id, type, owner)
{
    public readonly bool isAir = type.isAir();

    /// <summary>The points still to visit. Clients walk the same ones at the same speed.</summary>
    public readonly Queue<Vector2> path = [];

    /// <summary>A balloon's load, and the units that it is to fetch.</summary>
    public readonly List<Unit> passengers = [], pickUps = [];

    public Duty duty;
    public Vector2 destination;
    public Vector2 facing = Vector2.UnitY;

    /// <summary>The place that it stands on or is heading for, which no other unit takes. None during a chase.</summary>
    public Vector2? spot;

    /// <summary>It has set out for its destination and nothing has got in the way since.</summary>
    public bool isEnRoute;

    /// <summary>Where the thing that it chases was when the path was planned.</summary>
    public Vector2? chasedPoint;

    /// <summary>Where it came within range of its target and found every place taken. It waits further back.</summary>
    public Vector2? crowdedPoint;

    /// <summary>Until this tick it only takes on what is in range, having failed to get at something further off.</summary>
    public int waryUntil;

    public bool isFrozen;
    public int thawsAt;

    public bool isDeployed;
    public int transformedAt;

    public bool hasCrystal;

    /// <summary>The crystal that a worker mines, and returns to after other work.</summary>
    public Building? mine;

    public bool isMoving => path.Count > 0;

    public bool isArmed => type.hasDamage();

    public override BFObjectType weapon => isDeployed ? BFObjectType.NATASHA : type;

    public override float distanceTo(Vector2 point) => position.distanceTo(point) - stats.radius;

    public void forgetPlans() => (isEnRoute, chasedPoint, crowdedPoint) = (false, null, null);

    public void assign(Duty newDuty, Vector2 newDestination = default, BattleObject? newTarget = null)
    {
        (duty, destination, target) = (newDuty, newDestination, newTarget);
        forgetPlans();
        pickUps.Clear();
    }
}
