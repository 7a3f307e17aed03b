/*
 * Builds the screen of recorded battles, with filters in the sidebar and a list of battles beside
 * them. battleRow assembles a row from a map picture, two sides with a middle column between them,
 * and a column of actions. A TVItemRenderer holds its views in arrays, so the order in which
 * seats, figures and cups are created decides which player or side they belong to. The filter
 * controls are stored in the TVScreen, which reads and fills them.
 */
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using Tarnvale.Client.Screens.Players;
using Tarnvale.Client.Screens.Tv;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts.Tv;

/// <summary>The list of recorded battles.</summary>
static class TVLayout
{
    /// <summary>
    /// Side of the square map picture; the row's height is this plus a medium gap above and below.
    /// </summary>
    const float PICTURE = 164;
    const float SEAT = 56;
    const int SEAT_COUNT = 4;
    const float MIDDLE_WIDTH = 140;
    const float FIGURES_WIDTH = 350;

    public static TVScreen build()
    {
        var screen = new TVScreen();
        screen.tvList = list(battleRow, "NoBattlesFound");
        // The hint is the text inside the list's empty note, which exists because a key is passed
        // to list. Inactive objects are searched too, since the note may be switched off at this
        // moment.
        screen.emptyHint = screen.tvList.noItemsLabel!.getComponentInChildren<TextLocale>(includeInactive: true)!;
        return page(screen, "RecordedBattles", withSidebar(filters(screen), panel(Gap.NONE, screen.tvList)));
    }

    /// <summary>
    /// Three of the four dropdowns hold plain text and start empty; the league one builds its
    /// options with the league method, so that each can show a badge.
    /// </summary>
    static ISceneNode[] filters(TVScreen screen) =>
    [
        screen.inputField = searchBox("NameOrBattleId"),
        captioned("LeagueFilter", screen.leagueDropdown = listDropdown<LeagueVLItemRendererSelectable>(league)),
        captioned("BattleSizeFilter", screen.sizeModesDropdown = dropdown()),
        captioned("BattleTypeFilter", screen.modesDropdown = dropdown()),
        captioned("BattleLengthFilter", screen.durationModesDropdown = dropdown()),
        screen.winsToggle = toggle("ShowResults"),
        filler(),
        button("MyBattles", screen.showMyBattles, Icon.PERSON),
    ];

    static SceneObject league(LeagueVLItemRendererSelectable option) =>
        row(Gap.MEDIUM, option.view = leagueBadge(SEAT), option.nameText = text().grow()).grow();

    static TVItemRenderer battleRow()
    {
        // Indexed by side, not by seat: entry 0 belongs to the left side and entry 1 to the right.
        var view = new TVItemRenderer { statViews = [figures(), figures()] };
        // Stored before the cups are added, so that the row and the cups use the same four views;
        // an unstored query would make new players each time it was read.
        view.playerViews = [.. Enumerable.Range(0, SEAT_COUNT).Select(_ => player())];
        // addCup changes the player it is given as well as returning the cup, so it must run once
        // for each. winIcons[i] belongs to playerViews[i].
        view.winIcons = [.. view.playerViews.Select(addCup)];
        return listRow(view,
                box(view.mapView = rawImage().stretched()).on(null, Palette.PANEL).sized(PICTURE),
                column(Gap.SMALL,
                        row(Gap.MEDIUM,
                            view.mapLabel = text().bold().grow(),
                            view.dateLabel = text(TextSize.SMALL).quiet(),
                            view.idLabel = text(TextSize.SMALL).tinted(Palette.SELECTION)),
                        columns(Gap.MEDIUM, side(view, 0), middle(view), side(view, 1)).high(2 * SEAT + Gap.SMALL))
                    .grow(),
                actions(view))
            .padded(Gap.MEDIUM, 0).high(PICTURE + 2 * Gap.MEDIUM);
    }

    // The badge goes before the name: after it, it would stray far from its player in a wide window.
    static PlayerInfoView player() =>
        playerInfo(SEAT, TextSize.SMALL, showsLeague: true).styled(view => view.leagueView!.transform.siblingIndex = 2);

    /// <summary>
    /// Seats alternate between the sides: side 0 takes players 0 and 2, side 1 takes 1 and 3. This
    /// rests on SEAT_COUNT being 4.
    /// </summary>
    static SceneObject side(TVItemRenderer view, int seat) =>
        column(Gap.SMALL, view.playerViews[seat], view.playerViews[seat + 2], row(Gap.NONE, view.statViews[seat])).grow();

    static SceneObject middle(TVItemRenderer view) =>
        column(Gap.NONE, view.durationLabel = text().bold().centered(), view.sizeLabel = text(TextSize.SMALL).quiet().centered())
            .centered().padded(Gap.SMALL, 0).on(Frames.ROW, Palette.QUIET).wide(MIDDLE_WIDTH);

    static SceneObject addCup(PlayerInfoView player)
    {
        // The negative offsets move the cup outwards, so that it overhangs the corner of the
        // player's info.
        var cup = image(Frames.PILL, Palette.MAIN).sized(Size.SMALL_ICON).anchored(Alignment.TOP_LEFT, -Gap.SMALL, -Gap.SMALL)
            .holding(icon(Icon.CUP, TextSize.SMALL).tinted(Palette.BACKGROUND).anchored(Alignment.CENTER));
        // Called for its effect, which is to make the cup a child of the player; the caller gets
        // the cup's own object, to show or hide it.
        player.holding(cup);
        return cup.sceneObject;
    }

    /// <summary>
    /// The growth factors divide the 350 units: wins get the most with 2, and APM the least with
    /// 0.7. The height equals that of a player's seat.
    /// </summary>
    static TVPlayerInfoView figures()
    {
        var view = new TVPlayerInfoView();
        return row(Gap.SMALL,
                figure("Rating", view.ratingLabel = text(TextSize.SMALL)).grow(),
                figure("Wins", view.winsLabel = text(TextSize.SMALL)).grow(2),
                figure("APM", view.apmLabel = text(TextSize.SMALL)).grow(0.7f))
            .sized(FIGURES_WIDTH, SEAT).asRootOf(view);
    }

    /// <summary>
    /// The width is that of three icon buttons and the two small gaps between them, so the watch
    /// button above spans the same line.
    /// </summary>
    static SceneObject actions(TVItemRenderer view) =>
        column(Gap.SMALL,
            button("WatchBattle", view.play, Icon.PLAY).padded(Gap.MEDIUM, 0).high(Size.LARGE_BUTTON),
            row(Gap.SMALL,
                iconButton("Statistics", Icon.STATISTICS, view.showStat),
                iconButton("Share", Icon.SHARE, view.onShare),
                iconButton("CopyId", Icon.COPY, view.onCopyId)))
            .wide(3 * Size.CONTROL + 2 * Gap.SMALL);
}
