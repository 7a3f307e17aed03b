/*
 * Checks that the HUD's icons wear the player's flag colour, by counting pixels in a picture of
 * the running battle. The colour is set on the server's account before the battle begins, then
 * looked for in the selection buttons, the group button, the training queue and the building's
 * info panel. assertWears sorts an icon's pixels into red, green and blue with channelOf and
 * compares the owner's count with the others.
 */
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.BattleViews.Hud.Buttons;
using Tarnvale.Client.BattleViews.Overlays;
using Tarnvale.Engine.Graphics;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.Window.Pictures;

/// <summary>The HUD's pictures of the player's units and buildings, which wear his colours as his models do.</summary>
public sealed class OwnerColourPictureTests
{
    /// <summary>
    /// An index into resources.flagColors, as GREEN is; it also picks the picture's name.
    /// </summary>
    const int RED = 0;
    const int GREEN = 32;

    [Theory]
    [InlineData(RED, "en", 1600, 900)]
    [InlineData(RED, "ru", 1200, 900)]
    [InlineData(GREEN, "ru", 1600, 900)]
    [InlineData(GREEN, "en", 1200, 900)]
    public void theHudShowsThePlayersObjectsInHisColours(int flagColorId, string language, int width, int height)
    {
        // The colour must be set in beforeBattle, as the battle's player model takes it from the
        // account; the assertion below makes sure that it arrived.
        using var battle = new TestBattle(new() { language = language, width = width, height = height, hasWindow = true },
            beforeBattle: game => game.server.player.state.flagColorId = flagColorId);
        var game = battle.game;
        var colour = game.gui.resources.flagColors[flagColorId];
        Assert.Equal(flagColorId, battle.bf.currentPlayerModel.flagColorId);
        void shoot(string state) => game.screenshot($"hud-colours-{state}-{language}-{width}x{height}");

        battle.select(battle.place(MARINE, 2, 1), battle.place(MARINE, 3, 0), battle.place(TANK, -3, 1));
        game.tap(battle.screen.unitGroupPanel.buttons[0]).advance(0.5f);
        var shot = game.picture();
        foreach (var type in (BFObjectType[])[MARINE, TANK])
            assertWears(colour, shot, game.all<UnitSelectButton>().Single(button => button.bfObjectType == type).icon);
        assertWears(colour, shot, battle.screen.unitGroupPanel.buttons[0].icon);
        // Each colour's picture is painted once.
        Assert.Same(battle.screen.selectAllArmy.icon.sprite, battle.screen.unitGroupPanel.buttons[0].icon.sprite);
        shoot(flagColorId == RED ? "red-selection" : "green-selection");

        battle.giveCrystals(60);
        var barracks = battle.place(BARRACKS, -9, -2);
        for (var i = 0; i < 4; i++)
            battle.place(POWER, -6 + 3 * i, -9);
        battle.select(barracks);
        // Two marines are ordered so that one waits behind the head of the queue; Last picks that
        // one, whose icon is not veiled.
        game.tap("unitNameBFObjectTypeMARINE").tap("unitNameBFObjectTypeMARINE").advance(1);
        shot = game.picture();
        // The head of the queue lies under its veil of progress.
        var queue = game.all<AbilityProgressView>().Last(entry => entry.getComponentInParent<UnitInfoView>() != null);
        assertWears(colour, shot, queue.icon);
        assertWears(colour, shot, game.all<UnitInfoView>().Single().unitSelectButton.icon);
        shoot(flagColorId == RED ? "red-queue" : "green-queue");
    }

    /// <summary>Of the picture's bright and strongly coloured pixels, most are of the owner's hue.</summary>
    static void assertWears(Color owner, Texture2D shot, Image icon)
    {
        var counts = new int[3];
        var area = Canvas.screenRectOf(icon.rectTransform);
        for (var x = (int)area.min.X; x < (int)area.max.X; x++)
            for (var y = (int)area.min.Y; y < (int)area.max.Y; y++)
            {
                var pixel = shot.getPixel(x, y).toVector();
                var (strongest, weakest) = (Math.Max(pixel.X, Math.Max(pixel.Y, pixel.Z)), Math.Min(pixel.X, Math.Min(pixel.Y, pixel.Z)));
                // Dark and greyish pixels are left out: (0.8, 0.3, 0.2) counts as red, since 0.6 >
                // 0.32, but (0.6, 0.5, 0.5) does not, since 0.1 < 0.24.
                if (strongest > 0.4f && strongest - weakest > 0.4f * strongest)
                    counts[channelOf(pixel, strongest)]++;
            }
        // Passing 1 relies on the owner's colour having its main channel at exactly full strength;
        // with neither red nor green at 1 the answer is blue.
        var own = channelOf(owner.toVector(), 1);
        // With 100 pixels of its own, an icon passes against 49 of the next strongest hue and
        // fails against 50.
        Assert.True(counts[own] > 40 && counts[own] > 2 * counts.Where((_, i) => i != own).Max(),
            $"{icon.sceneObject.name}: red, green and blue pixels {string.Join(", ", counts)}");
    }

    /// <summary>
    /// Exact comparison works for pixels because strongest is copied from one of the channels. A
    /// tie goes to red, then to green.
    /// </summary>
    static int channelOf(Vector4 color, float strongest) => color.X == strongest ? 0 : color.Y == strongest ? 1 : 2;
}
