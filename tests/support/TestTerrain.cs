using Tarnvale.Client.Battle.Terrain;
using Tarnvale.Engine.Graphics;
using Tarnvale.Engine.Physics;
using Tarnvale.LocalServer.Maps;

namespace Tarnvale.Tests.Support;

/// <summary>A map's baked ground in the test's scene, with no battle on it.</summary>
public sealed class TestTerrain : IDisposable
{
    /// <summary>Every type of tile, in a map that is neither square nor symmetric.</summary>
    const string SAMPLER = """
        ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~
        ~ . . . . . ~ # # # ~
        ~ . # # # . ~ # X # ~
        ~ . # 1 # . ~ ^ ^ # ~
        ~ . ^ ^ . . ~ ~ ~ ~ ~
        ~ . . . . . ~ ^ ^ ~ ~
        ~ . . . ~ ~ ~ # # ~ ~
        ~ ~ ~ ~ ~ ~ ~ ~ ~ ~ ~
        """;

    public TestTerrain(BFMapInfo map, Camera camera)
    {
        var resources = Resources.instance;
        SceneObject.root.add(container);
        material = BFMapBuilder.createMapOneMesh(
            camera, map, resources.bfTiles, container.transform, resources.fromBakeShader, resources.toBakeShader);
        collider = container.getComponentInChildren<MeshCollider>()!;
        ground = new(map, collider);
    }

    public SceneObject container { get; } = new("Tiles");
    public Material material { get; }
    public MeshCollider collider { get; }
    public Ground ground { get; }

    public static BFMapInfo sampler(BFTerrainType terrain) => MapCatalogue.describe(1, "Sampler", terrain, SAMPLER);

    /// <summary>A map of one row of tiles.</summary>
    public static BFMapInfo strip(params BFTile[] tiles) => new BFMapInfo
    {
        width = (byte)tiles.Length,
        height = 1,
        dataZip = CompressUtil.zip(new BFMapData { tileList = tiles }),
    }.unzip();

    public void Dispose() => container.destroy();
}
