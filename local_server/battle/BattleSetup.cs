namespace Tarnvale.LocalServer.Battle;

/// <summary>One place in a battle. The bot's script plays it when <c>isBot</c> is set, whatever the account.</summary>
public sealed record Seat(AccountPublicInfo account, bool isBot);

/// <summary>Everything that a battle starts from. The seat at position i is player index i + 1.</summary>
public sealed record BattleSetup(
    long id, BattleMode mode, BattleSizeMode size, BFMapInfo map, IReadOnlyList<Seat> seats, GameConfig config, int seed);

/// <summary>What is left of a finished battle. The duration is in seconds.</summary>
public sealed record BattleResult(
    float duration, List<BFPlayerStatistics> players, List<TVInfoPlayer> teams, List<long> winners, ServerTVReplay recording);

/// <summary>A battle's only way to the world outside it.</summary>
public interface IBattleHost
{
    /// <summary>Called only for people who have joined.</summary>
    void send(int playerIndex, ServerDTO message);

    /// <summary>Called once, before the players who were still in the battle hear of their results.</summary>
    void onBattleFinished(BattleResult result);

    /// <summary>Called once for every seat, early for one that drops out before the end. Rewards are left at 0.</summary>
    void onPlayerFinished(int playerIndex, GameOverData data);
}
