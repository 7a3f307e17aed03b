/*
 * Lays out two pieces of the HUD for replays: the speed control with the battle's time, and a
 * table of the players' figures. The speed control comes back as an object of its own, with its
 * time button wired to the battle screen, while the table's rows are stored in the screen and the
 * panel around them is returned. Titles and figures stay in line because both are built from the
 * same two widths.
 */
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts.Battle;

/// <summary>What the HUD shows only in a replay.</summary>
static class ReplayLayouts
{
    const float NAME_WIDTH = 280;
    const float FIGURE_WIDTH = 120;

    public static ReplaySpeedControl speed(BattlefieldScreen screen)
    {
        // Created before the row, since the slower and faster buttons bind to its methods and the
        // labels are stored in it as they are laid out.
        var control = new ReplaySpeedControl();
        return row(Gap.SMALL,
                row(Gap.SMALL, icon(Icon.CLOCK, Size.SMALL_ICON), control.timeLabel = text().bold().centered().grow())
                    .padded(Gap.MEDIUM, 0).on(Frames.BUTTON).sized(180, Size.CONTROL)
                    .named("ReplayTime").clickable(screen.onChangeShowTimeMode),
                iconButton("Slower", Icon.SLOWER, control.onSpeedDown).wide(Size.LARGE_BUTTON),
                control.speedLabel = text(TextSize.LARGE, "x1").bold().centered().wide(100),
                iconButton("Faster", Icon.FASTER, control.onSpeedUp).wide(Size.LARGE_BUTTON))
            .padded(Gap.MEDIUM).on(Frames.PANEL).with(new PointerBlocker()).asRootOf(control);
    }

    public static SceneObject players(BattlefieldScreen screen)
    {
        // The collection expression runs the query once, so the panel below holds the very views
        // that the screen keeps.
        screen.replayPlayerInfos = [.. Enumerable.Range(0, SeatLayouts.SEATS).Select(_ => player())];
        // The empty box stands over the player names. The six titles must keep the order of the
        // six figures in player(), as nothing but position ties them together; the columns add up
        // to 280 + 6 * 120 = 1000.
        var titles = row(Gap.NONE,
            box().wide(NAME_WIDTH),
            title(HudBlocks.crystalIcon(TextSize.BODY), "HudCrystals"),
            title(HudBlocks.powerIcon(TextSize.BODY), "HudPower"),
            title(icon(Icon.WORKER, TextSize.BODY), "HudWorkers"),
            title(icon(Icon.ARMY, TextSize.BODY), "HudArmy"),
            title(HudBlocks.xpIcon(TextSize.BODY), "HudExperience"),
            title(icon(Icon.SPEED, TextSize.BODY), "APM"));
        return panel(Gap.SMALL, [titles, .. screen.replayPlayerInfos]).padded(Gap.MEDIUM).with(new PointerBlocker());
    }

    /// <summary>
    /// The caption is narrower than its column by Gap.SMALL, which keeps neighbouring captions
    /// apart although the columns themselves have no gap.
    /// </summary>
    static SceneObject title(Image glyph, string key) =>
        stack(2, glyph, caption(key).centered().wide(FIGURE_WIDTH - Gap.SMALL)).wide(FIGURE_WIDTH);

    static BFReplayPlayerInfo player()
    {
        // The fixed width matches the empty box in the title row; a different one would shift this
        // player's figures away from their titles.
        var view = new BFReplayPlayerInfo { playerInfoView = playerInfo(size: 48, nameSize: TextSize.SMALL).wide(NAME_WIDTH) };
        view.playerInfoView.clanNameLabel.hidden();
        return row(Gap.NONE,
                view.playerInfoView,
                view.crystalLabel = figure(),
                view.powerLabel = figure(),
                view.workerLabel = figure(),
                view.armyLabel = figure(),
                view.expLabel = figure(),
                view.apmLabel = figure())
            .asRootOf(view);
    }

    static Text figure() => text(content: "0").bold().centered().wide(FIGURE_WIDTH);
}
