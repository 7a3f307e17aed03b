using Tarnvale.Client.BattleViews.Flow;

namespace Tarnvale.Client.Shell.Session;

public sealed partial class ClientPlayerSession
{
    const long NO_MAP = -1;

    // Of the invitation that is being looked up, shown or accepted.
    CancellationTokenSource? invitation;

    /// <summary>Opens the lobby and orders a battle for these players, the own account among them.</summary>
    public async Task sendBFOrder(
        BattleMode battleMode, BattleSizeMode battleSizeMode, IList<AccountPublicInfo> accountStates, BFMapInfo? mapInfo)
    {
        dropInvitation();
        long[] ids = [.. accountStates.Select(player => player.id)];
        var lobby = gui.openLobbyScreen(battleMode, battleSizeMode, accountStates, mapInfo);
        foreach (var id in othersAmong(ids))
        {
            lobby.setPlayerStatus(id, FriendStatus.WAIT);
        }
        var order = new ClientBFOrder
        {
            battleMode = battleMode,
            battleSizeMode = battleSizeMode,
            mapId = mapInfo?.id ?? NO_MAP,
            accountIds = ids,
        };
        sendToServer(new ClientAddBFOrderDTO { order = order });
    }

    public void cancelOrder() => sendToServer(new ClientCancelBFOrderDTO());

    public void surrender() => sendToServer(new ClientSurrenderDTO());

    // An invitation that is dropped is never answered: its handler waits for ever, on a request or on the popup.
    async Task onServerBFOrderFriendRequestDTO(ServerBFOrderFriendRequestDTO dto)
    {
        dropInvitation();
        var token = (invitation = new()).Token;
        var isConfirm = false;
        try
        {
            isConfirm = LocalSettings.instance.data.isEnableInviteBattlePopup && await offerInvitation(dto.order, token);
        }
        catch (ServerErrorException failure)
        {
            if (token.IsCancellationRequested)
            {
                return;
            }
            Flow.reportRefusal(failure);
        }
        sendToServer(new ClientOrderFriendReplyDTO { isConfirm = isConfirm, parentId = dto.order.parentId });
    }

    /// <summary>True when the player has accepted and the lobby is open.</summary>
    async Task<bool> offerInvitation(ServerBFOrderFriend order, CancellationToken token)
    {
        var inviter = await getAccountPublicInfoById(order.parentId, token);
        if (!await gui.inviteBattlePopup.open(inviter, order.battleSizeMode))
        {
            return false;
        }
        var players = await getAccountPublicInfosByIds(order.accountIds, token);
        var map = await getMap(order.mapId, token);
        var lobby = gui.openLobbyScreen(order.battleMode, order.battleSizeMode, players, map);
        foreach (var id in othersAmong(order.accountIds))
        {
            lobby.setPlayerStatus(id, order.accountStatuses.TryGetValue(id, out var status) ? status : FriendStatus.WAIT);
        }
        return true;
    }

    void onServerBFOrderFriendStatusDTO(ServerBFOrderFriendStatusDTO dto)
    {
        if (gui.currentScreen is LobbyScreen lobby)
        {
            lobby.setPlayerStatus(dto.accountId, dto.status);
        }
        if (dto.status == FriendStatus.CANCEL)
        {
            dropInvitation();
        }
    }

    /// <summary>It was withdrawn, or another battle has come first.</summary>
    void dropInvitation()
    {
        invitation?.Cancel();
        gui.inviteBattlePopup.hide();
    }

    IEnumerable<long> othersAmong(IEnumerable<long> ids) => ids.Where(id => id != accountState.id);
}
