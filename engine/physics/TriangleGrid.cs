/*
 * Finds the nearest front-facing triangle that a ray meets in a mesh. The constructor copies the
 * corners and lists each triangle under the cells its x-z rectangle touches; cast then walks the
 * cells under the ray in order, and each hit shortens the distance that later ones must beat.
 * Distances are in lengths of the direction, which need not be normalized.
 */
using Tarnvale.Engine.Graphics;

namespace Tarnvale.Engine.Physics;

/// <summary>A mesh's triangles sorted into a grid over x and z, so that a ray tries only those on its way.</summary>
sealed class TriangleGrid
{
    /// <summary>Lets a ray through a shared edge hit one side for certain.</summary>
    const float SLACK = 1e-4f;

    /// <summary>Three to a triangle, side by side: a ray reads a fraction of the memory that the mesh's vertices take.</summary>
    readonly Vector3[] corners;

    readonly Bounds bounds;
    readonly int side;
    readonly Vector2 cellSize;

    /// <summary>The triangles of cell i are entries[starts[i]..starts[i + 1]].</summary>
    readonly int[] starts;
    readonly int[] entries;

    public TriangleGrid(Mesh mesh)
    {
        corners = Array.ConvertAll(mesh.triangles, index => mesh.vertices[index].position);
        // Grown a little so that a flat or upright mesh still has thickness, and no cell a zero
        // width to divide by.
        bounds = mesh.bounds with { size = mesh.bounds.size + new Vector3(0.01f) };
        // About two triangles to a cell: 600 corners are 200 triangles, so 10 by 10 cells.
        side = Math.Clamp((int)MathF.Sqrt(corners.Length / 6f), 1, 256);
        cellSize = flat(bounds.size) / side;
        starts = new int[side * side + 1];
        // Counts 2, 0, 1, 0 and the spare last 0 add up to the ends 2, 2, 3, 3, 3. Filling each
        // cell backwards turns them into the starts 0, 2, 2, 3, 3, so both passes must visit the
        // same entries.
        forEachEntry((cell, _) => starts[cell]++);
        for (var i = 1; i < starts.Length; i++)
            starts[i] += starts[i - 1];
        entries = new int[starts[^1]];
        forEachEntry((cell, triangle) => entries[--starts[cell]] = triangle);
    }

    public Vector3? cast(Vector3 origin, Vector3 direction, ref float distance)
    {
        if (Slabs.cross(bounds, origin, direction) is not var (enter, leave, _))
            return null;
        // A ray that starts inside the box has a negative enter and begins at its origin's cell.
        var (x, z) = cellOf(flat(origin + direction * Math.Max(enter, 0)));
        var (from, along) = (flat(origin) - flat(bounds.min), flat(direction));
        Vector3? normal = null;
        // As uint a cell of -1 becomes huge, so one comparison checks both ends.
        while ((uint)x < side && (uint)z < side)
        {
            foreach (var triangle in entries.AsSpan(starts[z * side + x]..starts[z * side + x + 1]))
                normal = hit(triangle, origin, direction, ref distance) ?? normal;
            var (exitX, exitZ) = (exit(x, cellSize.X, from.X, along.X), exit(z, cellSize.Y, from.Y, along.Y));
            // A triangle may be hit beyond this cell, so the walk ends only once the next cell
            // begins past the nearest hit.
            if (Math.Min(exitX, exitZ) > Math.Min(distance, leave))
                break;
            if (exitX < exitZ)
                x += Math.Sign(along.X);
            else
                z += Math.Sign(along.Y);
        }
        return normal;
    }

    /// <summary>
    /// With size 4 and from 5, cell 1 is left at (8 - 5) / 2 = 1.5 going 2, or (4 - 5) / -2 = 0.5
    /// going -2.
    /// </summary>
    static float exit(int cell, float size, float from, float along) =>
        along == 0 ? float.PositiveInfinity : ((along > 0 ? cell + 1 : cell) * size - from) / along;

    static Vector2 flat(Vector3 point) => new(point.X, point.Z);

    (int x, int z) cellOf(Vector2 point)
    {
        var cell = (point - flat(bounds.min)) / cellSize;
        return (Math.Clamp((int)cell.X, 0, side - 1), Math.Clamp((int)cell.Y, 0, side - 1));
    }

    void forEachEntry(Action<int, int> visit)
    {
        for (var i = 0; i < corners.Length; i += 3)
        {
            var (a, b, c) = (flat(corners[i]), flat(corners[i + 1]), flat(corners[i + 2]));
            var (low, high) = (cellOf(Vector2.Min(Vector2.Min(a, b), c)), cellOf(Vector2.Max(Vector2.Max(a, b), c)));
            for (var z = low.z; z <= high.z; z++)
                for (var x = low.x; x <= high.x; x++)
                    visit(z * side + x, i);
        }
    }

    Vector3? hit(int triangle, Vector3 origin, Vector3 direction, ref float distance)
    {
        var a = corners[triangle];
        var (ab, ac, toOrigin) = (corners[triangle + 1] - a, corners[triangle + 2] - a, origin - a);
        var normal = Vector3.Cross(ab, ac);
        // Zero or less means seen from behind, edge-on or without area, which also rules out
        // dividing by zero below.
        var facing = -Vector3.Dot(normal, direction);
        if (facing <= 0)
            return null;
        var turn = Vector3.Cross(toOrigin, direction);
        // The weights of the second and third corners, and the distance to the plane. The normal
        // returned keeps its length, and Collider.cast normalizes it.
        var (u, v, t) = (Vector3.Dot(ac, turn) / facing, -Vector3.Dot(ab, turn) / facing, Vector3.Dot(toOrigin, normal) / facing);
        if (u < -SLACK || v < -SLACK || u + v > 1 + SLACK || t < 0 || t > distance)
            return null;
        distance = t;
        return normal;
    }
}
