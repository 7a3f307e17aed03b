/*
 * Builds shared silhouettes on the 24 by 24 grid from SVG paths, circles, boxes and strokes,
 * joined with + and cut with -. Setting the fields just links shapes together; Outline traces a
 * path when it is first read and then keeps it. A sum works from left to right, so a cut takes
 * from what stands before it and a later + can fill a hole again. Calls such as paired and around
 * bind tighter than both, so they repeat one part and not the sum before it.
 */
using Tarnvale.Client.Content.Pictures.Drawing;
using static Tarnvale.Client.Content.Pictures.Drawing.Outline;

namespace Tarnvale.Client.Content.Pictures;

/// <summary>The shapes that icons, flags and badges have in common.</summary>
static class Motifs
{
    /// <summary>
    /// The top point reaches 11 above the centre but the lowest ones about 8.9 below it, so the
    /// star is moved down by 0.9 to fill y = 1.9 to 21.8 evenly.
    /// </summary>
    public static readonly Outline STAR = star(5, 11, 4.7f).moved(0, 0.9f);
    public static readonly Outline SPARKLE = svg("M12 1Q13.2 10.8 23 12Q13.2 13.2 12 23Q10.8 13.2 1 12Q10.8 10.8 12 1Z");
    public static readonly Outline BOLT = svg("M14.5 1L4.5 13.6H10.6L9 23L19.5 9.8H13.2Z");

    public static readonly Outline CROWN =
        svg("M3.6 17L1.5 6L7.6 10.6L12 3L16.4 10.6L22.5 6L20.4 17Z") + box(3.6f, 18.3f, 16.8f, 2.4f);

    public static readonly Outline CRYSTAL = svg("M12 1L18.5 9L12 23L5.5 9Z");
    public static readonly Outline SHIELD = svg("M12 1.5L21 4.8V11.5Q21 18.6 12 22.5Q3 18.6 3 11.5V4.8Z");
    public static readonly Outline PLUS = box(9.8f, 3, 4.4f, 18, 0.8f).around(4);

    public static readonly Outline HEART =
        svg("M12 21.5C6 17 2 13.4 2 8.8C2 2.8 9.5 1.4 12 6.6C14.5 1.4 22 2.8 22 8.8C22 13.4 18 17 12 21.5Z");

    public static readonly Outline GEAR = circle(8) + svg("M9.9 1.2H14.1L15 6H9Z").around(8) - circle(3.6f);
    public static readonly Outline TARGET = ring(10.5f, 2.3f) + ring(6, 2.1f) + circle(1.9f);
    public static readonly Outline CROSSHAIR = ring(8.6f, 2.2f) + box(10.9f, 0.8f, 2.2f, 7).around(4) + circle(1.7f);
    public static readonly Outline EYE = svg("M1 12Q12 -2 23 12Q12 26 1 12Z") - circle(4.8f) + circle(2.6f);
    public static readonly Outline FLAG = line("M5 2.5V21.5", 2.2f) + svg("M7 3H21.5L17.5 8.2L21.5 13.4H7Z");
    public static readonly Outline ARROW = svg("M12 2L21.5 12.5H15.2V22H8.8V12.5H2.5Z");
    public static readonly Outline CHEVRON = svg("M12 6.5L21 13.5V18L12 11L3 18V13.5Z");
    public static readonly Outline PERSON = circle(12, 7.3f, 4.6f) + svg("M3.5 21.5C3.5 10.8 20.5 10.8 20.5 21.5Z");
    public static readonly Outline SNOWFLAKE = line("M12 12V2M8.8 3.9L12 7L15.2 3.9", 1.7f).around(6);

    /// <summary>
    /// Runs from y = -1 to 25.1, longer than the grid. Turned by 45 degrees, as in SWORDS, the tip
    /// 13 from the centre lands about 9.2 along each axis and fits.
    /// </summary>
    public static readonly Outline SWORD =
        svg("M12 -1L14.1 2.5V16H9.9V2.5Z") + box(7, 16, 10, 2.1f, 0.7f) + box(10.9f, 17, 2.2f, 6) + circle(12, 23.4f, 1.7f);

