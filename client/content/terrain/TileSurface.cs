namespace Tarnvale.Client.Content.Terrain;

/// <summary>A point of a tile: x and z are the coordinates (mx, my) of its fill mask, from 0 to 8.</summary>
/// <param name="bare">0 where the terrain's ground covers it, 1 where its facet's own colour shows.</param>
readonly record struct TilePoint(Vector3 place, float bare = 1)
{
    public TilePoint(float mx, float height, float my, float bare = 1) : this(new Vector3(mx, height, my), bare) { }
}

/// <summary>What a facet is made of; the shaders read it from the green channel of the vertex mask.</summary>
enum Stuff : byte { ROCK = 0, BRINK = 64, PLAIN = 128, PAVING = 255 }

/// <summary>Collects a tile's facets. Nothing overhangs, so the view from above is the tile's unwrapping.</summary>
sealed class TileSurface
{
    /// <summary>The tile's edge lies in the middle of the outermost pixels of its bake, or the atlas would bleed.</summary>
    const float UV_SPAN = 511f / 512;

    readonly List<(TilePoint a, TilePoint b, TilePoint c, Color color, Stuff stuff)> facets = [];

    /// <summary>The corners may come in either order; one without area is dropped.</summary>
    public void triangle(TilePoint a, TilePoint b, TilePoint c, Color color, Stuff stuff = Stuff.ROCK)
    {
        var upward = Vector3.Cross(b.place - a.place, c.place - a.place).Y;
        if (Math.Abs(upward) > 1e-5f)
            facets.Add(upward > 0 ? (a, b, c, color, stuff) : (a, c, b, color, stuff));
    }

    public void fan(TilePoint apex, IReadOnlyList<TilePoint> rim, Color color, Stuff stuff = Stuff.ROCK)
    {
        for (var i = 1; i < rim.Count; i++)
            triangle(apex, rim[i - 1], rim[i], color, stuff);
    }

    /// <summary>Joins two lines of equally many points.</summary>
    public void band(IReadOnlyList<TilePoint> upper, IReadOnlyList<TilePoint> lower, Func<Color> color, Stuff stuff = Stuff.ROCK)
    {
        for (var i = 1; i < upper.Count; i++)
        {
            var (a, b, c, d) = (upper[i - 1], upper[i], lower[i], lower[i - 1]);
            // Across the shorter diagonal, which never folds the band over itself.
            if (flatDistance(a, c) > flatDistance(b, d))
                (a, b, c, d) = (b, c, d, a);
            triangle(a, b, c, color(), stuff);
            triangle(a, c, d, color(), stuff);
        }
    }

    /// <summary>The highest facet over a point.</summary>
    public float heightAt(Vector2 point)
    {
        var height = float.MinValue;
        foreach (var (a, b, c, _, _) in facets)
        {
            var (toA, toB, toC) = (flat(a) - point, flat(b) - point, flat(c) - point);
            var weights = new Vector3(Vector2.Cross(toC, toB), Vector2.Cross(toA, toC), Vector2.Cross(toB, toA));
            if (Vector3.GreaterThanOrEqualAll(weights, new(-1e-5f)))
                height = Math.Max(height, Vector3.Dot(weights, new(a.place.Y, b.place.Y, c.place.Y)) / Vector3.Sum(weights));
        }
        return height;
    }

    public MeshData toMesh()
    {
        var vertices = new List<Vertex>();
        foreach (var (a, b, c, color, stuff) in facets)
        {
            var normal = Vector3.Normalize(Vector3.Cross(unturned(b) - unturned(a), unturned(c) - unturned(a)));
            foreach (var corner in new[] { a, b, c })
            {
                var position = unturned(corner);
                var uv = new Vector2(position.X, position.Z) / BFTile.SIZE * UV_SPAN + new Vector2(0.5f);
                vertices.Add(new(position, normal, color, new((byte)(corner.bare * 255), (byte)stuff, 0), uv));
            }
        }
        return new([.. vertices], [.. Enumerable.Range(0, vertices.Count)]);
    }

    // The masks are drawn for a tile turned once; the mesh is the tile before that turn, around its middle.
    static Vector3 unturned(TilePoint point) =>
        new(BFTile.SIZE / 2 - point.place.Z, point.place.Y, point.place.X - BFTile.SIZE / 2);

    static Vector2 flat(TilePoint point) => new(point.place.X, point.place.Z);

    static float flatDistance(TilePoint a, TilePoint b) => Vector2.DistanceSquared(flat(a), flat(b));
}
