namespace Tarnvale.Client.Battle.Controls;

/// <summary>The battle camera. It only pans: whatever moves the view writes a target, and the camera glides there.</summary>
public sealed class BFCameraController : Component
{
    // The share of the remaining way that is covered in a second.
    public const float GLIDE_RATE = 10;
    const float RIGID_RATE = 100;

    public Camera cam = null!;

    /// <summary>The map point that the camera looks at.</summary>
    public Vector2 center;

    public Vector2 centerTarget;

    /// <summary>Degrees, as is the azimuth.</summary>
    public float elevation = 45;

    public float azimuth = 45;

    /// <summary>The distance from the point that is looked at.</summary>
    public float radius = 45;

    /// <summary>The height of that point, which explosions shake.</summary>
    public float shakePosY;

    // A target given with a rate of its own, which holds until something else moves the target.
    (Vector2 target, float rate)? steered;

    public void init(float x, float y) => center = centerTarget = new(x, y);

    /// <summary>Sets the target and how fast to glide there, whatever the inertia setting says.</summary>
    /// <param name="rate">The share of the remaining way to cover in a second.</param>
    public void glideTo(Vector2 target, float rate)
    {
        centerTarget = target;
        steered = (target, rate);
    }

    public void forceMoveToTarget()
    {
        center = centerTarget;
        place();
    }

    protected override void awake() => cam = getComponent<Camera>()!;

    protected override void update()
    {
        if (steered?.target != centerTarget)
            steered = null;
        // The camera is in the scene before the settings are read.
        var rate = steered?.rate ?? (LocalSettings.instance.data is { isCameraInertiaEnable: false } ? RIGID_RATE : GLIDE_RATE);
        center = Vector2.Lerp(center, centerTarget, Math.Min(Time.unscaledDeltaTime * rate, 1));
        place();
    }

    void place()
    {
        transform.rotation = Euler.rotation(elevation, azimuth, 0);
        transform.position = new Vector3(center.X, shakePosY, center.Y) - transform.forward * radius;
    }
}
