/*
 * Switches the tank between its two modes, each with a turret and hull of its own.
 * setIsNatashaMode records the mode, then either calls transformComplete at once or turns the tank
 * to heading 180 and lets playTransformation show the animated model, with transformComplete at
 * the end. Until then meshView and baseView still point at the old pair, so showModel hides the
 * old one before the swap and shows the new one after it. The pilot and the cooler are single
 * objects, handed from model to model.
 */
using Tarnvale.Engine.Animation;

namespace Tarnvale.Client.BattleViews.Objects.Units;

// The change between the mobile model and the deployed one ("Natasha"), during which a third, animated model is shown.
public sealed partial class Tank
{
    public const string toNatashaAnim = "toNatasha";
    public const string pilotToNatasha = "pilotToNatasha";

    /// <summary>The heading at which a tank deploys.</summary>
    const float DEPLOYED_HEADING = 180;

    const float COOLER_STOWED_Y = -1;
    const float COOLER_MOUNTED_Y = 0.4f;

    // The driver's place under the turret in each mode, and under the joint at each end of the change.
    public static readonly Vector3 pilotPositionTank = new(0, 0.331f, 0.071f);
    public static readonly Vector3 pilotPositionNatasha = new(0, 0.14f, 0.752f);
    public static readonly Vector3 JOINT_SEAT_TANK = new(0, -0.4599629f, 0.1329523f);
    public static readonly Vector3 JOINT_SEAT_NATASHA = new(0, -0.51f, -0.115f);

    public SceneObject baseViewTank = null!;
    public SceneObject towerViewTank = null!;
    public SceneObject baseViewNatasha = null!;
    public SceneObject towerViewNatasha = null!;
    public SceneObject animationTransform = null!;
    public Transform jointUnit = null!;

    AnimationPlayer animationTransformComponent = null!;
    float animationTransformDuration;

    public bool isNatashaMode { get; private set; }

    /// <param name="isFast">Swaps the models at once, for a tank that comes into sight already changed.</param>
    public void setIsNatashaMode(bool value, bool isFast)
    {
        if (value == isNatashaMode)
            return;
        isNatashaMode = value;
        damageLevel0 = bfConfig.damage[value ? BFObjectType.NATASHA : bfObjectType];
        targetPoint = null;
        // Drops any pending move and turn, which would otherwise pull against the new heading.
        targetRotate = float.NaN;
        if (isFast)
        {
            transformComplete(isFast: true);
            return;
        }
        state = BFObjectState.TRANSFORM;
        baseRotateSpeed = 300;
        // The remainder keeps its sign in C#, so 360 is added and taken off again: -90 becomes 270
        // and 450 becomes 90. Changing back uses the same turn, as the turret may have left 180
        // while deployed.
        tweens.add((rotate % 360 + 360) % 360, DEPLOYED_HEADING, 0.5f, turnToDeploy, playTransformation);
    }

    public void transformComplete(bool isFast)
    {
        // The fast way skips moveCooler, so the cooler's visibility is settled here.
        if (isFast && hasCooling)
            coolingView.setActive(!isNatashaMode);
        showModel(false);
        if (isNatashaMode)
        {
            rotate = DEPLOYED_HEADING;
            // hullAngle acts on whatever baseView is at the moment, so it is zeroed on the old
            // hull here and on the new one after the swap.
            hullAngle = 0;
            (meshView, baseView) = (towerViewNatasha, baseViewNatasha);
            hullAngle = 0;
        }
        else
        {
            baseRotateSpeed = 60;
            (meshView, baseView) = (towerViewTank, baseViewTank);
        }
        visibleDistance = bfConfig.visibleDistance[isNatashaMode ? BFObjectType.NATASHA : BFObjectType.TANK];
        coolingView.transform.setParent(baseView.transform);
        coolingView.setY(COOLER_MOUNTED_Y);
        showModel(true);
        meshView.addChild(pilotView!);
        // Local positions count from the parent, so this follows the move to the new turret.
        pilotView!.transform.localPosition = isNatashaMode ? pilotPositionNatasha : pilotPositionTank;
        state = BFObjectState.IDLE;
        bf?.abilityPanel.updateUnitInfo(this);
    }

    protected override void awake()
    {
        animationTransformComponent = animationTransform.getComponent<AnimationPlayer>()!;
        animationTransformDuration = animationTransformComponent[toNatashaAnim].length;
    }

    // The hull follows the turret while the tank is mobile and while it turns to deploy; deployed, it is anchored.
    protected override void updateBaseRotate(float dTime)
    {
        // True when mobile and not changing (false, false) and when deploying (true, true); false
        // when deployed (true, false) and when changing back (false, true).
        if (isNatashaMode == (state == BFObjectState.TRANSFORM))
            base.updateBaseRotate(dTime);
    }

    void turnToDeploy(float heading)
    {
        rotate = heading;
        // The hull's angle is measured from the turret, so a hull heading of 180 is 180 - heading:
        // with the turret at 90 the goal is 90, and it shrinks to 0 as the turret arrives. At
        // speed 300 a frame of 0.02 s allows 6 degrees.
        hullAngle = Heading.turn(hullAngle, DEPLOYED_HEADING - heading, baseRotateSpeed * Time.deltaTime);
    }

    void playTransformation()
    {
        showModel(false);
        var sound = isNatashaMode ? sounds.transformToNatashaSound : sounds.transformFromNatashaSound;
        playEffectSound(sound, 0.2f, priority: 1, delay: 0.2f);
        animationTransform.setActive(true);
        requestUpdateGroundContact();
        if (hasCooling)
            moveCooler();

        // One clip serves both ways; for changing back it starts at its end and runs at speed -1.
        var clip = animationTransformComponent[toNatashaAnim];
        (clip.speed, clip.time) = isNatashaMode ? (1, 0) : (-1, animationTransformDuration);
        animationTransformComponent.play(toNatashaAnim);

        pilotView!.transform.setParent(jointUnit);
        // Runs from 0 to 1 when deploying and from 1 to 0 when changing back; at 0.5 the driver is
        // midway between the seats and turned by -90 degrees.
        tweens.add(isNatashaMode ? 0f : 1, isNatashaMode ? 1 : 0, 0.4f, deployed =>
        {
            pilotView.transform.localPosition = Vector3.Lerp(JOINT_SEAT_TANK, JOINT_SEAT_NATASHA, deployed);
            pilotView.transform.setRotateY(-180 * deployed);
        });
        tweens.addDelay(animationTransformDuration, () =>
        {
            // The final model appears before the animated one is hidden, so the tank doesn't
            // vanish between them.
            transformComplete(isFast: false);
            animationTransform.setActive(false);
        });
    }

    void moveCooler()
    {
        coolingView.transform.setParent(animationTransform.transform);
        if (isNatashaMode)
        {
            // Hidden only once it has sunk, so that the movement is seen.
            tweens.add(COOLER_MOUNTED_Y, COOLER_STOWED_Y, 0.3f, coolingView.setY, () => coolingView.setActive(false));
            return;
        }
        coolingView.setActive(true);
        // The repeated first value is a wait: the cooler stays stowed for 1.5 s, then rises to 0.4
        // in 0.3 s.
        tweens.add([COOLER_STOWED_Y, COOLER_STOWED_Y, COOLER_MOUNTED_Y], [1.5f, 0.3f], coolingView.setY);
    }

    void showModel(bool isShown)
    {
        meshView.setActive(isShown);
        baseView.setActive(isShown);
    }
}
