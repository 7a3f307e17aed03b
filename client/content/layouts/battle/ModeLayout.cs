/*
 * Builds the screen with a row of large cards, one for each battle mode, and wires a click on a
 * card to the matching method of the screen. The screen is created before the cards because their
 * click handlers are bound to that instance. The teams card is wired like the others but starts
 * hidden.
 */
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using Tarnvale.Client.Screens.Title;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts.Battle;

/// <summary>The choice of a battle's mode.</summary>
static class ModeLayout
{
    public static SelectBFModeScreen build()
    {
        var screen = new SelectBFModeScreen();
        return page(screen, title: "SelectMode",
            row(Gap.HUGE,
                    card(Icon.BOT, Palette.SELECTION, "Bot", "ModeBotText", screen.onBot),
                    card(Icon.SWORDS, Palette.MAIN, "Rating", "ModeRatingText", screen.onV1),
                    card(Icon.ARMY, Palette.MAIN, "ModeTeams", "ModeTeamsText", screen.onV2).hidden(),
                    card(Icon.FRIENDS, Palette.GOOD, "Friends", "ModeFriendsText", screen.onVF))
                .centered());
    }

    /// <summary>
    /// The glow is 420 across in a box 310 high, so it reaches 55 beyond the box above and below
    /// and lights the card around the glyph. The accent colours glow, glyph and dividing line
    /// alike, and the title key also names the node.
    /// </summary>
    static Button card(Sprite glyph, Color accent, string title, string description, Action onClick) =>
        column(Gap.LARGE,
                box(
                        icon(Icon.GLOW, 420).tinted(accent.withAlpha(0.3f)).anchored(Alignment.CENTER),
                        icon(glyph, 200).tinted(accent).anchored(Alignment.CENTER))
                    .high(310),
                label(title, TextSize.HUGE).heading().centered(),
                image(null, accent).high(3),
                label(description).quiet().wrapped().aligned(Alignment.TOP).growTall())
            .padded(Gap.HUGE).on(Frames.BUTTON).sized(500, 650).named(title).clickable(onClick, ButtonSounType.APPLY);
}
