/*
 * Derives a unit's health, damage and upgrade marks from its level and the upgrades its side owns,
 * and handles its overlay and death. The upgrade levels are not stored here: upgradeLevel works
 * them out through hasUpgrade whenever maxHealth, damage or addUpgrades asks. The overlay is
 * borrowed from the battlefield in createUI and handed back in releaseUI. Subclasses adjust
 * explSize and healtBarSize and fire through launchRocket.
 */
using Tarnvale.Client.BattleViews.Overlays;

namespace Tarnvale.Client.BattleViews.Objects.Units;

/// <summary>The view of a unit: its rank and upgrade levels, and its death.</summary>
public partial class UnitView : BFLiveObjectView
{
    /// <summary>The size of the unit's death explosion.</summary>
    public float explSize = 1;

    /// <summary>
    /// Remembers that createUI borrowed the overlay. A subclass that makes its own without calling
    /// this createUI leaves it false, and releaseUI then takes the base's way.
    /// </summary>
    bool isOverlayPooled;

    UnitUI? unitUI => ui as UnitUI;

    public override Vector2 center => positionView;

    public override int level
    {
        set
        {
            base.level = value;
            unitUI?.rankLevel = value;
        }
    }

    public override int maxHealth => (int)(levelFactor * healthLevel0 * upgradeFactor(getArmorLevel(bfObjectType)));
    public override float damage => (int)(levelFactor * damageLevel0 * upgradeFactor(getAttackLevel(bfObjectType)));

    public override void initConfig(GameConfig bfConfig)
    {
        base.initConfig(bfConfig);
        // A type without an entry gets speed 0, and walk then leaves the unit where it stands.
        speed = bfConfig.speed.GetValueOrDefault(bfObjectType);
        speedRotate = 500;
    }

    public override void addUpgrades(IList<BFObjectType> upgrades)
    {
        base.addUpgrades(upgrades);
        // Read only after the base call, since the levels come from hasUpgrade. Without a UnitUI
        // both lines do nothing.
        unitUI?.armorLevel = getArmorLevel(bfObjectType);
        unitUI?.attackLevel = getAttackLevel(bfObjectType);
    }

    public int getArmorLevel(BFObjectType type) =>
        upgradeLevel(type, BFObjectType.BARRACKS_ARMOR, BFObjectType.FACTORY_ARMOR, BFObjectType.HELIPORT_ARMOR);

    public int getAttackLevel(BFObjectType type) =>
        upgradeLevel(type, BFObjectType.BARRACKS_ATTACK, BFObjectType.FACTORY_ATTACK, BFObjectType.HELIPORT_ATTACK);

    public override void onDeath()
    {
        var explosion = isAirObject ? resources.explosionUnitAirTemplate : resources.explosionUnitTemplate;
        // The scale follows explSize: 1 gives 3.3, and a tank's 1.5 gives 4.95.
        bf?.createExplosion(isAirObject ? meshCenter : center3, explosion, explSize * 3.3f, isShake: false);
        removeFromMap();
        base.onDeath();
    }

    protected override LiveUI createUI()
    {
        isOverlayPooled = true;
        return bf!.takeUnitOverlay(healtBarSize);
    }

    protected override void releaseUI()
    {
        if (isOverlayPooled && ui is UnitUI overlay)
            bf!.releaseUnitOverlay(overlay);
        else
            base.releaseUI();
    }

    /// <summary>Launches a rocket from the other of two guns than last time.</summary>
    protected void launchRocket(Transform[] guns, ref bool isLastLeftRocket, BFLiveObjectView target)
    {
        // The flag is flipped before it is used, so a flag that starts false picks gun 1 first,
        // then gun 0. It is passed by reference because each unit keeps its own.
        isLastLeftRocket = !isLastLeftRocket;
        var gun = guns[isLastLeftRocket ? 1 : 0];
        bf?.createRocket(gun.position, target, gun.forward);
    }

    /// <summary>
    /// Level 0 gives 1 and level 2 about 1.2. The widened 0.1f lies slightly above a tenth, and the
    /// callers cut the product to an int, so another constant can change a result by one.
    /// </summary>
    static double upgradeFactor(int upgradeLevel) => 1 + (double)0.1f * upgradeLevel;

    // The chain is that of the building which makes the unit; its highest member counts, whatever is missing below.
    int upgradeLevel(BFObjectType type, BFObjectType barracksChain, BFObjectType factoryChain, BFObjectType heliportChain)
    {
        // Workers and whatever is no unit stay at level 0, a factor of 1.
        if (!type.isUnitNoWorker())
            return 0;
        var chain = BFObjectTypeUtil.getLevels(type.productParent() switch
        {
            BFObjectType.BARRACKS => barracksChain,
            BFObjectType.FACTORY => factoryChain,
            _ => heliportChain,
        });
        // Searches from the top down: in a chain of three, owning just the third gives 3, just the
        // first gives 1, and none gives 0.
        var reached = chain.Count;
        while (reached > 0 && !hasUpgrade(chain[reached - 1]))
            reached--;
        return reached;
    }
}
