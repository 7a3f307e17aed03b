/*
 * Builds the screen on which players wait for a battle to begin: a column with the waiting state,
 * the map and its name, set between the players' seats and above the battle controls. The screen
 * object is made first and passed to the helpers, which store in its fields the nodes that they
 * lay out. The two clocks, the cancel text and the map view start hidden, so the screen has to
 * show whichever applies.
 */
using Tarnvale.Client.BattleViews.Flow;
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts.Battle;

/// <summary>The wait for a battle's players.</summary>
static class LobbyLayout
{
    const float MAP = 440;
    const float WELL = 520;

    public static LobbyScreen build()
    {
        var screen = new LobbyScreen();
        var middle = stack(Gap.MEDIUM,
            state(screen).sized(WELL, 170),
            map(screen).sized(WELL),
            screen.mapName = text(TextSize.LARGE).bold().verbatim().centered().sized(WELL, Size.CONTROL),
            box().high(90));
        return page(screen, title: null, box(
            SeatLayouts.around(middle, out screen.accountPanels).anchored(Alignment.CENTER),
            ControlsLayout.build().anchored(Alignment.BOTTOM)));
    }

    /// <summary>
    /// The three texts share one box and cover the same place, so they are meant to be shown one at
    /// a time.
    /// </summary>
    static SceneObject state(LobbyScreen screen) =>
        box(
            screen.waitingTimeText = clock("00:00", "LobbyWaiting"),
            screen.startingTimeText = clock("5", "LobbyStarting").tinted(Palette.MAIN),
            screen.cancelText = label("LobbyCancelled", TextSize.LARGE).bold().tinted(Palette.BAD).wrapped().centered()
                .stretched().hidden());

    /// <summary>
    /// The caption is a child of the clock's text, so showing or hiding the clock takes the caption
    /// along.
    /// </summary>
    static Text clock(string start, string key) =>
        text(96, start).bold().aligned(Alignment.BOTTOM).stretched().hidden()
            .holding(label(key).quiet().aligned(Alignment.TOP).stretched());

    // Turned as the battle's camera sees it.
    static SceneObject map(LobbyScreen screen)
    {
        // Turned by 45 degrees, a square of 440 measures about 622 from corner to corner, more
        // than the well's 520, so the ClipMask below cuts its corners off.
        screen.mapView = box().sized(MAP).anchored(Alignment.CENTER).hidden().asRootOf(new RawImage());
        screen.mapTransform = screen.mapView.rectTransform;
        screen.mapTransform.setRotateZ(45);
        screen.mapQuestion =
            stack(Gap.MEDIUM, icon(Icon.MAP, 140).tinted(Palette.LINE), label("LobbyRandomMap").quiet()).stretched();
        return box(box(screen.mapView).stretched(Gap.SMALL).with(new ClipMask()), screen.mapQuestion).on(Frames.WELL);
    }
}
