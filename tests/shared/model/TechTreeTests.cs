/*
 * Pins the classification of BFObjectType and the relations between its values: parents, upgrade
 * levels, producers, prices and targets. The kinds are compared as complete lists of numbers, so a
 * new or moved enum value that falls into the wrong kind fails here.
 */
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.Shared.Model;

public class TechTreeTests
{
    /// <summary>
    /// GetValues returns the values in ascending order, which is why the expected lists below are
    /// sorted.
    /// </summary>
    static readonly BFObjectType[] ALL = Enum.GetValues<BFObjectType>();

    [Fact]
    public void eachKindHoldsExactlyItsTypes()
    {
        static int[] numbers(Func<BFObjectType, bool> isOfKind) => [.. ALL.Where(isOfKind).Select(type => (int)type)];
        // Both ends are included: span(13, 19) gives seven numbers.
        static IEnumerable<int> span(int first, int last) => Enumerable.Range(first, last - first + 1);

        Assert.Equal([.. span(1, 9), 12], numbers(BFObjectTypeUtil.isUnit));
        // The units left out here are 3, 8 and 9.
        Assert.Equal([1, 2, 4, 5, 6, 7, 12], numbers(BFObjectTypeUtil.isGroundUnit));
        Assert.Equal([10, 11, .. span(13, 19)], numbers(BFObjectTypeUtil.isBuilding));
        Assert.Equal([30, 34, 35, .. span(37, 61)], numbers(BFObjectTypeUtil.isResearch));
        Assert.Equal([30, 37, 38, 39, .. span(44, 61)], numbers(BFObjectTypeUtil.isPlayerTempUpgrade));
        Assert.Equal([.. span(21, 29), 31, 32, 33, 36, 62, 65], numbers(BFObjectTypeUtil.isControl));
        Assert.Equal([47, 48, 49, 56, 57, 58], numbers(BFObjectTypeUtil.isFactoryUnitUpgrade));
        Assert.Equal([5, 9, 19, 45, 46, 48, 49, 51, 52, 54, 55, 57, 58, 60, 61], numbers(type => type.bfParent() == LAB));
        Assert.Equal([4, 14, 18, 44, 47, 50, 53, 56, 59], numbers(type => type.bfParent() == FACTORY));
    }

    [Fact]
    public void onlyTheFirstLevelNamesAChain()
    {
        // The whole chain comes only from its first level. Asked for a later level, as with
        // GATE_UPGRADE_2 below, getLevels returns that one alone, as it does for a type without
        // levels.
        Assert.Equal([HELIPORT_ATTACK, HELIPORT_ATTACK_2, HELIPORT_ATTACK_3], HELIPORT_ATTACK.getLevels());
        Assert.Equal([GATE_UPGRADE, GATE_UPGRADE_2], GATE_UPGRADE.getLevels());
        Assert.Equal([GATE_UPGRADE_2], GATE_UPGRADE_2.getLevels());
        Assert.Equal([LAB], LAB.getLevels());
    }

    [Fact]
    public void whatIsMadeHasAProducerAndAPrice()
    {
        var config = new GameConfig();
        Assert.All(ALL.Where(type => type.isUnit() || type.isResearch()), type =>
            Assert.True(type.productParent().isBuilding() && config.castPriceTime[type] * config.castPriceCrystal[type] > 0));
        Assert.Equal((60, 30), (config.castPriceTime[FACTORY_ARMOR_2], config.castPriceCrystal[HELIPORT_ATTACK_3]));
        Assert.Equal("productParent not found: CENTER", Assert.ThrowsAny<Exception>(() => CENTER.productParent()).Message);
    }

    /// <summary>
    /// Targets depend on both sides: WAVE and TURRET reach the flying types but not MARINE, while
    /// HAWK can be hit by TITAN and not by TANK.
    /// </summary>
    [Theory]
    [InlineData(WAVE, MARINE, false)]
    [InlineData(WAVE, CENTER, false)]
    [InlineData(WAVE, BALLOON, true)]
    [InlineData(TANK, HAWK, false)]
    [InlineData(TITAN, HAWK, true)]
    [InlineData(TURRET, MARINE, false)]
    [InlineData(TURRET, HELICOPTER, true)]
    public void attackersHaveTheirTargets(BFObjectType attacker, BFObjectType target, bool canAttack) =>
        Assert.Equal(canAttack, attacker.canAttack(target));
}
