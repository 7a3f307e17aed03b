using Tarnvale.Client.Battle.Terrain;

namespace Tarnvale.Client.Screens.Maps;

/// <summary>Top-down pictures of maps that live as long as an image shows them.</summary>
public static class MapPicture
{
    /// <param name="side">In pixels.</param>
    public static void showMap(this RawImage view, BFMapInfo map, int side, bool isObjectsVisible)
    {
        if (view.texture is { } replaced)
            replaced.Dispose();
        else
            view.destroyToken.Register(() => view.texture?.Dispose());
        view.texture = MapTextureRenderer.renderMinimapTexture(map, new(side, side) { isAntialiased = true }, isObjectsVisible);
    }
}
