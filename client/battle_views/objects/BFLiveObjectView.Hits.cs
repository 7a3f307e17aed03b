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

    public void onAttackTank(Vector2 from) => tweens.playDelay(SHELL_FLIGHT_TIME, ShellHit.take(this, from).land);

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
        var move = HitMove.take(this, dir);
        tweens.play(0f, 1, 0.1f, move.tilt, move.tiltBack);
    }

    public void addExpl(Vector3 pos)
    {
        bf?.createExplosion(pos, resources.explosionRocketTemplate, 1, isShake: false);
        var clip = MathUtil.rand() < 0.3f ? sounds.tankExplosionSound : sounds.marineExplosionSound;
        playEffectSound(clip, MathUtil.random(0.1f, 0.2f), priority: 1);
    }

    /// <summary>A tank's shell on its way to the object, which lands after its flight. Main thread only.</summary>
    sealed class ShellHit
    {
        static readonly Stack<ShellHit> SPARES = new();

        public readonly Action land;

        BFLiveObjectView view = null!;
        Vector2 from;

        ShellHit() => land = () =>
        {
            var (target, origin) = (view, from);
            // A spare holds no view, which would keep its battle alive.
            view = null!;
            SPARES.Push(this);
            target.addTankExpl(origin);
        };

        public static ShellHit take(BFLiveObjectView view, Vector2 from)
        {
            var hit = SPARES.TryPop(out var spare) ? spare : new();
            (hit.view, hit.from) = (view, from);
            return hit;
        }
    }

    /// <summary>
    /// One hit's tilt there and back. A fight lands hundreds of hits a second, so one whose tilt is over serves the next.
    /// Main thread only.
    /// </summary>
    sealed class HitMove
    {
        static readonly Stack<HitMove> SPARES = new();

        public readonly Action<float> tilt;
        public readonly Action tiltBack;

        readonly Action done;
        BFLiveObjectView view = null!;
        Vector3 dir;

        HitMove()
        {
            tilt = amount => view.explMoveTarget?.setRotateXZ(-dir.Z * amount * HIT_TILT, dir.X * amount * HIT_TILT);
            // A spare holds no view, which would keep its battle alive.
            done = () =>
            {
                view = null!;
                SPARES.Push(this);
            };
            tiltBack = () => view.tweens.play(1f, 0, 0.4f, tilt, done);
        }

        public static HitMove take(BFLiveObjectView view, Vector3 dir)
        {
            var move = SPARES.TryPop(out var spare) ? spare : new();
            (move.view, move.dir) = (view, dir);
            return move;
        }
    }
}
