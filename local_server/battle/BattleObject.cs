using System.Numerics;

namespace Tarnvale.LocalServer.Battle;

/// <summary>A unit, building or crystal.</summary>
abstract class BattleObject(int id, BFObjectType type, Player owner)
{
    public readonly int id = id;
    public readonly BFObjectType type = type;
    public readonly Player owner = owner;
    public readonly List<BFObjectType> upgrades = [];

    /// <summary>The middle, also of a building.</summary>
    public Vector2 position;

    public Stats stats = null!;

    /// <summary>A fraction, so that it keeps its meaning when an upgrade raises the maximum.</summary>
    public float health = 1;

    public int level;

    /// <summary>The price of everything that it has destroyed, which earns its levels.</summary>
    public int merit;

    /// <summary>False once destroyed, and while aboard a balloon.</summary>
    public bool isOnMap;

    /// <summary>A bit for each team that sees it.</summary>
    public int seenBy;

    /// <summary>A bit for each player whose client has been told of it; bit 0 is the recording.</summary>
    public int heldBy;

    /// <summary>What it means to attack or work on.</summary>
    public BattleObject? target;

    /// <summary>What it stands facing and firing at or working on, as the clients were told.</summary>
    public BattleObject? aim;

    /// <summary>The tick from which it can strike again.</summary>
    public int readyAt;

    /// <summary>The type whose figures its weapon has.</summary>
    public virtual BFObjectType weapon => type;

    /// <summary>From the point to the object's edge.</summary>
    public abstract float distanceTo(Vector2 point);

    public bool isSeenBy(Player player) => isOnMap && (seenBy & (1 << player.team)) != 0;

    /// <summary>Spreads periodic work over the ticks.</summary>
    public bool isDue(int now, int period) => (now + id) % period == 0;
}
