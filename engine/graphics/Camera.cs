using Tarnvale.Engine.Graphics.Drawing;

namespace Tarnvale.Engine.Graphics;

/// <summary>Looks along its object's z axis, and draws what it sees to the screen or into a texture once a frame.</summary>
public sealed class Camera : Component
{
    static readonly ActiveSet<Camera> ACTIVE = new();

    readonly RenderPass pass = new();
    readonly ShadowCollector shadows = new();
    (int world, Vector2 pixels, float fieldOfView, bool isFlat, float size, float near, float far) computedFor;
    Matrices matrices;

    /// <summary>The running camera that draws to the screen.</summary>
    public static Camera? main
    {
        get
        {
            foreach (var camera in ACTIVE.items)
                if (camera.targetTexture == null)
                    return camera;
            return null;
        }
    }

    /// <summary>Degrees from the bottom of the picture to its top.</summary>
    public float fieldOfView { get; set; } = 30;

    public bool isOrthographic { get; set; }

    /// <summary>Half the height of an orthographic picture, in world units.</summary>
    public float orthographicSize { get; set; } = 5;

    public float nearClip { get; set; } = 1;
    public float farClip { get; set; } = 200;
    public int cullingMask { get; set; } = Layers.ALL;

    /// <summary>When set, the camera sees only this object and its descendants.</summary>
    public Transform? subject { get; set; }

    public Color backgroundColor { get; set; } = Color.CLEAR;
    public Lighting lighting { get; set; } = Lighting.DAY;
    public RenderTexture? targetTexture { get; set; }
    public Vector2 pixelSize => targetTexture?.size ?? Display.size;

    public Matrix4x4 view => current().view;
    public Matrix4x4 projection => current().projection;

    /// <summary>For the back end: every running camera draws. Returns whether one of them drew to the screen.</summary>
    public static bool renderAll()
    {
        foreach (var camera in ACTIVE.items)
            if (camera.targetTexture != null)
                camera.render();
        return main?.render() ?? false;
    }

    /// <summary>Pixels from the lower left; z is the distance ahead of the camera.</summary>
    public Vector3 worldToScreenPoint(Vector3 point)
    {
        ref readonly var now = ref current();
        var clip = Vector4.Transform(point, now.viewProjection);
        return new((clip.AsVector2() / clip.W + Vector2.One) / 2 * pixelSize, Vector3.Transform(point, now.view).Z);
    }

    /// <summary>The ray through a pixel, from the near plane.</summary>
    public Ray screenPointToRay(Vector2 pixel)
    {
        var lens = projection;
        var slant = (pixel / pixelSize * 2 - Vector2.One) / new Vector2(lens.M11, lens.M22);
        var origin = new Vector3(isOrthographic ? slant : slant * nearClip, nearClip);
        return new(
            transform.position + transform.transformDirection(origin),
            transform.transformDirection(isOrthographic ? Vector3.UnitZ : new(slant, 1)));
    }

    public bool canSee(Bounds box) => current().frustum.intersects(box);

    /// <summary>Draws now, running or not. Returns whether there was anything to see.</summary>
    public bool render()
    {
        if (Gpu.device == null)
            return false;
        (pass.target, pass.clearColor, pass.lighting) = (targetTexture, backgroundColor, lighting);
        (pass.view, pass.projection) = (view, projection);
        var frustum = current().frustum;
        shadows.begin(lighting);
        foreach (var renderer in Renderer.ACTIVE.items)
        {
            if (renderer.isEmpty || (cullingMask >> renderer.sceneObject.layer & 1) == 0 ||
                subject != null && !renderer.transform.isChildOf(subject))
                continue;
            var bounds = renderer.bounds;
            if (frustum.intersects(bounds))
                renderer.submit(pass, this);
            if (ShadowSettings.isEnabled && renderer is MeshRenderer solid)
                shadows.offer(solid, bounds, frustum);
        }
        pass.shadowCasters = shadows.finish(this);
        // With nothing in sight, the screen is spared a pass over all its pixels.
        var isWorthDrawing = targetTexture != null || !pass.batches.IsEmpty;
        if (isWorthDrawing)
            pass.execute();
        else
            pass.clear();
        return isWorthDrawing;
    }

    protected override void onEnable() => ACTIVE.add(this);

    protected override void onDisable() => ACTIVE.remove(this);

    ref readonly Matrices current()
    {
        var state = (transform.worldVersion, pixelSize, fieldOfView, isOrthographic, orthographicSize, nearClip, farClip);
        if (state == computedFor)
            return ref matrices;
        computedFor = state;
        var aspect = pixelSize.X / pixelSize.Y;
        var eye = Matrix4x4.CreateLookToLeftHanded(transform.position, transform.forward, transform.up);
        var lens = isOrthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(2 * orthographicSize * aspect, 2 * orthographicSize, nearClip, farClip)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(fieldOfView), aspect, nearClip, farClip);
        matrices = new(eye, lens, eye * lens, new(eye * lens));
        return ref matrices;
    }

    readonly record struct Matrices(Matrix4x4 view, Matrix4x4 projection, Matrix4x4 viewProjection, Frustum frustum);
}
