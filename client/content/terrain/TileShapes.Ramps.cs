using Tarnvale.Client.Battle.Terrain;

namespace Tarnvale.Client.Content.Terrain;

sealed partial class TileShapes
{
    const float RAMP_START = 3;

    /// <summary>The cell before this is level, for a gate to stand on.</summary>
    const float SLOPE_START = 4;

    const float RAIL_HEIGHT = 0.32f;

    static float rampHeightAt(float mx) => Ground.PLATEAU_HEIGHT * Math.Min((SIZE - mx) / (SIZE - SLOPE_START), 1);

    void ramp(Contour[] contours)
    {
        // The cliff shows beside the rails and is sunk out of sight between them.
        var course = Course.straight(0, 0.6f, 0.9f, SIZE - 0.9f, SIZE - 0.6f, SIZE);
        slopes(contours, course, 6, (index, i) =>
        {
            var (distance, height, bare, _) = contours[index];
            if (i is 2 or 3 && index > 0)
                height = Math.Min(height, Math.Max(rampHeightAt(distance) - 0.3f, 0));
            return new(distance, height, course.line(distance)[i].Y, bare);
        });

        const float TOP = Ground.PLATEAU_HEIGHT + 0.004f; // a hair above the plateau that the deck overlaps
        TilePoint[] edge(float my) => [new(RAMP_START, TOP, my), new(SLOPE_START, TOP, my), new(SIZE, 0, my)];
        surface.band(edge(0.85f), edge(SIZE - 0.85f), () => style.paving, Stuff.PAVING);
        rail(my => my, contours[^1].height);
        rail(my => SIZE - my, contours[^1].height);
    }

    /// <summary>A kerb on a wall that reaches down to the lower level. A hill's ends in the ground, a bridge's runs on.</summary>
    void rail(Func<float, float> side, float lowerLevel)
    {
        var runsOn = lowerLevel < 0;
        (float mx, float rise)[] stations =
        [
            (RAMP_START, 0), (3.2f, 0.1f), (4.2f, 0.1f), (4.4f, RAIL_HEIGHT),
            (7.75f, RAIL_HEIGHT), (SIZE, runsOn ? RAIL_HEIGHT : 0),
        ];
        TilePoint[] line(float my, Func<float, float, float> height) =>
            [.. stations.Select(station => new TilePoint(station.mx, height(rampHeightAt(station.mx), station.rise), side(my)))];
        var inside = line(1, (deck, _) => deck);
        var (innerTop, outerTop) = (line(0.88f, (deck, rise) => deck + rise), line(0.5f, (deck, rise) => deck + rise));
        var outside = line(0.38f, (deck, _) => runsOn ? deck - 0.3f : Math.Max(deck - 0.1f, 0));
        surface.band(inside, innerTop, () => style.paving.shaded(0.95f), Stuff.PLAIN);
        surface.band(innerTop, outerTop, () => style.paving.shaded(1.22f), Stuff.PLAIN);
        surface.band(outerTop, outside, () => style.paving, Stuff.PLAIN);
        surface.band(outside, line(0.03f, (_, _) => lowerLevel), () => style.rock.shaded(0.9f));
    }
}
