namespace Tarnvale.Engine.Graphics.Drawing;

/// <summary>Gathers what throws a shadow into a camera's view, and frames it for the sun as tightly as it can.</summary>
sealed class ShadowCollector
{
    /// <summary>How far along the sun's rays a shadow may fall from its caster, in world units.</summary>
    const float REACH = 9;

    /// <summary>The frame grows in steps of this factor; a frame that changed smoothly would make every edge crawl.</summary>
    const float SIZE_STEP = 1.125f;

    static readonly Material[] MATERIAL_BY_FACES =
        [.. Enum.GetValues<Faces>().Select(faces => new Material(new Shader(typeof(Shader), "depth") { faces = faces }))];

    readonly RenderPass pass = new();
    Vector3 toSun;
    Bounds? casters;

    public void begin(Lighting lighting) => (toSun, casters) = (lighting.toSun, null);

    public void offer(MeshRenderer renderer, in Bounds bounds, in Frustum seen)
    {
        if (!renderer.castsShadows || renderer.sharedMaterial.shader.shadowFaces is not { } faces ||
            !seen.intersects(new(bounds.center - toSun * REACH / 2, bounds.size + Vector3.Abs(toSun) * REACH)))
            return;
        var (mesh, placement) = (renderer.mesh!, renderer.transform.localToWorld);
        // A mesh too large to weld is the ground, which stays put: of it, only the faces that the sun's pass draws go in.
        var shape = mesh.bareShape == mesh ? mesh.facing(-toSun, faces, placement) : mesh.bareShape;
        pass.batchOf(shape, MATERIAL_BY_FACES[(int)faces]).add(new() { placement = placement });
        casters = casters?.union(bounds) ?? bounds;
    }

    public RenderPass? finish(Camera camera)
    {
        if (casters is not { } solid)
            return null;
        pass.view = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, -toSun, Vector3.UnitY);
        var (all, seen) = (solid.transformed(pass.view), seenBy(camera, solid));
        var (low, high) = (Vector3.Max(all.min, seen.min).AsVector2(), Vector3.Min(all.max, seen.max).AsVector2());
        var size = new Vector2(stepped(high.X - low.X), stepped(high.Y - low.Y));
        // Moving by whole texels keeps the edges still while the camera pans.
        var texel = size / ShadowSettings.resolution;
        low = Vector2.Round(((low + high) / 2 - size / 2) / texel) * texel;
        pass.projection = Matrix4x4.CreateOrthographicOffCenterLeftHanded(
            low.X, low.X + size.X, low.Y, low.Y + size.Y, all.min.Z - 1, all.max.Z + REACH);
        return pass;
    }

    static float stepped(float length) =>
        MathF.Pow(SIZE_STEP, MathF.Ceiling(MathF.Log(Math.Max(length, 0.01f) * 1.02f, SIZE_STEP)));

    /// <summary>The part of the camera's view that lies at the casters' heights, in the sun's space.</summary>
    Bounds seenBy(Camera camera, Bounds solid)
    {
        var limit = camera.subject == null ? Math.Min(camera.farClip, ShadowSettings.distance) : camera.farClip - camera.nearClip;
        var looksDown = true;
        Span<Ray> edges = stackalloc Ray[4];
        for (var i = 0; i < edges.Length; i++)
        {
            edges[i] = camera.screenPointToRay(new Vector2(i & 1, i >> 1) * camera.pixelSize);
            looksDown &= edges[i].direction.Y < -0.05f;
        }
        // Whole steps of height again, or a bobbing aircraft would keep changing the frame.
        var (top, bottom) = (MathF.Ceiling(solid.max.Y / 8) * 8, MathF.Floor(solid.min.Y - 0.5f));
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var edge in edges)
            foreach (var (height, otherwise) in (ReadOnlySpan<(float, float)>)[(top, 0), (bottom, limit)])
            {
                var distance = looksDown ? Math.Clamp((height - edge.origin.Y) / edge.direction.Y, 0, limit) : otherwise;
                var point = Vector3.Transform(edge.getPoint(distance), pass.view);
                (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
            }
        return Bounds.between(min, max);
    }
}
