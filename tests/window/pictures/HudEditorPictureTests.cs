using Tarnvale.Client.Screens.Settings;

namespace Tarnvale.Tests.Window.Pictures;

/// <summary>
/// The HUD layout editor with blocks moved over others, each lying as it would in battle, and a selection made with a
/// mouse, to be looked at.
/// </summary>
public sealed class HudEditorPictureTests
{
    [Theory]
    [InlineData("en", 1600, 900)]
    [InlineData("ru", 1200, 900)]
    public void movedBlocksLieAsInBattleAndSeveralStaysOn(string language, int width, int height)
    {
        using var game = TestGame.atTitleScreen(new() { language = language, width = width, height = height, hasWindow = true });
        void shoot(string state) => game.screenshot($"hud-editor-{state}-{language}-{width}x{height}");
        game.tap("Settings").tap("SettingsInterface").tap("EditLayout");
        var editor = game.gui.settingsDialog.bfButtonsSettingsDialog;

        // The army's button goes under the group's, and the third group's over the second's.
        var overGroup = TestGame.centerOf(editor.groups[1]) - TestGame.centerOf(editor.army);
        game.drag(editor.army, overGroup * 0.6f).advance(0.3f);
        var overSecond = TestGame.centerOf(editor.groups[1]) - TestGame.centerOf(editor.groups[2]);
        game.drag(editor.groups[2], overSecond * 0.5f).advance(0.3f);
        shoot("moved");
        game.tap("LayoutShift").tap(editor.units[0]).tap(editor.crystals).advance(0.3f);
        shoot("several");
    }
}
