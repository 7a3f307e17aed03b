using Tarnvale.Client.Battle;

namespace Tarnvale.Client.BattleViews.Objects.Units;

/// <summary>A unit whose driver may be seen, dressed like the owner's marines.</summary>
public class UnitPilot : UnitView
{
    public SceneObject? pilotView;

    public override void setMeshesColor(BFPlayerModel playerModel)
    {
        base.setMeshesColor(playerModel);
        if (pilotView != null)
            playerModel.setMeshesColor([pilotView], BFObjectType.MARINE);
    }

    /// <summary>Turns the wheels while the unit drives.</summary>
    protected void roll(ReadOnlySpan<Transform> wheels, float degrees)
    {
        if (state != BFObjectState.RUN)
            return;
        foreach (var wheel in wheels)
            wheel.rotate(new(degrees, 0, 0));
    }
}
