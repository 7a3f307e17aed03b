/*
 * Makes the parts of a flag: the cloth, its edge and 192 symbols. The symbols are 48 emblems, each
 * passed through four settings. Half of the emblems come from Motifs, the other half from the
 * properties at the end of the class, which join and cut simple outlines. + and - work from left
 * to right, so a hole cuts only what stands before it in the expression.
 */
using Tarnvale.Client.Content.Pictures.Drawing;
using static Tarnvale.Client.Content.Pictures.Drawing.Outline;

namespace Tarnvale.Client.Content.Pictures;

/// <summary>A player's flag: a white pennant and a white symbol, each tinted with a colour of the player's choice.</summary>
public static class Flags
{
    static readonly Outline CLOTH = svg("M3 0H21V18.5L12 24L3 18.5Z");

    // Accounts keep a symbol by its place here, so new ones may only be appended.
    static readonly Outline[] EMBLEMS =
    [
        Motifs.BOLT, Motifs.STAR, Motifs.CRYSTAL, Motifs.TARGET, Motifs.CROWN, Motifs.SHIELD - Motifs.PLUS.scaled(0.55f),
        Motifs.FLAME, Motifs.ROCKET, Motifs.SKULL, Motifs.SWORDS, Motifs.GEAR, Motifs.HEART, Motifs.EYE, Motifs.SNOWFLAKE,
        Motifs.HELMET, Motifs.JET, Motifs.TOWER, Motifs.SPARKLE, Motifs.CROSSHAIR, Motifs.HAMMER, Motifs.HOURGLASS, Motifs.ARROW,
        Motifs.TANK, Motifs.FLASK,
        moon, sun, planet, atom, mountains, waves, drop, leaf, pine, anchor, key, trident, axe, wolf, bird, bull, owl, paw, fish,
        spider, claws, pinwheel, cube, comet,
    ];

    // The dearer a symbol, the grander its setting.
    static readonly Func<Outline, Outline>[] SETTINGS =
    [
        emblem => emblem,
        emblem => circle(11.6f) - emblem.scaled(0.72f),
        emblem => polygon(6, 12) - polygon(6, 10.2f) + emblem.scaled(0.62f),
        emblem => emblem.scaled(0.66f).moved(0, -3.6f) + svg("M12 18.2L0.5 12L2.5 17.2L6 18.5L5 19.2L12 23.5Z").paired(),
    ];

    /// <summary>Square, with the cloth over three quarters of its width. The symbol belongs a little above centre.</summary>
    public static Sprite pennant { get; } = Painter.picture(96, painter =>
    {
        // White above and grey below, with a darker band along the top, so the shading is still
        // there once the cloth is tinted.
        painter.fill(CLOTH, Color.WHITE, Color.WHITE.shaded(0.8f));
        painter.fill(box(3, 0, 18, 1.2f), Color.WHITE.shaded(0.65f));
    });

    /// <summary>The pennant's edge, which shows a dark flag against a dark panel.</summary>
    public static Sprite pennantFrame { get; } = Painter.glyph(CLOTH.outline(0.9f) & CLOTH);

    /// <summary>
    /// Runs through all the emblems in one setting before the next, so a number is setting × 48 +
    /// emblem: 1 is the plain star, 49 the star cut out of a disc. The length of EMBLEMS therefore
    /// enters every number past the first setting, as does the order of SETTINGS. Both arrays must
    /// be declared above this list, which reads them at once.
    /// </summary>
    public static IReadOnlyList<Sprite> symbols { get; } =
    [
        .. SETTINGS.SelectMany(setting => EMBLEMS.Select(setting)).Select((shape, id) => Painter.glyph(shape, $"{id:000}")),
    ];

    /// <summary>
    /// The emblems from here on are worked out when asked for, not stored. As fields they would
    /// still be unset while EMBLEMS, further up, is being filled. The star's shift of 5 and -3 puts
    /// it at the middle of the bite, 17 by 9.
    /// </summary>
    static Outline moon => circle(10.5f) - circle(17, 9, 8.6f) + Motifs.STAR.scaled(0.34f).moved(5, -3);
    static Outline sun => circle(5.4f) + svg("M12 0.5L14.3 5.4H9.7Z").around(8);
    /// <summary>
    /// The cut line runs just above the front of the ring, which would otherwise melt into the
    /// globe, as both are white.
    /// </summary>
    static Outline planet =>
        (circle(7) + oval(12, 12, 11, 3.2f).outline(1.5f) - line("M4 12.7Q12 15.3 20 12.7", 1.1f)).turned(-25);
    static Outline atom => oval(12, 12, 4, 10.4f).outline(1.4f).around(3) + circle(2);
    /// <summary>
    /// The farther peak goes under the nearer one; simply joined, the two would lose the edge
    /// between them.
    /// </summary>
    static Outline mountains => svg("M10 20L16.5 8L23.5 20Z").under(svg("M0.5 20L9 3L17.5 20Z"));
    /// <summary>
    /// Range takes a start and a count, so i is -1, 0 and 1 and the waves lie 6 apart.
    /// </summary>
    static Outline waves => union(Enumerable.Range(-1, 3).Select(i => line("M2.5 13Q7 7.5 12 12T21.5 11", 2.8f).moved(0, i * 6)));

