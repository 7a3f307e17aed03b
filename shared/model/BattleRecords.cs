namespace Tarnvale.Shared.Model;

/// <summary>One entry in the list of recorded battles.</summary>
public class TVInfo
{
    public long id;
    public long mapId;
    public IList<TVInfoPlayer> players = [];
    public IList<long> winners = [];
    public int duration; // seconds
    public DateTime timeStart;
    public BattleMode mode;
    public BattleSizeMode size;
}

/// <summary>A player of a recorded battle.</summary>
public class TVInfoPlayer
{
    public long id;
    public byte team;
}

/// <summary>What one player achieved in one battle.</summary>
public class BFPlayerStatistics
{
    public long playerId;
    public int crystalCollected;
    public int exp;
    public int unitCreated;
    public int unitDestroyed;
    public int buildingCreated;
    public int buildingDestroyed;
    public bool isWin;
    public IList<BuildOrderUnit> buildOrder = [];
}

/// <summary>Something that a player built, produced or researched.</summary>
public class BuildOrderUnit
{
    public int time; // seconds into the battle
    public BFObjectType bfObjectType;
}
