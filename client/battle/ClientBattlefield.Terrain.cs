using Tarnvale.Client.Battle.Terrain;
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Engine.Physics;

namespace Tarnvale.Client.Battle;

// The height and slope of the ground, and its blocked cells.
public sealed partial class ClientBattlefield
{
    // The baked ground is all that lies on the terrain's layer, so its rays need not be offered to every collider.
    Ground ground => field ??= new(mapInfo, tileContainer.sceneObject.getComponentInChildren<MeshCollider>()!);

    public float getGroundHeight(float x, float y) => ground.heightAt(x, y);

    public float getGroundHeight(Vector2 point) => ground.heightAt(point.X, point.Y);

    public (Vector3 normal, float height) getTerrainNormal(float x, float y, float radius) => ground.restAt(x, y, radius);

    /// <summary>Degrees by which the ground is tilted there.</summary>
    public float getTerrainAngle(float x, float y, float radius) =>
        float.RadiansToDegrees(MathF.Acos(Math.Min(getTerrainNormal(x, y, radius).normal.Y, 1)));

    public Vector3 getGroundNormal(float x, float y) => ground.surfaceNormalAt(x, y);

    public bool isTerrainFilled(int x, int y) => mapInfo.isFill(x, y);

    /// <summary>Lays a marker on every blocked cell.</summary>
    public void createFillCells(BFMapInfo map)
    {
        for (var x = 0; x < map.width * BFTile.SIZE; x++)
            for (var y = 0; y < map.height * BFTile.SIZE; y++)
            {
                if (!map.isFill(x, y))
                    continue;
                var (normal, height) = getTerrainNormal(x + 0.5f, y + 0.5f, 0.5f);
                var tilt = ViewMath.tiltTo(normal);
                var place = new Vector3(x + 0.5f, height + 0.01f, y + 0.5f);
                Resources.instance.bfCell.instantiate(place, tilt * Euler.rotation(90, 0, 0), tileContainer);
            }
    }
}
