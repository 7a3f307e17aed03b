/*
 * Puts trees, spires, crates and boulders on a tile whose ground is already shaped. The tile type
 * decides how many to try for and at which ground heights; random spots are then tested for
 * blocked cells, spacing and height, and each that passes gets a thing made of stacked rings. The
 * things become facets of the same surface that the heights are read from, so the ground must be
 * complete first.
 */
namespace Tarnvale.Client.Content.Terrain;

sealed partial class TileShapes
{
    /// <summary>
    /// Shared by all scatter calls of a tile, so that a later call keeps clear of what an earlier
    /// one placed.
    /// </summary>
    readonly List<(Vector2 place, float radius)> taken = [];

    /// <summary>Blocked cells that are level get things to stand on them, so that they look blocked.</summary>
    void addScenery()
    {
        switch (type)
        {
            case BFTileType.TOP_IN:
                scatter(count: 16, 0.45f, 1.05f, height => height >= 1.99f);
                scatter(count: 3, 0.3f, 0.7f, height => height < 0.3f);
                break;
            case BFTileType.BOTTOM_IN:
                scatter(count: 10, 0.3f, 0.55f, height => height > -0.1f);
                break;
            case BFTileType.BOTTOM_OUT:
                scatter(count: 3, 0.4f, 0.75f, height => height > -0.1f);
                break;
            case BFTileType.TOP_EDGE or BFTileType.TOP_OUT:
                scatter(count: style.isNatural ? 2 + tier : 0, 0.25f, 0.48f, height => height < 0.4f);
                // The level plateau lies at 2, so this aims at the lip along its edge, which the
                // contours raise to about 2.14.
                scatter(count: tier, 0.3f, 0.48f, height => height > 2);
                break;
            case BFTileType.BOTTOM_EDGE or BFTileType.TOP_EDGE2:
                scatter(count: style.isNatural ? tier : 0, 0.25f, 0.42f, height => height is > -0.05f and < 0.2f or > 2);
                break;
        }
        // Feet here lie under the depths' plane at -5, on a floor at -5.3, and the things are tall
        // enough to stick out through it.
        if (type is BFTileType.EMPTY or BFTileType.BOTTOM_OUT or BFTileType.BOTTOM_EDGE)
            scatter(count: tier, 0.6f, 1.3f, height => height < DEPTHS_HEIGHT);
    }

    void scatter(int count, float minRadius, float maxRadius, Func<float, bool> suitsHeight)
    {
        // The limit ends the search on a tile with too little room, which then gets fewer things
        // than asked for.
        for (var attempt = 0; attempt < 400 && count > 0; attempt++)
        {
            var radius = between(minRadius, maxRadius);
            var place = new Vector2(between(radius, SIZE - radius), between(radius, SIZE - radius));
            if (!isBlockedAround(place, radius) ||
                taken.Any(other => Vector2.Distance(other.place, place) < (other.radius + radius) * 0.9f))
                continue;
            var height = surface.heightAt(place);
            if (!suitsHeight(height))
                continue;
            taken.Add((place, radius));
            addThing(new(place.X, height, place.Y), radius);
            count--;
        }
    }

    bool isBlockedAround(Vector2 place, float radius)
    {
        var tile = new BFTile { tileType = type };
        // Tests the whole square around the circle: a place of 3.4 with radius 0.5 spans 2.9 to
        // 3.9, thus cells 2 and 3.
        for (var mx = (int)(place.X - radius); mx <= (int)(place.X + radius); mx++)
            for (var my = (int)(place.Y - radius); my <= (int)(place.Y + radius); my++)
                if (!tile.isFilled(mx, my))
                    return false;
        return true;
    }

    void addThing(Vector3 foot, float radius)
    {
        var isInDepths = foot.Y < DEPTHS_HEIGHT;
        // Low enough to hide no unit, and not to be taken for the plateau.
        var tall = Math.Min(radius * between(2.2f, 3), 1.35f + Math.Max(foot.Y - 1, 0) * 0.5f);
        // Natural terrain gets boulders in the depths and in two of five cases elsewhere; built
        // terrain keeps its growth at any height.
        var growth = style.isNatural && (isInDepths || random.Next(5) < 2) ? Growth.NONE : style.growth;
        switch (growth)
        {
            case Growth.TREES:
                mound(foot, radius, 6, style.growthColor.shaded(between(0.9f, 1.2f)), Stuff.PLAIN,
                    (0.62f, tall * 0.36f), (0.5f, tall * 0.38f), (0, tall));
                break;
            case Growth.SPIRES:
                mound(foot, radius * 0.85f, 5, style.growthColor, Stuff.PLAIN, (0.6f, tall * 0.7f), (0, tall));
                break;
            case Growth.CRATES:
                var color = isInDepths || random.Next(3) > 0 ? style.rock.shaded(between(1.1f, 1.6f)) : style.growthColor;
                var top = radius * (isInDepths ? 2.6f : between(0.7f, 1.2f));
                mound(foot, radius, random.Next(3) == 0 ? 8 : 4, color, Stuff.PLAIN,
                    (0.86f, top), (0.7f, top + 0.06f), (0.6f, top), (0, top));
                break;
            default:
                var height = radius * (isInDepths ? between(1.3f, 2.2f) : between(0.75f, 1.15f));
                mound(foot, radius, 6, style.rock.shaded(1.08f), Stuff.ROCK, (0.8f, height * 0.62f), (0.45f, height),
                    (0, height * 1.06f));
                break;
        }
    }

    /// <summary>Rings that narrow toward the top, each a share of the radius at a height above the foot.</summary>
    void mound(Vector3 foot, float radius, int sides, Color color, Stuff stuff, params (float share, float rise)[] rings)
    {
        var roughness = style.isNatural ? 1 : 0;
        // With four sides, the half step of 45 degrees sets a crate's walls parallel to the tile's
        // borders.
        var turn = style.isNatural ? between(0, MathF.Tau) : MathF.PI / sides;
        // Kept in an array because every ring scales these same spokes; a lazy sequence would draw
        // new random ones each time.
        var spokes = Enumerable.Range(0, sides)
            .Select(i => MathF.SinCos(turn + (i + spread(0.2f) * roughness) * MathF.Tau / sides))
            .Select(spoke => new Vector3(spoke.Cos, 0, spoke.Sin) * radius * (1 - between(0, 0.2f) * roughness))
            .ToArray();
        // The lowest ring follows the ground under each spoke but never rises above the foot, and
        // sinks by 0.02 so that no gap shows.
        var lower = spokes.Select(spoke => foot + spoke)
            .Select(point => new TilePoint(point with { Y = Math.Min(surface.heightAt(new(point.X, point.Z)), foot.Y) - 0.02f }))
            .ToArray();
        foreach (var (share, rise) in rings)
        {
            var upper = spokes
                .Select(spoke =>
                    new TilePoint(foot + spoke * share + Vector3.UnitY * rise * (1 + spread(0.16f * share) * roughness)))
                .ToArray();
            // Repeating the first point closes the ring. A share of 0 collapses the last ring to
            // one point, and the surface drops the triangles left without area.
            surface.band([.. upper, upper[0]], [.. lower, lower[0]], () => varied(color), stuff);
            lower = upper;
        }
    }
}
