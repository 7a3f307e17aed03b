/*
 * Flies from the launcher to the target along a quadratic curve whose end follows the target while
 * it lives. init works out the curve and starts a tween on the battlefield, which calls fly with t
 * from 0 to 1 and then explode. explode hides the mesh, shows the hit and, once the smoke has
 * faded, hands the rocket back to the battlefield for reuse.
 */
using Tarnvale.Client.Battle;
using Tarnvale.Engine.Particles;

namespace Tarnvale.Client.BattleViews.Objects;

/// <summary>A homing rocket. It flies a curve on the battle's tweens, so it goes on when its target dies.</summary>
public sealed class Rocket : Component
{
    const float SMOKE_FADE_TIME = 2;

    public ParticleSystem smoke = null!;
    public SceneObject mesh = null!;

    ClientBattlefield bf = null!;
    BFLiveObjectView target = null!;
    Vector3 rocketPos;
    Vector3 dirPoint;
    Vector3 lastTargetPos;
    Vector3 targetDelta;
    Vector3 lastPos;
    Vector3 lastDirection;

    // A pooled rocket flies again and again; its calls are made once.
    Action<float>? flyCall;
    Action? explodeCall;
    Action? releaseCall;

    /// <param name="rocketDir">Where the launcher points; zero flies straight at the target.</param>
    public void init(ClientBattlefield bf, Vector3 rocketPos, BFLiveObjectView target, Vector3 rocketDir, bool isSound)
    {
        this.bf = bf;
        this.target = target;
        mesh.setActive(true);
        this.rocketPos = lastPos = rocketPos;
        lastTargetPos = target.colliderForRocketCenter;
        var distance = Vector3.Distance(lastTargetPos, rocketPos);
        var straight = ViewMath.directionOf(lastTargetPos - rocketPos);
        // The curve's middle point lies half the distance ahead of the launcher: with a unit
        // direction and a distance of 10, it is 5 away.
        dirPoint = rocketPos + (rocketDir.LengthSquared() >= 1e-10f ? rocketDir : straight) * distance / 2;
        transform.lookAt(dirPoint);
        // Keeps the offset from the point where the straight line enters the collider to its
        // centre. fly subtracts it, so the curve ends at the surface, not inside the target.
        if (target.colliderComponentForRocket.raycast(new Ray(rocketPos, straight), out var hit, BFLiveObjectView.SHOT_RANGE))
            targetDelta = lastTargetPos - hit.point;
        if (isSound)
        {
            var clip = Resources.instance.sounds.rocketLaunchSound;
            SoundManager.instance.play(clip, false, MathUtil.random(0.2f, 0.3f), 0, 1, SoundType.FX, transform);
        }
        // Flight time grows with distance but has a floor: up to 10 it is rocketSpeed itself, and
        // at 25 it is 2.5 times that. A larger rocketSpeed therefore means a slower rocket.
        bf.tweens.play(0f, 1, Math.Max(distance / 10, 1) * bf.gameConfig.rocketSpeed, flyCall ??= fly, explodeCall ??= explode);
    }

    public static Vector3 bezierQuad(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2;

    void fly(float t)
    {
        // Once the target is destroyed, the last position stays as the end of the curve.
        if (!target.isDestroyed)
            lastTargetPos = target.meshCenter;
        var position = bezierQuad(rocketPos, dirPoint, lastTargetPos - targetDelta, t);
        transform.position = position;
        lastDirection = position - lastPos;
        // A zero step has no direction to look along. Otherwise the nose turns a tenth of the way
        // per call, which smooths the curve.
        if (lastDirection != Vector3.Zero)
            transform.rotation = Quaternion.Lerp(transform.rotation, Euler.lookRotation(lastDirection), 0.1f);
        lastPos = position;
    }

    void explode()
    {
        if (!target.isDestroyed)
            target.addExplMove(ViewMath.directionOf(lastDirection));
        mesh.setActive(false);
        target.addExpl(transform.position);
        smoke.stop();
        // The cached call reads bf when it runs, so it stays right after a later init with another
        // battlefield.
        bf.tweens.playDelay(SMOKE_FADE_TIME, releaseCall ??= () => bf.releaseRocket(this));
    }
}
