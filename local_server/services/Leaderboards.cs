/*
 * Answers leaderboard requests by ranking all accounts afresh each time. asOf gives each account
 * the numbers of the requested season, rank filters and sorts them, and serve cuts out the first
 * page and adds the asker's own place.
 */
using Tarnvale.LocalServer.Sessions;
using Tarnvale.LocalServer.Storage;

namespace Tarnvale.LocalServer.Services;

/// <summary>Ranks those who played a rated battle in a season.</summary>
sealed class Leaderboards(ServerWorld world) : IService
{
    const int PAGE_SIZE = 100;

    public void serve(Peer peer) => peer.answer<ClientGetLeaderboardStateRequestDTO>(request =>
    {
        // There are no rated battles of two against two here, so nobody is ranked in them.
        var ranked = request.is2v2 ? [] : rank(request);
        // Counts from 0 over the whole ranking, and is -1 for a player who isn't ranked. At place
        // 149 he is not on the page of 100, but his own entry is still sent.
        var place = ranked.FindIndex(player => player.id == peer.account.id);
        return new ServerLeaderboardStateResponseDTO
        {
            result = new() { list = [.. ranked.Take(PAGE_SIZE)], place = place, accountState = place < 0 ? [] : [ranked[place]] },
        };
    });

    List<AccountPublicInfo> rank(ClientGetLeaderboardStateRequestDTO request) =>
    [
        .. world.accounts.all
            .Select(account => asOf(account, request.season))
            .Where(player => player.seasonBattles > 0)
            .Where(player => request.type != LeaderboardType.SEASON_LEAGUES || player.getLeague(world.config) == request.league)
            .OrderByDescending(player => request.type == LeaderboardType.WINS ? player.seasonWins : player.rating),
    ];

    AccountPublicInfo asOf(Account account, int season)
    {
        var player = account.state.toPublicInfo();
        if (season != world.ledger.season)
        {
            // Someone without a standing in that season gets zero battles, which makes rank leave
            // him out.
            var standing = account.pastSeasons.GetValueOrDefault(season) ?? new SeasonStanding(player.rating, 0, 0);
            (player.rating, player.seasonBattles, player.seasonWins) = standing;
        }
        return player;
    }
}
