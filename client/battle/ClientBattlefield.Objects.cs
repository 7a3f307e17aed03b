/*
 * Applies the server's messages about single objects to their views, which are found by id. A
 * create message makes the view and puts it on the map; later ones move it, change its level or
 * mode, or load and unload a balloon, until a hide or a death takes it away. Selection, group
 * buttons and ability panel hold on to views or ids too, so the handlers update them along with
 * the view.
 */
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Buildings;
using Tarnvale.Client.BattleViews.Objects.Units;

namespace Tarnvale.Client.Battle;

// What the server says of single objects: they appear, move, change and go.
public sealed partial class ClientBattlefield
{
    void onServerBFObjectCreateDTO(ServerBFObjectCreateDTO dto)
    {
        var playerModel = playerModels[dto.playerIndex];
        var view = (BFLiveObjectView)createBFObject(dto.bfObjectType, dto.id, playerModel, dto.isBuildInProgress);
        view.addToMap(this);
        if (isReplay)
            updateReplayInfo(playerModel, dto.bfObjectType);
        view.rotate = dto.rotate;
        view.healthPercent = dto.healthPercent;
        view.positionView = dto.pos.toEngineVector2();
        // The camera jumps just once, to the CENTER of the player it opens with. The view's
        // position is set above because view.center is read here.
        if (!isCameraCenterInited && dto.bfObjectType == BFObjectType.CENTER && dto.playerIndex == getInitCameraPlayerIndex())
        {
            isCameraCenterInited = true;
            moveCameraTo(view.center);
            cameraController.forceMoveToTarget();
        }
        validateButtonOf(view);
        abilityPanel.onCreateUnit(view);
    }

    void onServerHideDTO(ServerHideDTO dto)
    {
        // An object that has no live view here has nothing to hide.
        if (findLiveView(dto.unitId) is not { } view)
            return;
        view.removeFromMap();
        if (!isFriend(view))
            return;
        selectedViews.Remove(view);
        abilityPanel.onRemoveUnit(view);
        abilityPanel.abilitiesUpdateData();
        validateButtonOf(view);
    }

    void onServerDeathDTO(ServerDeathDTO dto)
    {
        var view = getLiveView(dto.unitId);
        view.onDeath();
        selectedViews.Remove(view);
        abilityPanel.onRemoveUnit(view);
        unitGroupPanel.onRemoveUnit(view.id);
        // With its builder gone, the building being placed has nobody to build it, so the
        // placement ends.
        if (view.id == builderId)
            clearBuildingAlpha();
        validateButtonOf(view);
        // Experience shows for an enemy that was killed, not for a friend or for a death of
        // another kind.
        if (dto.isKilled && isEnemy(view))
            flyTextXP(view, view.bfObjectType, isCreation: false);
        // Workers are counted apart from the army, and buildings in neither: a dead tank lowers
        // armyCount, a dead barracks no count.
        if (view.bfObjectType == BFObjectType.WORKER)
            view.playerModel.workerCount--;
        else if (view.bfObjectType.isUnit())
            view.playerModel.armyCount--;
    }

    void onServerUnitPositionDTO(ServerUnitPositionDTO dto)
    {
        switch (getView(dto.unitId))
        {
            case UnitView unit:
                unit.followPath(dto.pos);
                break;
            case BuildingView building:
                // A building takes just the first point, as its unit point; an empty list gives
                // null and so clears it.
                building.unitPoint = dto.pos.FirstOrDefault()?.toEngineVector2();
                break;
        }
    }

    void onServerChangeUnitLevelDTO(ServerChangeUnitLevelDTO dto)
    {
        var view = getLiveView(dto.unitId);
        view.level = dto.level;
        abilityPanel.updateUnitAbilities(view);
    }

    void onServerToggleDTO(ServerToggleDTO dto)
    {
        // What the flag means depends on the object: a crystal carried, a gate open or a tank's
        // mode. Other types ignore it.
        switch (getView(dto.unitId))
        {
            case Worker worker:
                worker.hasCrystal = dto.value;
                break;
            case Gate gate:
                gate.isOpen = dto.value;
                abilityPanel.updateUnitAbilities(gate);
                break;
            case Tank tank:
                tank.setIsNatashaMode(dto.value, dto.isFast);
                abilityPanel.updateUnitAbilities(tank);
                break;
        }
    }

    void onServerCastDTO(ServerCastDTO dto) => getView(dto.unitId).castAbility(dto.abilityId, dto.bfObjectType, dto.progress);

    /// <summary>
    /// A cancel for an object without a live view does nothing.
    /// </summary>
    void onServerCancelCastAbilityDTO(ServerCancelCastAbilityDTO dto) => findLiveView(dto.unitId)?.cancelCast(dto.abilityId);

    void onServerEnterUnitDTO(ServerEnterUnitDTO dto) =>
        getBalloon(dto.unitContainerId).addUnit(dto.unitEnterId, dto.unitEnterType, dto.unitEnterHealth);

    void onServerDropUnitDTO(ServerDropUnitDTO dto) => getBalloon(dto.unitContainerId).dropUnit(dto.unitDropId);

    /// <summary>
    /// Throws when the view is not a balloon, so the callers use the result without a check.
    /// </summary>
    Balloon getBalloon(int id) => getView(id) as Balloon ?? throw newException("unit is not balloon");
}
