using Tarnvale.Engine.Physics;

namespace Tarnvale.Client.Battle.Terrain;

/// <summary>Builds a map's ground from tile templates.</summary>
public static class BFMapBuilder
{
    public const string TERRAIN_LAYER = "terrain";

    /// <summary>How far the depths reach beyond the map, in cells: further than the camera can see.</summary>
    const int DEPTHS_MARGIN = 100;

    /// <summary>
    /// The whole ground as one mesh, one collider and one material, which is returned. A model of the map is seen from all
    /// round, so its depths reach out by half its size and fade away before their edge, which a battle never shows.
    /// </summary>
    public static Material createMapOneMesh(
        Camera mainCamera, BFMapInfo mapInfo, IReadOnlyList<Template<BFTileView>> tileTemplates, Transform tileContainer,
        Shader fromBakeShader, Shader toBakeShader, bool isModel = false)
    {
        var count = (int)mapInfo.materialCount;
        using var atlas = new TileAtlas(count, mainCamera, toBakeShader);
        Log.instance.info(
            $"createMapOneMesh materialCount={count} pow2Size={atlas.cellsPerSide} maxTextureSize={atlas.texture.width}");

        var meshByVariant = new Dictionary<(BFTerrainType, BFTileType, byte, byte), Mesh>();
        var parts = new List<(Mesh, Matrix4x4)>();
        BFTileView? sample = null;
        foreach (var (tile, template, center) in tilesOf(mapInfo, tileTemplates))
        {
            var turn = Matrix4x4.CreateFromQuaternion(BFTileView.turn(tile.rotate));
            var variant = tile.getMaterialId(mapInfo.terrainType);
            if (!meshByVariant.TryGetValue(variant, out var mesh))
                meshByVariant[variant] = mesh = atlas.add(template.prototype, turn);
            parts.Add((mesh, exactly(turn) with { Translation = center }));
            sample = template.prototype;
        }

        // It starts as a tile's material, for the terrain's own colours.
        var material =
            sample == null ? new Material(fromBakeShader) : new(sample.renderer.sharedMaterial) { shader = fromBakeShader };
        material.mainTexture = atlas.texture;
        var ground = createGround(
            Mesh.combine(parts), material, new Vector3(mapInfo.width, 0, mapInfo.height) * BFTile.SIZE, sample, isModel);
        atlas.texture.releaseWith(ground.destroyToken);
        ground.transform.setParent(tileContainer);
        return material;
    }

    /// <summary>The ground unbaked, as one object a tile. Returns the last tile's material, and no texture.</summary>
    public static (Texture? texture, Material? material) createMap(
        BFMapInfo mapInfo, IReadOnlyList<Template<BFTileView>> tileTemplates, Transform tileContainer)
    {
        BFTileView? last = null;
        foreach (var (tile, template, center) in tilesOf(mapInfo, tileTemplates))
            last = template.instantiate(center, BFTileView.turn(tile.rotate), tileContainer);
        return (null, last?.renderer.sharedMaterial);
    }

    /// <summary>Column by column; a tile that has no template is left out.</summary>
    static IEnumerable<(BFTile tile, Template<BFTileView> template, Vector3 center)> tilesOf(
        BFMapInfo map, IReadOnlyList<Template<BFTileView>> templates)
    {
        var templatesById = templates.ToLookup(template => template.prototype.getTileId());
        return
            from column in Enumerable.Range(0, map.width)
            from row in Enumerable.Range(0, map.height)
            let tile = map.tiles(column, row)
            from template in templatesById[tile.getTileId(map.terrainType)].Take(1)
            select (tile, template, BFTileView.centerOf(column, row));
    }

    // A quarter turn holds only -1, 0 and 1; the rounding errors of its sines would open cracks between tiles.
    static Matrix4x4 exactly(Matrix4x4 turn) =>
        Matrix4x4.Create(Vector4.Round(turn.X), Vector4.Round(turn.Y), Vector4.Round(turn.Z), turn.W);

    static SceneObject createGround(Mesh mesh, Material material, Vector3 size, BFTileView? sample, bool isModel)
    {
        var ground = new SceneObject("mapMesh") { layer = Layers.of(TERRAIN_LAYER) };
        ground.addComponent(new MeshRenderer { mesh = mesh, sharedMaterial = material });
        ground.addComponent(new MeshCollider { mesh = mesh });
        mesh.releaseWith(ground.destroyToken);

        // Catches the taps that miss the ground.
        ground.add(new SceneObject("mapPlane")
            .addComponent(new BoxCollider { center = size / 2 - Vector3.UnitY, size = size with { Y = 2 } }));
        if (sample == null || (isModel ? sample.depthsRimMaterial : sample.depthsMaterial) is not { } depthsMaterial)
            return ground;
        var depths = new SceneObject("mapDepths")
            .addComponent(new MeshRenderer { mesh = Mesh.QUAD, sharedMaterial = depthsMaterial });
        var margin = isModel ? Math.Max(size.X, size.Z) / 2 : DEPTHS_MARGIN;
        depths.transform.localPosition = (size / 2) with { Y = sample.depthsHeight };
        depths.transform.localRotation = Euler.rotation(90, 0, 0);
        depths.transform.localScale = new(size.X + 2 * margin, size.Z + 2 * margin, 1);
        return ground.add(depths);
    }
}
