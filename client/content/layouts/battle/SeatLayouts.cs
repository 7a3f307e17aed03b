/*
 * Places the players' cards on both sides of whatever the caller puts in the middle, and hands the
 * cards back through an out parameter so that a screen can fill them. Each card holds the
 * account's details, a question mark in the same space, and a status label that starts hidden. The
 * seat count here also sets the number of player rows in the replay table and in the statistics.
 */
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts.Battle;

/// <summary>The players of a battle, side against side.</summary>
static class SeatLayouts
{
    /// <summary>
    /// The placing in around() names the indexes 0 to 3: with fewer seats it would fail on a
    /// missing index, and with more the extra cards would be made but not placed.
    /// </summary>
    public const int SEATS = 4;

    /// <summary>Seats 0 and 2 to the left of the middle, 1 and 3 to its right.</summary>
    public static SceneObject around(ISceneNode middle, out AccountPanel[] seats)
    {
        seats = [.. Enumerable.Range(0, SEATS).Select(_ => seat())];
        return row(Gap.HUGE, column(Gap.LARGE, seats[0], seats[2]), middle, column(Gap.LARGE, seats[1], seats[3]));
    }

    static AccountPanel seat()
    {
        var view = new AccountPanel { playerInfoView = playerInfo(size: 104, nameSize: 32, showsLeague: true) };
        // The figures share one row, in which the wins get a greater share of the width than the
        // rating and the APM.
        view.accountInfo = column(Gap.LARGE,
                view.playerInfoView,
                divider(),
                row(Gap.SMALL,
                    figure("Rating", view.ratingValueText = text()).grow(),
                    figure("Wins", view.winsValueText = text()).grow(1.8f),
                    figure("APM", view.apmValueText = text()).grow()))
            .aligned(Alignment.LEFT).stretched(Gap.LARGE);
        view.question = icon(Icon.QUESTION, 110).tinted(Palette.LINE).anchored(Alignment.CENTER).sceneObject;
        // Shifted up by half its own height, the label straddles the card's top edge.
        view.statusBox = row(Gap.NONE, view.statusText = text(TextSize.SMALL).bold().tinted(Palette.MAIN))
            .padded(Gap.LARGE, 0).on(Frames.FILL, Palette.BACKGROUND).holding(image(Frames.OUTLINE, Palette.LINE).stretched())
            .high(Size.ICON).anchored(Alignment.TOP_RIGHT, Gap.LARGE, -Size.ICON / 2);
        var card = box(view.accountInfo, view.question, view.statusBox.hidden()).on(Frames.PANEL).sized(600, 280);
        return card.clickable(view.openPlayer).styled(button => button.look = ControlLook.UNCHANGING).asRootOf(view);
    }
}
