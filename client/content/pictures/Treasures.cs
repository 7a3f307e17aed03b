/*
 * Paints chests, coins, coin packs and premium packs by laying shapes over one another, so the
 * order of the calls decides what hides what. The static properties are filled once, from top to
 * bottom, and hand Painter.picture a callback that draws on the 24 by 24 grid, whatever the
 * sprite's size. Small painters such as coinFace, lyingCoin and sparkle draw at full grid size,
 * and Painter.at shrinks them into place. The chests share chestBox, which both variants draw at a
 * different point in their order.
 */
using Tarnvale.Client.Content.Pictures.Drawing;
using static Tarnvale.Client.Content.Pictures.Drawing.Outline;
using static Tarnvale.Client.Content.Pictures.Drawing.Paints;

namespace Tarnvale.Client.Content.Pictures;

/// <summary>Chests and what the shop sells for money, in full colour.</summary>
public static class Treasures
{
    const float SIZE = 256;

    /// <summary>
    /// Must stay above closedChests and openChests, whose initialisers read it at once. Both lists
    /// keep its order, so the same index gives the same chest shut and open.
    /// </summary>
    static readonly (Color body, Color bands)[] CHESTS = [(Color.rgb(0x5F7FE0), HULL), (Color.rgb(0xE09A26), PALE_GOLD)];

    public static IReadOnlyList<Sprite> closedChests { get; } =
        [.. CHESTS.Select(chest => Painter.picture(SIZE, painter => closedChest(painter, chest.body, chest.bands)))];

    public static IReadOnlyList<Sprite> openChests { get; } =
        [.. CHESTS.Select(chest => Painter.picture(SIZE, painter => openChest(painter, chest.body, chest.bands)))];

    public static Sprite coin { get; } = Painter.picture(48, coinFace);

    /// <summary>The four packs, from a handful to a hoard.</summary>
    public static IReadOnlyList<Sprite> coinPacks { get; } =
    [
        coinPack((9, 17.5f, 4)),
        coinPack((12.5f, 16, 6), (7.5f, 18.5f, 3)),
        coinPack((9, 15, 7), (16, 15.5f, 5), (5, 18.5f, 4), (11, 19.5f, 3)),
        coinPack((12, 14, 9), (6.2f, 15, 6), (18, 15, 7), (4.2f, 19, 4), (19.8f, 19, 4), (10, 20, 4)),
    ];

    /// <summary>The four lengths of premium time, from the shortest.</summary>
    public static IReadOnlyList<Sprite> premiumPacks { get; } =
        [.. Enumerable.Range(0, 4).Select(grade => Painter.picture(SIZE, painter => premium(painter, grade)))];

    /// <summary>White rays, to turn behind a prize.</summary>
    public static Sprite rays { get; } = Painter.picture(SIZE, painter =>
        painter.within(svg("M12 12L10.4 0H13.6Z").around(12), () => painter.glow(12, 12, 12, Color.WHITE)));

    /// <summary>
    /// The box goes first, because the lid, the bands and the lock all lie over its upper edge at y
    /// = 12.
    /// </summary>
    static void closedChest(Painter painter, Color body, Color bands)
    {
        chestBox(painter, body, bands);
        var lid = svg("M2 11.6L2.6 7.6L5 4.8H19L21.4 7.6L22 11.6Z");
        painter.fill(lid, body.shaded(1.08f), body.shaded(0.9f));
        painter.fill(svg("M2.6 7.6L5 4.8H19L21.4 7.6Z"), Color.lerp(body, Color.WHITE, 0.35f));
        // A facet shades whatever lies right of x = 12, so of the mirrored bands the left one
        // comes out lit and the right one dark.
        painter.facet(svg("M4.8 11.6L5.2 7.5L6.9 4.5H8.9L7.6 7.5L7.3 11.6Z").paired(), bands);
        painter.facet(box(1.6f, 10.6f, 20.8f, 1.3f, 0.3f), bands.shaded(0.92f));
        painter.fill(box(2.4f, 11.9f, 19.2f, 0.45f), CYAN);
        // The dark hexagon on top is 0.8 smaller in radius, which leaves this one showing as a
        // rim. The crystal, 22 high, shrinks to about 4 and fits inside.
        painter.facet(polygon(6, 3.3f), bands);
        painter.fill(polygon(6, 2.5f), INK);
        painter.glow(12, 12, 4, CYAN.withAlpha(0.6f));
        painter.facet(Motifs.CRYSTAL.scaled(0.18f), Color.lerp(CYAN, Color.WHITE, 0.3f));
    }

    /// <summary>
    /// Works from back to front: lid, its lining, the dark opening, light, coins, and then the box,
    /// which has to come after the coins to hide their lower parts.
    /// </summary>
    static void openChest(Painter painter, Color body, Color bands)
    {
        var lid = svg("M3.6 11L2 3.6L3.6 1.6H20.4L22 3.6L20.4 11Z");
        painter.facet(lid, bands.shaded(0.9f));
        painter.fill(svg("M4.8 11L3.5 4L4.3 3H19.7L20.5 4L19.2 11Z"), body.shaded(0.35f), body.shaded(0.7f));
        painter.fill(svg("M2.4 12.4L3.6 10.4H20.4L21.6 12.4Z"), INK);
        painter.glow(12, 10, 10, PALE_GOLD.withAlpha(0.95f));
        // A coin here has a radius of 11 * 0.19, about 2.1, so the one at y = 11.9 reaches down to
        // 14 and the box covers it from 12 on.
        foreach (var (x, y) in new[] { (12, 8.6f), (9, 9.8f), (15, 9.6f), (6, 11.6f), (18, 11.5f), (10.4f, 11.8f), (14, 11.9f) })
            painter.at(x, y, 0.19f, () => coinFace(painter));
        chestBox(painter, body, bands);
        painter.facet(box(1.8f, 12, 20.4f, 1.2f, 0.3f), bands);
        sparkle(painter, 6.4f, 6.4f, 0.15f);
        sparkle(painter, 17.4f, 5.4f, 0.2f);
    }

