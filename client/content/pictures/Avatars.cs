/*
 * Builds 238 pilot portraits from fixed lists of shapes and colours. The number alone decides a
 * portrait: pick takes it modulo the length of a list, so nothing is random and no state is
 * carried from one picture to the next. paint lays the layers from back to front, backdrop,
 * armour, crest, helmet and visor, and leaves the last two to methods of their own. The larger
 * solid pieces go through edged, which gives them a dark rim.
 */
using Tarnvale.Client.Content.Pictures.Drawing;
using static Tarnvale.Client.Content.Pictures.Drawing.Outline;
using static Tarnvale.Client.Content.Pictures.Drawing.Paints;

namespace Tarnvale.Client.Content.Pictures;

/// <summary>
/// Portraits of pilots. The numbers of helmets, visors, crests, armours and backdrops share no divisor, so counting through all
/// the lists at once never gives the same pilot twice. Accounts keep an avatar by its number: the lists must not change.
/// </summary>
public static class Avatars
{
    /// <summary>
    /// 238 is 14 × 17, so each backdrop comes up 14 times. A helmet and visor meet again after 7 ×
    /// 8 = 56 numbers, but with the same crest only after 504, which is beyond the count.
    /// </summary>
    const int COUNT = 238;

    static readonly Outline FRAME = box(0, 0, GRID, GRID);

    static readonly Outline[] HELMETS =
    [
        svg("M6 10.5C6 1.5 18 1.5 18 10.5V14.5L14.5 19H9.5L6 14.5Z"),
        svg("M8.5 4H15.5L18.2 7V16L15.5 18.6H8.5L5.8 16V7Z"),
        oval(12, 11.2f, 7.1f, 7.3f),
        svg("M12 3L17.8 6.5L18.2 13L12 20.2L5.8 13L6.2 6.5Z"),
        svg("M6.3 9.5C6.3 2 17.7 2 17.7 9.5L19.8 17L15 18.8H9L4.2 17Z"),
        svg("M7.5 4.2H16.5L19 9L17 15.5L14.8 19.2H9.2L7 15.5L5 9Z"),
        svg("M6.4 9C6.4 2.2 17.6 2.2 17.6 9V12.5L18.8 14V17.5L16.5 19H7.5L5.2 17.5V14L6.4 12.5Z"),
    ];

    // The dark glass, and what shines in it.
    static readonly (Outline glass, Outline light)[] VISORS =
    [
        (svg("M6.8 9H17.2L16.4 12.6H7.6Z"), box(8.2f, 10.2f, 7.6f, 1.1f, 0.5f)),
        (svg("M7 8.8H17V11.4L13.4 12.4V17H10.6V12.4L7 11.4Z"), svg("M7.9 9.7H16.1V10.7L12.5 11.6V15.5H11.5V11.6L7.9 10.7Z")),
        (box(7, 7.6f, 10, 7, 3.2f), box(7.7f, 8.3f, 8.6f, 5.6f, 2.7f)),
        (circle(9.3f, 10.8f, 2.5f).paired() + box(10, 10, 4, 1.4f), circle(9.3f, 10.8f, 1.5f).paired()),
        (circle(12, 10.8f, 3.2f) + box(7, 9.9f, 10, 1.8f, 0.6f), circle(12, 10.8f, 2.2f) - circle(12, 10.8f, 0.8f)),
        (svg("M6.7 8L12 10L17.3 8L16.8 12L12 13.8L7.2 12Z"), svg("M7.9 9.6L11.2 11L10.9 12.2L8.2 11.2Z").paired()),
        (svg("M7.2 8.4H16.8V11.5L14.4 14.4H9.6L7.2 11.5Z"), circle(9.6f, 10.2f, 1).paired() + circle(12, 12.5f, 1)),
        (svg("M7.2 8.2H16.8V13.5L14 17.4H10L7.2 13.5Z"), svg("M7.5 9.8H16.5L16 12.2H12.9L12 11.2L11.1 12.2H8Z")),
    ];

