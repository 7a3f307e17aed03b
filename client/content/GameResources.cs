/*
 * Builds the Resources object that the client draws its icons, colours, templates and sounds from.
 * The create method first registers the avatars and flag symbols by path, then sets the shared
 * fields, and lets BattleObjects and TerrainContent fill in their own parts before it returns the
 * object. The two private builders make the fly text and the alarm mark when their templates ask
 * for them.
 */
using Tarnvale.Client.Content.Pictures;
using Tarnvale.Client.Content.Sounds;
using Tarnvale.Client.Content.Templates;
using Tarnvale.Client.Content.Terrain;
using Tarnvale.Client.Content.Theme;
using Tarnvale.Engine.Text;

namespace Tarnvale.Client.Content;

/// <summary>Fills the asset registry with handles: pixels, vertices and samples are made on first use.</summary>
public static class GameResources
{
    // The mark appears this large and shrinks to under a third.
    const float ALARM_CELLS = 64;

    // The first is everybody's; the others are for premium players.
    static readonly Color[] LIGHT_COLORS =
    [
        Color.rgb(0x3FD2FF), Color.rgb(0x4BFF7A), Color.rgb(0xFFE23F), Color.rgb(0xFF8A2B), Color.rgb(0xFF3B4E),
        Color.rgb(0xE55CFF), Color.rgb(0xFFFFFF),
    ];

    public static Resources create()
    {
        register(Resources.AVATAR_FOLDER, Avatars.all);
        register(FlagSymbols.FOLDER, Flags.symbols);
        // Spread into two separate collections below, one for flags and one for their symbols,
        // with the same colours at the same indices.
        var palette = ColorLab.createColors();
        var resources = new Resources
        {
            bfObjectIcons = [.. AbilityIcons.byType.Select(icon => new BFObjectTypeSprite(icon.Key, icon.Value))],
            flyText = new(() => Kit.text(TextSize.BODY).tinted(Palette.SELECTION).outlined().styled(asFlyText)),
            targetImage = new(alarmMark),
            shopLampIcon = Icon.LAMP,
            flagColors = [.. palette],
            flagSymbolColors = [.. palette],
            emissionColors = LIGHT_COLORS,
            lightColorsGUI = LIGHT_COLORS,
            sounds = SoundBank.sounds,
        };
        // Both fills write into the object made above, so it must exist first and is handed out
        // only after them.
        BattleObjects.fill(resources);
        TerrainContent.fill(resources);
        return resources;
    }

    static void asFlyText(Text text)
    {
        (text.alignment, text.weight, text.shrinksToFit) = (Alignment.CENTER, FontWeight.BOLD, false);
        // With both anchors on one point, the text doesn't stretch with its parent, and its
        // position counts from that point.
        text.rectTransform.anchorMin = text.rectTransform.anchorMax = Vector2.Zero;
    }

    static Image alarmMark()
    {
        var mark = Kit.image(Icon.CROSSHAIR, Palette.BAD);
        mark.rectTransform.anchorMin = mark.rectTransform.anchorMax = Vector2.Zero;
        // The anchors coincide, so sizeDelta is the full size: 64 by 64.
        mark.rectTransform.sizeDelta = new(ALARM_CELLS);
        return mark;
    }

    static void register(string folder, IEnumerable<Sprite> sprites)
    {
        // The path is built now, but the sprite is handed out by the call. Each pass captures its
        // own sprite, so no path ends up with the last one.
        foreach (var sprite in sprites)
            Assets.register($"{folder}/{sprite.name}", () => sprite);
    }
}
