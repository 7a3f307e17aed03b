namespace Tarnvale.Engine.Graphics;

/// <summary>Portraits of models on a clear background, such as icons.</summary>
public static class ModelPicture
{
    const float MARGIN = 1.04f;

    /// <summary>
    /// A square texture that is drawn when first shown: the model is built, its meshes are framed as seen along the heading
    /// from the pitch above, and it is destroyed again.
    /// </summary>
    public static RenderTexture render(Func<SceneObject> build, int size = 192, float pitch = 30, float heading = 215) =>
        new(size, size, 24) { isAntialiased = true, paint = target => draw(build(), target, pitch, heading) };

    static void draw(SceneObject model, RenderTexture target, float pitch, float heading)
    {
        var eye = new SceneObject("Eye");
        var camera = eye.addComponent(new Camera
        {
            enabled = false,
            isOrthographic = true,
            subject = model.transform,
            targetTexture = target,
            lighting = Lighting.showroom(heading),
        });
        var studio = new SceneObject("Studio").add(model, eye);
        SceneObject.root.add(studio);
        eye.transform.localRotation = Euler.rotation(pitch, heading, 0);

        var outline = outlineOf(model, camera.view);
        camera.orthographicSize = Math.Max(outline.extents.X, outline.extents.Y) * MARGIN;
        camera.farClip = outline.size.Z + 3;
        eye.transform.localPosition = eye.transform.transformDirection(outline.center with { Z = outline.min.Z - 2 });
        camera.render();
        studio.destroy();
    }

    static Bounds outlineOf(SceneObject model, Matrix4x4 view)
    {
        var points = model.getComponentsInChildren<MeshRenderer>()
            .Where(part => part is { enabled: true, mesh: not null })
            .SelectMany(part => part.mesh!.vertices.Select(vertex => part.transform.transformPoint(vertex.position)))
            .Select(point => Vector3.Transform(point, view))
            .ToList();
        return Bounds.between(points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
    }
}
