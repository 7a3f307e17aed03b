using Tarnvale.Engine.Graphics.Drawing;

namespace Tarnvale.Client.Battle.Terrain;

/// <summary>The tiles of one kind in one map picture.</summary>
public sealed record BFMapTileRenderInfo(Material material, Mesh mesh)
{
    /// <summary>Turns the ground's plane into the picture's.</summary>
    static readonly Matrix4x4 GLOBAL_ROTATE = Matrix4x4.CreateRotationX(-MathF.PI / 2);

    public List<Matrix4x4> transforms { get; } = [];

    /// <summary>Where a tile goes in the picture of a map that is centred on the origin.</summary>
    public static Matrix4x4 toTransform(int x, int y, int mapWidth, int mapHeight, int rotate) =>
        Matrix4x4.CreateFromQuaternion(BFTileView.turn(rotate)) *
        Matrix4x4.CreateTranslation(BFTileView.centerOf(x, y) - new Vector3(mapWidth, 0, mapHeight) * BFTile.SIZE / 2) *
        GLOBAL_ROTATE;
}

/// <summary>Draws a map from above into a square texture, with map x to the right and map y up.</summary>
public static class MapTextureRenderer
{
    const int CENTER_CELLS = 4;
    const int CRYSTAL_CELLS = 2;

    static readonly Material CENTER_MARK = new(Shader.UNLIT) { color = Color.BLUE };
    static readonly Material CRYSTAL_MARK = new(Shader.UNLIT) { color = new(1, 0.92156863f, 0.015686275f) };

    /// <summary>A map that isn't square lies in the middle, between clear margins.</summary>
    public static RenderTexture renderMinimapTexture(BFMapInfo mapInfo, RenderTexture renderTexture, bool isObjectsVisible)
    {
        var cells = Math.Max(Math.Max(mapInfo.width, mapInfo.height) * BFTile.SIZE, 1);
        var half = cells / 2f;
        var pass = new RenderPass { target = renderTexture, projection = RenderPass.flatProjection(-half, half, -half, half) };
        foreach (var kind in kindsOf(mapInfo))
            foreach (var placement in kind.transforms)
                pass.draw(kind.mesh, kind.material, placement);
        pass.execute();
        if (!isObjectsVisible)
            return renderTexture;

        (pass.clearColor, pass.projection) = (null, RenderPass.flatProjection(0, renderTexture.width, 0, renderTexture.height));
        var margin = new Vector2(half) - new Vector2(mapInfo.width, mapInfo.height) * BFTile.SIZE / 2;
        void mark(IEnumerable<ByteVector2> places, int sideInCells, Material material)
        {
            var size = new Vector2(Math.Max(1, renderTexture.width * sideInCells / cells));
            foreach (var place in places)
            {
                var corner = Vector2.Truncate((margin + new Vector2(place.x, place.y)) * ((float)renderTexture.width / cells));
                pass.drawRect(new(corner, size), material);
            }
        }
        mark(mapInfo.centers, CENTER_CELLS, CENTER_MARK);
        mark(mapInfo.crystals, CRYSTAL_CELLS, CRYSTAL_MARK);
        pass.execute();
        return renderTexture;
    }

    /// <summary>The scale that fits the picture, turned by 45 degrees, into its frame; the border tiles may be cut off.</summary>
    public static Vector3 getTransfrom(BFMapInfo mapInfo)
    {
        // A rectangle turned by 45 degrees spans the same length both ways.
        var span = (mapInfo.width - 1 + mapInfo.height - 1) / MathF.Sqrt(2);
        var scale = span > 0 ? Math.Max(mapInfo.width, mapInfo.height) / span : 1;
        return new(scale, scale, 1);
    }

    static List<BFMapTileRenderInfo> kindsOf(BFMapInfo map)
    {
        var kinds = new Dictionary<BFTileView, BFMapTileRenderInfo>();
        for (var x = 0; x < map.width; x++)
            for (var y = 0; y < map.height; y++)
            {
                var tile = map.tiles(x, y);
                if (!Resources.instance.bfTileTemplateById.TryGetValue(tile.getTileId(map.terrainType), out var template))
                    continue;
                var view = template.prototype;
                if (!kinds.TryGetValue(view, out var kind))
                    kinds[view] = kind = new(view.mapRendererMaterial, view.mesh);
                kind.transforms.Add(BFMapTileRenderInfo.toTransform(x, y, map.width, map.height, tile.rotate));
            }
        return [.. kinds.Values];
    }
}
