using System.Numerics;

namespace Tarnvale.LocalServer.Battle.Navigation;

/// <summary>Gives each unit of a group its own goal, so that the group travels side by side and arrives closed up.</summary>
static class Formation
{
    // The radius of a closed-up group over the square root of the area that its units' bounding squares cover.
    const float PACKING = 0.6f;

    public static IEnumerable<(Unit unit, Vector2 goal)> spread(List<Unit> units, Vector2 goal, WalkableGround ground)
    {
        if (units.Count == 0)
            yield break;
        var middle = units.Aggregate(Vector2.Zero, (sum, unit) => sum + unit.position) / units.Count;
        var closedRadius = PACKING * MathF.Sqrt(units.Sum(unit => MathUtil.sqr(2 * unit.stats.radius)));
        var scale = closedRadius / Math.Max(closedRadius, units.Max(unit => unit.position.distanceTo(middle)));
        var landing = ground.nearestOpen(goal);
        foreach (var unit in units)
        {
            var offset = (unit.position - middle) * scale;
            while (!unit.isAir && offset != Vector2.Zero && !ground.isClear(landing, landing + offset))
                offset = offset.Length() < 1 ? Vector2.Zero : offset / 2;
            yield return (unit, ground.clamp((unit.isAir ? goal : landing) + offset));
        }
    }
}
