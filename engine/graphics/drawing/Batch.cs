using System.Runtime.InteropServices;

namespace Tarnvale.Engine.Graphics.Drawing;

/// <summary>What differs between the objects of one draw call.</summary>
/// <param name="textureRect">The scale (x, y) and offset (z, w) of the mesh's texture coordinates.</param>
public record struct Instance(Matrix4x4 placement, Color baseColor, Color emissionColor, Vector4 textureRect)
{
}

/// <summary>One draw call: a mesh and a material at any number of places.</summary>
public sealed class Batch
{
    readonly List<Instance> list = [];

    public Mesh mesh { get; private set; } = null!;
    public Material material { get; private set; } = null!;
    public MaterialPropertyBlock? overrides { get; private set; }
    public ReadOnlySpan<Instance> instances => CollectionsMarshal.AsSpan(list);

    /// <summary>By queue; the rest only keeps the order the same from frame to frame.</summary>
    internal (int queue, long look, int mesh) order { get; private set; }

    internal bool isOpen => mesh != null;

    public void add(in Instance instance) => list.Add(instance);

    internal void open(Mesh mesh, Material material, MaterialPropertyBlock? overrides, long look) =>
        (this.mesh, this.material, this.overrides, order) = (mesh, material, overrides, (material.renderQueue, look, mesh.id));

    internal void close()
    {
        list.Clear();
        (mesh, material, overrides) = (null!, null!, null);
    }
}
