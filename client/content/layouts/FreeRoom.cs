namespace Tarnvale.Client.Content.Layouts;

/// <summary>Where a box stands clear of what lies in the way.</summary>
static class FreeRoom
{
    /// <summary>The box lies inside the window and apart from every obstacle by the margin, all in window pixels.</summary>
    public static bool isFree(RectF box, float margin, RectF window, List<RectF> obstacles)
    {
        var room = new RectF(box.min - new Vector2(margin), box.size + new Vector2(2 * margin));
        if (room.x < window.x || room.y < window.y || room.xMax > window.xMax || room.yMax > window.yMax)
            return false;
        foreach (var obstacle in obstacles)
            if (obstacle.overlaps(room))
                return false;
        return true;
    }

    /// <summary>The index of the first centre where a box of this size is free, or -1.</summary>
    public static int firstFree(IReadOnlyList<Vector2> centres, Vector2 size, float margin, RectF window, List<RectF> obstacles)
    {
        for (var i = 0; i < centres.Count; i++)
            if (isFree(new RectF(centres[i] - size / 2, size), margin, window, obstacles))
                return i;
        return -1;
    }
}
