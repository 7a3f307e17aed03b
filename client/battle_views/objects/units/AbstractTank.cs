using Tarnvale.Client.Battle;

namespace Tarnvale.Client.BattleViews.Objects.Units;

/// <summary>
/// A vehicle whose heading is its turret's. The hull keeps its place when the turret turns, and then catches up.
/// </summary>
public abstract class AbstractTank : UnitPilot
{
    /// <summary>The hull.</summary>
    public SceneObject baseView = null!;

    /// <summary>Degrees a second.</summary>
    public float baseRotateSpeed = 60;

    /// <summary>Whether the body shakes while it moves.</summary>
    public bool isMoveNoiseEnable = true;

    // The hull's height at rest.
    float bazeY;

    public override float rotate
    {
        set
        {
            if (value != rotate)
                hullAngle -= value - rotate;
            base.rotate = value;
        }
    }

    /// <summary>The hull's heading, measured from the turret's.</summary>
    protected float hullAngle
    {
        get => baseView.transform.localEulerAngles.Y;
        set => baseView.transform.setRotateY(value);
    }

    public override void init(int id, BFObjectType bfObjectType, BFPlayerModel playerModel, GUIController gui)
    {
        base.init(id, bfObjectType, playerModel, gui);
        bazeY = baseView.transform.localPosition.Y;
    }

    public override void initConfig(GameConfig bfConfig)
    {
        base.initConfig(bfConfig);
        speedRotate = 200;
    }

    public override void update(float dTime)
    {
        base.update(dTime);
        updateBaseRotate(dTime);
        if (!isMoveNoiseEnable)
            return;
        var noise = (MathF.Sin(15 * positionView.X) + MathF.Sin(15 * positionView.Y)) * 0.02f;
        meshView.setY(noise / 2);
        baseView.setY(bazeY + noise);
    }

    protected virtual void updateBaseRotate(float dTime) => straighten(baseView.transform, dTime);

    protected void straighten(Transform piece, float dTime)
    {
        if (!piece.localRotation.IsIdentity)
            piece.setRotateY(Heading.turn(piece.localEulerAngles.Y, 0, baseRotateSpeed * dTime));
    }
}
