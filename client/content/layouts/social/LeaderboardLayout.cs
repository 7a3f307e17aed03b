/*
 * Builds the ranking screen: tabs, season and league selectors in the sidebar, the list of players
 * beside it, and the player's own place below the list. leaderRow makes the rows of the list and
 * also the own row, so a change to its cells shows in both. PlayerTable supplies the shared titles
 * and cells, in front of which this code puts a column for the place. The shine clip defined here
 * plays on that place's frame.
 */
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using Tarnvale.Client.Screens.Leaderboard;
using Tarnvale.Engine.Animation;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts.Social;

/// <summary>The ranking of the players.</summary>
static class LeaderboardLayout
{
    /// <summary>
    /// Width of the # title and side of the square place cell, which keeps the two aligned. The
    /// league title's badge uses the same size.
    /// </summary>
    const float PLACE = 80;
    const float LEAGUE_BADGE = 200;

    /// <summary>
    /// The sparkle grows to full size by 0.3, shrinks to nothing by 0.8 and turns a quarter circle
    /// on the way. Both tracks find it by name, so the name given in place must stay the same.
    /// </summary>
    static readonly AnimationClip SHINE = new AnimationClip("shine", 0.8f) { isEased = true }
        .scale("sparkle", (0, Vector3.Zero), (0.3f, Vector3.One), (0.8f, Vector3.Zero))
        .rotation("sparkle", (0, Vector3.Zero), (0.8f, new(0, 0, -90)));

    /// <summary>
    /// The season and league selectors are both put in the sidebar, and nothing here ties either to
    /// a tab; the screen gets leagueSelector for the league part, but no field for the season row.
    /// </summary>
    public static LeaderboardScreen build()
    {
        var screen = new LeaderboardScreen();
        return page(screen, "Leaders", withSidebar(
            [
                screen.tabs = tabColumn(tab("SeasonTop"), tab("Leagues")),
                season(screen),
                screen.leagueSelector = league(screen),
            ],
            column(Gap.LARGE,
                panel(Gap.SMALL,
                        columnTitles([text(TextSize.SMALL, "#").quiet().centered().wide(PLACE), .. PlayerTable.titles()]),
                        screen.list = list(leaderRow, "NoLeaders", Icon.LEADERS))
                    .growTall(),
                ownRow(screen))));
    }

    static SceneObject season(LeaderboardScreen screen) =>
        row(Gap.NONE,
                screen.prevSeasonButton = arrowButton("PreviousSeason", isForward: false, screen.prevSeason),
                stack(Gap.NONE,
                    screen.seasonNameText = text(TextSize.LARGE).bold(),
                    screen.seasonDateText = text(TextSize.SMALL).quiet()).grow(),
                screen.nextSeasonButton = arrowButton("NextSeason", isForward: true, screen.nextSeason))
            .padded(0, Gap.LARGE);

    static SceneObject league(LeaderboardScreen screen)
    {
        screen.leagueTypeDropdown = dropdown("Master", "Diamond", "Platinum", "Gold", "Silver", "Bronze").named("Family");
        screen.leagueIndexDropdown = dropdown().named("Step");
        // The options are set before the handlers are attached, so this call cannot reach
        // onDropdownLeague. Six families and three steps give 18 pairs to choose from.
        screen.leagueIndexDropdown.setOptions(["1", "2", "3"]);
        // Both dropdowns call the same method without their new value, so it must read the two
        // together to know the league.
        screen.leagueTypeDropdown.onValueChanged += _ => screen.onDropdownLeague();
        screen.leagueIndexDropdown.onValueChanged += _ => screen.onDropdownLeague();
        return column(Gap.LARGE,
            divider(),
            row(Gap.NONE,
                screen.prevLeagueButton = arrowButton("PreviousLeague", isForward: false, screen.prevLeague),
                stack(Gap.NONE, screen.leagueView = leagueBadge(LEAGUE_BADGE)).grow(),
                screen.nextLeagueButton = arrowButton("NextLeague", isForward: true, screen.nextLeague)),
            row(Gap.SMALL, screen.leagueTypeDropdown.grow(2), screen.leagueIndexDropdown));
    }

    // Its cells stand under those of the list.
    static LeaderItemRenderer ownRow(LeaderboardScreen screen) =>
        screen.playerView = leaderRow().padded(new Insets(2 * Gap.LARGE, 2 * Gap.LARGE + SCROLLBAR_ROOM, 0, 0))
            .holding(selectionMark(Frames.SMALL_OUTLINE).shownIf(true)).named("OwnPlace");

    /// <summary>
    /// One row can show either a player or a league's title. Both boxes are built into it and the
    /// title starts hidden, so whoever fills the row must show one and hide the other.
    /// </summary>
    static LeaderItemRenderer leaderRow()
    {
        var item = new LeaderItemRenderer { playerInfoView = playerInfo() };
        // The renderer keeps the badge of the player's info, and PlayerTable.cells then places
        // this same badge in the rating column.
        item.leagueView = item.playerInfoView.leagueView;
        var figures = PlayerTable.cells(
            item.playerInfoView,
            item.levelLabel = text(),
            item.winsLabel = text(TextSize.SMALL),
            item.apmLabel = text(),
            item.ratingLabel = text());
        return listRow(item,
                item.playerBox = row(Gap.MEDIUM, [place(item), .. figures]).grow(),
                item.titleBox = leagueTitle(item).grow().hidden())
            .with(new Selectable()).with(new ButtonSound { soundType = ButtonSounType.CLICK2 });
    }

    static SceneObject place(LeaderItemRenderer item)
    {
        var sparkle = icon(Icon.SPARKLE).tinted(Palette.TEXT).anchored(Alignment.TOP_RIGHT).named("sparkle");
        sparkle.rectTransform.pivot = new(0.5f);
        // With the pivot at its centre, the sparkle's middle lies 80 / 4 = 20 units left of and
        // below the frame's upper right corner.
        sparkle.rectTransform.anchoredPosition = new(-PLACE / 4);
        // Zero scale keeps the sparkle out of sight until the clip plays; the clip also ends at
        // zero, so nothing stays behind.
        sparkle.transform.localScale = Vector3.Zero;
        item.placeFrameIcons = [.. Badges.places];
        // The player sits on the frame and the sparkle is its child, which is where the clip looks
        // for the name.
        item.placeFrameImage = picture(null, PLACE).holding(sparkle).with(new AnimationPlayer().add(SHINE));
        // placeFrame is the object of placeFrameImage, so switching it off also hides the sparkle.
        // The place number is 80 * 0.3 = 24 high and lies over both frames.
        return box(
                item.placeFrame = item.placeFrameImage.sceneObject,
                item.placeFrame2 = picture(Badges.placeFrame, PLACE).tinted(Palette.QUIET),
                item.placeLabel = text(PLACE * 0.3f).bold().centered().stretched(Gap.MEDIUM))
            .sized(PLACE);
    }

    static SceneObject leagueTitle(LeaderItemRenderer item) =>
        row(Gap.MEDIUM,
            item.titleLeagueView = leagueBadge(PLACE),
            item.titleLeagueText = text().heading().grow(),
            icon(Icon.FRIENDS),
            item.titlePlayerCountText = text().bold());
}
