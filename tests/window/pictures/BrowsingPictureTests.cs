/*
 * Walks through the menus as a player would and saves a picture at each stop, then checks two
 * things that pictures alone do not prove. One test changes graphics settings over a halted battle
 * and compares the pixels before and after. The other follows the textures of map pictures and
 * expects their device copies to go when a picture is replaced or its screen is left. The taps
 * build on one another, so a step moved or left out changes what the next one finds.
 */
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Client.Gui.Widgets;
using Tarnvale.Client.Screens.Maps;
using Tarnvale.Client.Screens.Tv;
using Tarnvale.Engine.Graphics;

namespace Tarnvale.Tests.Window.Pictures;

/// <summary>Pictures of the settings, the maps and the recorded battles, to be looked at.</summary>
public sealed class BrowsingPictureTests
{
    /// <summary>
    /// Sixteen of the widest letters, to show whether a name still fits its place.
    /// </summary>
    const string LONGEST_NAME = "WWWWMMMMWWWWMMMM";

    [Theory]
    [InlineData("en", 1600, 900)]
    [InlineData("ru", 1600, 900)]
    [InlineData("ru", 1200, 900)]
    [InlineData("en", 1680, 720)]
    public void everyScreenIsDrawn(string language, int width, int height)
    {
        using var game = TestGame.atTitleScreen(new() { language = language, width = width, height = height, hasWindow = true });
        // Renamed before any screen is opened, so that the lists already show the long name.
        game.server.world.accounts[2].state.name = game.server.world.accounts[21].state.name = LONGEST_NAME;

        game.tap("Settings");
        // The page's name makes both the label to tap and the name of the picture: Sound gives
        // SettingsSound and settings-sound.
        foreach (var page in (string[])["General", "Sound", "Graphics", "Controls", "Camera", "Interface"])
            shoot(game.tap($"Settings{page}"), $"settings-{page.ToLowerInvariant()}");
        shoot(game.tap("SettingsGeneral").tap("Link").waitForText("Unlink"), "settings-linked");
        shoot(game.tap("Unlink"), "settings-unlink");
        shoot(game.tap("Cancel").tap("SettingsControls").tap("ArmyTapOnScreen"), "settings-options");
        game.tap("ArmyTapUngrouped").tap("SettingsInterface").tap("EditLayout");
        var editor = game.gui.settingsDialog.bfButtonsSettingsDialog;
        shoot(game.tap(editor.xp).tap(editor.xp), "hud-editor");
        shoot(game.tap("Help").advance(0.3f), "hud-editor-help");
        shoot(game.tap(editor.alertHelp.text).advance(0.5f).tap("LayoutReset"), "hud-editor-reset");
        // Closes from the inside out: the question, the editor, then the settings.
        game.tap("Cancel").tap("LayoutDone").tap("Close");

        game.gui.openMapsScreen();
        shoot(game.settle(), "maps");
        shoot(game.tap("ViewMap3D"), "map-3d");
        shoot(game.tap("Hold").tap("ZoomIn").tap("ZoomIn").tap("ZoomIn"), "map-3d-near");
        game.tap("Back").tap("MapsForTwo").tap("MapsForFour").tap("Ember Wheel");
        shoot(game.tap("ViewMap3D"), "map-3d-large");
        shoot(game.tap("Back").tap("MyMaps"), "maps-empty");

        shoot(game.tap("Back").tap("TV"), "tv-empty");
        // Listed only after the picture of the empty screen; Find then brings them in.
        game.listBattle(BattleSizeMode.VS2, 1);
        game.listBattle(BattleSizeMode.VS4, 1, 2, 3, 4);
        game.listBattle(BattleSizeMode.VS1_2, 1, 2, 2);
        game.listBattle(BattleSizeMode.VS2_2, 1, 1, 2, 2);
        game.listBattle(BattleSizeMode.VS2, 2, 1);
        game.listBattle(BattleSizeMode.VS2, 1, 2);
        shoot(game.tap("Find"), "tv");
        shoot(game.tap(game.screen<TVScreen>().leagueDropdown), "tv-leagues");
        // The question mark makes a name that neither renamed account has, so the search comes
        // back empty.
        game.tap(LC.getLeagueText(0)).tap("NameOrBattleId").type(LONGEST_NAME + "?");
        shoot(game.tap("Find"), "tv-empty-name");
        // A newcomer's first battle is a short one with a bot, which the default filters hide.
        var own = game.listLeagueBattle(0, BattleSizeMode.VS2, 1);
        (own.players[0].id, own.mode, own.duration) = (game.account.id, BattleMode.BOT, 150);
        // The old text has to be cleared first, since typing goes on in the same field.
        game.tap(game.screen<TVScreen>().inputField.clearButton).tap("NameOrBattleId").type(game.account.name);
        shoot(game.tap("Find"), "tv-own-hidden");
        shoot(game.tap("MyBattles"), "tv-my-battles");

        // Language and size go into the name, or the four runs would overwrite each other's
        // pictures.
        void shoot(TestGame shown, string name) =>
            shown.screenshot(Artifacts.sized(name, language, width, height));
    }

    [Fact]
    public void eachGraphicsSettingChangesThePictureOfABattle()
    {
        using var game = TestGame.atTitleScreen(new() { hasWindow = true });
        game.tap("Battle").tap("Bot").waitForScreen<BattlefieldScreen>();
        game.advance(2).tap("Menu").tap("Settings").tap("SettingsGraphics").screenshot("settings-in-battle");
        var settings = game.gui.settingsDialog;
        // No frame passes between the pictures, so nothing but the setting differs.
        settings.sceneObject.setActive(false);
        // The choices stay changed from one round to the next, so each round takes a new picture
        // to start from.
        foreach (var choice in (ToggleGroupExt[])[settings.normalMaps, settings.shadows, settings.resolution])
        {
            var before = game.picture().pixels;
            // Two pictures in a row must be equal, or a difference after the change would prove
            // nothing about the setting.
            Assert.True(before.SequenceEqual(game.picture().pixels));
            // The first choice must not be the one already selected, or the picture would stay the
            // same and the test fail.
            choice.selectedIndex = 0;
            Assert.False(before.SequenceEqual(game.picture().pixels));
        }
        settings.sceneObject.setActive(true);
        game.tap("SettingsInterface").tap("EditLayout").screenshot("hud-editor-in-battle");
    }

    [Fact]
    public void mapPicturesAreReleasedWhenReplacedAndWithTheirScreen()
    {
        using var game = TestGame.atTitleScreen(new() { hasWindow = true });
        game.listBattle(BattleSizeMode.VS2, 1, 2);
        // The textures themselves are kept, not their views, so they can still be examined once
        // the screen shows others.
        var replaced = game.tap("TV").all<RawImage>().ConvertAll(view => view.texture!);
        assertOnDevice(replaced, true);
        var last = game.tap("ShowResults").all<RawImage>().ConvertAll(view => view.texture!);
        assertOnDevice(replaced, false);
        assertOnDevice(last, true);
        game.tap("Back");
        assertOnDevice(last, false);

        game.gui.openMapsScreen();
        // Choosing another map must release this preview, though the screen stays open.
        var preview = game.settle().screen<MapsScreen>().mapView.texture!;
        assertOnDevice([preview], true);
        game.tap("Long Meadow");
        assertOnDevice([preview], false);

        // Single also demands that exactly one picture is shown, so an empty list cannot pass
        // unnoticed.
        static void assertOnDevice(List<Texture> pictures, bool expected) =>
            Assert.Equal(expected, Assert.Single(pictures).deviceCopy != null);
    }
}
