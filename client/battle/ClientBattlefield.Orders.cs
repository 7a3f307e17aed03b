/*
 * Turns a click on the map into orders for the server, a new selection or a step of building
 * placement. onClick sorts out replays and placement, then tryAttackOrMove looks for an object
 * under the cursor: with none the units move, otherwise tryToAttackView picks who acts on it, and
 * a friendly object that nobody can act on is selected instead. targetSelectionMode, set
 * beforehand, changes which order is sent and is reset after the click. Orders leave through
 * sendCast, and the fading marker in targetView shows where the last move went.
 */
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Buildings;
using Tarnvale.Client.BattleViews.Objects.Units;
using Tarnvale.Engine.Physics;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Client.Battle;

// What a tap on the map orders the selection to do. Whether it can be done is for the server to say.
public sealed partial class ClientBattlefield
{
    /// <summary>
    /// Turns the cursor size setting into map cells: a setting of 5 gives 1 cell.
    /// </summary>
    const float CELLS_PER_CURSOR_SIZE = 0.2f;

    /// <summary>The marker of the last move, while it fades.</summary>
    public SceneObject? targetView;

    /// <summary>The order that waits for a tap on the map, or the building that is being placed.</summary>
    public BFObjectType targetSelectionMode
    {
        get;
        // Each assignment also tells the ability panel, even one of the same value. The initial
        // NONE goes straight to the backing field, so the panel need not exist yet at
        // construction.
        set
        {
            field = value;
            abilityPanel.selectAbility(value);
        }
    } = NONE;

    public void onClick(bool isDoubleClick, bool isShift)
    {
        // A replay takes no orders; a double click there only brings up its controls.
        if (isReplay)
        {
            if (isDoubleClick)
                bfScreen.onShowReplayGUI();
            return;
        }
        // The army button may be held as a shift key; letting go of it must not select the army.
        bfScreen.selectAllArmy.isDisableClick = true;
        // During placement the click belongs to the building. Returning here leaves
        // targetSelectionMode as it is, since it names that building.
        if (buildingAlpha != null)
        {
            tryBuild();
            return;
        }
        tryAttackOrMove(isDoubleClick, isShift);
        // Boarding goes on, one unit after another.
        if (targetSelectionMode != TAKE_UNIT)
            targetSelectionMode = NONE;
    }

    public void tryAttackOrMove(bool isDoubleClick, bool isShift)
    {
        // For example, with a tank selected and no mode set, a tap on a finished friendly barracks
        // finds no actors and so selects the barracks. A tap on an enemy when no units are
        // selected does nothing.
        var target = getObjectUnderRay(selectedViews, inputController.lastClickPos, inputController.lastClickRay,
            cursorSizeSelection, settings.cursorSize * CELLS_PER_CURSOR_SIZE);
        if (target == null)
            moveSelectedUnits(selectedViews, isDoubleClick, targetSelectionMode);
        else if (!tryToAttackView(selectedViews, target, targetSelectionMode) && isFriend(target) && !target.isBuildInProgress)
            selectOnMap(isDoubleClick ? selectAllByTypeInCamera(target.bfObjectType) : [target], isShift);
    }

    /// <summary>Returns whether an order was sent. Mining, building, repairing and boarding all travel as attacks.</summary>
    public bool tryToAttackView(List<BFLiveObjectView> selectedViews, BFLiveObjectView target, BFObjectType targetSelectionMode)
    {
        var centers = mine<BuildingView>(building => building.bfObjectType == CENTER, selectedViews);
        if (target.bfObjectType == CRYSTAL && centers.Count > 0)
        {
            sendCast(MOVE, centers);
            soundUnitPoint(target.position3);
            return true;
        }
        // The selection and the mode come from the parameters, which hide the members of the same
        // names.
        var actors = actorsOn(target, selectedViews, targetSelectionMode);
        if (actors.Count == 0)
            return false;
        sendCast(ATTACK, actors, target.id);
        target.selectionBlink(isFriend(target));
        return true;
    }

