using Tarnvale.Client.Battle;
using Tarnvale.Engine.Animation;

namespace Tarnvale.Client.BattleViews.Objects.Units;

/// <summary>A walker. Its legs are the hull; its torso sits on them and is turned back by as much as they lag.</summary>
public abstract class AbstractRobot(float runClipSpeed) : AbstractTank
{
    public override float rotate
    {
        set
        {
            base.rotate = value;
            meshView.transform.setRotateY(-hullAngle);
        }
    }

    public override void init(int id, BFObjectType bfObjectType, BFPlayerModel playerModel, GUIController gui)
    {
        base.init(id, bfObjectType, playerModel, gui);
        isMoveNoiseEnable = false;
        explSize = 1.5f;
        baseRotateSpeed = 120;
        meshAnimation = getComponentInChildren<AnimationPlayer>(includeInactive: true);
        meshAnimation?["run"].speed = runClipSpeed;
    }

    protected override void updateBaseRotate(float dTime)
    {
        base.updateBaseRotate(dTime);
        straighten(meshView.transform, dTime);
    }

    protected override void playMeshAnimationRun() => playMeshAnimation("run");
}