    // Worn behind the helmet.
    static readonly Outline[] CRESTS =
    [
        box(4.4f, 8.6f, 3, 5.4f, 1).paired(),
        svg("M10.6 6L11.2 0.9H12.8L13.4 6Z"),
        line("M18.6 11V2.8", 0.6f) + circle(18.6f, 2.6f, 0.9f) + box(4.6f, 9, 14.8f, 4, 1),
        svg("M7.5 9Q2 7.5 3.5 1.5Q4.8 5 8.5 5.5Z").paired(),
        svg("M7 13L3.4 10.5L1.8 4.5L7 8Z").paired(),
        svg("M6.4 8L6 1.6L11 4.8Z").paired(),
        circle(5.2f, 11.4f, 2.3f).paired() + line("M4.8 11C3.8 -0.4 20.2 -0.4 19.2 11", 0.9f),
        star(9, 9.6f, 6).moved(0, -1.4f) & box(0, 0, GRID, 10),
        line("M7 15Q2.2 15.5 4.5 21", 1.4f).paired() + box(9, 2.2f, 6, 3, 0.8f),
    ];

    // The chest, and the plates on it.
    static readonly (Outline chest, Outline plates)[] ARMOURS =
    [
        (svg("M2 24Q2.5 18.4 9 18H15Q21.5 18.4 22 24Z"), svg("M4.6 19.6L6.6 18.6L8 24H5.8Z").paired()),
        (svg("M4 24V19.5L9 18H15L20 19.5V24Z"), svg("M0.5 24V20.5L2.5 18.2H6.2L7.2 24Z").paired()),
        (svg("M3 24L4 20L8 18H16L20 20L21 24Z"), oval(3.8f, 22.6f, 3.7f, 3.8f).paired()),
        (svg("M1.5 24L3 20.5L9 18H15L21 20.5L22.5 24Z"), svg("M4.6 16.2L12 22.4V24L6 20.6Z").paired()),
        (svg("M3.5 24V20L9 18H15L20.5 20V24Z"), svg("M0.4 16.6L7 19.6L6.2 24H2Z").paired()),
    ];

    static readonly uint[] BACKDROPS =
    [
        0x2F6FE4, 0xC2456B, 0x27A37A, 0x8A5AD8, 0xD9822B, 0x1F9CC4, 0xC93F3F, 0x6E9F2E, 0x4B4FC9, 0xC9A227, 0xB549B8, 0x188F94,
        0x58689A, 0xE0653A, 0x3B9B4A, 0x6B3FA8, 0xDB6F9A,
    ];

    static readonly uint[] HULLS =
        [0xE4EBFA, 0x8E9BC0, 0xF2C14E, 0xE4EBFA, 0x5C6787, 0xE8685A, 0xD9CDB0, 0x74B4F5, 0xF4F4F4, 0x93B572, 0xB79BEF];

    static readonly uint[] LIGHTS =
        [0x3FD2FF, 0xFFB938, 0x4BE08A, 0xFF5566, 0x8FE9FF, 0xFF7AE0, 0xFFE45C, 0x58F5D8, 0xFF8A3D, 0xA8FF60, 0x7FA8FF, 0xFF6B81,
            0xC79BFF];

    /// <summary>
    /// As long as ARMOURS, so a skin and a chest at the same place go together. A skin is used only
    /// with the last visor, at 7, 15, 23 and so on: 29 of the portraits.
    /// </summary>
    static readonly uint[] SKINS = [0xF2C6A0, 0xB9794E, 0xE0A878, 0x80502F, 0x8FD0B4];

    /// <summary>
    /// The place in this list is the number itself. The label is padded to three digits, so 7
    /// becomes "007".
    /// </summary>
    public static IReadOnlyList<Sprite> all { get; } =
        [.. Enumerable.Range(0, COUNT).Select(id => Painter.picture(128, painter => paint(painter, id), $"{id:000}"))];

