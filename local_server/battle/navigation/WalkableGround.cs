using System.Numerics;

namespace Tarnvale.LocalServer.Battle.Navigation;

/// <summary>Which cells can be walked on, and which of those hang together.</summary>
sealed class WalkableGround
{
    public readonly int width, height;

    readonly bool[] isLand, isFree;

    // For each cell the size of the connected area that it lies in, and a number naming that area; 0 for a blocked cell.
    readonly (int name, int size)[] areas;
    bool areAreasStale = true;

    public WalkableGround(BFMapInfo map)
    {
        (width, height) = (map.width * BFTile.SIZE, map.height * BFTile.SIZE);
        areas = new (int, int)[width * height];
        isFree = new bool[width * height];
        foreach (var (x, y) in new Footprint(0, 0, width, height).grown(-1).cells())
            isFree[x + y * width] = !map.isFill(x, y);

        // Some tiles leave cells free that nothing leads to.
        var mainland = areaAt(Points.centerOfCell(map.centers[0].x, map.centers[0].y));
        isLand = [.. areas.Select(area => area.name == mainland)];
        isLand.CopyTo(isFree, 0);
        areAreasStale = true;
    }

    public Vector2 middle => new(width / 2f, height / 2f);

    public Vector2 clamp(Vector2 point) => Vector2.Clamp(point, new(1.5f), new(width - 1.5f, height - 1.5f));

    public bool contains(int x, int y) => (uint)x < width && (uint)y < height;

    public bool isOpen(int x, int y) => contains(x, y) && isFree[x + y * width];

    public bool isOpen(Vector2 point) => isOpen((int)point.X, (int)point.Y);

    public void setBlocked(int x, int y, bool isBlocked)
    {
        isFree[x + y * width] = !isBlocked && isLand[x + y * width];
        areAreasStale = true;
    }

    /// <summary>Equal for two open points when there is a way between them.</summary>
    public int areaAt(Vector2 point) => area(point).name;

    public int areaSizeAt(Vector2 point) => area(point).size;

    public bool hasRoom(Vector2 point, float radius)
    {
        for (var y = (int)(point.Y - radius); y <= (int)(point.Y + radius); y++)
        {
            for (var x = (int)(point.X - radius); x <= (int)(point.X + radius); x++)
            {
                if (!isOpen(x, y))
                    return false;
            }
        }
        return true;
    }

    /// <summary>The point itself when it is open, else the middle of an open cell as near as any.</summary>
    public Vector2 nearestOpen(Vector2 point)
    {
        if (isOpen(point))
            return point;
        var around = new Footprint((int)point.X, (int)point.Y, 1, 1);
        for (; around.width < 2 * (width + height); around = around.grown(1))
        {
            var open = around.doorsteps().Where(isOpen).ToList();
            if (open.Count > 0)
                return open.MinBy(cell => cell.distanceTo(point));
        }
        return point;
    }

    /// <summary>Whether the straight line enters open cells only. It may pass exactly between two corners.</summary>
    public bool isClear(Vector2 from, Vector2 to)
    {
        const float SAME = 1e-4f;
        var (x, y, line) = ((int)from.X, (int)from.Y, to - from);
        var (stepX, stepY) = (line.X < 0 ? -1 : 1, line.Y < 0 ? -1 : 1);

        // Fractions of the line: the span of one cell, and where the next cell begins.
        var (spanX, spanY) = (1 / Math.Max(Math.Abs(line.X), 1e-9f), 1 / Math.Max(Math.Abs(line.Y), 1e-9f));
        var nextX = spanX * (stepX > 0 ? x + 1 - from.X : from.X - x);
        var nextY = spanY * (stepY > 0 ? y + 1 - from.Y : from.Y - y);
        while (isOpen(x, y))
        {
            var next = Math.Min(nextX, nextY);
            if (next >= 1)
                return true;
            if (nextX < next + SAME)
                (x, nextX) = (x + stepX, nextX + spanX);
            if (nextY < next + SAME)
                (y, nextY) = (y + stepY, nextY + spanY);
        }
        return false;
    }

    (int name, int size) area(Vector2 point)
    {
        if (areAreasStale)
            findAreas();
        return isOpen(point) ? areas[(int)point.X + (int)point.Y * width] : default;
    }

    void findAreas()
    {
        areAreasStale = false;
        Array.Clear(areas);
        // Diagonal steps count, as they do in the path search. The rim is never free, so no step leaves the map.
        int[] steps = [-1, 1, -width, width, -width - 1, -width + 1, width - 1, width + 1];
        var found = new List<int>();
        for (var start = 0; start < areas.Length; start++)
        {
            if (!isFree[start] || areas[start].name != 0)
                continue;
            found.Clear();
            found.Add(start);
            areas[start].name = start;
            for (var i = 0; i < found.Count; i++)
            {
                foreach (var step in steps)
                {
                    var cell = found[i] + step;
                    if (isFree[cell] && areas[cell].name == 0)
                    {
                        areas[cell].name = start;
                        found.Add(cell);
                    }
                }
            }
            found.ForEach(cell => areas[cell].size = found.Count);
        }
    }
}
