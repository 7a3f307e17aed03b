/*
 * Aims the turret's head, fires its guns in turn and keeps the pilot's materials in step with the
 * building's. Setting targetAttack chooses between attack and idle; update then renews the aim or
 * lets the head drift, and moves rotate towards targetRotate until it is reached. Upgrades refill
 * visibleGuns, from which onRocket takes its muzzle. Changes of heading go through the rotate
 * setter, which turns the head, stores the value and asks for a new ground contact.
 */
using Tarnvale.Client.Battle;
using Tarnvale.Client.BattleViews.Overlays;

namespace Tarnvale.Client.BattleViews.Objects.Buildings;

/// <summary>The anti-air turret. Its heading is its head's; the plinth stays.</summary>
public sealed class Turret : BuildingView
{
    const float IDLE_TURN_SPEED = -20;
    const float RECOIL = -0.4f;

    /// <summary>The third and the fourth come with the two upgrades.</summary>
    public Transform[] guns = [];

    public SceneObject pilotView = null!;
    public Vector2 targetDirection;

    /// <summary>Degrees a second.</summary>
    public float speedRotate;

    /// <summary>The heading to turn to; NaN for none.</summary>
    public float targetRotate = float.NaN;

    Transform[] visibleGuns = [];
    /// <summary>
    /// Index in visibleGuns of the gun that fires next, not of the one that fired last.
    /// </summary>
    int lastGunShot;
    Material materialOpaquePilot = null!;
    Material? materialTransparentPilot;
    TurretUI? turretUI;

    public override int level
    {
        set
        {
            base.level = value;
            turretUI?.rankLevel = value;
        }
    }

    public override float rotate
    {
        set
        {
            if (value == rotate)
                return;
            // X and Z come from the turret's own transform, so the head keeps the plinth's tilt
            // and differs from it only in heading.
            meshView.transform.eulerAngles = transform.eulerAngles with { Y = value };
            _rotate = value;
            requestUpdateGroundContact();
        }
    }

    public override BFLiveObjectView? targetAttack
    {
        set
        {
            base.targetAttack = value;
            state = value == null ? BFObjectState.IDLE : BFObjectState.ATTACK;
            faceTarget();
        }
    }

    public override void init(int id, BFObjectType bfObjectType, BFPlayerModel playerModel, GUIController gui)
    {
        base.init(id, bfObjectType, playerModel, gui);
        uiPositionY = 1.8f;
        speedRotate = 500;
        // onRocket indexes visibleGuns and divides by its length, so the list must be filled
        // before the first shot.
        updateGuns();
        materialOpaquePilot = rendererOf(pilotView).sharedMaterial;
    }

    public override void setMeshesColor(BFPlayerModel playerModel)
    {
        base.setMeshesColor(playerModel);
        playerModel.setMeshesColor([pilotView], BFObjectType.MARINE);
    }

    public override void addUpgrades(IList<BFObjectType> upgrades)
    {
        base.addUpgrades(upgrades);
        updateGuns();
    }

    public override void onRocket(BFLiveObjectView target)
    {
        var gun = visibleGuns[lastGunShot];
        lastGunShot = (lastGunShot + 1) % visibleGuns.Length;
        bf?.createRocket(gun.position, target, gun.forward);
        // The gun jumps back 0.4 along its z in 0.1 s and returns to 0 in the next 0.4 s.
        tweens.add([0, RECOIL, 0], [0.1f, 0.4f], gun.setZ);
    }

    public void rotateToTarget(Vector2 targetPoint, bool smooth)
    {
        targetDirection = ViewMath.directionOf(targetPoint - center);
        if (smooth)
            targetRotate = Heading.of(targetDirection, near: rotate);
        else
            rotate = Heading.of(targetDirection, near: rotate);
    }

    public override void update(float dTime)
    {
        base.update(dTime);
        // A target may move, so the aim is renewed each frame. The idle drift needs a
        // buildingState of NONE or COMPLETE, and is -1 degree in a frame of 0.05 s.
        if (state == BFObjectState.ATTACK)
            faceTarget();
        else if (state == BFObjectState.IDLE && buildingState is BuildingState.NONE or BuildingState.COMPLETE)
            rotate += IDLE_TURN_SPEED * dTime;
        if (float.IsNaN(targetRotate))
            return;
        rotate = Heading.turn(rotate, targetRotate, speedRotate * dTime);
        // Clearing the target once it is within 0.1 degree leaves later frames free for the idle
        // drift.
        if (Math.Abs(rotate - targetRotate) < 0.1f)
            targetRotate = float.NaN;
    }

    protected override void setTransparent()
    {
        // Made before the base call, because setMeshMaterial takes it to be non-null when it swaps
        // the pilot's material.
        materialTransparentPilot ??= transparentCopyOf(pilotView);
        base.setTransparent();
    }

    protected override void setMeshMaterial(SceneObject mesh, Material material)
    {
        // The pilot is drawn with materials of its own, so the building's transparent or opaque
        // one is exchanged for the pilot's counterpart; other materials pass unchanged.
        if (mesh == pilotView && material == materialTransparent)
            material = materialTransparentPilot!;
        else if (mesh == pilotView && material == materialOpaque)
            material = materialOpaquePilot;
        base.setMeshMaterial(mesh, material);
    }

    protected override LiveUI createUI()
    {
        turretUI = resources.turretUITemplate.instantiate(bf!.unitUI);
        abilityProgressPanel = turretUI.abilityProgressPanel.init(bf, this, isFlyTextXPEnable: false);
        return turretUI.init(healtBarSize);
    }

    void faceTarget()
    {
        if (targetAttack is { isDestroyed: false } target)
            rotateToTarget(target.center, smooth: true);
    }

    void updateGuns()
    {
        guns[2].sceneObject.setActive(hasUpgrade(BFObjectType.TURRET_UPGRADE));
        guns[3].sceneObject.setActive(hasUpgrade(BFObjectType.TURRET_UPGRADE_2));
        // Reads the flags set just above, so it has to come last. The order of guns is kept, and
        // with it the firing order.
        visibleGuns = Array.FindAll(guns, gun => gun.sceneObject.activeSelf);
    }
}