    public void moveSelectedUnits(List<BFLiveObjectView> selectedViews, bool doubleClick, BFObjectType targetSelectionMode)
    {
        var ray = inputController.lastClickRay;
        // A ray that hits nothing within RAY_LENGTH is cut with the world plane instead, so there
        // is a point to move to even then.
        var point = Raycaster.raycast(ray, out var hit, RAY_LENGTH)
            ? hit.point.onMap()
            : inputController.cameraRayToWorldPlane(ray);
        // Single and double clicks each have a setting that makes them a plain move. DROP_ALL,
        // ACTION and RALLY override both, so in these modes the click is never plain.
        var isPlainMove = (doubleClick ? settings.isTerrainClickMove2 : settings.isTerrainClickMove1)
            && targetSelectionMode is not (DROP_ALL or ACTION or RALLY);
        var units = getMyUnits(selectedViews);
        if (units.Count == 0)
        {
            // With no units selected, the click can still set a unit point, as in RALLY mode, but
            // a plain move does not.
            if (!isPlainMove)
                moveBuildingUnitPoint(point);
            return;
        }
        units[0].playMoveSound();
        // Balloons get an order of their own because a move that is not plain makes them drop
        // their load, while the others advance with MOVE_AGGRESSIVE. Three tanks and a balloon
        // thus take two messages, and tanks alone take one.
        sendCast(isPlainMove ? MOVE : DROP_ALL, units.FindAll(unit => unit is Balloon), position: point);
        sendCast(isPlainMove ? MOVE : MOVE_AGGRESSIVE, units.FindAll(unit => unit is not Balloon), position: point);

        // The second click of a double click reuses the first one's marker if it has not faded
        // yet, and only its colour may change.
        if (!doubleClick || targetView == null)
            targetView = addTargetView(point, isNeedHide: true);
        var sprite = spriteOf(targetView);
        // The current alpha is kept, so that a marker being recoloured goes on fading from where
        // it is.
        sprite.color = (isPlainMove ? resources.friendSelectionColor : resources.enemySelectionColor).withAlpha(sprite.color.a);
    }

    /// <summary>One tap does not set the workers' rally point and the army's together.</summary>
    public void moveBuildingUnitPoint(Vector2 point)
    {
        // Buildings still under construction and those without a unit point are left out.
        var producers = getMyBuildings(useInProgress: false, selectedViews).FindAll(view => view.bfObjectType.hasUnitPoint());
        if (producers.Count == 0)
            return;
        // With a CENTER and a barracks selected only the barracks' point moves; with two CENTERs
        // alone, both of theirs do.
        if (producers.Exists(building => building.bfObjectType != CENTER))
            producers.RemoveAll(building => building.bfObjectType == CENTER);
        sendCast(MOVE, producers, position: point);
        soundUnitPoint(point.atHeight(0));
    }

    public SceneObject addTargetView(Vector2 point, bool isNeedHide)
    {
        var marker = resources.targetView.instantiate(transform);
        marker.setActive(true);
        // Slightly above the ground, so that the two surfaces do not coincide.
        marker.transform.position = point.atHeight(getGroundHeight(point.X, point.Y) + 0.01f);
        playSound3D(resources.sounds.unitClickSound, marker.transform.position, 0.1f, 0, 0, SoundType.FX);
        // A marker that is not to hide gets no tween to destroy it, so whoever asked for it has
        // to.
        if (!isNeedHide)
            return marker;
        var sprite = spriteOf(marker);
        // Reads the sprite's colour afresh at each step and replaces only the alpha, so a colour
        // set by moveSelectedUnits meanwhile is kept.
        tweens.add(1f, 0f, 1, alpha => sprite.color = sprite.color.withAlpha(alpha), () =>
        {
            // A newer marker may have taken the field while this one faded, and its reference must
            // stay. If it is still this one, it is cleared so that no later double click reuses a
            // destroyed marker.
            if (targetView == marker)
                targetView = null;
            marker.destroy();
        });
        return marker;
    }

    public void soundUnitPoint(Vector3 point) => playSound3D(resources.sounds.buttonClick2Sound, point, 0.3f, 0, 0, SoundType.FX);

    IReadOnlyList<UnitView> actorsOn(BFLiveObjectView target, List<BFLiveObjectView> selection, BFObjectType mode)
    {
        IReadOnlyList<UnitView> specialists = [];
        // The mode test covers both ACTION and TAKE_UNIT, and the target must be takeable in
        // either case.
        if (mode is ACTION or TAKE_UNIT && isUnitTakeable(target))
        {
            var balloons = mine<Balloon>(_ => true, selection);
            // Balloons with room are preferred: of two selected with one full, only the other is
            // sent. If none has room, all the selected balloons are.
            specialists = balloons.FindAll(balloon => balloon.isCanAdd(target)) is [_, ..] roomy ? roomy : balloons;
        }
        else if (target.bfObjectType == CRYSTAL || (target.isBuildInProgress && isFriend(target)))
        {
            specialists = mine<Worker>(_ => true, selection);
        }
        // An enemy draws all the selected units, whatever specialists were found. ACTION does the
        // same on any target that has no specialists, while TAKE_UNIT without a balloon gives an
        // empty list and so no order.
        return isEnemy(target) || (mode == ACTION && specialists.Count == 0) ? getMyUnits(selection) : specialists;
    }

    /// <summary>An order to nobody is not sent.</summary>
    void sendCast(BFObjectType type, IReadOnlyList<BFObjectView> actors, int targetId = 0, Vector2 position = default)
    {
        if (actors.Count > 0)
            sendCast(type, idsOf(actors), targetId, position);
    }

    void sendCast(BFObjectType type, List<int> ids, int targetId, Vector2 position) => sendToServer(
        new ClientCastDTO { bfObjectType = type, ids = [.. ids], targetId = targetId, position = position.toFloatVector2() });

    static SpriteRenderer spriteOf(SceneObject marker) => marker.getComponentInChildren<SpriteRenderer>()!;
}
