using Tarnvale.Engine.Physics;

namespace Tarnvale.Client.Battle.Terrain;

/// <summary>Says how high and how steep a map's baked ground is, at points given in cells.</summary>
public sealed class Ground(BFMapInfo map, Collider terrain)
{
    public const float PLATEAU_HEIGHT = 2;

    /// <summary>Rays look down from this height.</summary>
    public const float PROBE_HEIGHT = 5;

    public const float PROBE_LENGTH = 100;

    /// <summary>A cliff counts as plateau from this height up.</summary>
    const float CLIFF_TOP = 1.8f;

    /// <summary>Where things stand on a tile whose surface has that height: only ramps lie between the two levels.</summary>
    public static float standingHeight(BFTile tile, float surface) =>
        tile.isHill ? Math.Clamp(surface, 0, PLATEAU_HEIGHT) : surface < CLIFF_TOP ? 0 : PLATEAU_HEIGHT;

    public float heightAt(float x, float y)
    {
        var tile = map.getTile((int)(x / BFTile.SIZE), (int)(y / BFTile.SIZE));
        if (tile.isPlane)
            return tile.isUpPlane ? PLATEAU_HEIGHT : 0;
        return probe(x, y, out var hit) ? standingHeight(tile, hit.point.Y) : 0;
    }

    /// <summary>How a square of that half-side rests on the ground.</summary>
    public (Vector3 normal, float height) restAt(float x, float y, float radius)
    {
        var (a, b) = (heightAt(x + radius, y - radius), heightAt(x + radius, y + radius));
        var (c, d) = (heightAt(x - radius, y - radius), heightAt(x - radius, y + radius));
        var normal = new Vector3(c - a, 2 * radius, a - b);
        var height = Math.Max((a + b + c + d) / 4, heightAt(x, y));
        return (normal.Length() > 1e-5f ? Vector3.Normalize(normal) : Vector3.Zero, height);
    }

    public Vector3 surfaceNormalAt(float x, float y) => probe(x, y, out var hit) ? hit.normal : Vector3.UnitY;

    bool probe(float x, float y, out RaycastHit hit) =>
        terrain.raycast(new(new(x, PROBE_HEIGHT, y), -Vector3.UnitY), out hit, PROBE_LENGTH);
}
