/*
 * Holds the interface's marks as sprites, made when the class is first used. All but GLOW are one
 * outline handed to glyph, so inner detail has to be a gap, not a second colour. paired adds the
 * mirror image from left to right, and around repeats a shape in even turns about the middle, 12
 * by 12. + joins and - cuts from left to right, so holes follow the body they belong to. Shapes
 * from Motifs also serve the badges and flags, and a change to one shows there too.
 */
using static Tarnvale.Client.Content.Pictures.Drawing.Outline;
using static Tarnvale.Client.Content.Pictures.Drawing.Painter;

namespace Tarnvale.Client.Content.Pictures;

/// <summary>The interface's glyphs. All are white and square; the image that shows one gives it its colour.</summary>
public static class Icon
{
    // Getting about
    public static readonly Sprite BACK = glyph(line("M15.5 4L7.5 12L15.5 20", 3.4f));
    /// <summary>
    /// BACK mirrored, each x taken from 24: 15.5 becomes 8.5 and 7.5 becomes 16.5. Change the two
    /// together, and likewise UP and DOWN.
    /// </summary>
    public static readonly Sprite NEXT = glyph(line("M8.5 4L16.5 12L8.5 20", 3.4f));
    public static readonly Sprite UP = glyph(line("M4 15.5L12 7.5L20 15.5", 3.4f));
    public static readonly Sprite DOWN = glyph(line("M4 8.5L12 16.5L20 8.5", 3.4f));
    public static readonly Sprite CLOSE = glyph(line("M5 5L19 19", 3.2f).paired());
    public static readonly Sprite MENU = glyph(line("M3.5 5.5H20.5M3.5 12H20.5M3.5 18.5H20.5", 2.8f));

    // Places
    public static readonly Sprite SHOP = glyph(svg("M4.5 8H19.5L21 22H3Z") + line("M8.3 8C8.3 0.6 15.7 0.6 15.7 8", 2));
    public static readonly Sprite PERSON = glyph(Motifs.PERSON);

    /// <summary>
    /// The smaller person stands behind, and under keeps the two apart where they overlap.
    /// </summary>
    public static readonly Sprite FRIENDS =
        glyph(Motifs.PERSON.scaled(0.68f).moved(5.5f, 0).under(Motifs.PERSON.scaled(0.86f).moved(-3.6f, 0.6f)));

    /// <summary>
    /// The triangle is cut from the screen before the foot is added.
    /// </summary>
    public static readonly Sprite TV =
        glyph(box(1.5f, 3.5f, 21, 14.5f, 1.6f) - svg("M9.6 7L16 10.75L9.6 14.5Z") + box(7, 19.4f, 10, 2, 1));

    /// <summary>
    /// The bars are 12, 8 and 5.5 high and all end at 22, with the star over the tallest.
    /// </summary>
    public static readonly Sprite LEADERS = glyph(box(8.7f, 10, 6.6f, 12) + box(1.2f, 14, 6.4f, 8) +
        box(16.4f, 16.5f, 6.4f, 5.5f) + Motifs.STAR.scaled(0.38f).moved(0, -7.2f));

    /// <summary>
    /// The page stops at 11.2 and its mirror image starts at 12.8, which leaves the spine as a gap
    /// of 1.6.
    /// </summary>
    public static readonly Sprite GUIDE = glyph(svg("M1.5 4Q7.5 3.2 11.2 6V21Q7.5 18.2 1.5 19Z").paired());

    public static readonly Sprite CHAT = glyph(box(2, 3, 20, 14.5f, 2) + svg("M6 16H12.5L6 22.5Z") -
        circle(7.3f, 10.3f, 1.4f).paired() - circle(12, 10.3f, 1.4f));

    public static readonly Sprite MAP =
        glyph(svg("M2 5.5L7.8 3V18.5L2 21ZM9.1 3L14.9 5.5V21L9.1 18.5ZM16.2 5.5L22 3V18.5L16.2 21Z"));

    public static readonly Sprite SETTINGS = glyph(Motifs.GEAR);
    public static readonly Sprite SWORDS = glyph(Motifs.SWORDS);

    /// <summary>
    /// Each paired belongs only to the shape before it: the ears and the eyes are doubled, the head
    /// and the mouth are not.
    /// </summary>
    public static readonly Sprite BOT = glyph(
        box(4, 7.5f, 16, 13.5f, 3) + box(11.2f, 3, 1.6f, 5) + circle(12, 3.2f, 1.9f) + box(0.8f, 11.5f, 2.2f, 5.5f, 1).paired() -
        circle(8.6f, 12.8f, 1.9f).paired() - box(8.5f, 16.8f, 7, 1.5f, 0.7f));

