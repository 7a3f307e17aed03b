using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.BattleViews.Objects.Units;

namespace Tarnvale.Client.Battle;

// The players of the battle, and whose side an object is on.
public sealed partial class ClientBattlefield
{
    /// <summary>By player index; 0 is the neutral player.</summary>
    public BFPlayerModel[] playerModels = [];

    /// <summary>In a replay, the neutral player.</summary>
    public BFPlayerModel currentPlayerModel = null!;

    public readonly Dictionary<long, BFPlayerModel> accountStateToPlayerModel = [];

    public bool isFriend(BFObjectView view) => view.playerIndex == currentPlayerModel.playerIndex;

    public bool isEnemy(BFObjectView view) => view.playerIndex != 0 && view.teamIndex != currentPlayerModel.teamIndex;

    /// <summary>The player through whose eyes the battle begins.</summary>
    public int getInitCameraPlayerIndex() => bfReplayController switch
    {
        null => currentPlayerModel.playerIndex,
        { gameOverData: { } result } => accountStateToPlayerModel[result.accountId].playerIndex,
        _ => 1,
    };

    /// <summary>Recounts the player's workers or army, passengers included, when one of them appears in a replay.</summary>
    public void updateReplayInfo(BFPlayerModel playerModel, BFObjectType type)
    {
        if (!type.isUnit())
            return;
        var units = bfObjectViews.Values.OfType<UnitView>().Where(unit => unit.playerIndex == playerModel.playerIndex);
        if (type == BFObjectType.WORKER)
            playerModel.workerCount = units.Sum(unit => (unit is Worker ? 1 : 0) + ((unit as Balloon)?.getWorkerCount() ?? 0));
        else
            playerModel.armyCount = units.Sum(unit => (unit is Worker ? 0 : 1) + ((unit as Balloon)?.getNoWorkerCount() ?? 0));
    }

    void createPlayerModels(ServerCreateBFDTO dto)
    {
        playerModels = [new(), .. dto.accountStates.Select((account, i) => createPlayerModel(account, i + 1))];
        currentPlayerModel = playerModels[dto.playerIndex];
        ColorLab.setDifferentColors(playerModels, Math.Max(getInitCameraPlayerIndex(), 1));
        // Panels and lists show the battle's colours too.
        foreach (var model in playerModels)
            model.accountInfo?.flagColorId = model.flagColorId;
        bfScreen.initAccountPanels(dto.size, dto.accountStates);
    }

    BFPlayerModel createPlayerModel(AccountPublicInfo account, int playerIndex) => accountStateToPlayerModel[account.id] = new()
    {
        accountInfo = account,
        playerIndex = playerIndex,
        teamIndex = teamOf(playerIndex),
        flagColorId = account.flagColorId,
        lightColorId = account.getLightColorId(),
    };

    int teamOf(int playerIndex) => mapSize switch
    {
        BattleSizeMode.VS2_2 => playerIndex <= 2 ? 1 : 2,
        BattleSizeMode.VS1_2 or BattleSizeMode.VS1_3 => playerIndex == 1 ? 1 : 2,
        _ => playerIndex,
    };
}