    static Outline drop =>
        svg("M12 1C15 6 19.5 10 19.5 15C19.5 25 4.5 25 4.5 15C4.5 10 9 6 12 1Z") - line("M8 15Q8.2 18.4 11.5 19", 1.5f);

    /// <summary>
    /// The vein is cut before the stem is joined on, so the stem stays whole.
    /// </summary>
    static Outline leaf =>
        svg("M21.5 2.5C23 16 14 23 5.5 18.5C1 10 8 1 21.5 2.5Z") - line("M5 19L16 8", 1.4f) + line("M5.5 18.5L2.5 21.5", 2);

    static Outline pine => svg("M12 1L17.5 8H15L19.5 13.5H16.5L21.5 19.5H13.7V23H10.3V19.5H2.5L7.5 13.5H4.5L9 8H6.5Z");

    static Outline anchor =>
        circle(12, 4, 2.2f).outline(1.8f) + line("M12 7V21M7.5 9.8H16.5M3.8 15Q5.5 21 12 21Q18.5 21 20.2 15", 2.3f) +
        svg("M2 11.5L7 15.5L2 17.5Z").paired();

    static Outline key =>
        (circle(12, 5, 4).outline(2.8f) + svg("M10.6 9H13.4V16.5H17.5V19H13.4V20.8H17.5V23.5H10.6Z")).turned(-40);

    static Outline trident =>
        line("M12 5V22.5M5 7V10Q5 15 12 15Q19 15 19 10V7", 2.3f) + svg("M12 0.5L14.8 6H9.2Z") + svg("M5 2.5L7.8 8H2.2Z").paired();

    static Outline axe => box(10.9f, 1.5f, 2.2f, 21.5f, 1) + svg("M10 6.5Q6.5 6 5 2Q-1.5 9 5 16Q6.5 12 10 11.5Z").paired();

    static Outline wolf =>
        svg("M3.5 1L9 6H15L20.5 1L20 9.5L22.5 14L16 18L14 23H10L8 18L1.5 14L4 9.5Z") -
        svg("M6.2 10.4L10.4 12.4L9.8 14.2L7 13Z").paired() - svg("M10.2 18.4H13.8L12 20.8Z");

    static Outline bird =>
        svg("M12 9.5L0.5 3L2 9L6 10.4L3 11L5.5 14.5L10 15L7.5 21.5L12 20Z").paired() + svg("M10 11V5L12 3H14L16.2 5.5H14V11Z");

    static Outline bull =>
        svg("M6 8H18L17.5 15L15 22.5H9L6.5 15Z") + svg("M7 12Q-1.5 10.5 3 1.5Q3.2 7.5 8 8Z").paired() -
            circle(9.4f, 13, 1.2f).paired();

    /// <summary>
    /// The order matters: the eyes are cut out first and the pupils then set into the holes.
    /// </summary>
    static Outline owl =>
        svg("M3 2L8 5H16L21 2V13C21 25.5 3 25.5 3 13Z") - circle(8, 11, 3.3f).paired() + circle(8.2f, 11, 1.4f).paired() -
        svg("M10.2 15H13.8L12 19Z");

    /// <summary>
    /// Two toes are drawn and mirrored, which makes four.
    /// </summary>
    static Outline paw =>
        svg("M12 11C16 11 22 20.5 16.5 21.5Q12 20 7.5 21.5C2 20.5 8 11 12 11Z") +
            (oval(8.7f, 5.8f, 2.5f, 3.4f) + oval(3.4f, 11, 2.2f, 3)).paired();

    static Outline fish =>
        svg("M1 12Q7 4.5 11 6L14.5 3L15 7.5L18 10.5L23 6L21.5 12L23 18L18 13.5Q9 23 1 12Z") - circle(6.4f, 11.2f, 1.3f);

    /// <summary>
    /// Four legs on the left, mirrored to make eight.
    /// </summary>
    static Outline spider =>
        oval(12, 15, 3.8f, 5) + circle(12, 8.4f, 2.6f) +
        union(new[] { "M11 9L6.5 6L6 1.8", "M11 11L4.5 9.8L2 6.5", "M11 12.5L4.5 13.6L2 17.5", "M10 15L6.4 18L6.2 22.2" }
            .Select(leg => line(leg, 1.6f))).paired();

    static Outline claws =>
        union(Enumerable.Range(-1, 3).Select(i => svg("M16.5 1.5Q15.5 14 7.5 22.5Q8.5 10 16.5 1.5Z").moved(i * 6, 0)));

    /// <summary>
    /// The hole comes last, so that it goes through the vanes as well as the hub.
    /// </summary>
    static Outline pinwheel => svg("M12 0.5L15.5 9L12 13L8 11Q12.5 7 12 0.5Z").around(4) + circle(4) - circle(1.9f);
    /// <summary>
    /// Three cuts a third of a turn apart divide the hexagon into the faces of a cube.
    /// </summary>
    static Outline cube => polygon(6, 11) - line("M12 12V24", 1.5f).around(3);
    static Outline comet => svg("M3.5 11.5L14 2.5L12.2 7.5L22.5 1.5L16.5 11.8L21.5 10L12.5 20.5Z").under(circle(8, 16, 5.6f));
}
