using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.Content.Theme;

namespace Tarnvale.Client.Content.Layouts.Battle;

/// <summary>Where a movable block of the HUD stands at first. The margins count inwards from the screen's edges.</summary>
readonly record struct HudPlace(Alignment corner, float marginX, float marginY, Vector2 size);

/// <summary>
/// The HUD's own arrangement, which its editor shares. A saved arrangement holds each block's middle as seen from its corner
/// of the screen, so it suits every window.
/// </summary>
static class HudPlaces
{
    public const float TILE = 112;

    /// <summary>Wider than high, for the names of the types.</summary>
    public const float UNIT_TILE_WIDTH = 132;

    const int GROUP_COUNT = 8;
    const float EDGE = Gap.LARGE;
    const float CHIP = 184;
    /// <summary>Below the top row of the menu, the clock and the resources.</summary>
    public const float UNDER_MENU = EDGE + Size.CONTROL + Gap.LARGE;

    // The map's corners reach beyond its square.
    const float MAP_MARGIN = 48;
    const float BESIDE_MAP = MinimapLayout.SIDE + 2 * MAP_MARGIN;

    static readonly Vector2 ABILITY = new(136, 156);
    static readonly Vector2 READING = new(160, Size.CONTROL / 2);

    public static readonly HudPlace MENU = new(Alignment.TOP_LEFT, EDGE, EDGE, new(TILE, Size.CONTROL));
    public static readonly HudPlace FPS = new(Alignment.TOP_LEFT, EDGE + TILE + Gap.MEDIUM, EDGE, READING);
    public static readonly HudPlace PING = FPS with { marginY = EDGE + READING.Y };
    public static readonly HudPlace TIME = new(Alignment.TOP, 0, EDGE, new(160, Size.CONTROL));
    public static readonly HudPlace XP = resource(2);
    public static readonly HudPlace CRYSTALS = resource(1);
    public static readonly HudPlace POWER = resource(0);
    public static readonly HudPlace MAP = new(Alignment.BOTTOM_LEFT, MAP_MARGIN, MAP_MARGIN, new(MinimapLayout.SIDE));
    public static readonly HudPlace ARMY = leftTile(0, 0);
    public static readonly HudPlace BUILDINGS = leftTile(0, 1);
    public static readonly HudPlace WORKERS = leftTile(0, 2);
    public static readonly HudPlace[] GROUPS = each(GROUP_COUNT, index => leftTile(1 + index / 4, index % 4));

    /// <summary>Slots 0 to 3 over 4 to 7, and at the edge 8 over 9.</summary>
    public static readonly HudPlace[] ABILITIES =
        each(AbilityPanel.SLOTS, slot => slot < 8 ? ability(4 - slot % 4, 1 - slot / 4) : ability(0, 9 - slot));

    /// <summary>Two rows of five, the lower first.</summary>
    public static readonly HudPlace[] UNITS = each(AbilityPanel.SLOTS, slot => new(
        Alignment.BOTTOM_LEFT, BESIDE_MAP + step(slot % 5, UNIT_TILE_WIDTH), EDGE + step(slot / 5, TILE),
        new(UNIT_TILE_WIDTH, TILE)));

    /// <summary>Puts a block in a parent that covers the screen. It is scaled about its middle.</summary>
    public static T at<T>(this T block, HudPlace place) where T : ISceneNode
    {
        var (area, anchor) = (block.sceneObject.rectTransform, place.corner.toAnchor());
        var inwards = Vector2.One - 2 * anchor;
        (area.anchorMin, area.anchorMax, area.pivot, area.sizeDelta) = (anchor, anchor, new(0.5f), place.size);
        area.anchoredPosition = inwards * (new Vector2(place.marginX, place.marginY) + place.size / 2);
        return block;
    }

    static HudPlace resource(int fromRight) =>
        new(Alignment.TOP_RIGHT, EDGE + step(fromRight, CHIP), EDGE, new(CHIP, Size.CONTROL));

    static HudPlace leftTile(int column, int row) =>
        new(Alignment.TOP_LEFT, EDGE + step(column, TILE), UNDER_MENU + step(row, TILE), new(TILE));

    static HudPlace ability(int fromRight, int fromBottom) =>
        new(Alignment.BOTTOM_RIGHT, EDGE + step(fromRight, ABILITY.X), EDGE + step(fromBottom, ABILITY.Y), ABILITY);

    static float step(int cells, float side) => cells * (side + Gap.SMALL);

    static HudPlace[] each(int count, Func<int, HudPlace> place) => [.. Enumerable.Range(0, count).Select(place)];
}
