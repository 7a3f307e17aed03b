/*
 * Builds a player's profile: portrait, figures and friendship button in the sidebar, and beside
 * them two standings above the list of friends. One PlayerInfoView serves the whole screen, but
 * its parts are spread out: its own avatar is hidden in favour of the large portrait, and its
 * league badge stands in the first standing. The texts are made where they are placed and stored
 * in the screen, which fills them later.
 */
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using Tarnvale.Client.Screens.Friends;
using Tarnvale.Client.Screens.Players;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts.Social;

/// <summary>A player's profile.</summary>
static class PlayerLayout
{
    /// <summary>
    /// The sidebar's width less a large gap on each side, so the portrait fills the space between
    /// them.
    /// </summary>
    const float PORTRAIT = Size.SIDEBAR - 2 * Gap.LARGE;
    const float LEAGUE_BADGE = 180;

    public static PlayerScreen build()
    {
        var screen = new PlayerScreen { playerInfoView = playerInfo() };
        screen.playerInfoView.avatarView.hidden();
        // Replaces the view's badge with a large one, so that a league set through playerInfoView
        // appears in the first standing. This must come before the page is laid out, where the
        // badge is placed.
        screen.playerInfoView.leagueView = leagueBadge(LEAGUE_BADGE);
        // Set to league 0 once and kept in no field of the screen, so the second standing's badge
        // does not follow the player's data.
        var lowestLeague = leagueBadge(LEAGUE_BADGE).styled(badge => badge.initLeague(0));
        page(screen, title: null, withSidebar(
            identity(screen),
            column(Gap.LARGE,
                row(Gap.LARGE,
                    standing(BattleSizeMode.VS2, screen.playerInfoView.leagueView,
                        screen.league1x1Text = text(TextSize.LARGE), screen.rating1x1Text = text(), screen.wins1x1Text = text()),
                    standing(BattleSizeMode.VS2_2, lowestLeague,
                        screen.league2x2Text = text(TextSize.LARGE), screen.rating2x2Text = text(), screen.wins2x2Text = text())),
                friends(screen).growTall())));
        screen.screenHeader.titleText.verbatim();
        // Index 0 puts the sky ahead of the children already there, so that it lies behind them.
        // It starts hidden.
        screen.addChild(screen.bg = BackgroundLayout.sky().hidden(), index: 0);
        return screen;
    }

    /// <summary>
    /// The button is built around a text kept in the screen, so its wording can change with the
    /// friendship. The filler before it pushes it to the bottom.
    /// </summary>
    static ISceneNode[] identity(PlayerScreen screen) =>
    [
        screen.avatar = avatar(PORTRAIT),
        screen.playerInfoView,
        divider(),
        column(Gap.MEDIUM,
            entry("Level", screen.levelText = text()),
            entry("PlayerExperience", screen.expText = text()),
            entry("APM", screen.apmText = text())),
        filler(),
        screen.inviteButton = button(screen.inviteButtonText = text(), screen.onInviteButtonClick).named("Friendship"),
    ];

    /// <summary>
    /// The size only chooses the name of the mode shown; the badge and texts come from the caller,
    /// which keeps them.
    /// </summary>
    static SceneObject standing(BattleSizeMode size, LeagueSmallView badge, Text league, Text rating, Text wins) =>
        row(Gap.LARGE,
                badge,
                column(Gap.MEDIUM,
                    row(Gap.MEDIUM,
                        league.heading().grow(),
                        text(content: LC.instance.modeSizeName(size)).bold().tinted(Palette.SELECTION)),
                    divider(),
                    entry("Rating", rating),
                    entry("Wins", wins)).grow())
            .padded(Gap.LARGE).on(Frames.PANEL).grow();

    /// <summary>
    /// The lambda makes a new item for each row, and no actions are passed, so these rows have no
    /// buttons.
    /// </summary>
    static SceneObject friends(PlayerScreen screen) =>
        panel(Gap.SMALL,
            label("Friends").heading(),
            columnTitles(PlayerTable.titles()),
            screen.friendsList = list(() => PlayerTable.friendRow(new()), "HasNoFriends", Icon.FRIENDS));

    static SceneObject entry(string key, Text value) =>
        row(Gap.MEDIUM, label(key).quiet(), value.bold().aligned(Alignment.RIGHT).grow());
}