    /// <summary>
    /// The box fills y = 12 to 20.4, and both lids are drawn to meet it there. The shadow comes
    /// first so that the box stands on it.
    /// </summary>
    static void chestBox(Painter painter, Color body, Color bands)
    {
        painter.fill(oval(12, 21, 11, 1.4f), Color.BLACK.withAlpha(0.3f));
        painter.fill(svg("M2.4 12H21.6L20.8 20.4H3.2Z"), body.shaded(0.72f), body.shaded(0.5f));
        painter.fill(svg("M8.4 14H15.6V17.6L14.6 18.6H9.4L8.4 17.6Z"), body.shaded(0.4f));
        painter.fill(line("M10 16.4H14M10.4 17.5H13.6", 0.4f), body.shaded(0.8f));
        painter.facet(svg("M4.8 12H7.3L7.5 20.4H5.2Z").paired(), bands.shaded(0.82f));
        painter.facet(svg("M2.5 18H4.4L6 19.6H8V21H2.8Z").paired(), bands.shaded(0.7f));
        painter.fill((circle(6.15f, 14.4f, 0.4f) + circle(6.25f, 17, 0.4f)).paired(), body.shaded(0.4f));
    }

    /// <summary>
    /// The rim runs from light to dark and the inner disc from dark to light; the opposite
    /// gradients make the middle look sunken.
    /// </summary>
    static void coinFace(Painter painter)
    {
        painter.fill(circle(11), PALE_GOLD, GOLD.shaded(0.8f));
        painter.fill(circle(8.6f), GOLD.shaded(0.78f), GOLD);
        painter.facet(polygon(4, 5.8f), PALE_GOLD);
    }

    // Stacks are given from the back to the front by their foot and their number of coins.
    static Sprite coinPack(params (float x, float y, int coins)[] stacks) => Painter.picture(SIZE, painter =>
    {
        // More stacks glow more strongly: one gives an alpha of 0.26, six give 0.56.
        painter.glow(12, 13, 11, GOLD.withAlpha(0.2f + stacks.Length * 0.06f));
        foreach (var (x, foot, coins) in stacks)
        {
            // Coins go from the bottom up, each over the last. Since 7 leaves 1 when divided by 3,
            // the sideways shift repeats as 0, 0.2, 0.4. A coin's side is 3.4 * 0.32, about 1.09
            // high, against a step of 1.25, so a thin strip of the face below stays visible.
            for (var i = 0; i < coins; i++)
                painter.at(x + i * 7 % 3 * 0.2f, foot - i * 1.25f, 0.32f, () => lyingCoin(painter));
        }
        painter.at(15.2f, 17.6f, 0.38f, () => coinFace(painter));
        sparkle(painter, 18, 14.4f, 0.16f);
    });

    /// <summary>
    /// The upper face is centred on y = 12, the point that Painter.at places, so a stack's foot is
    /// the middle of its lowest coin's face.
    /// </summary>
    static void lyingCoin(Painter painter)
    {
        painter.facet(oval(12, 15.4f, 11, 4.6f) + box(1, 12, 22, 3.4f), GOLD.shaded(0.88f));
        painter.fill(oval(12, 12, 11, 4.6f), PALE_GOLD);
        painter.fill(oval(12, 12, 8, 3.1f), GOLD);
    }

    /// <summary>
    /// Takes grades 0 to 3. Each step strengthens the glow and enlarges the crown, from 0.56 to
    /// 0.77; grade 2 adds rays and grade 3 turns cyan to gold.
    /// </summary>
    static void premium(Painter painter, int grade)
    {
        var metal = grade == 3 ? GOLD : CYAN;
        painter.glow(12, 12, 12, metal.withAlpha(0.25f + grade * 0.12f));
        if (grade >= 2)
            painter.within(star(12, 12, 5), () => painter.glow(12, 12, 13, Color.WHITE.withAlpha(0.8f)));
        painter.at(12, 10.5f, 0.56f + grade * 0.07f, () =>
        {
            painter.facet(Motifs.CROWN + circle(1.7f, 5.6f, 1.4f).paired() +
                circle(12, 2.8f, 1.6f), Color.lerp(metal, Color.WHITE, 0.2f));
            painter.facet(polygon(4, 2.6f).moved(0, 0.6f), Color.WHITE);
        });
        // Draws one star more than the grade, centred on x = 12: grade 1 puts them at 9.9 and
        // 14.1. Dividing by 2f keeps the half; whole division would push that row to the right.
        for (var i = 0; i <= grade; i++)
            painter.at(12 + (i - grade / 2f) * 4.2f, 20.4f, 0.18f, () => painter.facet(Motifs.STAR, PALE_GOLD));
    }

    static void sparkle(Painter painter, float x, float y, float scale) =>
        painter.at(x, y, scale, () => painter.fill(Motifs.SPARKLE, Color.WHITE));
}
