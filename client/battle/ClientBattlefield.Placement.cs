using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Buildings;
using Tarnvale.Client.BattleViews.Objects.Units;
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Physics;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Client.Battle;

// Placing a building: a ghost follows the finger, and is ordered built where the finger lets go.
public sealed partial class ClientBattlefield
{
    const string GRID_KEYWORD = "_GRID";

    static readonly Vector2 OFF_THE_MAP = new(1000, 1000);
    static readonly Vector2 BEYOND_THE_FINGER = new(1, 2);
    static readonly Vector2 GATE_SNAP_DISTANCE = new(5, 3);

    public BuildingView? buildingAlpha;
    public int builderId;

    /// <summary>The ghosts that show the free slots while a gate is placed.</summary>
    public readonly List<Gate> gateAlphas = [];

    public void startBuilding(BFLiveObjectView worker, BFObjectType type)
    {
        clearBuildingAlpha();
        if (!isBFObjectViewExist(worker))
            return;
        if (type == GATE)
        {
            foreach (var slot in gateSlots().Where(slot => !isHillHasGate(slot)))
                gateAlphas.Add((Gate)createBuildingAlpha(GATE, slot));
            if (gateAlphas.Count == 0)
                return;
        }
        builderId = worker.id;
        buildingAlpha = createBuildingAlpha(type, OFF_THE_MAP);
        terrainMaterial.setKeyword(GRID_KEYWORD, true);
        targetSelectionMode = type;
    }

    public BuildingView createBuildingAlpha(BFObjectType type, Vector2 position)
    {
        var ghost = (BuildingView)createBFObject(type, 0, currentPlayerModel, isBuildInProgress: false);
        ghost.addAlphaViewToMap(this);
        ghost.positionView = position;
        return ghost;
    }

    public void tryBuild()
    {
        if (buildingAlpha is not { } ghost)
            return;
        if (ghost.isEnableToBuild)
        {
            playSound3D(resources.sounds.startAlphaBuildingSound, ghost.position3, 0.9f, 0, 0, SoundType.FX);
            sendCast(ghost.bfObjectType, [builderId], 0, ghost.positionView);
            (findLiveView(builderId) as Worker)?.playMoveSound();
        }
        else
        {
            onAlert(BFAlertType.NO_PLACE_BUILDING, ghost.bfObjectType);
        }
        clearBuildingAlpha();
    }

    public void clearBuildingAlpha()
    {
        if (buildingAlpha != null)
        {
            buildingAlpha.removeFromMap();
            buildingAlpha = null;
            targetSelectionMode = NONE;
        }
        gateAlphas.ForEach(gate => gate.removeFromMap());
        gateAlphas.Clear();
        terrainMaterial.setKeyword(GRID_KEYWORD, false);
    }

    /// <summary>Whether a building of the type may cover the cell.</summary>
    public bool isEnableToBuilding(int x, int y, BFObjectType bfObjectType)
    {
        if (x < 0 || x >= bfWidth || y < 0 || y >= bfHeight)
            return false;
        if (bfObjectType == GATE)
            return isOnGateSlot(x, y) && !bfObjectViews.Values.Any(view => view is BuildingView && view.containCell(x, y));
        if (mapInfo.isFill(x, y) || mapInfo.isHillDisableBuilding(x, y))
            return false;
        var clearance = bfObjectType == CENTER ? gameConfig.crystalToCenterDistance : gameConfig.crystalToBuildingDistance;
        return !bfObjectViews.Values.Any(view =>
            (view is BuildingView or Tank && view.containCell(x, y))
            || (view.bfObjectType == CRYSTAL && distanceToCell(view, x, y) < clearance));
    }

    public bool isHillHasGate(Vector2 pos) =>
        bfObjectViews.Values.Any(view => view is Gate && ViewMath.isSamePlace(view.positionView, pos));

    void updatePlacement()
    {
        // A selection frame points at no place, so its release must not build where the mouse has left the ghost.
        if (inputController.frameScreen != default)
            clearBuildingAlpha();
        else if (inputController.isUntap)
            tryBuild();
        else if (inputController.isDown)
            moveBuildingAlpha(inputController.lastMoveRay);
        // A mouse points before it presses, so it gets to see what its click will do.
        else if (Canvas.hitTest(Mouse.position) == bfScreen.sceneObject)
            moveBuildingAlpha(gui.mainCamera.screenPointToRay(Mouse.position));
    }

    void moveBuildingAlpha(Ray ray)
    {
        if (buildingAlpha is not { } ghost || !Raycaster.raycast(ray, out var hit, RAY_LENGTH, layerMaskTerrain))
            return;
        var middle = hit.point.onMap() + (settings.isMoveUpBuildingEnable ? BEYOND_THE_FINGER : Vector2.Zero);
        var corner = (middle - ghost.size.toEngineVector2() / 2).round();
        var slot = gateAlphas.Find(gate => Vector2.LessThanAll(Vector2.Abs(acrossGate(gate, middle - gate.center)), GATE_SNAP_DISTANCE));
        ghost.positionView = slot?.positionView ?? corner;
    }

    // The snap distance runs along the gate and across it, whichever way the slot lies.
    static Vector2 acrossGate(Gate gate, Vector2 offset) => gate.rotate % 180 == 0 ? offset : new(offset.Y, offset.X);

    IEnumerable<Vector2> gateSlots() =>
        from column in Enumerable.Range(0, tileWidth)
        from row in Enumerable.Range(0, tileHeight)
        let tile = mapInfo.tiles(column, row)
        where tile.isHill
        select new Vector2(column, row) * BFTile.SIZE + (isGateAlongX(tile) ? Vector2.UnitY : Vector2.UnitX) * gateLineOf(tile);

    bool isOnGateSlot(int x, int y)
    {
        var tile = mapInfo.tiles(x / BFTile.SIZE, y / BFTile.SIZE);
        return tile.isHill && (isGateAlongX(tile) ? y : x) % BFTile.SIZE == gateLineOf(tile);
    }

    static bool isGateAlongX(BFTile hill) => hill.rotate % 2 == 0;

    /// <summary>The row or column of the tile where the plateau ends and the ramp begins.</summary>
    static int gateLineOf(BFTile hill) => hill.rotate < 2 ? 3 : 4;

    static float distanceToCell(BFObjectView view, int x, int y) => MathUtil.getDistanceToRectangle(
        x + 0.5f, y + 0.5f, view.positionView.X, view.positionView.Y, view.size.x, view.size.y, inRectValue: 0);
}
