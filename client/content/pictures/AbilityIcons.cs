/*
 * Composes a sprite for each listed order and upgrade and keeps them in byType, keyed by object
 * type. orders() and upgrades() list the pairs, and order() and upgrade() do the painting: a white
 * subject with a coloured mark. chain() covers an upgrade of several levels by counting up from
 * its first enumeration value. The outlines shared between icons are static fields that the
 * initialiser of byType reads.
 */
using Tarnvale.Client.Content.Pictures.Drawing;
using static Tarnvale.Client.Content.Pictures.Drawing.Outline;
using static Tarnvale.Client.Content.Pictures.Drawing.Paints;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Client.Content.Pictures;

/// <summary>
/// The icons of orders and upgrades. An upgrade shows what it is for, a coloured mark for what it improves, and its level as
/// pips. Units and buildings are not here: their icons are pictures of their models.
/// </summary>
public static class AbilityIcons
{
    const float SIZE = 96;

    static readonly Outline AIRSHIP = oval(11.5f, 6, 9.5f, 4.6f) + svg("M18 6L23 1.5V10.5Z") + box(8, 10, 7, 2.8f, 1);
    /// <summary>
    /// Only the left post is drawn; paired() adds its mirror image. The bars of GATE_BARS, from 7.5
    /// to 16.5, fit between the two.
    /// </summary>
    static readonly Outline GATE_POSTS = svg("M1.5 21.5V6L4 3L6.5 6V21.5Z").paired();
    static readonly Outline GATE_BARS = box(7.5f, 8, 9, 2) + box(7.5f, 12.5f, 9, 2) + box(7.5f, 17, 9, 2);
    static readonly Outline SMALL_ARROW = Motifs.ARROW.scaled(0.48f);
    /// <summary>
    /// y grows downward, so 6.6 puts the arrow below the airship. It builds on SMALL_ARROW, which
    /// has to be declared first.
    /// </summary>
    static readonly Outline DOWN_ARROW = SMALL_ARROW.turned(180).moved(0, 6.6f);
    /// <summary>
    /// The chevrons are stacked first and turned together, so they end up side by side.
    /// </summary>
    static readonly Outline SPEED = (Motifs.CHEVRON.moved(0, -4) + Motifs.CHEVRON.moved(0, 3.5f)).turned(90);

    static readonly Outline LAUNCHER =
        svg("M4 22L7 16.5H10V12H14V16.5H17L20 22Z") +
            (box(4, 4.6f, 16, 3.2f, 1) + box(4, 8.6f, 16, 3.2f, 1)).turned(-28).moved(1.5f, 0);

    static readonly Outline DEPLOYED_TANK =
        svg("M5 18.5L6.5 13.5H17.5L19 18.5Z") + line("M6 16L2.5 18V21H4.5", 1.8f).paired() + box(10, 10, 4, 4);

    /// <summary>
    /// Kept out of DEPLOYED_TANK so that it can be the mark and take a colour of its own.
    /// </summary>
    static readonly Outline RACKS = (box(5, 3.6f, 14, 2.8f, 1) + box(5, 7.2f, 14, 2.8f, 1)).turned(-30).moved(2.5f, 0);

    /// <summary>
    /// Static initialisers run in the order they are written, so this must stay below the outlines,
    /// or the lists would read them before they are set. A type listed twice, or reached by two
    /// chains, makes ToDictionary throw, and the class then fails to initialise.
    /// </summary>
    public static IReadOnlyDictionary<BFObjectType, Sprite> byType { get; } = orders().Concat(upgrades()).ToDictionary();

    /// <summary>
    /// Where the mark lies inside the subject, a hole is cut for it, since the subject is painted
    /// later and would hide it. HOLD's hole is 14 by 5.6 and its bar 12 by 3.6, which leaves a gap
    /// of 1 all round.
    /// </summary>
    static (BFObjectType, Sprite)[] orders() =>
    [
        (ATTACK, order(Motifs.CROSSHAIR - circle(2), circle(2.2f), RED)),
        (MOVE, order(Motifs.ARROW.turned(45).scaled(0.85f).moved(2, -2), circle(3.6f, 20.4f, 2.2f), GREEN)),
        (MOVE_AGGRESSIVE, order(Motifs.SWORD.turned(45).scaled(0.95f).moved(-1, -1), SPEED.scaled(0.5f).moved(6.6f, 6.6f), RED)),
        (HOLD, order(polygon(8, 11).turned(22.5f) - box(5, 9.2f, 14, 5.6f, 1), box(6, 10.2f, 12, 3.6f, 0.5f), RED)),
        (ACTION, order(Motifs.TARGET - circle(2.4f), circle(2.3f), GOLD)),
        (RALLY, order(Motifs.FLAG.scaled(0.85f).moved(4, -2), oval(10, 19.4f, 8, 2.8f).outline(1.5f), GREEN)),
        (DESTROY, order(star(9, 11.5f, 7.6f) - circle(6.2f), line("M9 9L15 15", 2.4f).paired(), RED)),
        (TOGGLE, order(GATE_POSTS, SMALL_ARROW.scaled(0.8f).moved(0, -4.4f).around(2), CYAN)),
        (GATE_OPEN, order(GATE_POSTS + box(7.5f, 19.5f, 9, 2), SMALL_ARROW.turned(180).moved(0, -0.5f), GREEN)),
        (GATE_CLOSE, order(GATE_POSTS, GATE_BARS, RED)),
        (ENTER_UNIT, order(line("M11 3.5H20.5V20.5H11"), Motifs.ARROW.turned(90).scaled(0.7f).moved(-3, 0), GREEN)),
        (TAKE_UNIT, order(AIRSHIP, SMALL_ARROW.moved(0, 6.6f), GREEN)),
        (DROP_UNIT, order(AIRSHIP, DOWN_ARROW, GOLD)),
        (DROP_ALL, order(AIRSHIP, SMALL_ARROW.turned(180).scaled(0.7f).moved(0, 5) + oval(12, 21, 8, 2).outline(1.2f), GOLD)),
        (DROP_ALL_NOW,
            order(AIRSHIP, union(Enumerable.Range(-1, 3).Select(i => DOWN_ARROW.scaled(0.75f).moved(i * 7.6f, 1.6f))), GOLD)),
        (NATASHA, order(DEPLOYED_TANK, RACKS, GOLD)),
        (TO_TANK, order(Motifs.TANK.moved(0, 2), SPEED.scaled(0.4f).moved(6.5f, -7), GREEN)),
    ];

