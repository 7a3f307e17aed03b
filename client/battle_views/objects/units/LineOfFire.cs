namespace Tarnvale.Client.BattleViews.Objects.Units;

/// <summary>
/// Turns and stretches a gun's effect so that its tracers end on the unit's target, be that near, up a cliff or in the air.
/// </summary>
public sealed class LineOfFire : Component
{
    /// <summary>How far along z the tracers of an unstretched effect fly.</summary>
    public const float LENGTH = 5;

    const float AIMING_INTERVAL = 0.1f;

    BFObjectView? shooter;
    double aimedAt;

    protected override void awake() => shooter = getComponentInParent<BFObjectView>();

    protected override void onEnable() => aim();

    protected override void update()
    {
        if (Time.time - aimedAt >= AIMING_INTERVAL)
            aim();
    }

    void aim()
    {
        aimedAt = Time.time;
        if (shooter?.targetAttack is not { isDestroyed: false } target)
            return;
        var (muzzle, middle) = (transform.position, target.meshCenter);
        var ray = new Ray(muzzle, ViewMath.directionOf(middle - muzzle));
        var end = target.colliderComponent.raycast(ray, out var hit, BFLiveObjectView.SHOT_RANGE) ? hit.point : middle;
        transform.lookAt(middle);
        transform.localScale = new(1, 1, Math.Max(Vector3.Distance(muzzle, end), 1) / LENGTH);
    }
}
