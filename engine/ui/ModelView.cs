using Tarnvale.Engine.Graphics;

namespace Tarnvale.Engine.Ui;

/// <summary>
/// Shows 3D objects inside a UI rectangle, over whatever lies behind it. They stand on a stage of their own, which only this
/// view's camera sees and which is shown, hidden and destroyed with the view.
/// </summary>
public sealed class ModelView : Component
{
    const float FIELD_OF_VIEW = 30;

    /// <summary>Out of sight and reach of the scene's own camera and rays.</summary>
    static readonly Vector3 STAGE_PLACE = new(0, -2000, 0);

    readonly SceneObject set = new("Stage") { transform = { localPosition = STAGE_PLACE } };
    RawImage picture = null!;

    public ModelView()
    {
        camera = new SceneObject("Stage camera").addComponent(new Camera { subject = set.transform });
        set.add(camera);
    }

    /// <summary>The parent of what is shown.</summary>
    public Transform stage => set.transform;

    public Camera camera { get; }

    /// <summary>Width over height. A narrower view sees as far to the sides as one of this shape does.</summary>
    public float leastAspect { get; init; }

    /// <summary>Points the camera at a place on the stage, with the sun behind its shoulder. Angles are degrees.</summary>
    public ModelView aim(Vector3 target, float distance, float pitch, float heading)
    {
        camera.transform.localRotation = Euler.rotation(pitch, heading, 0);
        camera.transform.localPosition = target - camera.transform.forward * distance;
        (camera.nearClip, camera.farClip) = (distance / 10, distance * 4);
        camera.lighting = Lighting.showroom(heading);
        return this;
    }

    protected override void awake() => picture = getComponent<RawImage>() ?? sceneObject.addComponent<RawImage>();

    protected override void onEnable()
    {
        fitTexture();
        set.transform.setParent(null);
        set.setActive(true);
    }

    protected override void lateUpdate() => fitTexture();

    protected override void onDisable() => set.setActive(false);

    protected override void onDestroy()
    {
        set.destroy();
        camera.targetTexture?.Dispose();
    }

    void fitTexture()
    {
        var pixels = Vector2.Max(Vector2.Round(rectTransform.size * Canvas.scaleFactor * Display.renderScale), Vector2.One);
        if (camera.targetTexture?.size == pixels)
            return;
        if (leastAspect > 0)
        {
            var slope = MathF.Tan(float.DegreesToRadians(FIELD_OF_VIEW / 2)) * Math.Max(leastAspect * pixels.Y / pixels.X, 1);
            camera.fieldOfView = 2 * float.RadiansToDegrees(MathF.Atan(slope));
        }
        camera.targetTexture?.Dispose();
        picture.texture = camera.targetTexture = new((int)pixels.X, (int)pixels.Y, 24) { isAntialiased = true };
    }
}
