using Tarnvale.Client.Battle;

namespace Tarnvale.Client.BattleViews.Objects.Units;

/// <summary>
/// A flying unit. The view stays at height 0; its model cruises above the ground ahead, bobs, pitches and banks.
/// </summary>
public abstract class AbstractAir : UnitPilot
{
    const float CRUISING_HEIGHT = 3;
    const float LOOK_AHEAD = 4;
    const float MAX_PITCH = 16;
    const float MAX_ROLL = 26;

    public float airHeight = CRUISING_HEIGHT;
    public Transform[] rocketGuns = [];

    bool isLastLeftRocket;
    bool isStand;

    // The bobbing clock, and this unit's phase in it.
    float time;
    int sid;

    Vector3 rotationAir;

    public override Vector3 meshCenter => colliderComponent.bounds.center;
    public override Vector3 uiPosition3 => center.atHeight(colliderSize.Y / 2 + airHeight + uiPositionY);

    public override void init(int id, BFObjectType bfObjectType, BFPlayerModel playerModel, GUIController gui)
    {
        base.init(id, bfObjectType, playerModel, gui);
        speedRotate = 200;
        healtBarSize = 8;
        explSize = 1.2f;
        isLastLeftRocket = MathUtil.rand() > 0.5f;
        sid = MathUtil.randomInt(9);
    }

    /// <summary>Holds the height and the bobbing still.</summary>
    public void stand(bool value) => isStand = value;

    public override void update(float dTime)
    {
        var (headingBefore, positionBefore) = (rotate, positionView);
        base.update(dTime);
        var pitch = ViewMath.approach(rotationAir.X, 300 * Vector2.Distance(positionBefore, positionView), 20 * dTime);
        var roll = ViewMath.approach(rotationAir.Z, 10 * (headingBefore - rotate), 30 * dTime);
        rotationAir = new(Math.Clamp(pitch, 0, MAX_PITCH), 0, Math.Clamp(roll, -MAX_ROLL, MAX_ROLL));
        meshView.transform.localEulerAngles = rotationAir;
        updateZ(dTime);
    }

    public override void onRocket(BFLiveObjectView target) => launchRocket(rocketGuns, ref isLastLeftRocket, target);

    void updateZ(float dTime)
    {
        if (!isStand)
        {
            time += dTime;
            var ahead = positionView + LOOK_AHEAD * targetDirection;
            var ground = Math.Max(getHeight(ahead.X, ahead.Y), _groundHeight);
            airHeight = ViewMath.approach(airHeight, ground + CRUISING_HEIGHT, speed * dTime / 2);
        }
        this.setY(0);
        meshView.setY(airHeight + 0.25f * MathF.Sin(time + sid));
        selectionView?.setY(airHeight - 1.2f);
        overView?.setY(airHeight - 1.2f);
    }
}

/// <summary>The fighter, which attacks only what flies.</summary>
public sealed class Hawk : AbstractAir;

/// <summary>The gunship, which attacks only what is on the ground.</summary>
public sealed class Helicopter : AbstractAir;
