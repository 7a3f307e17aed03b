using System.Runtime.InteropServices;

namespace Tarnvale.Engine.Graphics.Drawing;

/// <summary>
/// Draws that go into one target under one view. They are gathered into batches and carried out by <see cref="execute"/>,
/// after which the pass can be filled again without allocating.
/// </summary>
public sealed class RenderPass
{
    const int MAX_IDLE_BATCHES = 256;

    // A batch outlives its frame, so that the next frame finds a list of the size it needs.
    readonly Dictionary<(int mesh, long look), Batch> batchByKey = [];
    readonly List<Batch> open = [];

    /// <summary>None means the screen.</summary>
    public RenderTexture? target { get; set; }

    /// <summary>None keeps the target's colours. Its depth is always cleared.</summary>
    public Color? clearColor { get; set; } = Color.CLEAR;

    public Matrix4x4 view { get; set; } = Matrix4x4.Identity;

    /// <summary>Left-handed, with depths from 0 to 1.</summary>
    public Matrix4x4 projection { get; set; } = Matrix4x4.Identity;

    public Lighting lighting { get; set; } = Lighting.DAY;

    /// <summary>What casts shadows into this pass, as the sun sees it.</summary>
    public RenderPass? shadowCasters { get; set; }

    /// <summary>For the back end.</summary>
    public ReadOnlySpan<Batch> batches => CollectionsMarshal.AsSpan(open);

    /// <summary>A projection without perspective that reaches from 100 units behind the eye to 1000 ahead.</summary>
    public static Matrix4x4 flatProjection(float left, float right, float bottom, float top) =>
        Matrix4x4.CreateOrthographicOffCenterLeftHanded(left, right, bottom, top, -100, 1000);

    public void draw(Mesh mesh, Material material, in Matrix4x4 placement, MaterialPropertyBlock? overrides = null) =>
        batchOf(mesh, material, overrides).add(new(
            placement,
            overrides?.baseColor ?? material.baseColor ?? Color.WHITE,
            overrides?.emissionColor ?? material.emissionColor ?? Color.WHITE,
            material.textureRect));

    /// <summary>Fills a rectangle of the x-y plane with the material.</summary>
    public void drawRect(RectF rect, Material material) => draw(
        Mesh.QUAD, material, Matrix4x4.CreateScale(rect.width, rect.height, 1) with { Translation = new(rect.center, 0) });

    public Batch batchOf(Mesh mesh, Material material, MaterialPropertyBlock? overrides = null)
    {
        var look = material.batchKey + 31 * (overrides?.batchKey ?? 0);
        ref var batch = ref CollectionsMarshal.GetValueRefOrAddDefault(batchByKey, (mesh.id, look), out _);
        batch ??= new();
        if (batch.isOpen)
            return batch;
        batch.open(mesh, material, overrides, look);
        open.Add(batch);
        return batch;
    }

    public void execute()
    {
        try
        {
            CollectionsMarshal.AsSpan(open).Sort(static (a, b) => a.order.CompareTo(b.order));
            Gpu.device?.execute(this);
        }
        finally
        {
            clear();
        }
    }

    internal void clear()
    {
        foreach (var batch in open)
            batch.close();
        if (batchByKey.Count > open.Count + MAX_IDLE_BATCHES)
            batchByKey.Clear();
        open.Clear();
        shadowCasters?.clear();
    }
}
