/*
 * Adds a shader, a queue and keywords to the block's named values and folds them into its batch
 * key. The base class caches that key, so a setter whose value enters it must call forgetKey.
 * Colour, texture offset and scale stay out of it; LineRenderer, for one, passes them with each
 * instance.
 */
namespace Tarnvale.Engine.Graphics;

/// <summary>A shader with its values and keywords.</summary>
public sealed class Material : MaterialPropertyBlock
{
    readonly SortedSet<string> enabledKeywords = new(StringComparer.Ordinal);
    int? ownQueue;

    public Material(Shader shader) => this.shader = shader;

    public Material(Material source) : base(source)
    {
        (shader, ownQueue, keywords) = (source.shader, source.ownQueue, source.keywords);
        (mainTextureOffset, mainTextureScale) = (source.mainTextureOffset, source.mainTextureScale);
        enabledKeywords.UnionWith(source.enabledKeywords);
    }

    public Shader shader
    {
        get;
        set
        {
            field = value;
            forgetKey();
        }
    }

    /// <summary>The shader's, unless set.</summary>
    public int renderQueue
    {
        get => ownQueue ?? shader.queue;
        set
        {
            ownQueue = value;
            forgetKey();
        }
    }

    /// <summary>The enabled keywords in order, separated by blanks; each is a macro in the shader's text.</summary>
    public string keywords { get; private set; } = "";

    public Color color
    {
        get => getColor(BASE_COLOR);
        set => setColor(BASE_COLOR, value);
    }

    public Texture? mainTexture
    {
        get => getTexture(BASE_MAP);
        set => setTexture(BASE_MAP, value);
    }

    public Vector2 mainTextureOffset { get; set; }
    public Vector2 mainTextureScale { get; set; } = Vector2.One;
    internal Vector4 textureRect => new(mainTextureScale, mainTextureOffset.X, mainTextureOffset.Y);

    public void enableKeyword(string keyword) => setKeyword(keyword, true);

    public void setKeyword(string keyword, bool isEnabled)
    {
        // Add and Remove return false when nothing changes, and the cached key then stays valid.
        if (!(isEnabled ? enabledKeywords.Add(keyword) : enabledKeywords.Remove(keyword)))
            return;
        // The set is sorted, so enabling B then A gives "A B", just as A then B does, and the keys
        // match.
        keywords = string.Join(' ', enabledKeywords);
        forgetKey();
    }

    protected override long computeKey() => base.computeKey() + keyOf(keywords, shader.id) + keyOf("queue", renderQueue);
}
