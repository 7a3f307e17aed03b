namespace Tarnvale.Shared.Model;

/// <summary>The kind of battle.</summary>
public enum BattleMode : byte
{
    NONE = 0,
    RATING = 1,
    FRIEND = 2,
    CLAN = 3,
    TUTORIAL = 4,
    BOT = 5,
}

/// <summary>Who fights whom: VS2 to VS4 are each for themselves, VS2_2, VS1_2 and VS1_3 are two teams.</summary>
public enum BattleSizeMode : byte
{
    NONE = 0,
    VS2 = 1,
    VS3 = 2,
    VS4 = 3,
    VS2_2 = 4,
    VS1_2 = 5,
    VS1_3 = 6,
    SOLO = 7,
}

/// <summary>What follows from the size of a battle.</summary>
public static class BattleSizeModeExtensions
{
    public static int playerCount(this BattleSizeMode size) => size switch
    {
        BattleSizeMode.SOLO => 1,
        BattleSizeMode.VS2 => 2,
        BattleSizeMode.VS3 or BattleSizeMode.VS1_2 => 3,
        BattleSizeMode.VS4 or BattleSizeMode.VS2_2 or BattleSizeMode.VS1_3 => 4,
        _ => throw new ArgumentOutOfRangeException(nameof(size), size, null),
    };
}
