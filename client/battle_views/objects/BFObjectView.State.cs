/*
 * Assigning a new state stops the running animation, and the attack effect when the old state was
 * ATTACK, then stores the value and starts what belongs to it. The effect and play hooks here are
 * empty; a subclass overrides them and can hand a clip name to playMeshAnimation.
 */
using Tarnvale.Engine.Animation;

namespace Tarnvale.Client.BattleViews.Objects;

// The state, and the animations and effects that go with it.
public partial class BFObjectView
{
    const float CROSS_FADE = 0.1f;

    protected AnimationPlayer? meshAnimation;

    public virtual BFObjectState state
    {
        get;
        set
        {
            if (field == value)
                return;
            stopMeshAnimation();
            // The field still holds the old state here, so this must come before the assignment
            // below.
            if (field == BFObjectState.ATTACK)
                stopAttackEffect();
            field = value;
            switch (value)
            {
                case BFObjectState.ATTACK:
                    startAttackEffect();
                    playMeshAnimationAttack();
                    break;
                case BFObjectState.RUN:
                    playMeshAnimationRun();
                    break;
                case BFObjectState.IDLE:
                    playMeshAnimationIdle();
                    break;
            }
        }
    }

    /// <summary>
    /// Does nothing while meshAnimation is null, as it is before init.
    /// </summary>
    public void playMeshAnimation(string name) => meshAnimation?.crossFade(name, CROSS_FADE);

    public void stopMeshAnimation() => meshAnimation?.stop();

    protected virtual void startAttackEffect() { }

    protected virtual void stopAttackEffect() { }

    protected virtual void playMeshAnimationIdle() { }

    protected virtual void playMeshAnimationRun() { }

    protected virtual void playMeshAnimationAttack() { }
}
