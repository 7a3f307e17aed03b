namespace Tarnvale.Client.BattleViews.Objects.Units;

// The server sends a unit's path; between two messages the view walks it alone.
public partial class UnitView
{
    const float ATTACK_TURN_SPEED = 700;

    // Long enough for the next path to arrive, so that the run animation doesn't stutter.
    const float RUN_TIMEOUT = 0.1f;

    /// <summary>Cells a second.</summary>
    public float speed;

    /// <summary>Degrees a second.</summary>
    public float speedRotate;

    /// <summary>What is tilted to the slope, if anything.</summary>
    public Transform? groundTransform;

    /// <summary>The heading to turn to; NaN for none.</summary>
    public float targetRotate = float.NaN;

    public Vector2 moveDirection;
    public Vector2 targetDirection;

    /// <summary>Half the side of the square on which the ground is sampled.</summary>
    public float angleRadius = 0.2f;

    float noTargetPointTime;
    readonly List<Vector2> ownPath = [];

    /// <summary>
    /// The waypoints after the current one. The view takes the list over and sets out for its first point at once.
    /// </summary>
    public List<Vector2>? path
    {
        get;
        set
        {
            field = value;
            moveToNextPathPoint();
        }
    }

    /// <summary>Refills the view's own list with the server's waypoints, which arrive many times a second.</summary>
    public void followPath(IList<FloatVector2> points)
    {
        ownPath.Clear();
        for (var i = 0; i < points.Count; i++)
            ownPath.Add(points[i].toEngineVector2());
        path = ownPath;
    }

    public Vector2? targetPoint
    {
        get;
        set
        {
            field = value;
            if (value is not { } point)
                return;
            noTargetPointTime = 0;
            if (Vector2.Distance(point, positionView) > 0.1f)
                rotateToTarget(point, smooth: true);
            if (state != BFObjectState.ATTACK)
                state = BFObjectState.RUN;
        }
    }

    public override BFLiveObjectView? targetAttack
    {
        set
        {
            base.targetAttack = value;
            state = value == null ? BFObjectState.IDLE : BFObjectState.ATTACK;
            path = null;
            faceTarget();
        }
    }

    public override bool isNotBusy() =>
        targetAttack is not { isDestroyed: false } && targetPoint == null && state == BFObjectState.IDLE;

    public void moveToNextPathPoint()
    {
        if (path is [var next, ..])
        {
            path.RemoveAt(0);
            targetPoint = next;
        }
        else
        {
            targetPoint = null;
        }
    }

    public void rotateToTarget(Vector2 targetPoint, bool smooth)
    {
        targetDirection = ViewMath.directionOf(targetPoint - center);
        var heading = Heading.of(targetDirection, near: rotate);
        if (smooth)
            targetRotate = heading;
        else
            rotate = heading;
    }

    public override void update(float dTime)
    {
        base.update(dTime);
        if (state == BFObjectState.ATTACK)
            faceTarget();
        turn(dTime);
        var idleTime = walk(dTime);
        if (state != BFObjectState.RUN || targetPoint != null)
            return;
        noTargetPointTime += idleTime;
        if (noTargetPointTime > RUN_TIMEOUT)
            state = BFObjectState.IDLE;
    }

    public override void updateGroundContact()
    {
        base.updateGroundContact();
        (var normal, _groundHeight) = bf?.getTerrainNormal(positionView.X, positionView.Y, angleRadius) ?? (Vector3.UnitY, 0);
        transform.localPosition = positionView.atHeight(_groundHeight);
        var tilt = ViewMath.tiltTo(normal);
        groundTransform?.rotation = tilt * transform.rotation;
    }

    public float getTerrainAngle() => bf!.getTerrainAngle(positionView.X, positionView.Y, angleRadius);

    void faceTarget()
    {
        if (targetAttack is { isDestroyed: false } target)
            rotateToTarget(target.center, smooth: true);
    }

    void turn(float dTime)
    {
        if (float.IsNaN(targetRotate))
            return;
        var isAiming = state == BFObjectState.ATTACK && bfObjectType != BFObjectType.WORKER;
        rotate = Heading.turn(rotate, targetRotate, (isAiming ? ATTACK_TURN_SPEED : speedRotate) * dTime);
        if (rotate == targetRotate)
            targetRotate = float.NaN;
    }

    /// <summary>Returns the time that is left when the path has ended.</summary>
    float walk(float dTime)
    {
        while (dTime > 0 && targetPoint is { } waypoint)
        {
            var leg = waypoint - positionView;
            var length = leg.Length();
            if (length > 0)
                moveDirection = leg / length;
            if (dTime * speed < length)
            {
                positionView += moveDirection * dTime * speed;
                return 0;
            }
            positionView = waypoint;
            moveToNextPathPoint();
            if (length > 0)
                dTime -= length / speed;
        }
        return dTime;
    }
}
