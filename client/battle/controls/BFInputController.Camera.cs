using Tarnvale.Client.BattleViews.Objects;

namespace Tarnvale.Client.Battle.Controls;

/// <summary>Where a dragging finger was, in window pixels, at a moment of real time.</summary>
public readonly record struct BFInertiaTouch(double time, Vector2 pos);

// Dragging the map, the glide after a drag, and what the camera sees of the ground plane.
public sealed partial class BFInputController
{
    /// <summary>The glide takes up the finger's mean speed over so many seconds.</summary>
    const float INERTIA_SAMPLE_TIME = 0.2f;

    public bool isCameraMoveEnable = true;

    /// <summary>The low ground.</summary>
    readonly Plane plane = new(Vector3.UnitY, 0);

    readonly List<BFInertiaTouch> inertiaTouches = [];
    readonly Vector2[] cameraFov = new Vector2[4];
    Vector2 lastCameraCenter;

    /// <summary>Cells a second.</summary>
    public Vector2 cameraInertia { get; private set; }

    /// <summary>The map point under the finger when it came down.</summary>
    public Vector2 startWorldPlanePos { get; private set; }

    public Vector2 lastMoveWorldPlanePos { get; private set; }
    public Ray lastClickRay => camera.cam.screenPointToRay(lastClickPos);
    public Ray lastMoveRay => camera.cam.screenPointToRay(lastMovePos);

    /// <summary>The map point at which the ray meets height 0; zero when it never does.</summary>
    public Vector2 cameraRayToWorldPlane(Ray ray)
    {
        var distance = -Plane.DotCoordinate(plane, ray.origin) / Plane.DotNormal(plane, ray.direction);
        return float.IsFinite(distance) && distance >= 0 ? ray.getPoint(distance).onMap() : Vector2.Zero;
    }

    public static bool pointInScreen(Vector2 point) => new RectF(Vector2.Zero, Display.size).contains(point);

    public Vector2 screenToWorldPlane(Vector2 screenPos) => cameraRayToWorldPlane(camera.cam.screenPointToRay(screenPos));

    /// <summary>The map points in the window's corners, anticlockwise from the lower left; valid until the next call.</summary>
    public ReadOnlySpan<Vector2> getCameraFov()
    {
        cameraFov[0] = screenToWorldPlane(Vector2.Zero);
        cameraFov[1] = screenToWorldPlane(new(Display.width, 0));
        cameraFov[2] = screenToWorldPlane(Display.size);
        cameraFov[3] = screenToWorldPlane(new(0, Display.height));
        return cameraFov;
    }

    void beginPan(Vector2 pos)
    {
        inertiaTouches.Clear();
        inertiaTouches.Add(new(Time.unscaledTime, pos));
        lastCameraCenter = camera.centerTarget;
        startWorldPlanePos = screenToWorldPlane(pos);
    }

    void pan(Vector2 pressPos, Vector2 pos)
    {
        inertiaTouches.Add(new(Time.unscaledTime, pos));
        var dragged = lastMoveWorldPlanePos - screenToWorldPlane(pressPos);
        camera.centerTarget = lastCameraCenter - dragged * LocalSettings.instance.data.cameraSpeed;
    }

    void endPan()
    {
        if (LocalSettings.instance.data.isCameraInertiaEnable)
            createInertia();
        inertiaTouches.Clear();
    }

    void createInertia()
    {
        var (sum, count) = (Vector2.Zero, 0);
        foreach (var sample in inertiaTouches.SkipLast(1))
        {
            var age = (float)(Time.unscaledTime - sample.time);
            if (age is <= 0 or >= INERTIA_SAMPLE_TIME)
                continue;
            sum += (screenToWorldPlane(inertiaTouches[^1].pos) - screenToWorldPlane(sample.pos)) / age;
            count++;
        }
        // The camera moves against the finger.
        cameraInertia = count == 0 ? Vector2.Zero : -sum / count;
    }

    void glide(float deltaTime)
    {
        cameraInertia *= 1 - Math.Clamp(GUIController.instance.cameraInertia * deltaTime, 0, 1);
        if (cameraInertia.Length() <= GUIController.instance.cameraInertiaMin)
            cameraInertia = Vector2.Zero;
        else if (touches.Count == 0)
            camera.centerTarget += cameraInertia * deltaTime;
    }
}
