using System.Numerics;

namespace Tarnvale.LocalServer.Battle;

/// <summary>Things filed by their square of the map, to find what is near a point without trying them all.</summary>
sealed class SpatialGrid<T>
{
    readonly int squareSize, columns, rows;
    readonly List<T>[] squares;

    public SpatialGrid(int width, int height, int squareSize)
    {
        (this.squareSize, columns, rows) = (squareSize, width / squareSize + 1, height / squareSize + 1);
        squares = [.. Enumerable.Range(0, columns * rows).Select(_ => new List<T>())];
    }

    public void add(Vector2 point, T item) => squareAt(point).Add(item);

    public void remove(Vector2 point, T item) => squareAt(point).Remove(item);

    public void clear() => Array.ForEach(squares, square => square.Clear());

    /// <summary>Appends everything within the radius, and some that is a little further.</summary>
    public void collect(Vector2 point, float radius, List<T> found)
    {
        var (left, right) = (indexOf(point.X - radius, columns), indexOf(point.X + radius, columns));
        for (int row = indexOf(point.Y - radius, rows), top = indexOf(point.Y + radius, rows); row <= top; row++)
        {
            for (var column = left; column <= right; column++)
            {
                if (squares[column + row * columns] is { Count: > 0 } square)
                    found.AddRange(square);
            }
        }
    }

    List<T> squareAt(Vector2 point) => squares[indexOf(point.X, columns) + indexOf(point.Y, rows) * columns];

    int indexOf(float coordinate, int count) => Math.Clamp((int)coordinate / squareSize, 0, count - 1);
}
