namespace Tarnvale.Engine.Graphics;

/// <summary>
/// Values for a shader, by name. "_BaseColor" and "_EmissionColor" travel with each instance, so objects that differ
/// only in them share a draw call.
/// </summary>
public class MaterialPropertyBlock
{
    public const string BASE_COLOR = "_BaseColor";
    public const string EMISSION_COLOR = "_EmissionColor";
    public const string BASE_MAP = "_BaseMap";

    long? knownKey;

    public MaterialPropertyBlock() { }

    public MaterialPropertyBlock(MaterialPropertyBlock source)
    {
        (baseColor, emissionColor) = (source.baseColor, source.emissionColor);
        vectors = new(source.vectors);
        textures = new(source.textures);
    }

    public Color? baseColor { get; private set; }
    public Color? emissionColor { get; private set; }

    /// <summary>For the back end to read. A number is the first of the four components.</summary>
    public Dictionary<string, Vector4> vectors { get; } = [];

    /// <summary>For the back end to read.</summary>
    public Dictionary<string, Texture> textures { get; } = [];

    /// <summary>Equal for blocks that can share a draw call.</summary>
    public long batchKey => knownKey ??= computeKey();

    public void setColor(string name, Color color)
    {
        if (name == BASE_COLOR)
            baseColor = color;
        else if (name == EMISSION_COLOR)
            emissionColor = color;
        else
            setVector(name, color.toVector());
    }

    public Color getColor(string name) => name switch
    {
        BASE_COLOR => baseColor ?? Color.WHITE,
        EMISSION_COLOR => emissionColor ?? Color.WHITE,
        _ => Color.of(vectors.GetValueOrDefault(name)),
    };

    public void setFloat(string name, float value) => setVector(name, new(value, 0, 0, 0));

    public float getFloat(string name) => vectors.GetValueOrDefault(name).X;

    public void setVector(string name, Vector4 value)
    {
        vectors[name] = value;
        forgetKey();
    }

    public void setTexture(string name, Texture? texture)
    {
        if (texture == null)
            textures.Remove(name);
        else
            textures[name] = texture;
        forgetKey();
    }

    public Texture? getTexture(string name) => textures.GetValueOrDefault(name);

    protected void forgetKey() => knownKey = null;

    // A sum, because the order in which the values were set must not matter.
    protected virtual long computeKey()
    {
        long key = 0;
        foreach (var (name, value) in vectors)
            key += keyOf(name, value.GetHashCode());
        foreach (var (name, texture) in textures)
            key += keyOf(name, texture.id);
        return key;
    }

    /// <summary>Spreads a named value over all 64 bits.</summary>
    protected internal static long keyOf(string name, int value)
    {
        var bits = ((ulong)(uint)name.GetHashCode() << 32 | (uint)value) * 0x9E3779B97F4A7C15;
        return (long)((bits ^ bits >> 29) * 0xBF58476D1CE4E5B9);
    }
}
