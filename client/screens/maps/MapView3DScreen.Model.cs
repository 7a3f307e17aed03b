/*
 * Builds the model of mapInfo under a container: the terrain first, then a view for each centre
 * and crystal, stood on the ground. createMap needs mapInfo to be set, and it stores the ground
 * before it adds objects, because groundHeightAt casts a ray at that collider. Positions are
 * reckoned from mapCorner in the container's own space, so they hold however the container is
 * turned or scaled.
 */
using Tarnvale.Client.Battle.Terrain;
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Engine.Physics;

namespace Tarnvale.Client.Screens.Maps;

// Building the model, whose units are cells and whose origin is the map's middle.
public sealed partial class MapView3DScreen
{
    readonly int uiMeshLayer = Layers.of("uiMesh");
    MeshCollider ground = null!;

    /// <summary>
    /// The map's size is in tiles, and half of it is taken off to bring the middle to the origin: a
    /// map of 20 by 10 tiles has its corner at -10 and -5 tile sizes.
    /// </summary>
    Vector3 mapCorner => new Vector3(mapInfo.width, 0, mapInfo.height) * -BFTile.SIZE / 2;

    void createMap(Transform container)
    {
        ground = createGround(container);
        foreach (var (slot, cell) in mapInfo.centers.Index())
        {
            var center = addObject(container, BFObjectType.CENTER, cell);
            gui.resources.setFakeUnitFlag(center, gui.session.accountState,
                flagColorId: slot, emissionColorId: 0, flagSymbolId: slot, flagSymbolColorId: 0);
        }
        foreach (var cell in mapInfo.crystals)
            addObject(container, BFObjectType.CRYSTAL, cell);
    }

    // The battle's own ground, with what lies below its edges, so that the model looks like the battle.
    MeshCollider createGround(Transform container)
    {
        var corner = new SceneObject("Ground") { layer = uiMeshLayer };
        container.sceneObject.add(corner);
        corner.transform.localPosition = mapCorner;
        BFMapBuilder.createMapOneMesh(gui.mainCamera, mapInfo, gui.resources.bfTiles, corner.transform,
            gui.resources.fromBakeShader, gui.resources.toBakeShader, isModel: true);
        var terrain = corner.getComponentInChildren<MeshCollider>()!;
        terrain.sceneObject.layer = uiMeshLayer;
        return terrain;
    }

    BFLiveObjectView addObject(Transform container, BFObjectType type, ByteVector2 cell)
    {
        var place = mapCorner + new Vector3(cell.x, groundHeightAt(container, cell), cell.y);
        var view = gui.resources.instantiateByType(type, container);
        view.transform.localPosition = place;
        view.setLayer(uiMeshLayer);
        return view;
    }

    /// <summary>
    /// A flat tile needs no ray: it is at plateau height if raised and at 0 if not. Any other is
    /// probed from above along the container's own downward direction. The ray works in world
    /// space, so the hit is turned back into the container's space before standingHeight uses it. A
    /// miss gives 0.
    /// </summary>
    float groundHeightAt(Transform container, ByteVector2 cell)
    {
        var tile = mapInfo.getTile(cell.x / BFTile.SIZE, cell.y / BFTile.SIZE);
        if (tile.isPlane)
            return tile.isUpPlane ? Ground.PLATEAU_HEIGHT : 0;
        var above = container.transformPoint(mapCorner + new Vector3(cell.x, Ground.PROBE_HEIGHT, cell.y));
        return ground.raycast(new(above, -container.up), out var hit, Ground.PROBE_LENGTH)
            ? Ground.standingHeight(tile, container.inverseTransformPoint(hit.point).Y)
            : 0;
    }
}
