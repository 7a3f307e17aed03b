namespace Tarnvale.Client.BattleViews.Objects;

// How an object takes a shell or a rocket.
public abstract partial class BFLiveObjectView
{
    /// <summary>How far to look for the point where a shot meets a collider.</summary>
    public const float SHOT_RANGE = 200;

    const float SHELL_FLIGHT_TIME = 0.2f;
    const float HIT_TILT = 5;

    /// <summary>What a hit tilts.</summary>
    public Transform? explMoveTarget;

    public Vector3 colliderForRocketCenter => colliderComponentForRocket.bounds.center;

    public Vector3 colliderClosestPoint(Vector3 from) => colliderForRocketCenter;

    public override void onAttackableTarget(float targetHelath, BFObjectType attackType, Vector2 from)
    {
        if (attackType == BFObjectType.TANK)
            onAttackTank(from);
    }

    public void onAttackTank(Vector2 from) => tweens.addDelay(SHELL_FLIGHT_TIME, () => addTankExpl(from));

    public void addTankExpl(Vector2 from)
    {
        var origin = from.atHeight(meshCenter.Y);
        var direction = ViewMath.directionOf(meshCenter - origin);
        addExplMove(direction);
        var isHit = colliderComponent.raycast(new Ray(origin, direction), out var hit, SHOT_RANGE);
        addExpl(isHit ? hit.point : center.atHeight(_groundHeight + colliderSize.Y));
    }

    public void addExplMove(Vector3 dir)
    {
        tweens.add(0f, 1, 0.1f, tilt, () => tweens.add(1f, 0, 0.4f, tilt));

        void tilt(float amount) => explMoveTarget?.setRotateXZ(-dir.Z * amount * HIT_TILT, dir.X * amount * HIT_TILT);
    }

    public void addExpl(Vector3 pos)
    {
        bf?.createExplosion(pos, resources.explosionRocketTemplate, 1, isShake: false);
        var clip = MathUtil.rand() < 0.3f ? sounds.tankExplosionSound : sounds.marineExplosionSound;
        playEffectSound(clip, MathUtil.random(0.1f, 0.2f), priority: 1);
    }
}