    /// <summary>
    /// Upgrades with one level call upgrade() directly and get no pips. A chain of 3 gives three
    /// entries that differ only in having 1, 2 or 3 pips lit.
    /// </summary>
    static (BFObjectType, Sprite)[] upgrades() =>
    [
        (BALLOON_HEALING, upgrade(AIRSHIP.moved(0, 3), Motifs.PLUS, GREEN)),
        (TANK_COOLING, upgrade(Motifs.TANK, Motifs.SNOWFLAKE, CYAN)),
        (MARINE_SPEEDUP, upgrade(Motifs.HELMET, SPEED, GOLD)),
        (MARINE_SHIELD, upgrade(Motifs.HELMET, Motifs.SHIELD - Motifs.PLUS.scaled(0.6f), GREEN)),
        .. chain(POWER_UPGRADE, 2, Motifs.BOLT, Motifs.ARROW, GREEN),
        .. chain(GATE_UPGRADE, 2, GATE_POSTS + GATE_BARS, Motifs.ARROW, GREEN),
        .. chain(TURRET_UPGRADE, 2, LAUNCHER, Motifs.ARROW, GREEN),
        .. chain(BARRACKS_ARMOR, 3, Motifs.HELMET, Motifs.SHIELD, CYAN),
        .. chain(FACTORY_ARMOR, 3, Motifs.TANK, Motifs.SHIELD, CYAN),
        .. chain(HELIPORT_ARMOR, 3, Motifs.JET, Motifs.SHIELD, CYAN),
        .. chain(BARRACKS_ATTACK, 3, Motifs.HELMET, Motifs.SWORDS, RED),
        .. chain(FACTORY_ATTACK, 3, Motifs.TANK, Motifs.SWORDS, RED),
        .. chain(HELIPORT_ATTACK, 3, Motifs.JET, Motifs.SWORDS, RED),
    ];

    // The levels of an upgrade follow each other in the enumeration.
    static IEnumerable<(BFObjectType, Sprite)> chain(
        BFObjectType first, int levels, Outline subject, Outline mark, Color color) =>
        Enumerable.Range(0, levels).Select(i => ((BFObjectType)((int)first + i), upgrade(subject, mark, color, i + 1, levels)));

    /// <summary>
    /// The scale of 0.84 about the centre leaves a margin at the edges.
    /// </summary>
    static Sprite order(Outline subject, Outline mark, Color color) => Painter.picture(SIZE, painter =>
        painter.at(CENTRE, CENTRE, 0.84f, () =>
        {
            // The mark goes first, so the subject covers it where they overlap.
            painter.fill(mark, color);
            painter.fill(subject, Color.WHITE, HULL.shaded(0.85f));
        }));

    /// <summary>
    /// With levels at 0 there is no row of pips, so subject and mark both sit lower.
    /// </summary>
    static Sprite upgrade(Outline subject, Outline mark, Color color, int level = 0, int levels = 0) =>
        Painter.picture(SIZE, painter =>
    {
        painter.at(10, levels > 0 ? 9.4f : 10.5f, 0.74f, () => painter.fill(subject, Color.WHITE, HULL.shaded(0.85f)));
        painter.at(17.4f, levels > 0 ? 13.4f : 16, 0.48f, () =>
        {
            // Painted between subject and mark, this dark rim keeps the two apart where they
            // overlap.
            painter.fill(mark.outline(4), INK);
            painter.fill(mark, color);
        });
        // The row stays centred for any count. For 3 levels the pips start at -8.5, -2.5 and 3.5
        // from the centre, and the last ends at 8.5; for 2 they start at -5.5 and 0.5.
        for (var i = 0; i < levels; i++)
            painter.fill(box(CENTRE + (i - levels / 2f) * 6 + 0.5f, 20.2f, 5, 2.4f, 0.6f),
                i < level ? GOLD : HULL.withAlpha(0.25f));
    });
}
