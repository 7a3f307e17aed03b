namespace Tarnvale.Shared.Foundation.Pathfinding;

/// <summary>One cell of a <see cref="Grid"/>, with the marks of the last search that touched it.</summary>
public sealed class Node(int x, int y)
{
    public readonly int x = x;
    public readonly int y = y;

    /// <summary>The cost from the start, the distance to the goal (0 until computed), and their sum.</summary>
    public float g, h, f;

    public bool opened;
    public bool closed;
    public bool isFill;
    public Node? parent;

    public void clear()
    {
        parent = null;
        opened = closed = false;
        f = h = g = 0;
    }
}

/// <summary>Free and blocked cells inside a blocked border. Nodes are made only for the cells that are touched.</summary>
public sealed class Grid(int width, int height)
{
    static readonly (int x, int y)[] AROUND = [(0, -1), (1, 0), (0, 1), (-1, 0), (-1, -1), (1, -1), (1, 1), (-1, 1)];

    public readonly int width = width;
    public readonly int height = height;

    readonly Node?[]?[] _nodes = new Node[width][];

    public Node nodes(int x, int y) => (_nodes[x] ??= new Node[height])[y] ??= new Node(x, y) { isFill = !isInside(x, y) };

    public Node? getNode(int x, int y) => _nodes[x]?[y];

    public bool isExistNode(int x, int y) => getNode(x, y) != null;

    public bool isWalkableAt(int x, int y) => !nodes(x, y).isFill;

    public bool isInside(int x, int y) => x > 0 && y > 0 && x < width - 1 && y < height - 1;

    public bool isFilled(int x, int y) => !isInside(x, y) || getNode(x, y) is { isFill: true };

    public bool isFilled(IntVector2 pos) => isFilled(pos.x, pos.y);

    public List<Node> getNeighbors(Node node) =>
        AROUND.Select(step => nodes(node.x + step.x, node.y + step.y)).whereNot(n => n.isFill);

    /// <summary>Blocks or frees a cell; the border and what lies beyond it are left alone.</summary>
    public void fill(int x, int y, bool value)
    {
        if (isInside(x, y) && (value || isExistNode(x, y)))
            nodes(x, y).isFill = value;
    }

    public void fill(IntVector2 p, bool value) => fill(p.x, p.y, value);

    public void fillRect(int x, int y, int width, int height, bool value)
    {
        for (var column = x; column < x + width; column++)
        {
            for (var row = y; row < y + height; row++)
                fill(column, row, value);
        }
    }
}