    static void paint(Painter painter, int id)
    {
        var backdrop = Color.rgb(pick(BACKDROPS, id));
        var hull = Color.rgb(pick(HULLS, id));
        var light = Color.rgb(pick(LIGHTS, id));
        // Three tenths iron, so that the trim is duller than the light it is taken from.
        var trim = Color.lerp(light, IRON, 0.3f);
        painter.fill(FRAME, backdrop, backdrop.shaded(0.5f));
        painter.within(FRAME, () =>
        {
            painter.glow(12, 10, 14, Color.WHITE.withAlpha(0.3f));
            var (chest, plates) = pick(ARMOURS, id);
            edged(painter, chest, IRON.shaded(1.25f));
            edged(painter, plates, hull.shaded(0.88f));
            // A dark neck over the collar. It must come before the helmet, which covers its upper
            // end.
            painter.fill(box(9, 16, 6, 4.6f, 1.6f), INK);
            painter.fill(box(10.8f, 22, 2.4f, 0.8f, 0.4f), light);
            // The helmet is painted next and hides the inner parts of the crest. Odd and even also
            // follow from the visor, as there are eight, so a given visor keeps to one of the two
            // ways of colouring.
            edged(painter, pick(CRESTS, id), id % 2 == 0 ? hull.shaded(0.8f) : trim);
            paintHelmet(painter, id, hull, trim);
            paintVisor(painter, id, light);
        });
    }

    static void paintHelmet(Painter painter, int id, Color hull, Color trim)
    {
        var helmet = pick(HELMETS, id);
        edged(painter, helmet, hull);
        painter.within(helmet, () =>
        {
            painter.fill(oval(9, 5.4f, 3.4f, 2), Color.WHITE.withAlpha(0.25f));
            // The stripes start at 0, above the helmet's top, and rely on within to trim them to
            // its shape. id / 3 moves on every third number, so crests 0 to 2 go with the first
            // stripe, 3 to 5 with the second and 6 to 8 with the third.
            painter.facet(pick([box(11, 0, 2, 7.4f), box(9.4f, 0, 1.1f, 7.2f).paired(), svg("M8 3H16L12 7.4Z")], id / 3), trim);
            painter.fill(svg("M3 13L8.6 15L9.4 21H3Z").paired(), INK.withAlpha(0.22f));
            // The mouth grille changes every second number: slits for 0 and 1, a bar for 2 and 3,
            // then slits again.
            painter.fill(pick([line("M10.4 15.6V17M12 15.6V17.4M13.6 15.6V17", 0.65f), box(10, 15.6f, 4, 1.2f, 0.6f)], id / 2),
                IRON);
        });
    }

    static void paintVisor(Painter painter, int id, Color light)
    {
        var visor = pick(VISORS, id);
        // Only the last visor is open. Its glass reaches down to 17.4 and covers the grille, so
        // the helmet has to be painted first.
        var showsFace = visor == VISORS[^1];
        painter.fill(visor.glass, INK);
        if (showsFace)
        {
            // The skin is a little smaller than the glass, which leaves a dark rim of INK around
            // the face.
            painter.facet(visor.glass.scaled(0.9f), Color.rgb(pick(SKINS, id)));
            painter.fill(line("M10.7 14.8Q12 15.5 13.3 14.7", 0.5f), INK);
            painter.fill(visor.light.outline(0.7f), INK);
        }
        painter.glow(12, 11, 5.5f, light.withAlpha(0.3f));
        painter.fill(visor.light, Color.lerp(light, Color.WHITE, 0.35f), light.shaded(0.8f));
        painter.within(visor.light, () => painter.fill(svg("M10.2 7H11.6L8.8 15H7.4Z"), Color.WHITE.withAlpha(0.45f)));
    }

    // A dark edge keeps a piece apart from a backdrop of its own colour.
    static void edged(Painter painter, Outline shape, Color color)
    {
        // The rim goes first, so that the piece covers its inner part and only the outer part
        // shows.
        painter.fill(shape.outline(0.6f), INK.withAlpha(0.75f));
        painter.facet(shape, color);
    }

    /// <summary>
    /// Wraps around at the end of the list: 100 gives helmet 2, visor 4, crest 1, armour 0 and
    /// backdrop 15. The list must not be empty, and id must not be negative.
    /// </summary>
    static T pick<T>(T[] choices, int id) => choices[id % choices.Length];
}
