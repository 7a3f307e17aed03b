/*
 * Sets up a walker that fires from two launchers in turn: onRocket hands its own isLastLeftRocket
 * to launchRocket, which flips it, so rocketGuns needs at least two entries.
 */
using Tarnvale.Client.Battle;

namespace Tarnvale.Client.BattleViews.Objects.Units;

/// <summary>The walker with rocket launchers.</summary>
public sealed class Titan() : AbstractRobot(runClipSpeed: 1.1f)
{
    public Transform[] rocketGuns = [];
    public SceneObject legs = null!;

    bool isLastLeftRocket;

    public override void init(int id, BFObjectType bfObjectType, BFPlayerModel playerModel, GUIController gui)
    {
        base.init(id, bfObjectType, playerModel, gui);
        uiPositionY = 1.5f;
        healtBarSize = 8;
    }

    public override void setMeshesColor(BFPlayerModel playerModel)
    {
        base.setMeshesColor(playerModel);
        // The legs are coloured in a call of their own because they take the type DEVASTATOR.
        playerModel.setMeshesColor([legs], BFObjectType.DEVASTATOR);
    }

    public override void onRocket(BFLiveObjectView target) => launchRocket(rocketGuns, ref isLastLeftRocket, target);
}
