namespace Tarnvale.Engine.Scene;

/// <summary>Named layers, by which cameras and ray casts choose objects. A name gets its number when first asked for.</summary>
public static class Layers
{
    public const int ALL = ~0;

    static readonly List<string> NAMES = ["default"];

    public static int of(string name)
    {
        if (!NAMES.Contains(name))
            NAMES.Add(name);
        return NAMES.IndexOf(name);
    }

    public static int mask(params IEnumerable<string> names) => names.Aggregate(0, (mask, name) => mask | 1 << of(name));
}
