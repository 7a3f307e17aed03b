using Tarnvale.Engine.Graphics.Drawing;

namespace Tarnvale.Engine.Graphics;

/// <summary>A component that cameras draw.</summary>
public abstract class Renderer : Component
{
    internal static readonly ActiveSet<Renderer> ACTIVE = new();
    static readonly Material PLAIN = new(Shader.UNLIT);

    Material? shared;
    Material? own;

    /// <summary>The material in use, which other renderers may use too.</summary>
    public Material sharedMaterial
    {
        get => shared ?? PLAIN;
        set => shared = value;
    }

    /// <summary>Reading this gives the renderer a copy of its material for itself, once.</summary>
    public Material material
    {
        get => own != null && own == shared ? own : shared = own = new(sharedMaterial);
        set => shared = value;
    }

    /// <summary>Values that replace the material's for this renderer.</summary>
    public MaterialPropertyBlock? propertyBlock { get; set; }

    /// <summary>In the world.</summary>
    public abstract Bounds bounds { get; }

    internal abstract bool isEmpty { get; }

    internal abstract void submit(RenderPass pass, Camera camera);

    protected override void onEnable() => ACTIVE.add(this);

    protected override void onDisable() => ACTIVE.remove(this);
}
