using Tarnvale.Client.Battle.Terrain;
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Engine.Physics;

namespace Tarnvale.Client.Screens.Maps;

// Building the model, whose units are cells and whose origin is the map's middle.
public sealed partial class MapView3DScreen
{
    readonly int uiMeshLayer = Layers.of("uiMesh");

    Vector3 mapCorner => new Vector3(mapInfo.width, 0, mapInfo.height) * -BFTile.SIZE / 2;

    void createMap(Transform container)
    {
        for (var x = 0; x < mapInfo.width; x++)
            for (var y = 0; y < mapInfo.height; y++)
                addTile(container, x, y);
        foreach (var (slot, cell) in mapInfo.centers.Index())
        {
            var center = addObject(container, BFObjectType.CENTER, cell);
            gui.resources.setFakeUnitFlag(center, gui.session.accountState,
                flagColorId: slot, emissionColorId: 0, flagSymbolId: slot, flagSymbolColorId: 0);
        }
        foreach (var cell in mapInfo.crystals)
            addObject(container, BFObjectType.CRYSTAL, cell);
    }

    void addTile(Transform container, int x, int y)
    {
        var tile = mapInfo.tiles(x, y);
        if (!gui.resources.bfTileTemplateById.TryGetValue(tile.getTileId(mapInfo.terrainType), out var template))
            return;
        var view = template.instantiate(container);
        view.transform.localPosition = mapCorner + BFTileView.centerOf(x, y);
        view.transform.localRotation = BFTileView.turn(tile.rotate);
        view.sceneObject.layer = uiMeshLayer;
        view.sceneObject.addComponent(new MeshCollider { mesh = view.mesh });
    }

    BFLiveObjectView addObject(Transform container, BFObjectType type, ByteVector2 cell)
    {
        var place = mapCorner + new Vector3(cell.x, groundHeightAt(container, cell), cell.y);
        var view = gui.resources.instantiateByType(type, container);
        view.transform.localPosition = place;
        view.setLayer(uiMeshLayer);
        return view;
    }

    float groundHeightAt(Transform container, ByteVector2 cell)
    {
        var tile = mapInfo.getTile(cell.x / BFTile.SIZE, cell.y / BFTile.SIZE);
        if (tile.isPlane)
            return tile.isUpPlane ? Ground.PLATEAU_HEIGHT : 0;
        var above = container.transformPoint(mapCorner + new Vector3(cell.x, Ground.PROBE_HEIGHT, cell.y));
        return Raycaster.raycast(new(above, -container.up), out var hit, Ground.PROBE_LENGTH, 1 << uiMeshLayer)
            ? Ground.standingHeight(tile, container.inverseTransformPoint(hit.point).Y)
            : 0;
    }
}
