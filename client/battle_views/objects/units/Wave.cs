/*
 * Plays the carrier's freeze effect and turns its wheels. Each update passes a step to the
 * inherited roll, which turns the wheels only in the RUN state. An attack shows the effect object
 * for half a second, and that object's active flag is also what tells onAttack that a wave is
 * still running.
 */
using Tarnvale.Client.Battle;
using Tarnvale.Engine.Particles;

namespace Tarnvale.Client.BattleViews.Objects.Units;

/// <summary>The carrier whose dish freezes whatever is in front of it.</summary>
public sealed class Wave : AbstractTank
{
    public Transform[] wheels = [];
    public ParticleSystem freezeWaveFX = null!;
    public ParticleSystem[] fxs = [];

    /// <summary>Degrees a second.</summary>
    public float wheelSpeed = 166.66667f;

    public override void init(int id, BFObjectType bfObjectType, BFPlayerModel playerModel, GUIController gui)
    {
        base.init(id, bfObjectType, playerModel, gui);
        explSize = 1.5f;
        healtBarSize = 8;
        isMoveNoiseEnable = false;
    }

    public override void update(float dTime)
    {
        base.update(dTime);
        // The step is scaled by the time passed, so the speed doesn't depend on the frame rate: 60
        // updates a second give about 2.8 degrees each.
        roll(wheels, wheelSpeed * dTime);
    }

    public override void onAttack(Vector2 targetPos, BFLiveObjectView? target)
    {
        var wave = freezeWaveFX.sceneObject;
        // An attack during a running wave is dropped, sound included, so only one delayed call to
        // hide it is pending.
        if (wave.activeSelf)
            return;
        wave.setActive(true);
        playEffectSound(sounds.waveShotSound, 0.3f, priority: 1);
        tweens.addDelay(0.5f, () => wave.setActive(false));
    }
}
