/*
 * Paints the league badges in metal and in white, and the ornaments around a player's place.
 * league builds a badge from its rank, 0 to 5, adding parts as the rank rises; medal sets an
 * ornament behind a ringed dark disc. Static fields are filled in the order they are written, so
 * METALS and LEAF must stay above the lists that read them.
 */
using Tarnvale.Client.Content.Pictures.Drawing;
using static Tarnvale.Client.Content.Pictures.Drawing.Outline;
using static Tarnvale.Client.Content.Pictures.Drawing.Paints;

namespace Tarnvale.Client.Content.Pictures;

/// <summary>League and place badges. Each is square and has a dark field at its centre, where a label shows the number.</summary>
public static class Badges
{
    static readonly Outline CREST = svg("M12 4.6L18 7.8V14.6L12 20.6L6 14.6V7.8Z");

    /// <summary>
    /// Only the left wing, in the order in which ranks gain feathers; paired adds the right one.
    /// </summary>
    static readonly Outline[] FEATHERS =
    [
        svg("M5.2 13.8L2.6 12.2L1.2 7.4L5.2 10.2Z"),
        svg("M7.4 17.2L3.6 16.4L1.6 12.8L5.4 15Z"),
        svg("M5.2 9.2L1.6 6.6L0.4 2L5.2 6.6Z"),
        svg("M10.2 20L6.4 20.2L3.8 17.4L8.2 18.1Z"),
    ];

    /// <summary>
    /// The place here is the rank, which league compares with fixed numbers, so a new metal also
    /// needs a look at those steps.
    /// </summary>
    static readonly uint[] METALS = [0xE8955A, 0xD9E2F5, 0xFFCB45, 0x9FF0E0, 0x7CCBFF, 0xD2A0FF];
    static readonly Outline LEAF = svg("M12 23.2Q10.6 20.8 7.6 21.4Q9 24 12 23.2Z");

    /// <summary>Bronze to master, in their own metals.</summary>
    public static IReadOnlyList<Sprite> leagues { get; } =
        [.. METALS.Select((metal, rank) => league(rank, Color.rgb(metal), CYAN))];

    /// <summary>The same in greys, for an image to tint.</summary>
    public static IReadOnlyList<Sprite> plainLeagues { get; } =
        [.. METALS.Select((_, rank) => league(rank, Color.WHITE, Color.WHITE))];

    /// <summary>First, second and third place, in greys.</summary>
    public static IReadOnlyList<Sprite> places { get; } =
    [
        medal(wreath(6) + Motifs.CROWN.scaled(0.36f).moved(0, -8.8f)),
        medal(wreath(5) + Motifs.STAR.scaled(0.22f).moved(0, -9.4f)),
        medal(wreath(3)),
    ];

    /// <summary>Around the number of every other place.</summary>
    public static Sprite placeFrame { get; } = Painter.glyph((polygon(6, 11.5f) - polygon(6, 10.5f)).turned(30));

    static Sprite league(int rank, Color metal, Color gem) => Painter.picture(256, painter =>
    {
        if (rank == 5)
            painter.fill(star(16, 11.8f, 6.5f), metal.withAlpha(0.3f));
        // Rank 0 has no feathers and rank 3 has three. Ranks 4 and 5 both have four, as Take stops
        // at the end of the list.
        foreach (var (i, feather) in FEATHERS.Take(rank).Index())
        {
            painter.facet(feather.paired(), metal.shaded(1 - i * 0.05f));
            // The shade is shifted before it is paired, so that it falls outwards on both wings.
            painter.within(feather.paired(), () => painter.fill(feather.moved(-0.5f, 1.3f).paired(), INK.withAlpha(0.2f)));
        }
        if (rank >= 2)
            painter.facet(headpiece(rank), metal);
        if (rank >= 3)
            painter.facet(svg("M12 21.6L14 19.6L14.4 21.2L12 23.8L9.6 21.2L10 19.6Z"), metal);
        painter.facet(CREST, metal);
        painter.fill(svg("M12 4.6L18 7.8L12 12L6 7.8Z"), Color.WHITE.withAlpha(0.3f));
        // The smaller crests cover the middle, so the light laid on above shows only along the
        // rim.
        painter.facet(CREST.scaled(0.84f), metal.shaded(0.55f));
        painter.fill(CREST.scaled(0.76f), Color.lerp(INK, metal, 0.16f), INK);
        if (rank >= 4)
            painter.facet(Motifs.CRYSTAL.scaled(0.17f).moved(0, -7), Color.lerp(gem, Color.WHITE, 0.4f));
    });

    /// <summary>
    /// Called from rank 2 up, so the last case stands for rank 5.
    /// </summary>
    static Outline headpiece(int rank) => rank switch
    {
        2 => Motifs.STAR.scaled(0.19f).moved(0, -9.7f),
        3 => Motifs.STAR.scaled(0.19f).moved(0, -9.7f) + Motifs.STAR.scaled(0.13f).moved(-3.7f, -7.8f).paired(),
        4 => svg("M7.6 6.2L7.2 2.6L10 3.6L12 0.4L14 3.6L16.8 2.6L16.4 6.2L12 4Z"),
        _ => svg("M6.8 6.6L5.4 2.4L8.2 3.8L8.6 0.9L10.6 2.8L12 0L13.4 2.8L15.4 0.9L15.8 3.8L18.6 2.4L17.2 6.6L12 4Z"),
    };

    /// <summary>
    /// The leaves climb one side from the foot in steps of 22 degrees: three stand at 6, 28 and 50.
    /// Each has a smaller copy nearer the middle.
    /// </summary>
    static Outline wreath(int leaves) =>
        union(Enumerable.Range(0, leaves).Select(i => (LEAF + LEAF.scaled(0.8f)).turned(6 + i * 22))).paired();

    static Sprite medal(Outline ornament) => Painter.picture(96, painter =>
    {
        painter.facet(ornament, Color.WHITE);
        painter.facet(circle(7), Color.WHITE);
        painter.fill(circle(5.8f), INK);
    });
}
