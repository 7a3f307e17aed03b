using Tarnvale.Client.Battle;
using Tarnvale.Client.Content.Theme;
using static Tarnvale.Client.Content.Theme.Kit;

namespace Tarnvale.Client.Content.Layouts.Battle;

/// <summary>The minimap: a square, in which the map stands on its corner.</summary>
static class MinimapLayout
{
    public const float SIDE = 368;

    // The turned map's corners stick out of its square by a tile.
    const float MAP_SIDE = SIDE * 0.93f;
    const float RIM = 4;

    // At this size the ground can't be made out under the battlefield's full fog.
    const float FOG_STRENGTH = 0.7f;

    // The battle camera's 45 degrees, and half a turn for the fog, whose texture lies that way round.
    const float TURN = 45 + 180;

    public static Minimap build()
    {
        var map = new Minimap();
        var ground = box(image(null, Palette.LINE).stretched(-RIM), image(null, Palette.BACKGROUND).stretched());
        map.groundView = ground.sized(MAP_SIDE).with(new MinimapTouchArea(map)).rectTransform;
        map.mapView = layer().styled(picture => picture.transform.setRotateZ(180));
        map.warfogView = layer().tinted(Color.WHITE.withAlpha(FOG_STRENGTH));
        map.fovView = cells().asRootOf(new Polyline { color = Palette.TEXT });
        // The dots and the camera's outline lie on the map, which is in the way already, and come and go with the units.
        map.unitContainer = cells().holding(map.fovView).with(new Scenery()).rectTransform;
        map.mapTransfrom = box(ground, map.mapView, map.warfogView, map.unitContainer).sized(MAP_SIDE).rectTransform;
        map.mapTransfrom.setRotateZ(TURN);
        map.mapTransfrom.setLocalScale(1 / MathUtil.SQRT2);
        return box(map.mapTransfrom).named("Minimap").sized(SIDE).asRootOf(map);
    }

    static RawImage layer() => box().sized(MAP_SIDE).hidden().asRootOf(new RawImage());

    // A mere origin, so that children count from it wherever they are anchored.
    static SceneObject cells() => box().sized(0);
}
