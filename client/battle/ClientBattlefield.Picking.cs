using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Units;
using Tarnvale.Engine.Physics;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Client.Battle;

// Which object a finger means.
public sealed partial class ClientBattlefield
{
    /// <summary>In cells: how near to a unit a finger must come to select it.</summary>
    public const float cursorSizeSelection = 0.4f;

    const float RAY_LENGTH = 100;

    /// <summary>A direct hit wins. After it comes whatever nearby the selection could act on, and then any unit nearby.</summary>
    public BFLiveObjectView? getObjectUnderRay(List<BFLiveObjectView> selectedViews, Vector2 screenPos, Ray ray,
        float radiusSelection, float radiusAttack)
    {
        if (Raycaster.raycast(ray, out var hit, RAY_LENGTH) && viewOf(hit) is { } touched)
            return touched;
        var near = getSphereCastAll(ray, radiusAttack);
        var canAttack = selectedViews.Exists(view => view.bfObjectType.hasDamage());
        var canRepair = targetSelectionMode == ACTION && selectedViews.Exists(view => view is Worker);
        var canTake = targetSelectionMode is ACTION or TAKE_UNIT && selectedViews.Exists(view => view is Balloon);
        return nearest(near, view => canAttack && view is UnitView && isEnemy(view))
            ?? nearest(near, view => canRepair && isFriend(view) && view is Tank or Lynx or Wave && view.healthPercent < 1)
            ?? nearest(near, view => canTake && isUnitTakeable(view))
            ?? nearest(getSphereCastAll(ray, radiusSelection), view => view is UnitView);

        BFLiveObjectView? nearest(List<BFLiveObjectView> views, Predicate<BFLiveObjectView> test) =>
            nearestToScreenPos(views.FindAll(test), screenPos);
    }

    /// <summary>One entry for each collider that the sphere meets.</summary>
    public static List<BFLiveObjectView> getSphereCastAll(Ray ray, float radius) =>
        [.. Raycaster.sphereCastAll(ray, radius, RAY_LENGTH).Select(viewOf).OfType<BFLiveObjectView>()];

    /// <summary>In pixels.</summary>
    public float getDistanceToScreenPos(Vector2 screenPos, BFObjectView view) =>
        Vector2.Distance(screenPos, gui.mainCamera.worldToScreenPoint(view.meshCenter).AsVector2());

    public BFLiveObjectView? nearestToScreenPos(IEnumerable<BFLiveObjectView> views, Vector2 screenPos) =>
        views.MinBy(view => getDistanceToScreenPos(screenPos, view));

    /// <summary>Whether one of the player's balloons may take the object aboard.</summary>
    public bool isUnitTakeable(BFLiveObjectView? view) =>
        view is { isDestroyed: false, isCanAddToContainer: true } && isFriend(view);

    static BFLiveObjectView? viewOf(RaycastHit hit) => hit.collider.getComponentInParent<BFLiveObjectView>();
}
