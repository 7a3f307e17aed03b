/*
 * Builds the table shown after a battle: a back button and a heading, a row of column titles, and
 * below them a panel for each seat with six bars and the order in which things were built. Rows,
 * bars and steps are created in advance as empty views and stored in the screen or in the view
 * above them, so filling in the results needs no new layout. Titles and panels are laid out
 * separately and line up because they repeat the same widths, gaps and padding.
 */
using Tarnvale.Client.BattleViews.Flow;
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts.Battle;

/// <summary>Each player's figures after a battle.</summary>
static class StatisticsLayout
{
    /// <summary>
    /// 21 steps of 74, the caption of 148 and 21 gaps of 4 come to 1786 of the panel's 1840, before
    /// its padding and leaving out noBuildOrder. One more step adds 78 and would no longer fit.
    /// </summary>
    const int BUILD_STEPS = 21;
    const float STEP_WIDTH = 74;
    const float STEP_PICTURE = 56;
    const float PLAYER_WIDTH = 460;

    public static BFStatisticsScreen build()
    {
        var screen = new BFStatisticsScreen();
        // The views have to exist before the column below is put together, which spreads this same
        // collection after the titles.
        screen.playerViews = [.. Enumerable.Range(0, SeatLayouts.SEATS).Select(_ => player())];
        var top = row(Gap.LARGE + Gap.SMALL,
            iconButton("Back", Icon.BACK, screen.back, sound: ButtonSounType.CANCEL).wide(Size.LARGE_BUTTON),
            label("Statistics", TextSize.LARGE).heading());
        return fullScreen(screen,
                top.anchored(Alignment.TOP_LEFT, Gap.HUGE, Gap.LARGE),
                column(Gap.SMALL, [titles(), .. screen.playerViews]).wide(1840).anchored(Alignment.TOP, 0, BODY_TOP))
            .on(null, Palette.DEEP_SHADE);
    }

    /// <summary>
    /// The empty box, the gap and the side padding repeat those of the player's row, and six
    /// growing cells follow in both. A column that is added, removed or moved here needs the same
    /// change in player().
    /// </summary>
    static SceneObject titles() =>
        row(Gap.LARGE,
                box().wide(PLAYER_WIDTH),
                title(HudBlocks.crystalIcon(), "StatisticsCrystals"),
                title(HudBlocks.xpIcon(), "HudExperience"),
                title(icon(Icon.ARMY, 38), "StatisticsUnitsMade"),
                title(icon(Icon.SKULL, 38).tinted(Palette.BAD), "StatisticsUnitsDestroyed"),
                title(icon(Icon.BUILDING, 38), "StatisticsBuildingsMade"),
                title(icon(Icon.CROSSHAIR, 38).tinted(Palette.BAD), "StatisticsBuildingsDestroyed"))
            .padded(Gap.LARGE, 0).high(Size.CONTROL);

    static SceneObject title(Image glyph, string key) =>
        row(Gap.SMALL, glyph, label(key, TextSize.SMALL).wrapped().grow()).grow();

    /// <summary>
    /// The panel has two lines: the player's name, cup and bars above, the build order below. The
    /// message for an empty build order shares the lower line with the steps, so it is kept as a
    /// field of its own and can be switched separately.
    /// </summary>
    static BFStatisticsPlayerView player()
    {
        var view = new BFStatisticsPlayerView { unitViews = [.. Enumerable.Range(0, BUILD_STEPS).Select(_ => step())] };
        view.noBuildOrder = label("StatisticsNothingBuilt", TextSize.SMALL).sceneObject;
        return column(Gap.SMALL,
                row(Gap.LARGE,
                    row(Gap.SMALL,
                            view.playerInfoView = playerInfo().grow(),
                            view.winIcon = icon(Icon.CUP, 52).tinted(Palette.MAIN))
                        .wide(PLAYER_WIDTH),
                    view.crystalCollectedView = bar(Palette.MAIN),
                    view.expView = bar(Palette.SELECTION),
                    view.unitCreatedView = bar(Palette.SELECTION),
                    view.unitDestroyedView = bar(Palette.BAD),
                    view.buildingCreatedView = bar(Palette.SELECTION),
                    view.buildingDestroyedView = bar(Palette.BAD)),
                row(4, [caption("StatisticsBuildOrder").wrapped().wide(2 * STEP_WIDTH), view.noBuildOrder, .. view.unitViews])
                    .high(STEP_PICTURE + TextSize.BODY))
            .padded(Gap.LARGE, Gap.MEDIUM).on(Frames.PANEL).with(new Selectable()).asRootOf(view);
    }

    /// <summary>
    /// The number stands above its bar and both belong to one view; the colour tells losses from
    /// gains, as the two columns for destroyed things use Palette.BAD.
    /// </summary>
    static BFStatisticsParamView bar(Color color)
    {
        var view = new BFStatisticsParamView { countLabel = text().bold(), slider = progressBar(color).high(10) };
        return column(Gap.SMALL, view.countLabel, view.slider).grow().asRootOf(view);
    }

    /// <summary>
    /// The picture starts empty. The time stands right under it, which is why the line that holds
    /// the steps is higher than STEP_PICTURE by TextSize.BODY.
    /// </summary>
    static BFStatisticsUnitView step()
    {
        var view = new BFStatisticsUnitView { icon = picture(null, STEP_PICTURE), timeLabel = text(TextSize.SMALL).quiet() };
        return stack(Gap.NONE, view.icon, view.timeLabel).wide(STEP_WIDTH).asRootOf(view);
    }
}
