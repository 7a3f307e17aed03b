/*
 * Computes a 256 by 256 tiling texture whose channels are gradient noise over lattices of 4, 8 and
 * 16 cells. Each channel starts at a flat 0.5 and gets three layers added, ever finer and weaker.
 * One seeded generator runs through all the layers in turn, so the picture stays the same from run
 * to run, but a changed order of draws changes all that follows.
 */
namespace Tarnvale.Client.Content.Terrain;

/// <summary>Soft noise that repeats without a seam; red, green and blue are three unrelated pictures, ever finer.</summary>
static class CloudTexture
{
    const int SIDE = 256;

    public static readonly Texture2D TEXTURE = new(SIDE, SIDE, paint, hasMipmaps: false) { wrap = TextureWrap.REPEAT };

    static Color32[] paint()
    {
        var random = new Random(5);
        var (coarse, middle, fine) = (clouds(random, 4), clouds(random, 8), clouds(random, 16));
        return [.. Enumerable.Range(0, SIDE * SIDE).Select(i => (Color32)new Color(coarse[i], middle[i], fine[i]))];
    }

    static float[] clouds(Random random, int cells)
    {
        var values = new float[SIDE * SIDE];
        Array.Fill(values, 0.5f);
        foreach (var (detail, strength) in new[] { (1, 0.75f), (2, 0.38f), (4, 0.16f) })
            addWaves(values, random, cells * detail, strength);
        return values;
    }

    // Each node of a lattice has a slope; between the nodes the slopes are blended.
    static void addWaves(float[] values, Random random, int cells, float strength)
    {
        var slopes = Enumerable.Range(0, cells * cells).Select(_ => MathF.SinCos(random.NextSingle() * MathF.Tau)).ToArray();
        // Needs cells to divide SIDE evenly; the finest layer, 16 * 4 = 64 cells, leaves a step of
        // 4 pixels.
        var step = SIDE / cells;
        for (var i = 0; i < values.Length; i++)
        {
            var (column, row) = (i % SIDE / step, i / SIDE / step);
            var (x, y) = ((float)(i % step) / step, (float)(i / SIDE % step) / step);
            float from(int right, int up)
            {
                // The remainders make the edges meet: with 4 cells, column 3 blends toward column
                // 0 again.
                var (sin, cos) = slopes[(row + up) % cells * cells + (column + right) % cells];
                return cos * (x - right) + sin * (y - up);
            }
            var (across, along) = (x * x * (3 - 2 * x), y * y * (3 - 2 * y));
            values[i] += strength * float.Lerp(
                float.Lerp(from(0, 0), from(1, 0), across), float.Lerp(from(0, 1), from(1, 1), across), along);
        }
    }
}
