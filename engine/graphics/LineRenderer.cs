/*
 * Turns each pair of neighbouring points into one stretched instance of the shared unit square,
 * all in the batch for this material and property block. A camera asks isEmpty first, then bounds,
 * and calls submit only when those bounds touch its frustum.
 */
using Tarnvale.Engine.Graphics.Drawing;

namespace Tarnvale.Engine.Graphics;

/// <summary>Draws a ribbon through points of the world, turned toward the camera. A texture's u runs along it.</summary>
public sealed class LineRenderer : Renderer
{
    Vector3[] points = new Vector3[2];

    public float width { get; set; } = 0.1f;
    public Color color { get; set; } = Color.WHITE;

    /// <summary>The length over which the texture shows once. None stretches it over each segment.</summary>
    public float? textureLength { get; set; }

    /// <summary>
    /// Reads the first point, so it needs at least one; the isEmpty test before it ensures that.
    /// </summary>
    public override Bounds bounds
    {
        get
        {
            var box = new Bounds(points[0], new(width));
            foreach (var point in points)
                box = box.union(new(point, new(width)));
            return box;
        }
    }

    internal override bool isEmpty => points.Length < 2;

    public void setPositions(params ReadOnlySpan<Vector3> newPoints) => points = newPoints.ToArray();

    internal override void submit(RenderPass pass, Camera camera)
    {
        var batch = pass.batchOf(Mesh.QUAD, sharedMaterial, propertyBlock);
        var forward = camera.transform.forward;
        for (var i = 1; i < points.Length; i++)
        {
            var along = points[i] - points[i - 1];
            // Zero when the segment has no length or runs straight along the view; normalizing it
            // would then give NaN.
            var across = Vector3.Cross(forward, along);
            if (across == Vector3.Zero)
                continue;
            var placement = Matrix4x4.Create(
                new(along, 0), new(Vector3.Normalize(across) * width, 0), new(forward, 0), new(points[i] - along / 2, 1));
            var textureRect = sharedMaterial.textureRect;
            // At scale 1, a segment 6 long with a textureLength of 2 shows the texture 3 times.
            textureRect.X *= along.Length() / textureLength ?? 1;
            batch.add(new(placement, color * sharedMaterial.color, Color.WHITE, textureRect));
        }
    }
}
