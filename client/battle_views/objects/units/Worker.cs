/*
 * Shows a worker's cargo and mining effects and tracks how long it has been idle. Each write to
 * state restarts the idle clock if the worker is free by then, and has the battlefield check its
 * free-workers button. The clock is read by notBusyLongTime.
 */
using Tarnvale.Client.Battle;
using Tarnvale.Engine.Particles;

namespace Tarnvale.Client.BattleViews.Objects.Units;

/// <summary>The digger that mines, builds and repairs; all three are its attack.</summary>
public sealed class Worker : AbstractTank
{
    const float LONG_IDLE_TIME = 2;

    public SceneObject crystalView = null!;
    public ParticleSystem[] attackFX = [];

    double notBusyStartTime;

    /// <summary>
    /// The crystal's visibility is the only record of the cargo, so hiding crystalView by other
    /// means also empties the worker.
    /// </summary>
    public bool hasCrystal
    {
        get => crystalView.activeSelf;
        set => crystalView.setActive(value);
    }

    /// <summary>
    /// A worker that became free at time 10 counts as long idle after 12; one that is busy never
    /// does, however old the stamp.
    /// </summary>
    public bool notBusyLongTime => isNotBusy() && Time.time - notBusyStartTime > LONG_IDLE_TIME;

    public override BFObjectState state
    {
        set
        {
            base.state = value;
            // Checked after the base has taken the new state, because isNotBusy reads it.
            if (isNotBusy())
                notBusyStartTime = Time.time;
            bf?.validateFreeWorkersButton();
        }
    }

    public override void init(int id, BFObjectType bfObjectType, BFPlayerModel playerModel, GUIController gui)
    {
        base.init(id, bfObjectType, playerModel, gui);
        hasCrystal = false;
    }

    public override void initConfig(GameConfig bfConfig)
    {
        base.initConfig(bfConfig);
        baseRotateSpeed = 150;
        // Must follow the base call, which sets 500 for units.
        speedRotate = 250;
    }

    protected override void startAttackEffect()
    {
        // Building and repairing show no effect here; only a crystal as target does. The first
        // entry of attackFX is then switched on before the effects play, so the array can't be
        // empty.
        if (targetAttack?.bfObjectType != BFObjectType.CRYSTAL)
            return;
        attackFX[0].sceneObject.setActive(true);
        foreach (var effect in attackFX)
            effect.play();
    }

    protected override void stopAttackEffect()
    {
        foreach (var effect in attackFX)
            effect.stop();
    }

    protected override void playMeshAnimationAttack() => playMeshAnimation("workerAttack");
}