    // Things that are counted
    public static readonly Sprite COIN = glyph(circle(10.5f) - ring(8.2f, 1.1f) - polygon(4, 4.8f));
    public static readonly Sprite CROWN = glyph(Motifs.CROWN);
    public static readonly Sprite STAR = glyph(Motifs.STAR);
    /// <summary>
    /// The hole sits 0.4 lower than the star's own middle.
    /// </summary>
    public static readonly Sprite STAR_OUTLINE = glyph(Motifs.STAR - Motifs.STAR.scaled(0.55f).moved(0, 0.4f));
    public static readonly Sprite CRYSTAL = glyph(Motifs.CRYSTAL - line("M5 9L12 11L19 9M12 11V24", 0.7f));
    public static readonly Sprite POWER = glyph(Motifs.BOLT);
    public static readonly Sprite CUP = glyph(Motifs.CUP);
    public static readonly Sprite CLOCK = glyph(ring(10.5f, 2.3f) + line("M12 6.8V12.4L15.8 14.6", 2.2f));

    // The battle
    public static readonly Sprite HEALTH = glyph(Motifs.HEART);
    public static readonly Sprite DAMAGE = glyph(Motifs.SWORD.turned(45));
    public static readonly Sprite EYE = glyph(Motifs.EYE);
    /// <summary>
    /// The chevrons are set one above the other and then turned together, so they end up side by
    /// side.
    /// </summary>
    public static readonly Sprite SPEED = glyph((Motifs.CHEVRON.moved(0, -4) + Motifs.CHEVRON.moved(0, 3.5f)).turned(90));
    public static readonly Sprite TARGET = glyph(Motifs.TARGET);
    public static readonly Sprite CROSSHAIR = glyph(Motifs.CROSSHAIR);
    public static readonly Sprite FLAG = glyph(Motifs.FLAG);
    public static readonly Sprite SKULL = glyph(Motifs.SKULL);
    public static readonly Sprite ARMY = glyph(Motifs.HELMET);
    public static readonly Sprite WORKER = glyph(Motifs.HAMMER);

    public static readonly Sprite BUILDING =
        glyph(svg("M2 21.5V9L8 12.5V9L14 12.5V2.5H19L22 21.5Z") - box(5, 15.5f, 3, 3) - box(10.5f, 15.5f, 3, 3));

    public static readonly Sprite SELECTION = glyph(line("M3 8.5V3H8.5").around(4) + circle(2.4f));

    // Playing back
    public static readonly Sprite PLAY = glyph(svg("M6 3L21 12L6 21Z"));
    public static readonly Sprite PAUSE = glyph(box(5, 3.5f, 5, 17, 0.8f).paired());
    public static readonly Sprite STOP = glyph(box(4.5f, 4.5f, 15, 15, 1));
    public static readonly Sprite FASTER = glyph(svg("M2.5 5L12.5 12L2.5 19ZM12.5 5L22.5 12L12.5 19Z"));
    public static readonly Sprite SLOWER = glyph(svg("M21.5 5L11.5 12L21.5 19ZM11.5 5L1.5 12L11.5 19Z"));
    /// <summary>
    /// The arc runs clockwise the long way round, from the lower right to the upper right, where
    /// the arrowhead takes over.
    /// </summary>
    public static readonly Sprite REFRESH = glyph(line("M19.6 14.6A8 8 0 1 1 17.6 6.3", 2.8f) + svg("M21.8 2.4V10.6H13.6Z"));

    /// <summary>
    /// The bars start at different heights but all end at 21, so a new height needs a new top as
    /// well.
    /// </summary>
    public static readonly Sprite STATISTICS =
        glyph(box(3, 11, 4.8f, 10) + box(9.6f, 3, 4.8f, 18) + box(16.2f, 7.5f, 4.8f, 13.5f));

    // Actions
    public static readonly Sprite CHECK = glyph(line("M3.8 12.8L9.4 18.4L20.2 6", 3.4f));
    /// <summary>
    /// The line passes through the middle, so two of its four turns fall on the other two and a
    /// plain cross is left.
    /// </summary>
    public static readonly Sprite PLUS = glyph(line("M12 4V20", 3.2f).around(4));
    public static readonly Sprite MINUS = glyph(line("M4 12H20", 3.2f));
    /// <summary>
    /// The handle starts 7.8 from the ring's middle, inside the band, so that the two join without
    /// a gap.
    /// </summary>
    public static readonly Sprite SEARCH = glyph(ring(8, 2.6f).moved(-2, -2) + line("M15.5 15.5L20.8 20.8", 3));

    public static readonly Sprite SHARE =
        glyph(circle(18, 5, 3.3f) + circle(5.5f, 12, 3.3f) + circle(18, 19, 3.3f) + line("M18 5L5.5 12L18 19", 1.9f));

    public static readonly Sprite SEND = glyph(svg("M2.5 3L22.5 12L2.5 21L4.6 13.3L14 12L4.6 10.7Z"));
    /// <summary>
    /// Drawn upright and then turned. The tip at 24.5 lies past the edge only until the turn brings
    /// it towards a corner, where there is more room.
    /// </summary>
    public static readonly Sprite EDIT = glyph(svg("M9.2 4.6H14.8V19L12 24.5L9.2 19ZM9.2 0H14.8V3.4H9.2Z").turned(45));
    public static readonly Sprite COPY = glyph(box(8, 2, 13, 15, 1.5f).under(box(3, 7, 13, 15, 1.5f), 1.4f));

