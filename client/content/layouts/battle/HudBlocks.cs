/*
 * Makes the HUD's blocks and places them with HudPlaces, so they need a parent that covers the
 * screen. Callers pass in the texts of the clock and the resources and keep them for updates,
 * while fps and ping create their own. tile and strip are the base on which the square buttons are
 * built.
 */
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Theme;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts.Battle;

/// <summary>The looks of the HUD's movable blocks at their own places; its editor shows them too.</summary>
static class HudBlocks
{
    /// <summary>
    /// In a tile the strip for the name spans 4 to 40 from the bottom, while the picture starts at
    /// NAME_HEIGHT - 6 = 30, so the two overlap by 10.
    /// </summary>
    public const float NAME_HEIGHT = 36;

    const float RIM = 4;
    const float READING_ICON = 38;

    public static SceneObject time(Text value) => box(value.figures().centered().stretched()).on(Frames.PANEL).at(HudPlaces.TIME);

    public static SceneObject xp(Text value) => resource(xpIcon(), value, HudPlaces.XP);

    public static SceneObject crystals(Text value) => resource(crystalIcon(), value, HudPlaces.CRYSTALS);

    public static SceneObject power(Text value) => resource(powerIcon(), value, HudPlaces.POWER);

    public static Text fps() => text(TextSize.SMALL, "FPS –").outlined().at(HudPlaces.FPS);

    public static Text ping() => text(TextSize.SMALL, "PING –").outlined().at(HudPlaces.PING);

    public static SceneObject menu() =>
        box(icon(Icon.MENU, 36).tinted(Palette.TEXT).anchored(Alignment.CENTER)).on(Frames.PANEL).at(HudPlaces.MENU);

    /// <summary>The face of every square button: a picture over its name.</summary>
    public static SceneObject tile(HudPlace place, Image picture, Text? name) =>
        box(picture.styled(i => i.preserveAspect = true).stretched(new Insets(6, 6, 6, name == null ? 6 : NAME_HEIGHT - 6)))
            .holding(name == null ? [] : [strip(name.centered(), NAME_HEIGHT, atTop: false)]).on(Frames.PANEL).at(place);

    /// <summary>Two lines fit only when it has shrunk.</summary>
    public static Text tileName(string? key = null) =>
        (key == null ? text(TextSize.SMALL) : label(key, TextSize.SMALL)).tinted(Color.WHITE).wrapped()
            .styled(name => name.lineHeight = 0.9f);

    /// <summary>Lays a node along its parent's upper or lower edge.</summary>
    public static T strip<T>(T node, float height, bool atTop) where T : ISceneNode
    {
        var area = node.stretched().sceneObject.rectTransform;
        // Both anchors lie on one edge, so the width follows the parent and the height stays
        // fixed. A strip of 30 at the top spans -34 to -4 from the upper edge; one of 36 at the
        // bottom spans 4 to 40.
        var (edge, bottom) = atTop ? (1, -height - RIM) : (0, RIM);
        (area.anchorMin, area.anchorMax) = (new(0, edge), new(1, edge));
        area.setOffsets(new(RIM, bottom), new(-RIM, bottom + height));
        return node;
    }

    public static Image xpIcon(float size = READING_ICON) => icon(Icon.STAR, size);

    public static Image crystalIcon(float size = READING_ICON) => icon(Icon.CRYSTAL, size).tinted(Palette.MAIN);

    public static Image powerIcon(float size = READING_ICON) => icon(Icon.POWER, size).tinted(Palette.GOOD);

    /// <summary>
    /// The chip's width is read from the place, so that it agrees with the size that at sets.
    /// </summary>
    static SceneObject resource(Image glyph, Text value, HudPlace place) =>
        chip(glyph, value.figures(), place.size.X).padded(Gap.MEDIUM, 0).at(place);

    static Text figures(this Text value) => value.bold().styled(t => t.fontSize = 32);
}
