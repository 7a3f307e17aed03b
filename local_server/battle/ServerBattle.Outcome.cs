/*
 * Decides when players are out and how the battle ends. Both ways out, a razed side found by judge
 * and a surrender, meet in knockOut, which either ends the battle through finish or takes just the
 * losers out of it. Each player passes through release once; isOut then keeps them out of
 * remaining, on which the later checks rest.
 */
namespace Tarnvale.LocalServer.Battle;

public sealed partial class ServerBattle
{
    const int TIME_LIMIT_TICKS = 30 * 60 * Ticks.PER_SECOND;
    const int JUDGING_TICKS = Ticks.PER_SECOND / 2;

    // Long enough to watch the last building blow up.
    const int LAST_LOOK_TICKS = 2 * Ticks.PER_SECOND;

    IEnumerable<Player> remaining => players.Where(player => !player.isOut);

    void judge()
    {
        // Half a second is 10 ticks, and the time limit of 36,000 ticks is a multiple of that, so
        // the limit is judged on its very tick.
        if (world.now % JUDGING_TICKS != 0)
            return;
        var fallen = remaining.GroupBy(player => player.team).Where(side => side.All(isRazed)).ToList();
        // When the last sides fall in the same check, the one with the most experience wins, as at the time limit.
        if (fallen.Count > 1 && fallen.Count == remaining.DistinctBy(player => player.team).Count())
            fallen.Remove(fallen.MaxBy(experienceOf)!);
        List<Player> beaten = [.. fallen.SelectMany(side => side)];
        if (beaten.Count > 0 || world.now >= TIME_LIMIT_TICKS)
            knockOut(beaten, isSurrender: false);
    }

    /// <summary>
    /// A player without buildings is razed, and so is one whose sites all stand untouched at 0.01;
    /// a site worked up to 0.02 still counts. buildingLostAt starts at 0, so nobody is razed in the
    /// first 40 ticks.
    /// </summary>
    bool isRazed(Player player) => world.now >= player.buildingLostAt + LAST_LOOK_TICKS &&
        player.buildings.TrueForAll(building => !building.isFinished && building.health <= Building.SITE_HEALTH);

    /// <summary>The last person of a side gives up for its bots too.</summary>
    void surrender(Player player)
    {
        var side = remaining.Where(other => other.team == player.team).ToList();
        knockOut(side.Exists(other => other != player && people.Contains(other)) ? [player] : side, isSurrender: true);
    }

    void knockOut(List<Player> losers, bool isSurrender)
    {
        var survivors = remaining.Except(losers).ToList();
        var isDecided = survivors.DistinctBy(player => player.team).Count() <= 1;
        // Bots don't play on alone once the last person is out. A battle that had only bots from
        // the start is not cut short by this.
        var isDeserted = people.Count > 0 && !survivors.Exists(people.Contains);
        if (isDecided || isDeserted || world.now >= TIME_LIMIT_TICKS)
        {
            // The losers are not released yet: finish does that after onBattleFinished, which is
            // the order that the host is promised.
            finish(survivors, isSurrender);
            return;
        }
        losers.ForEach(loser => release(loser, isSurrender));
        foreach (var loser in losers)
        {
            world.audience.tellState(loser, BFPlayerState.EXIT);
            foreach (var subject in world.objectsOnMap.Where(subject => subject.owner == loser))
                world.destroy(subject, isKilled: false);
        }
    }

    /// <summary>Of the sides that still stand, the one with the most experience wins.</summary>
    void finish(List<Player> survivors, bool isSurrender)
    {
        isFinished = true;
        var sides = survivors.GroupBy(player => player.team);
        var winners = sides.MaxBy(experienceOf)?.ToList() ?? [];
        winners.ForEach(winner => winner.statistics.isWin = true);
        world.audience.closeRecording();
        host.onBattleFinished(new BattleResult(
            time,
            [.. players.Select(player => player.statistics)],
            [.. players.Select(player => new TVInfoPlayer { id = player.statistics.playerId, team = (byte)player.team })],
            [.. winners.Select(winner => winner.statistics.playerId)],
            world.audience.recording));
        remaining.ToList().ForEach(player => release(player, isSurrender));
    }

    static int experienceOf(IEnumerable<Player> side) => side.Sum(player => player.statistics.exp);

    void release(Player player, bool isSurrender)
    {
        player.isOut = true;
        world.audience.dismiss(player);
        // The rate of actions counts a shorter battle as a full minute: 40 actions in 30 seconds
        // give 40, not 80.
        host.onPlayerFinished(player.index, new GameOverData
        {
            battleId = setup.id,
            accountId = player.statistics.playerId,
            isWin = player.statistics.isWin,
            isSurrender = isSurrender,
            duration = time,
            addApm = (int)(player.actions / Math.Max(time / 60, 1)),
            battleMode = setup.mode,
            battleSizeMode = setup.size,
            players = [.. players.Select(each => each.statisticsSoFar())],
        });
    }
}
