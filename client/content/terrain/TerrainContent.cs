/*
 * Fills the asset registry with the ground's shaders and with one tile template for each
 * combination of terrain style, tier and tile type. A style's two depths materials are made once
 * and serve all its tiles, while the tile material is made anew for each tier. Each template then
 * holds a function that puts together a scene object with its renderer and view; the shape comes
 * from TileShapes.
 */
using Tarnvale.Client.Battle.Terrain;

namespace Tarnvale.Client.Content.Terrain;

/// <summary>The ground's share of the asset registry: a template for every tile, and the shaders that draw them.</summary>
public static class TerrainContent
{
    /// <summary>
    /// A tier is also the last digit of the seed in TileShapes, so with more than 10 tiers the
    /// seeds of different tile types would coincide.
    /// </summary>
    const int TIERS = 3;

    /// <summary>A tile as an object of its own, without the fine detail that only a bake can afford.</summary>
    static readonly Shader TILE = new(typeof(TerrainContent), "tile") { queue = RenderQueue.GROUND, shadowFaces = Faces.BACK };

    static readonly Shader MAP_PICTURE = new(typeof(TerrainContent), "map_picture");
    static readonly Shader TO_BAKE = new(typeof(TerrainContent), "to_bake") { faces = Faces.BOTH };
    static readonly Shader FROM_BAKE =
        new(typeof(TerrainContent), "from_bake") { queue = RenderQueue.GROUND, shadowFaces = Faces.BACK };
    static readonly Shader DEPTHS = new(typeof(TerrainContent), "depths") { queue = RenderQueue.GROUND + 1 };

    // Drawn after the ground like the depths, and see-through only at their rim.
    static readonly Shader DEPTHS_RIM = new(typeof(TerrainContent), "depths")
    {
        queue = RenderQueue.GROUND + 1,
        blend = Blend.ALPHA,
        writesDepth = false,
    };

    public static void fill(Resources resources)
    {
        resources.mapTextureRendererShader = MAP_PICTURE;
        resources.toBakeShader = TO_BAKE;
        resources.fromBakeShader = FROM_BAKE;
        resources.bfTiles = [.. TerrainStyle.ALL.SelectMany(tilesOf)];
    }

    static IEnumerable<Template<BFTileView>> tilesOf(TerrainStyle style)
    {
        var depths = style.material(DEPTHS);
        // A material of its own, since the keyword set on it next would otherwise reach the plain
        // depths too.
        var depthsRim = style.material(DEPTHS_RIM);
        depthsRim.enableKeyword("_RIM");
        for (byte tier = 0; tier < TIERS; tier++)
        {
            // One for each tier, because _Tier is set on the material; all tile types of that tier
            // share it.
            var material = style.material(TILE);
            material.setFloat("_Tier", tier);
            foreach (var type in Enum.GetValues<BFTileType>())
                yield return tile(style, type, tier, material, (depths, depthsRim));
        }
    }

    static Template<BFTileView> tile(
        TerrainStyle style, BFTileType type, byte tier, Material material, (Material plain, Material rim) depths)
    {
        // Made outside the template's function, so that all objects from one template share this
        // mesh, and renderer and view refer to the same one.
        var mesh = new Mesh(() => new TileShapes(style, type, tier).build());
        return new(() =>
        {
            var tile = new SceneObject($"{style.type} {type} {tier}");
            tile.addComponent(new MeshRenderer { mesh = mesh, sharedMaterial = material });
            return tile.addComponent(new BFTileView
            {
                terrainType = style.type,
                tileType = type,
                tier = tier,
                mesh = mesh,
                depthsMaterial = depths.plain,
                depthsRimMaterial = depths.rim,
                depthsHeight = TileShapes.DEPTHS_HEIGHT,
            });
        });
    }
}
