/*
 * Spins the wheels and ties the gun effects and the shared infantry fire sound to the attack. The
 * start hook shows the effects and joins the sound, each later shot renews the unit's share, and
 * the stop hook ends both.
 */
using Tarnvale.Client.Battle;

namespace Tarnvale.Client.BattleViews.Objects.Units;

/// <summary>The light two-wheeler.</summary>
public sealed class Lynx : UnitPilot
{
    public Transform gunsFire0 = null!;
    public Transform gunsFire1 = null!;
    public Transform wheel0 = null!;
    public Transform wheel1 = null!;

    /// <summary>Degrees a second.</summary>
    public float wheelSpeed = 500;

    readonly InfantryFireSound fireSound = new();

    public override void init(int id, BFObjectType bfObjectType, BFPlayerModel playerModel, GUIController gui)
    {
        base.init(id, bfObjectType, playerModel, gui);
        speedRotate = 250;
    }

    public override void update(float dTime)
    {
        base.update(dTime);
        // Turns both wheels by the frame's share of wheelSpeed: 10 degrees at 500 and 0.02 s.
        roll([wheel0, wheel1], wheelSpeed * dTime);
    }

    public override void onAttack(Vector2 targetPos, BFLiveObjectView? target)
    {
        // Outside an attack no stop hook would follow to end the sound, so such a shot must not
        // start it.
        if (state == BFObjectState.ATTACK)
            fireSound.updateMarineFireSound(this);
    }

    protected override void startAttackEffect()
    {
        showGunFire(true);
        fireSound.updateMarineFireSound(this);
    }

    protected override void stopAttackEffect()
    {
        showGunFire(false);
        fireSound.stopMarineFireSound(this);
    }

    void showGunFire(bool isShown)
    {
        gunsFire0.sceneObject.setActive(isShown);
        gunsFire1.sceneObject.setActive(isShown);
    }
}