    /// <summary>
    /// Must stay below SWORD, since static fields are set from top to bottom and SWORD would still
    /// be null above it. The gap of 0.7 is cut with a stroke 1.4 wide, half of which falls outside
    /// the upper sword.
    /// </summary>
    public static readonly Outline SWORDS = SWORD.turned(-45).under(SWORD.turned(45), 0.7f);

    public static readonly Outline CUP =
        svg("M6.2 2.5H17.8V8.5Q17.8 13.6 13.3 14.8V18.4H16.8V21.5H7.2V18.4H10.7V14.8Q6.2 13.6 6.2 8.5Z") +
        line("M6.5 5.2H2.8Q2.8 10.8 7.5 11.4", 1.7f).paired();

    public static readonly Outline SKULL =
        svg("M3 11C3 -1.3 21 -1.3 21 11Q21 15.4 17 17V22H7V17Q3 15.4 3 11Z") - circle(8.2f, 11.4f, 2.4f).paired() -
        svg("M12 13.6L13.5 16.6H10.5Z") - box(9.7f, 19, 1.1f, 4).paired();

    public static readonly Outline FLAME =
        svg("M12.5 1C13.5 6 20 8.5 20 15C20 25.2 4 25.2 4 15Q4 11 7 8Q7.4 10.4 9 11Q8.5 5 12.5 1Z") -
        svg("M12 13.5C18 18.5 14.5 21 12 21C9.5 21 6.5 18.5 12 13.5Z");

    public static readonly Outline ROCKET =
        svg("M12 0.5Q18.5 6 15.6 17H8.4Q5.5 6 12 0.5Z") + svg("M7 11.5L3.8 15.5V20L7.6 17.2Z").paired() +
        svg("M9.8 18.2H14.2L12 23.5Z") - circle(12, 8.5f, 1.9f);

    public static readonly Outline HELMET =
        svg("M3.5 12C3.5 -1 20.5 -1 20.5 12V17L15.5 22H8.5L3.5 17Z") - svg("M6 10H18V13.2L13.6 14.4V19H10.4V14.4L6 13.2Z");

    /// <summary>
    /// The wheels are joined before paired, so two circles at x = 5 and 9.7 also give 19 and 14.3.
    /// They are cut from the tracks before the hull is added.
    /// </summary>
    public static readonly Outline TANK =
        box(1, 14.4f, 22, 6, 3) - union([circle(5, 17.4f, 1.3f), circle(9.7f, 17.4f, 1.3f)]).paired() +
        svg("M4.5 13.4L6.8 6.8H13.6L16.5 13.4Z") + box(13, 8.4f, 10, 2.1f);

    public static readonly Outline JET =
        svg("M12 0.8L14 5V8.5L23 15.5V17.8L14 15.4V18.4L17 21V22.8L12 21.5L7 22.8V21L10 18.4V15.4L1 17.8V15.5L10 8.5V5Z");

    /// <summary>
    /// The door runs down to y = 25, past the foot at 22, so its rounded lower corners fall outside
    /// the wall and just the arch shows.
    /// </summary>
    public static readonly Outline TOWER =
        svg("M4.5 2H8V4.8H10.3V2H13.7V4.8H16V2H19.5V8L17 10L18.5 22H5.5L7 10L4.5 8Z") - box(10, 15, 4, 10, 2);

    public static readonly Outline FLASK =
        svg("M8 2H16V4.2H14.8V9L21 19.5Q22 22 19.5 22H4.5Q2 22 3 19.5L9.2 9V4.2H8Z") - circle(10, 17.6f, 1.6f) -
            circle(13.6f, 14.2f, 1.1f);

    public static readonly Outline HAMMER = (box(10.6f, 7, 2.8f, 17, 1) + svg("M5 2H16L20 5V8.5H5Z")).turned(40);

    public static readonly Outline HOURGLASS =
        svg("M5 2H19V4.4H17.6Q17.6 9.5 13.6 12Q17.6 14.5 17.6 19.6H19V22H5V19.6H6.4Q6.4 14.5 10.4 12Q6.4 9.5 6.4 4.4H5Z");
}