    public static readonly Sprite ADD_FRIEND =
        glyph(Motifs.PERSON.scaled(0.9f).moved(-3, 0.5f) + Motifs.PLUS.scaled(0.46f).moved(7.2f, -2.6f));

    public static readonly Sprite LINK =
        glyph((box(8.4f, 0.8f, 7.2f, 9.2f, 3.5f).outline(2).around(2) + line("M12 7V17", 2.2f)).turned(45));

    /// <summary>
    /// One corner pip turned four ways, and one in the middle, make a five.
    /// </summary>
    public static readonly Sprite DICE = glyph(box(2.5f, 2.5f, 19, 19, 3.5f) - circle(7.5f, 7.5f, 1.8f).around(4) - circle(1.8f));
    /// <summary>
    /// Each shaft reaches to the middle, so that the four arrows join there.
    /// </summary>
    public static readonly Sprite MOVE = glyph((svg("M12 0.8L16.2 5.6H7.8Z") + box(10.9f, 5, 2.2f, 7)).around(4));
    /// <summary>
    /// The square ends at 11 and its neighbour starts at 13, which leaves gaps of 2.
    /// </summary>
    public static readonly Sprite LAYOUT = glyph(box(2.5f, 2.5f, 8.5f, 8.5f, 1).around(4));

    // Notices and settings
    public static readonly Sprite LOCK =
        glyph(box(4, 10, 16, 12, 1.8f) + line("M7.7 10V7C7.7 1.4 16.3 1.4 16.3 7V10") - line("M12 14.4V17.6"));

    public static readonly Sprite INFO = glyph(circle(10.5f) - circle(12, 7, 1.6f) - box(10.7f, 10.2f, 2.6f, 8, 0.6f));

    public static readonly Sprite QUESTION =
        glyph(line("M7 7.8C7 1.6 17 1.6 17 7.8C17 11.4 12 11.4 12 15.2", 3.2f) + circle(12, 20.4f, 2));

    public static readonly Sprite SOUND =
        glyph(svg("M2 8.5H6.5L12.5 3V21L6.5 15.5H2Z") + line("M15.8 8.5Q18.4 12 15.8 15.5M18.8 5Q24.2 12 18.8 19", 2));

    /// <summary>
    /// The stems end flush with the right edges of the heads, at 9.5 and 21, so moving a head means
    /// moving its stem.
    /// </summary>
    public static readonly Sprite MUSIC =
        glyph(circle(6, 18.4f, 3.5f) + circle(17.5f, 16, 3.5f) + svg("M7.3 18.4V4.5L21 1.8V16H18.8V6.6L9.5 8.5V18.4Z"));

    public static readonly Sprite VOICE =
        glyph(box(8.6f, 1.5f, 6.8f, 13, 3.4f) + line("M5.3 11C5.3 20.2 18.7 20.2 18.7 11M12 18V22", 2));

    /// <summary>
    /// The screen is hollowed out before the stand is added, and the stand starts at 17, inside the
    /// frame's lower edge, so that it joins on.
    /// </summary>
    public static readonly Sprite DISPLAY =
        glyph(box(1.5f, 3, 21, 14.5f, 1.6f) - box(3.7f, 5.2f, 16.6f, 10.1f) + box(10.5f, 17, 3, 3) + box(7, 19.4f, 10, 2, 1));

    public static readonly Sprite PALETTE =
        glyph(circle(10.5f) - circle(19, 18, 4.6f) - circle(7, 13.5f, 1.8f) - circle(9, 7.5f, 1.8f) - circle(15.5f, 7.5f, 1.8f));

    /// <summary>
    /// The bolt is cut last, since both the bulb and the neck below it have to be there to be cut.
    /// </summary>
    public static readonly Sprite LAMP = glyph(circle(12, 9, 7.2f) + svg("M7 13H17L15.2 17.6H8.8Z") +
        box(8.8f, 18.7f, 6.4f, 1.7f, 0.6f) + box(10, 21.2f, 4, 1.6f, 0.8f) - Motifs.BOLT.scaled(0.42f).moved(0, -2.4f));

    // Plain marks
    public static readonly Sprite SPARKLE = glyph(Motifs.SPARKLE);
    /// <summary>
    /// Three quarters of a circle about the exact middle, so it does not wobble when it is turned.
    /// </summary>
    public static readonly Sprite SPINNER = glyph(line("M21.5 12A9.5 9.5 0 1 1 12 2.5", 2.6f));
    /// <summary>
    /// A glow fades out, which an outline cannot do, so this one is painted. Its radius equals the
    /// distance from the middle to the sides, so it ends just at them.
    /// </summary>
    public static readonly Sprite GLOW = picture(48, painter => painter.glow(CENTRE, CENTRE, CENTRE, Color.WHITE));
}
