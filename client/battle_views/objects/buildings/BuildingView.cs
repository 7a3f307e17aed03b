/*
 * Adds to the live object view what a building needs: construction or fires driven by health, a
 * production queue, and ground contact for a footprint. The setters route the news: a health
 * change goes to updateConstruction while building and to playFires afterwards, and a move of the
 * ghost rechecks its cells. The queue lives in the overlay's abilityProgressPanel, which createUI
 * supplies, so the casting methods need that overlay to exist.
 */
using Tarnvale.Client.Battle;
using Tarnvale.Client.BattleViews.Overlays;

namespace Tarnvale.Client.BattleViews.Objects.Buildings;

/// <summary>The view of a building or a crystal, with its production queue.</summary>
public partial class BuildingView : BFLiveObjectView
{
    public const int abilitiesCountMax = 5;

    public AbilityProgressPanel abilityProgressPanel = null!;
    public Repairable? repairable;

    public override Vector2 positionView
    {
        set
        {
            if (ViewMath.isSamePlace(value, positionView))
                return;
            base.positionView = value;
            if (!isAlphaView)
                return;
            // The ghost is not registered for frame updates, so its cells and ground are settled
            // at once. The red cells are made at the old height but hang from the transform, so
            // they rise or fall with it.
            validateRedCells();
            updateGroundContact();
        }
    }

    public override float healthPercent
    {
        set
        {
            // Stored first, because both branches read healthPercent back.
            base.healthPercent = value;
            if (isBuildInProgress)
                updateConstruction();
            else
                playFires(healthPercent < BURNING_HEALTH);
        }
    }

    public override void init(int id, BFObjectType bfObjectType, BFPlayerModel playerModel, GUIController gui)
    {
        // Comes first because resources, used below, reads gui.
        base.init(id, bfObjectType, playerModel, gui);
        healtBarSize = bfObjectType == BFObjectType.CRYSTAL ? 10 : 15;
        // Must be read before a construction state swaps the material, since completeConstruction
        // puts this one back.
        materialOpaque = rendererOf(meshView).sharedMaterial;
        materialBlank = resources.buildingBlankMaterial;
    }

    public override void setMeshesColor(BFPlayerModel playerModel)
    {
        base.setMeshesColor(playerModel);
        if (scaffold != null)
            playerModel.setMeshesColor(scaffold.meshes, BFObjectType.SCAFFOLD);
    }

    public override void initFlags(int flagSymbolId, int flagSymbolColorId)
    {
        base.initFlags(flagSymbolId, flagSymbolColorId);
        scaffold?.initFlags(flagSymbolId, flagSymbolColorId);
    }

    public override void update(float dTime)
    {
        base.update(dTime);
        // The overlay gets no frames while another screen covers the battle, and the queue must go on.
        abilityProgressPanel?.advance();
        // Runs each frame because the building can come into or go out of hearing without a change
        // in health.
        updateFireSound();
    }

    public override void updateGroundContact()
    {
        base.updateGroundContact();
        // Takes the ground under the lower corner alone, passing over the override below.
        _groundHeight = base.getHeight(positionView.X, positionView.Y);
        transform.localPosition = positionView.atHeight(_groundHeight);
    }

    /// <summary>
    /// The higher of the ground at two opposite corners: a 4 by 4 building asked about (10, 6)
    /// compares it with (14, 10), and heights of 1 and 1.5 give 1.5.
    /// </summary>
    public override float getHeight(float x, float y) => Math.Max(base.getHeight(x, y), base.getHeight(x + size.x, y + size.y));

    public override void castAbility(int abilityId, BFObjectType bfObjectType, float progress)
    {
        abilityProgressPanel.addAbility(abilityId, bfObjectType, progress, isEnableUpdateProgress: true);
        // The same entry goes to the battle's ability panel as well as to the building's own
        // queue; cancelCast likewise tells both sides.
        bf!.abilityPanel.addAbilityProgress(this, abilityId, bfObjectType, progress, true);
    }

    public override void cancelCast(int abilityId)
    {
        abilityProgressPanel.removeAbility(abilityId);
        bf!.cancelCast(this, abilityId);
    }

    /// <summary>
    /// Four entries leave room for one more, five do not.
    /// </summary>
    public bool isFreeToCast() => !isBuildInProgress && abilityProgressPanel.abilities.Count < abilitiesCountMax;

    public bool hasUpgradeInProgress(BFObjectType upgrade) =>
        abilityProgressPanel.abilities.Any(entry => entry.bfObjectType == upgrade);

    /// <summary>
    /// Negative prices count as 0, so queued entries of 10 and -8 add up to 10.
    /// </summary>
    public int getPowerUseInProgress() =>
        abilityProgressPanel.abilities.Sum(entry =>
            Math.Max(0, (int)bfConfig.castPricePower.GetValueOrDefault(entry.bfObjectType)));

    public override void onDeath()
    {
        removeFromMap();
        // center3 still works after the removal, because it is computed from stored fields and not
        // from the destroyed scene object.
        bf?.createExplosion(center3, resources.explosionBuildingTemplate, bfObjectType == BFObjectType.POWER ? 6 : 7.5f,
            isShake: true);
        base.onDeath();
    }

    /// <summary>
    /// The overlay is placed under the battle's UI, so bf must be set first.
    /// </summary>
    protected override LiveUI createUI()
    {
        var overlay = resources.buildingUITemplate.instantiate(bf!.unitUI);
        abilityProgressPanel = overlay.abilityProgressPanel.init(bf, this, isFlyTextXPEnable: true);
        return overlay.init(healtBarSize);
    }

    protected static MeshRenderer rendererOf(SceneObject mesh) => mesh.getComponent<MeshRenderer>()!;
}

/// <summary>The lab, which needs nothing that other buildings don't.</summary>
public sealed class Lab : BuildingView;
