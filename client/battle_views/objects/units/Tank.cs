/*
 * Shows a tank's shots, its cooler and the cells it blocks, which depend on isNatashaMode, true
 * while the tank is deployed. On the move, onAttack starts recoil, muzzle flash and sound through
 * the shared tweens; once deployed it returns at once, and rockets come through onRocket, which
 * doesn't check the mode itself. The overrides of init and addUpgrades run the base first, then
 * set the tank's own sizes and show the cooler.
 */
using Tarnvale.Client.Battle;

namespace Tarnvale.Client.BattleViews.Objects.Units;

/// <summary>The tank: a cannon on the move, rockets once it is deployed.</summary>
public sealed partial class Tank : AbstractTank
{
    const int DEPLOYED_CELLS = 3;
    const float FLASH_TIME = 0.2f;

    /// <summary>
    /// Three amounts need two durations, one for each step between them: up to full recoil in 0.1
    /// and back to rest in 0.4.
    /// </summary>
    static readonly float[] RECOIL_AMOUNTS = [0, 1, 0];
    static readonly float[] RECOIL_DURATIONS = [0.1f, 0.4f];

    public Transform[] rocketGuns = [];

    /// <summary>What the cannon's recoil rocks.</summary>
    public Transform? shotTransform;

    public SceneObject coolingView = null!;
    public SceneObject gunsFire0 = null!;
    public SceneObject gunsFire1 = null!;

    bool isLastLeftRocket;

    // A tank fires every second or so; the calls of its shot are made once.
    Action<float>? recoilCall;
    Action? hideGunFireCall;

    public override bool isCanAddToContainer => base.isCanAddToContainer && !isNatashaMode;

    bool hasCooling => hasUpgrade(BFObjectType.TANK_COOLING);

    public override void init(int id, BFObjectType bfObjectType, BFPlayerModel playerModel, GUIController gui)
    {
        base.init(id, bfObjectType, playerModel, gui);
        explSize = 1.5f;
        uiPositionY = 1.5f;
        healtBarSize = 8;
    }

    public override void addUpgrades(IList<BFObjectType> upgrades)
    {
        base.addUpgrades(upgrades);
        // A deployed tank has its cooler stowed.
        if (hasCooling && !isNatashaMode)
            coolingView.setActive(true);
    }

    public override void onAttack(Vector2 targetPos, BFLiveObjectView? target)
    {
        if (isNatashaMode)
            return;
        tweens.play(RECOIL_AMOUNTS, RECOIL_DURATIONS, recoilCall ??= recoil);
        showGunFire(true);
        tweens.playDelay(FLASH_TIME, hideGunFireCall ??= () => showGunFire(false));
        playEffectSound(sounds.tankShotSound, 0.3f, priority: 1);
    }

    public override void onRocket(BFLiveObjectView target) => launchRocket(rocketGuns, ref isLastLeftRocket, target);

    /// <summary>A tank that can move blocks no cell.</summary>
    public override bool containCell(int x, int y)
    {
        // A tank in TRANSFORM blocks its cells too, whatever isNatashaMode says at that moment.
        if (state != BFObjectState.TRANSFORM && !isNatashaMode)
            return false;
        // The corner lies half a side before the centre: a tank at (10.5, 10.5) gets (9, 9) and
        // covers cells 9 to 11 both ways.
        var corner = (positionView - new Vector2(DEPLOYED_CELLS / 2f)).round();
        return corner.X <= x && x < corner.X + DEPLOYED_CELLS && corner.Y <= y && y < corner.Y + DEPLOYED_CELLS;
    }

    /// <summary>
    /// Sets both offsets from the amount alone instead of adding to them, so an amount of 0
    /// restores the rest pose even if a new shot cuts the last one short.
    /// </summary>
    void recoil(float amount)
    {
        shotTransform?.setRotateX(-5 * amount);
        towerViewTank.setZ(-0.1f * amount);
    }

    void showGunFire(bool isShown)
    {
        gunsFire0.setActive(isShown);
        gunsFire1.setActive(isShown);
    }
}
