/*
 * Checks the flag colours: that known ids keep their colour values, and that
 * ColorLab.setDifferentColors moves players apart whose ids are too close. The method changes the
 * models in place, so the tests read flagColorId back from the same players afterwards.
 */
using Tarnvale.Client.Battle;

namespace Tarnvale.Tests.Client.Gui;

public class ColorLabTests
{
    [Theory]
    [InlineData(0, 0xFF0000)]
    [InlineData(4, 0xFF8080)]
    [InlineData(11, 0x702D00)]
    [InlineData(32, 0x00FF00)]
    [InlineData(72, 0x0000FF)]
    [InlineData(112, 0xFFFFFF)]
    [InlineData(117, 0x101010)]
    public void colourIdsKeepTheirColours(int id, int expected) =>
        Assert.Equal<Color32>(Color.rgb((uint)expected), ColorLab.createColors()[id]);

    /// <summary>
    /// The current player keeps his colour and others give way: with 5, 10 and 30 the 10 moves to
    /// 47, which is 17 from 30. In the last row 10 stays although the neutral model has 0.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 5 }, new[] { 5 })]
    [InlineData(0, new[] { 5, 10, 30 }, new[] { 5, 47, 30 })]
    [InlineData(1, new[] { 105, 110 }, new[] { 9, 110 })]
    [InlineData(0, new[] { 43, 102, 76, 10 }, new[] { 43, 102, 76, 10 })]
    public void clashingPlayersMoveAndTheNeutralOneTakesNoPart(int current, int[] colors, int[] expected)
    {
        var players = playersOf(colors);
        var neutral = new BFPlayerModel();
        // The neutral model goes in front, which shifts the current player's index by one.
        ColorLab.setDifferentColors([neutral, .. players], current + 1);
        Assert.Equal(expected, players.Select(player => player.flagColorId));
        Assert.Equal(0, neutral.flagColorId);
    }

    /// <summary>
    /// The seed is fixed, so a failure repeats. Sorting the ids makes it enough to compare
    /// neighbours, and two equal ids would give a distance of 0.
    /// </summary>
    [Fact]
    public void anyFourPlayersEndFarApart()
    {
        var random = new Random(1);
        for (var round = 0; round < 20_000; round++)
        {
            var players = playersOf(Enumerable.Range(0, 4).Select(_ => random.Next(Shop.BASE_COLOR_COUNT)));
            ColorLab.setDifferentColors(players, round % 4);
            var ids = players.Select(player => player.flagColorId).Order().ToList();
            Assert.True(ids.Zip(ids.Skip(1), (low, high) => high - low).Min() >= 17);
        }
    }

    static BFPlayerModel[] playersOf(IEnumerable<int> colors) =>
        [.. colors.Select(id => new BFPlayerModel { flagColorId = id, accountInfo = new() })];
}
