using Tarnvale.LocalServer.Storage;

namespace Tarnvale.Tests.Support.Game;

/// <summary>Fills the server's list of recorded battles without playing them.</summary>
public static class StagedRecordings
{
    /// <summary>Lists a rated battle of generated players in those teams, which team 1 won. It can't be watched.</summary>
    public static TVInfo listBattle(this TestGame game, BattleSizeMode size, params byte[] teams) =>
        game.listLeagueBattle(14, size, teams);

    public static TVInfo listLeagueBattle(this TestGame game, int league, BattleSizeMode size, params byte[] teams)
    {
        var world = game.server.world;
        var id = ++world.ledger.lastBattleId;
        TVInfoPlayer[] players =
            [.. teams.Select((team, seat) => new TVInfoPlayer { id = id * 4 % 100 + seat + 1, team = team })];
        var battle = new TVInfo
        {
            id = id,
            mapId = 1 + id % 8,
            players = players,
            winners = [.. players.Where(player => player.team == 1).Select(player => player.id)],
            duration = 700 + (int)id * 37,
            timeStart = world.now,
            mode = BattleMode.RATING,
            size = size,
        };
        world.ledger.recordings.Add(new RecordingEntry(battle, league));
        return battle;
    }
}
