using System.Numerics;

namespace Tarnvale.LocalServer.Battle.Reporting;

/// <summary>Works out which teams see each object, and finds the enemies near a point.</summary>
sealed class Sight(World world)
{
    const int UPDATE_TICKS = 4;

    // Covers half of the widest building, or a unit's radius and its way since the last update.
    const float FILING_MARGIN = 4;

    // What is seen stays so a little further out, so that nothing flickers at the edge of sight.
    const float LINGER_DISTANCE = 1;

    readonly float longestSight = Stats.longestSight(world.config) + LINGER_DISTANCE;
    readonly List<BattleObject> observers = [];

    // By team; nothing is filed under the neutral team 0.
    readonly SpatialGrid<BattleObject>[] grids =
    [
        .. Enumerable.Range(0, world.players.Max(player => player.team) + 1)
            .Select(_ => new SpatialGrid<BattleObject>(world.ground.width, world.ground.height, BFTile.SIZE)),
    ];

    public void update()
    {
        if (world.now % UPDATE_TICKS != 0)
            return;
        var subjects = world.objectsOnMap.Where(subject => subject.owner != world.neutral).ToList();
        Array.ForEach(grids, grid => grid.clear());
        subjects.ForEach(subject => grids[subject.owner.team].add(subject.position, subject));
        foreach (var subject in subjects)
        {
            for (var team = 1; team < grids.Length; team++)
            {
                if (team != subject.owner.team)
                    subject.seenBy = sees(team, subject) ? subject.seenBy | 1 << team : subject.seenBy & ~(1 << team);
            }
        }
        world.audience.showAndHide(subjects);
    }

    /// <summary>Refills the list with the enemies within the radius, seen or not, and some further off or just gone.</summary>
    public void findEnemies(Player player, Vector2 point, float radius, List<BattleObject> found)
    {
        found.Clear();
        for (var team = 1; team < grids.Length; team++)
        {
            if (team != player.team)
                grids[team].collect(point, radius + FILING_MARGIN, found);
        }
    }

    bool sees(int team, BattleObject subject)
    {
        var extra = (subject.seenBy & 1 << team) != 0 ? LINGER_DISTANCE : 0;
        observers.Clear();
        grids[team].collect(subject.position, longestSight + FILING_MARGIN, observers);
        foreach (var observer in observers)
        {
            if (observer is not Building { isFinished: false } &&
                subject.distanceTo(observer.position) <= observer.stats.sight + extra)
                return true;
        }
        return false;
    }
}
