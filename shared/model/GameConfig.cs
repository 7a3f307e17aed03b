/*
 * Holds the balance as public mutable fields and derives a few player values from them. Level and
 * league both come from a search through ascending start values, finished by stepBefore;
 * chestWinCoinsRange feeds the league into leagueToWinCoins, and getExp scales the crystal price.
 * The methods read the fields at each call, so a changed table takes effect at once, but the
 * threshold arrays must stay in ascending order.
 */
namespace Tarnvale.Shared.Model;

/// <summary>The game's balance. Distances are cells. In a table, a type without an entry differs from one with 0.</summary>
public class GameConfig
{
    public Dictionary<BFObjectType, byte> speed = DefaultBalance.speed();
    public float marineSpeedUpHealthMultiplier = 0.8f;
    /// <summary>
    /// Indexed by the league from getUserLeague, 0 to 17, so it needs at least as many entries as
    /// userLeagues; otherwise a player in a top league causes an IndexOutOfRangeException.
    /// </summary>
    public byte[] leagueToWinCoins = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18];
    public byte loseCoins;
    public byte winSurrenderCoins;
    public float crystalDamage = 0.4f;
    public byte crystalToCenterDistance = 4;
    public byte crystalToBuildingDistance = 1;
    public byte lynxAttackMaxDistance = 7;
    public byte lynxAttackWidht = 1;
    public byte lynxAttackBonus = 1;
    public byte tankAttackBonusBuilding = 1;
    public byte waveFreezeTime = 2;
    public byte waveAttackMaxDistance = 9;
    public byte waveAttackWidht = 3;
    public float devastatorAttackBonusLynx = 1.25f;
    public byte devastatorAttackBonusTankTitan = 2;
    public byte natashaMinAttackDistance = 5;
    public byte natashaSplashSize = 3;
    public byte tournamentRegistrTime = 5;
    public float rocketSpeed = 0.8f;

    /// <summary>The rating at which each league begins.</summary>
    public ushort[] userLeagues =
        [0, 1300, 1400, 1500, 1600, 1700, 1800, 1900, 2000, 2100, 2200, 2300, 2400, 2500, 2600, 2700, 2800, 2900];

    public byte[] tournamentPrice = [10, 11, 12, 13, 15, 40];

    /// <summary>The experience at which each level begins.</summary>
    public int[] userLevels =
    [
        0, 144, 468, 1152, 2416, 4516, 7768, 12552, 19292, 28480,
        40672, 56476, 76580, 101732, 132748, 170516, 216000, 270240, 334344, 368144,
        406172, 449336, 498724, 555696, 621960, 699764, 792200, 904128, 1053900, 1137716,
        1237228, 1355800, 1497616, 1667960, 1873596, 2123424, 2429752, 2811700, 3336872, 7336872,
    ];

    public Dictionary<BFObjectType, byte> capacity = DefaultBalance.capacity();
    public Dictionary<BFObjectType, float> radius = DefaultBalance.radius();
    public Dictionary<BFObjectType, byte> angryDistance = DefaultBalance.angryDistance();
    public Dictionary<BFObjectType, float> attackDistance = DefaultBalance.attackDistance();
    public Dictionary<BFObjectType, byte> damage = DefaultBalance.damage();
    public Dictionary<BFObjectType, float> damageInterval = DefaultBalance.damageInterval(); // seconds
    public Dictionary<BFObjectType, ushort> maxHealth = DefaultBalance.maxHealth();
    public Dictionary<BFObjectType, byte> visiblePathDistance = DefaultBalance.visiblePathDistance();
    public Dictionary<BFObjectType, sbyte> castPricePower = DefaultBalance.castPricePower(); // negative for power provided
    public Dictionary<BFObjectType, byte> visibleDistance = DefaultBalance.visibleDistance();
    public Dictionary<BFObjectType, byte> castPriceTime = DefaultBalance.castPriceTime(); // seconds
    public Dictionary<BFObjectType, byte> castPriceCrystal = DefaultBalance.castPriceCrystal();
    public Dictionary<BFObjectType, IntVector2> size = DefaultBalance.size();
    public Dictionary<BFObjectType, byte> maxBuildingCount = DefaultBalance.maxBuildingCount();
    public byte maxNatashaSplashDamageMult = 5;
    public float expMultCreationBuilding = 0.5f;
    public float expMultCreationUnit = 0.5f;
    public float expMultDestroyingBuilding = 1;
    public float expMultDestroyingUnit = 1;
    public float addRocketDistanceHelicopter = 2;
    public byte[] chestWinMax = [1, 3]; // the wins that fill each chest

    /// <summary>
    /// Finds the first start above exp and steps back one, so reaching a start exactly counts: 143
    /// gives level 0, 144 gives level 1, and 7336872 or more gives 39.
    /// </summary>
    public int getUserLevel(int exp) => stepBefore(Array.FindIndex(userLevels, start => start > exp), userLevels.Length);

    /// <summary>
    /// Leagues count from 0: a rating of 1299.5 gives 0 and 1300 gives 1. A rating below 0 gives
    /// -1, which is no index into leagueToWinCoins.
    /// </summary>
    public int getUserLeague(float rating) =>
        stepBefore(Array.FindIndex(userLeagues, start => start > rating), userLeagues.Length);

    /// <summary>The experience for creating or destroying an object.</summary>
    public int getExp(BFObjectType bfObjectType, bool isCreation)
    {
        // Stays 0 for a type that is neither unit nor building. The price lookup below still runs,
        // so such a type needs a row as well.
        var multiplier = 0f;
        if (bfObjectType.isUnit())
            multiplier = isCreation ? expMultCreationUnit : expMultDestroyingUnit;
        else if (bfObjectType.isBuilding())
            multiplier = isCreation ? expMultCreationBuilding : expMultDestroyingBuilding;
        // Rounds up, so a positive multiplier and price earn at least 1: a price of 5 at 0.5 makes
        // 2.5 and gives 3.
        return (int)MathF.Ceiling(multiplier * castPriceCrystal[bfObjectType]);
    }

    /// <summary>The fewest and the most coins that a chest holds for a player.</summary>
    public int[] chestWinCoinsRange(AccountState state, int index)
    {
        int coins = leagueToWinCoins[getUserLeague(Math.Max(state.rating, state.rating2))];
        // The index counts chests from 0. Half the coins are rounded up before the multiplication:
        // 3 coins and index 1 give 2 * 2 = 4 at least and 2 * 3 * 2 = 12 at most.
        return [(index + 1) * (int)MathF.Ceiling(coins * 0.5f), (index + 1) * coins * 2];
    }

    /// <summary>
    /// FindIndex returns -1 when every start has been reached, and the last step is then the
    /// answer: 17 for 18 leagues.
    /// </summary>
    static int stepBefore(int firstUnreached, int stepCount) => (firstUnreached < 0 ? stepCount : firstUnreached) - 1;
}
