/*
 * Grows a ring of leaning shards and one nearly upright shard out of a low rock, all in one mesh.
 * Each comes from shard, which stands on the origin; leaning tips it about that foot, moves it
 * outward and then turns it to its heading.
 */
using Tarnvale.Client.Content.Models.Geometry;
using static Tarnvale.Client.Content.Models.Geometry.Shapes;

namespace Tarnvale.Client.Content.Models.Buildings;

/// <summary>A cluster of glowing yellow shards on dark rock.</summary>
public static class CrystalModel
{
    /// <summary>
    /// These paints stay above CLUSTER: static fields are filled from top to bottom, and its lambda
    /// reads them.
    /// </summary>
    static readonly Paint ROOT = new(Color.rgb(0xE88A10), glow: 0.3f, gloss: 0.9f);
    static readonly Paint FACET = new(Color.rgb(0xFFC21F), glow: 0.35f, gloss: 0.9f);
    static readonly Paint TIP = new(Color.rgb(0xFFF08A), glow: 0.55f, gloss: 0.9f);
    static readonly Paint ROCK = new(Color.rgb(0x4F4652));

    /// <summary>
    /// The four flatter, shorter shards head into the gaps between the four steeper ones. A lean of
    /// 22 puts the foot 0.298 out, a lean of 52 puts it 0.568 out.
    /// </summary>
    public static readonly Mesh CLUSTER = mesh(() => group(
        lathe(7, (ROCK, 0.95f, 0), (ROCK, 0.78f, 0.16f), (ROCK, 0.3f, 0.26f)),
        shard(0.33f, 1.85f).rolled(5).at(0.05f, 0, 0.08f),
        leaning(0.26f, 1.35f, lean: 22, heading: 20),
        leaning(0.24f, 1.2f, lean: 26, heading: 120),
        leaning(0.22f, 0.95f, lean: 30, heading: 205),
        leaning(0.25f, 1.3f, lean: 24, heading: 290),
        leaning(0.14f, 0.6f, lean: 48, heading: 70),
        leaning(0.15f, 0.62f, lean: 52, heading: 165),
        leaning(0.14f, 0.58f, lean: 50, heading: 248),
        leaning(0.13f, 0.55f, lean: 46, heading: 335)));

    /// <summary>
    /// The radius is the widest one, reached at 72% of the height.
    /// </summary>
    public static Shape shard(float radius, float height) =>
        lathe(5, (ROOT, radius * 0.62f, 0), (ROOT, radius * 0.82f, height * 0.28f), (FACET, radius, height * 0.72f),
            (TIP, 0, height));

    // The flatter a shard lies, the farther out it grows.
    static Shape leaning(float radius, float height, float lean, float heading) =>
        shard(radius, height).pitched(lean).at(0, 0.08f, 0.1f + lean * 0.009f).turned(heading);
}
