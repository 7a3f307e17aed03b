using System.Numerics;

namespace Tarnvale.LocalServer.Battle;

/// <summary>One party of a battle: its resources, researches and score. Index 0 with team 0 owns the crystals.</summary>
sealed class Player(int index, int team, long accountId)
{
    public readonly int index = index;
    public readonly int team = team;
    public readonly BFPlayerStatistics statistics = new() { playerId = accountId, buildOrder = new List<BuildOrderUnit>() };
    public readonly List<BFObjectType> researches = [];
    public readonly List<Unit> units = [];
    public readonly List<Building> buildings = [];

    public Vector2 home;
    public int crystals;

    /// <summary>Counts units from the moment they are queued, so that a queue never has to wait for power.</summary>
    public int powerUse;

    public int actions;
    public IList<IList<int>> groups = [];

    /// <summary>The tick at which one of the player's buildings last fell.</summary>
    public int buildingLostAt;

    public bool isOut;

    public int powerMax { get; private set; }

    public bool isEnemyOf(Player other) => team != other.team && team != 0 && other.team != 0;

    public bool hasFinished(BFObjectType type) => buildings.Exists(building => building.type == type && building.isFinished);

    public int countOf(BFObjectType type) => buildings.Count(building => building.type == type);

    /// <summary>A copy that stays as it is while the battle goes on.</summary>
    public BFPlayerStatistics statisticsSoFar() => CompressUtil.unzip<BFPlayerStatistics>(CompressUtil.zip(statistics));

    public void recountPower() =>
        powerMax = buildings.Where(building => building.isFinished).Sum(building => building.stats.power);
}
