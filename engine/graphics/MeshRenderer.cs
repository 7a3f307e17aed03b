/*
 * Hands a mesh with its material and placement to a render pass, and caches its world bounds
 * between changes.
 */
using Tarnvale.Engine.Graphics.Drawing;

namespace Tarnvale.Engine.Graphics;

/// <summary>Draws a mesh where its object is.</summary>
public sealed class MeshRenderer : Renderer
{
    (int world, Mesh? mesh, int meshVersion) measuredAt;
    Bounds measured;

    public Mesh? mesh { get; set; }

    /// <summary>Only a material whose shader casts shadows does so.</summary>
    public bool castsShadows { get; set; } = true;

    public override Bounds bounds
    {
        get
        {
            var now = (transform.worldVersion, mesh, mesh?.version ?? 0);
            // Moving the object, swapping the mesh or raising its version each changes the key;
            // otherwise the eight corners need no new transform.
            if (measuredAt != now)
                (measuredAt, measured) = (now, (mesh?.bounds ?? default).transformed(transform.localToWorld));
            return measured;
        }
    }

    internal override bool isEmpty => mesh == null;

    /// <summary>
    /// Needs a mesh, so callers must check isEmpty first.
    /// </summary>
    internal override void submit(RenderPass pass, Camera camera) =>
        pass.draw(mesh!, sharedMaterial, transform.localToWorld, propertyBlock);
}
