/*
 * Shows both gun effects while the walker attacks and hides them when it stops; the two hooks
 * share showGunFire, so that the effects switch together, and walking is left to AbstractRobot.
 */
using Tarnvale.Client.Battle;

namespace Tarnvale.Client.BattleViews.Objects.Units;

/// <summary>The walker with twin guns.</summary>
public sealed class Devastator() : AbstractRobot(runClipSpeed: 1.3f)
{
    public SceneObject gunsFire0 = null!;
    public SceneObject gunsFire1 = null!;

    public override void init(int id, BFObjectType bfObjectType, BFPlayerModel playerModel, GUIController gui)
    {
        base.init(id, bfObjectType, playerModel, gui);
        uiPositionY = 2;
    }

    protected override void startAttackEffect() => showGunFire(true);

    protected override void stopAttackEffect() => showGunFire(false);

    void showGunFire(bool isShown)
    {
        gunsFire0.setActive(isShown);
        gunsFire1.setActive(isShown);
    }
}
