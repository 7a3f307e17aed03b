using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Buildings;
using Tarnvale.Client.BattleViews.Objects.Units;
using Tarnvale.Engine.Input;
using Tarnvale.Engine.Physics;

namespace Tarnvale.Client.Screens.Preview;

/// <summary>Shows one unit or building outside a battle, on a platform that the player turns by dragging over it.</summary>
public sealed class Turntable : Component, IPointerDownHandler, IPointerUpHandler
{
    const float DEGREES_A_PIXEL = -0.25f;
    const float PIXELS_A_SECOND = 2000;
    const float TURRET_DEGREES_A_SECOND = 20;
    const float SLIDE_SECONDS = 0.1f;
    const float GATE_SCALE = 0.82f;
    const float TANK_OFFSET = 0.52f;

    // Cells across. A smaller model is enlarged, but only part of the way, so that a marine still looks smaller than a titan.
    const float FULL_SIZE = 6.3f;
    const float ENLARGEMENT = 0.75f;

    static readonly Vector3 OFF_TO_THE_LEFT = new(-8, 0, 8);

    /// <summary>Holds the platform, and slides out of view with it.</summary>
    public Transform objectContainer = null!;

    public SceneObject platform = null!;

    /// <summary>Holds the model on the platform, and enlarges it.</summary>
    public Transform stand = null!;

    readonly Tweens tweens = new();
    Tween<float>? unitTween;
    Tween<Vector3>? platformTween;
    float time;
    bool isMeshMoveMode;

    // In pixels of the pointer.
    float platformRotate, currentPlatformRotate, lastPlatformRotate, lastMouseDownX;

    /// <summary>A new model stands there, and has no colours yet.</summary>
    public event Action? onShown;

    public BFLiveObjectView? unit { get; private set; }

    public void show(BFObjectType type)
    {
        unit?.destroy();
        unitTween?.stop();
        stand.setLocalScale(1);
        var model = unit = Resources.instance.instantiateByType(type, objectContainer);
        var bounds = model.getComponentInChildren<Collider>(includeInactive: true)!.bounds;
        var height = bounds.max.Y - platform.transform.position.Y;
        if (model is BuildingView)
            model.transform.position += platform.transform.position - bounds.center;
        model.setY(0);
        if (type == BFObjectType.GATE)
            model.meshView.transform.setLocalScale(GATE_SCALE);
        if (model is UnitView)
            model.rotate = 180;
        if (model is AbstractTank tank)
        {
            tank.baseView.transform.setRotateY(0);
            swingTurret(tank);
        }
        model.transform.setParent(stand, keepWorld: true);
        if (model is UnitView)
            model.setXZ(0, type == BFObjectType.TANK ? TANK_OFFSET : 0);

        var size = (bounds.size with { Y = height }).Length();
        stand.setLocalScale(MathF.Pow(Math.Max(FULL_SIZE / size, 1), ENLARGEMENT));
        onShown?.Invoke();
    }

    /// <summary>The platform leaves to one side, takes the new model out of view, and returns from the other.</summary>
    public void slide(bool isLeftwards, Action swapModel)
    {
        platformTween?.stop();
        platformRotate = 0;
        platform.transform.localRotation = Quaternion.Identity;
        var exit = isLeftwards ? OFF_TO_THE_LEFT : -OFF_TO_THE_LEFT;
        platformTween = tweens.add([objectContainer.localPosition, exit, -exit, Vector3.Zero], [SLIDE_SECONDS, 0, SLIDE_SECONDS],
            place => objectContainer.localPosition = place);
        tweens.addDelay(SLIDE_SECONDS, swapModel);
    }

    public void onPointerDown(PointerEvent e)
    {
        isMeshMoveMode = true;
        lastMouseDownX = e.position.X;
        lastPlatformRotate = currentPlatformRotate = platformRotate;
    }

    public void onPointerUp(PointerEvent e) => isMeshMoveMode = false;

    protected override void onDisable() => isMeshMoveMode = false;

    protected override void update()
    {
        var dTime = Time.deltaTime;
        tweens.update(dTime);
        if (unit is Turret { meshView.transform: var head })
            head.setRotateY(head.localEulerAngles.Y - TURRET_DEGREES_A_SECOND * dTime);
        if (unit is AbstractAir)
        {
            time += dTime;
            unit.meshView.setY(1 + 0.125f * MathF.Sin(time));
        }
        if (isMeshMoveMode)
            followPointer(dTime);
    }

    void followPointer(float dTime)
    {
        platformRotate = lastPlatformRotate + Mouse.position.X - lastMouseDownX;
        currentPlatformRotate = ViewMath.approach(currentPlatformRotate, platformRotate, PIXELS_A_SECOND * dTime);
        platform.transform.localEulerAngles = new(0, currentPlatformRotate * DEGREES_A_PIXEL, 0);
    }

    void swingTurret(AbstractTank tank)
    {
        static float pause() => MathUtil.random(1f, 3f);

        var angle = MathUtil.random(-100f, 100f);
        unitTween = tweens.add([0, 0, angle, angle, 0], [pause(), pause(), pause(), pause()],
            tank.meshView.transform.setRotateY, () => swingTurret(tank));
    }
}
