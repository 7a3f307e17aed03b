/*
 * Connects the battle to the session's messages and handles those about the battle as a whole and
 * its players. initMessageListeners gives each message type its handler through listen, which also
 * stores the call that undoes it, and removeMessageListeners runs the stored calls. The handlers
 * write straight to the models, the screen and the panels, so these must be set before listening
 * begins.
 */
namespace Tarnvale.Client.Battle;

// What the server says of the battle as a whole and of its players. A replay's records arrive the same way.
public sealed partial class ClientBattlefield
{
    readonly List<Action> listenerRemovers = [];

    void initMessageListeners()
    {
        listen<ServerBFObjectCreateDTO>(onServerBFObjectCreateDTO);
        listen<ServerChangeHealthDTO>(onServerChangeHealthDTO);
        listen<ServerChangeResourcesDTO>(onServerChangeResourcesDTO);
        listen<ServerChangeUnitLevelDTO>(onServerChangeUnitLevelDTO);
        listen<ServerUnitPositionDTO>(onServerUnitPositionDTO);
        listen<ServerAttackStateDTO>(onServerAttackStateDTO);
        listen<ServerAttackDTO>(onServerAttackDTO);
        listen<ServerToggleDTO>(onServerToggleDTO);
        listen<ServerHideDTO>(onServerHideDTO);
        listen<ServerEnterUnitDTO>(onServerEnterUnitDTO);
        listen<ServerCastDTO>(onServerCastDTO);
        listen<ServerDeathDTO>(onServerDeathDTO);
        listen<ServerAddUnitUpgradeDTO>(onServerAddUnitUpgradeDTO);
        listen<ServerUnitGroupsDTO>(onServerUnitGroupsDTO);
        listen<ServerRocketDTO>(onServerRocketDTO);
        listen<ServerBFPlayerStateDTO>(onServerBFPlayerStateDTO);
        listen<ServerFreezeDTO>(onServerFreezeDTO);
        listen<ServerDropUnitDTO>(onServerDropUnitDTO);
        listen<ServerGameOverDTO>(onServerGameOverDTO);
        listen<ServerBFAlertDTO>(onServerBFAlertDTO);
        if (isReplay)
            listen<ServerCancelCastAbilityDTO>(onServerCancelCastAbilityDTO);
    }

    void listen<T>(Action<T> handler) where T : ServerDTO
    {
        gui.session.addMessageListener(handler);
        // The remover takes no handler, only the message type, so this stored call is all that is
        // needed to stop listening.
        listenerRemovers.Add(gui.session.removeMessageListener<T>);
    }

    void removeMessageListeners()
    {
        // Cleared after the calls, so that a second run removes nothing.
        listenerRemovers.ForEach(remove => remove());
        listenerRemovers.Clear();
    }

    void onServerChangeResourcesDTO(ServerChangeResourcesDTO dto)
    {
        currentPlayerModel.setResources(dto);
        bfScreen.onChangePlayerMovel(currentPlayerModel);
    }

    void onServerAddUnitUpgradeDTO(ServerAddUnitUpgradeDTO dto)
    {
        // Id 0 names no single unit: such upgrades join the shared set, where a repeated one
        // changes nothing, and the ability buttons are made anew.
        if (dto.unitId == 0)
        {
            addTempUpgrades(dto.upgrades);
            return;
        }
        var view = getLiveView(dto.unitId);
        view.addUpgrades(dto.upgrades);
        abilityPanel.updateUnitAbilities(view);
    }

    void addTempUpgrades(IEnumerable<BFObjectType> upgrades)
    {
        tempUpgrades.UnionWith(upgrades);
        abilityPanel.createAbilityButtons();
    }

    void onServerUnitGroupsDTO(ServerUnitGroupsDTO dto)
    {
        // Zip stops at the shorter side: with five buttons and three groups, the last two buttons
        // keep their old lists. Each button gets a list of its own, since followNext turns it in
        // place.
        foreach (var (button, ids) in unitGroupPanel.buttons.Zip(dto.unitGroups))
            button.unitList = [.. ids];
        unitGroupPanel.validateButtons();
    }

    void onServerBFPlayerStateDTO(ServerBFPlayerStateDTO dto)
    {
        // Other states are ignored, and so is an account that has no player model.
        if (dto.state == BFPlayerState.EXIT && accountStateToPlayerModel.TryGetValue(dto.accountId, out var player))
            showAlert(LC.tf("playerDestroy", player.accountInfo!.name));
    }

    void onServerBFAlertDTO(ServerBFAlertDTO dto)
    {
        if (LC.instance.alert.TryGetValue(dto.alertType, out var text))
            showAlert(text);
    }

    void onServerGameOverDTO(ServerGameOverDTO dto)
    {
        stop();
        gui.session.accountState = dto.accountState;
        gui.onGameOver(dto.data, mapAccountStates, mapInfo.id);
        Statistic.trackEventBFEnd(sizeName, modeName, botCount, dto.data.duration / 60);
        // The average is over the seconds this client stepped, not bfTime, which is longer after a
        // reconnection: 5400 frames in 90 seconds give 60. Without a step the division has no
        // finite result, so 0 is sent.
        var fps = bfTimeCurrent > 0 ? (int)MathF.Round(frameCountSum / bfTimeCurrent) : 0;
        Statistic.trackEventPerformance(settings.graphicsString, fps, gui.session.avgPing);
        Statistic.trackEventEarnCoins(dto.accountState.isVip ? dto.data.addCoinsVip : dto.data.addCoins);
    }
}
