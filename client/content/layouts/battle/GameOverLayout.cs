/*
 * Composes the screen shown after a battle as one centred column: the verdicts, a panel with
 * duration, rewards and notes, a row of buttons and the button that leads on. build creates the
 * GameOverScreen, and the helpers store in its fields the texts that are to be filled in. The
 * rewards form a table made of separate rows, which line up because line gives them the same
 * shape.
 */
using Tarnvale.Client.BattleViews.Flow;
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts.Battle;

/// <summary>The result of a battle.</summary>
static class GameOverLayout
{
    const float WIDTH = 1100;
    /// <summary>
    /// The head cell has this width in each row of the rewards, so that the columns after it start
    /// at the same place.
    /// </summary>
    const float TITLE_WIDTH = 250;

    public static GameOverScreen build()
    {
        // Both verdicts and both notes are built, and nothing here hides them. Their nodes are
        // kept on the screen so that they can be switched one by one.
        var screen = new GameOverScreen();
        return fullScreen(screen,
                column(Gap.LARGE,
                        screen.winBox = verdict("Victory", Icon.CUP, Palette.MAIN,
                            picture(Treasures.rays, 520).tinted(Palette.MAIN.withAlpha(0.35f)).with(new JustRotate())),
                        screen.looseBox = verdict("Defeat", Icon.SKULL, Palette.BAD),
                        panel(Gap.LARGE, duration(screen), divider(),
                                screen.values = rewards(screen),
                                screen.botAlert = note("ResultBotNote"),
                                screen.friendAlert = note("ResultFriendNote"))
                            .padded(Gap.HUGE, Gap.LARGE + Gap.SMALL),
                        row(Gap.MEDIUM,
                            button("Statistics", screen.onStatistic, Icon.STATISTICS).grow(),
                            button("WatchReplay", screen.onReplay, Icon.PLAY).grow(),
                            button("ShareBattle", screen.onShare, Icon.SHARE).grow()),
                        mainButton("ResultNext", screen.onNext, TextSize.LARGE).high(Size.LARGE_BUTTON))
                    .wide(WIDTH).anchored(Alignment.CENTER))
            .on(null, Palette.DEEP_SHADE);
    }

    /// <summary>
    /// The layout reserves a square of 190, while the glow of 440 and the rays of 520 spill over it
    /// without pushing the title away. The order sets the depth: glow, then whatever is passed as
    /// behind, then the glyph.
    /// </summary>
    static SceneObject verdict(string key, Sprite glyph, Color color, params ISceneNode[] behind) =>
        stack(Gap.NONE,
            box([icon(Icon.GLOW, 440).tinted(color.withAlpha(0.35f)), .. behind, icon(glyph, 170).tinted(color)]).sized(190),
            label(key, 96).heading(spacing: 0.16f).tinted(color));

    static SceneObject duration(GameOverScreen screen) =>
        row(Gap.MEDIUM, icon(Icon.CLOCK, Size.SMALL_ICON), label("ResultDuration").quiet(), screen.durationText = text().bold())
            .centered();

    static SceneObject note(string key) => label(key).wrapped().centered().sceneObject;

    /// <summary>
    /// Four cells follow the head in each row, in the order rating, experience, coins, APM. A new
    /// column needs a cell in all three rows. The empty box keeps the corner above the row names.
    /// </summary>
    static SceneObject rewards(GameOverScreen screen) =>
        column(Gap.MEDIUM,
            line(box(),
                title(icon(Icon.CUP, Size.SMALL_ICON), "Rating"),
                title(HudBlocks.xpIcon(Size.SMALL_ICON), "HudExperience"),
                title(icon(Icon.COIN, Size.SMALL_ICON).tinted(Palette.MAIN), "ResultCoins"),
                title(icon(Icon.SPEED, Size.SMALL_ICON), "APM")),
            line(label("ResultEarned"),
                screen.ratingText = value(),
                screen.expText = value(),
                screen.coinsText = value(),
                screen.apmText = value()),
            line(row(Gap.SMALL, icon(Icon.CROWN, Size.SMALL_ICON), label("ResultPremium").tinted(Palette.SELECTION)),
                screen.ratingVipText = value().tinted(Palette.SELECTION),
                screen.expVipText = value().tinted(Palette.SELECTION),
                screen.coinsVipText = value().tinted(Palette.SELECTION),
                screen.apmVipText = value().tinted(Palette.SELECTION)));

    /// <summary>
    /// The cells share the width left by the head. Rows with different numbers of cells would no
    /// longer line up.
    /// </summary>
    static SceneObject line(ISceneNode head, params ISceneNode[] cells) =>
        row(Gap.SMALL, [head.wide(TITLE_WIDTH), .. cells.Select(cell => cell.grow())]);

    static SceneObject title(Image glyph, string key) => row(Gap.SMALL, glyph, caption(key)).centered();

    static Text value() => text(TextSize.LARGE).bold().centered();
}
