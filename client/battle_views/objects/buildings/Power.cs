/*
 * Shows larger models as upgrades arrive: each call picks the body and rotor, then rebuilds the
 * mesh list and recolours it, so that the player's colour reaches the new parts.
 */
namespace Tarnvale.Client.BattleViews.Objects.Buildings;

/// <summary>The power plant, which swaps its model for a larger one with each upgrade.</summary>
public sealed class Power : BuildingView
{
    public SceneObject powerView = null!;
    public SceneObject powerView2 = null!;
    public SceneObject powerView3 = null!;
    public SceneObject powerMoveView = null!;
    public SceneObject powerMove2View = null!;

    /// <summary>The rotor now shown.</summary>
    public SceneObject moveView = null!;

    public override void addUpgrades(IList<BFObjectType> upgrades)
    {
        base.addUpgrades(upgrades);
        if (!hasUpgrade(BFObjectType.POWER_UPGRADE))
            return;
        swap(ref meshView, hasUpgrade(BFObjectType.POWER_UPGRADE_2) ? powerView3 : powerView2);
        swap(ref moveView, powerMove2View);
        meshes = [meshView, moveView];
        setMeshesColor(playerModel);
    }

    static void swap(ref SceneObject shown, SceneObject next)
    {
        // Hiding comes first because both arguments can be the same object: the second upgrade
        // passes powerMove2View again, and it must end up active.
        shown.setActive(false);
        shown = next;
        shown.setActive(true);
    }
}
