/*
 * Applies the marine's shield and speed-up, and joins its gun effect and fire sound to the attack.
 * addUpgrades switches the upgrade models on, sets the speed, works out the health anew and
 * refreshes the unit panel. While an attack lasts, each shot renews the unit's share in the common
 * sound, which stopAttackEffect ends.
 */
using Tarnvale.Client.Battle;

namespace Tarnvale.Client.BattleViews.Objects.Units;

/// <summary>The foot soldier, who can get a shield and a speed-up.</summary>
public sealed class Marine : UnitView
{
    /// <summary>
    /// A fixed rotation in world space, so the effect doesn't turn with the soldier.
    /// </summary>
    static readonly Quaternion speedFXRotation = Euler.rotation(90, 0, 0);

    public SceneObject gunsFire = null!;
    public SceneObject? speedFX;
    public SceneObject shieldView = null!;

    readonly InfantryFireSound fireSound = new();

    public override void init(int id, BFObjectType bfObjectType, BFPlayerModel playerModel, GUIController gui)
    {
        base.init(id, bfObjectType, playerModel, gui);
        explSize = 0.8f;
        uiPositionY = 0.5f;
    }

    public override void setMeshesColor(BFPlayerModel playerModel)
    {
        base.setMeshesColor(playerModel);
        playerModel.setMeshesColor([shieldView], BFObjectType.MARINE_SHIELD);
    }

    public override void update(float dTime)
    {
        base.update(dTime);
        // Written again each frame after the base update, since a child's world rotation changes
        // whenever its parent turns.
        if (speedFX is { activeSelf: true })
            speedFX.transform.rotation = speedFXRotation;
    }

    public override void onAttack(Vector2 targetPos, BFLiveObjectView? target)
    {
        // A shot at a target that this client doesn't see leaves the unit idle, and nothing would end its sound.
        if (state == BFObjectState.ATTACK)
            fireSound.updateMarineFireSound(this);
    }

    public override void addUpgrades(IList<BFObjectType> upgrades)
    {
        // This block looks at the upgrades passed in; the health below asks hasUpgrade instead, so
        // it also counts those from earlier calls.
        if (upgrades.Contains(BFObjectType.MARINE_SHIELD))
            shieldView.setActive(true);
        if (upgrades.Contains(BFObjectType.MARINE_SPEEDUP))
        {
            speed = bfConfig.speed[BFObjectType.MARINE_SPEEDUP];
            speedFX?.setActive(true);
        }
        base.addUpgrades(upgrades);
        // Set afresh from the config before the multiplier, so repeated calls don't compound it: a
        // base of 50 and a multiplier of 0.8 give 40 each time. It follows the base call so that
        // hasUpgrade knows the new upgrades.
        healthLevel0 =
            bfConfig.maxHealth[hasUpgrade(BFObjectType.MARINE_SHIELD) ? BFObjectType.MARINE_SHIELD : BFObjectType.MARINE];
        if (hasUpgrade(BFObjectType.MARINE_SPEEDUP))
            healthLevel0 *= bfConfig.marineSpeedUpHealthMultiplier;
        bf?.abilityPanel.updateUnitInfo(this);
    }

    protected override void startAttackEffect()
    {
        gunsFire.setActive(true);
        fireSound.updateMarineFireSound(this);
    }

    protected override void stopAttackEffect()
    {
        gunsFire.setActive(false);
        fireSound.stopMarineFireSound(this);
    }

    protected override void playMeshAnimationIdle() => playMeshAnimation("idle");

    protected override void playMeshAnimationRun() => playMeshAnimation("run");

    protected override void playMeshAnimationAttack() => playMeshAnimation("attack");
}
