/*
 * Keeps the titles and cells of the player lists in step by giving both the same widths and the
 * same order. friendRow makes a renderer's views, passes them through cells and adds the caller's
 * buttons at the end.
 */
using Tarnvale.Client.Content.Theme;
using Tarnvale.Client.Screens.Friends;
using Tarnvale.Client.Screens.Players;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts.Social;

/// <summary>The columns that every list of players has: who, level, wins, APM and rating.</summary>
static class PlayerTable
{
    /// <summary>
    /// The four fixed columns take 120 + 230 + 90 + 180 = 620 units, without gaps; the player's
    /// column grows into the rest.
    /// </summary>
    const float LEVEL = 120;
    const float WINS = 230;
    const float APM = 90;
    const float RATING = 180;

    public static ISceneNode[] titles() =>
        [caption("Player").grow(), title("Level", LEVEL), title("Wins", WINS), title("APM", APM), title("Rating", RATING)];

    /// <summary>
    /// The order must match titles. The league badge is taken from the player's view and shown
    /// beside the rating, so leagueView must be set before this call.
    /// </summary>
    public static ISceneNode[] cells(PlayerInfoView player, Text level, Text wins, Text apm, Text rating) =>
    [
        player.grow(),
        level.centered().wide(LEVEL),
        wins.centered().wide(WINS),
        apm.centered().wide(APM),
        row(Gap.SMALL, player.leagueView.shownIf(true), rating.bold().aligned(Alignment.RIGHT).grow()).wide(RATING),
    ];

    public static FriendItemRenderer friendRow(FriendItemRenderer item, params IEnumerable<ISceneNode> actions) =>
        listRow(item,
        [
            .. cells(
                item.playerInfoView = playerInfo(),
                item.levelLabel = text(),
                item.winsLabel = text(),
                item.apmLabel = text(),
                item.ratingLabel = text()),
            .. actions,
        ]);

    static Text title(string key, float width) => caption(key).centered().wide(width);
}
