/*
 * Covers the settings dialog itself: what its controls store, what the engine takes over at once,
 * how texts follow the language, and how an account is linked and unlinked. Each test starts a
 * game of its own and works from the title screen or from a battle. slide moves a slider with the
 * pointer, so that the control's own handling is tested, and fieldsOf turns the settings into a
 * dictionary, so that an unwanted change to another field shows up too.
 */
using System.Reflection;
using Tarnvale.Client.BattleViews.Hud;
using Tarnvale.Engine.Graphics;
using Tarnvale.Platform.SignIn;

namespace Tarnvale.Tests.Client.Screens.Settings;

public sealed class SettingsDialogTests
{
    [Fact]
    public void eachControlChangesItsOwnSettingAloneAndShowsItAfterARestart()
    {
        using var game = TestGame.atTitleScreen();
        var dialog = game.tap("Settings").gui.settingsDialog;
        (string page, Action use, string field, object value)[] cases =
        [
            ("Sound", () => slide(game, dialog.music, 1 / 8f), "music", 1f),
            ("Sound", () => slide(game, dialog.sound, 2 / 8f), "sound", 2f),
            ("Sound", () => slide(game, dialog.voice, 3 / 8f), "voice", 3f),
            ("Sound", () => slide(game, dialog.soundGui, 6 / 8f), "soundGui", 6f),
            ("Graphics", () => game.tap("75%"), "resolution", 1),
            ("Graphics", () => game.tap("120"), "fps", 2),
            ("Graphics", () => game.tap("QualityLow"), "shadows", 1),
            ("Graphics", () => game.tap("QualityOff", 1), "normalMaps", 0),
            ("Controls", () => game.tap(dialog.terrainClickDropdown1).tap("GroundTapAttack"), "isTerrainClickMove1", false),
            ("Controls", () => game.tap(dialog.terrainClickDropdown2).tap("GroundTapMove"), "isTerrainClickMove2", true),
            ("Controls", () => game.tap(dialog.armyClickDropdown1).tap("ArmyTapUngrouped"),
                "armyClickMode1", ArmyClickMode.NO_GROUP),
            ("Controls", () => game.tap(dialog.armyClickDropdown2).tap("ArmyTapAll"), "armyClickMode2", ArmyClickMode.ALL),
            ("Controls", () => slide(game, dialog.cursorSize, 0.6f), "cursorSize", 6),
            ("Camera", () => slide(game, dialog.cameraSpeed, 1), "cameraSpeed", 3f),
            ("Camera", () => game.tap("CameraInertia"), "isCameraInertiaEnable", false),
            ("Interface", () => game.tap("LiftBuilding"), "isMoveUpBuildingEnable", true),
            ("Interface", () => game.tap("HideEmptyGroups"), "isHideGroupButtonsEnable", false),
            ("Interface", () => game.tap("FloatingTexts"), "isFlyTextEnable", false),
            ("Interface", () => game.tap("MinimapFlagColours"), "isMinimapFlagColors", true),
            ("Camera", () => slide(game, dialog.minimapSpeed, 0), "minimapSpeed", 0.5f),
            ("General", () => game.tap("ShowInvitations"), "isEnableInviteBattlePopup", false),
            ("General", () => game.tap("LanguageRussian"), "lang", 0),
        ];
        // Starts as a snapshot of the defaults. Each case changes one entry, and the whole is
        // compared, so a control that also touches a second setting fails.
        var expected = fieldsOf(game.settings);
        foreach (var (page, use, field, value) in cases)
        {
            game.tap($"Settings{page}");
            use();
            expected[field] = value;
            Assert.Equal(expected, fieldsOf(game.settings));
        }

        var applied = 0;
        game.restart().waitForTitleScreen();
        // Subscribed after the restart and before the dialog opens: filling the controls with
        // stored values must not count as a change.
        LocalSettings.instance.onChangeEvent += _ => applied++;
        game.tap("Settings").tap("SettingsControls").assertSees("ArmyTapUngrouped").tap("SettingsCamera").assertSees("3.0×");
        Assert.Equal(0, applied);
        // Stores what the controls hold. Had one of them been filled wrongly, its field would now
        // differ from expected.
        game.gui.settingsDialog.apply();
        Assert.Equal(expected, fieldsOf(game.settings));
    }

    // A finger would hide the building under it; a mouse pointer doesn't.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void aBuildingIsHeldAboveThePointerAtFirstOnlyOnATouchScreen(bool hasTouchScreen)
    {
        using var game = TestGame.atTitleScreen(new() { hasTouchScreen = hasTouchScreen });
        game.tap("Settings").tap("SettingsInterface");
        // Nothing has been chosen yet, so the default follows the device.
        Assert.Equal(hasTouchScreen, game.gui.settingsDialog.moveUpBuilding.isOn);

        game.tap("LiftBuilding").tap("Close").restart().waitForTitleScreen().tap("Settings").tap("SettingsInterface");
        // Once the player has chosen, the stored choice outweighs the device: without a touch
        // screen the option starts off, is switched on, and is still on after the restart.
        Assert.Equal(!hasTouchScreen, game.gui.settingsDialog.moveUpBuilding.isOn);
    }

    [Fact]
    public void soundAndGraphicsFollowAtOnce()
    {
        using var game = TestGame.atTitleScreen();
        // Without this the zero below could just mean that no music was playing at all.
        Assert.True(SoundManager.instance.musicSource.volume > 0);
        slide(game, game.tap("Settings").tap("SettingsSound").gui.settingsDialog.music, 0);
        // QualityOff stands on this page twice. Without an index the tap takes the first, for
        // shadows; index 1 would be the normal maps.
        game.tap("SettingsGraphics").tap("50%").tap("30").tap("QualityOff");

        Assert.Equal(0, SoundManager.instance.musicSource.volume);
        // Read with the dialog still open: the values must arrive without Close.
        Assert.Equal((0.5f, 30, false), (Display.renderScale, Application.targetFrameRate, ShadowSettings.isEnabled));
    }

    // The settings are the engine's statics: a test that turned shadows off must not leave the next one's scene without.
    [Fact]
    public void theNextTestStartsWithTheEnginesOwnShadows()
    {
        using (var game = TestGame.atTitleScreen())
            game.tap("Settings").tap("SettingsGraphics").tap("QualityOff");
        // Disposing of the game doesn't bring the shadows back. It is the new TestEngine below
        // that does.
        Assert.False(ShadowSettings.isEnabled);
        using var engine = new TestEngine();
        Assert.True(ShadowSettings.isEnabled);
    }

    [Fact]
    public void switchingTheLanguageChangesEveryTextOfTheDialogAndOfTheScreenBelow()
    {
        // Needs the dialog open on its first page and leaves it closed. The texts come in a fixed
        // order, so two tours can be compared entry by entry. The account's name is dropped from
        // the title screen's texts, as it isn't translated.
        List<string> tour(TestGame game) =>
        [
            .. game.texts,
            .. ((string[])["Sound", "Graphics", "Controls", "Camera", "Interface"])
                .SelectMany(page => game.tap($"Settings{page}").texts),
            .. game.tap("EditLayout").tap("Help").advance(0.3f).texts,
            .. game.tap("LayoutDone").tap("Close").texts.Where(text => text != game.account.name),
        ];

        List<string> russian;
        // The yardstick is a game that was Russian from the start.
        using (var native = TestGame.atTitleScreen(new() { language = "ru" }))
            russian = tour(native.tap("Settings"));

        using var game = TestGame.atTitleScreen();
        // Shows that the two languages differ at all. It also puts the pages on view in English
        // first, so that the switch below has to change texts already shown.
        Assert.NotEqual(russian, tour(game.tap("Settings")));
        // General is opened before the switch, so this tour begins on the same page as the first
        // one.
        Assert.Equal(russian, tour(game.tap("Settings").tap("SettingsGeneral").tap("LanguageRussian")));
    }

    [Fact]
    public void switchingTheLanguageInBattleChangesTheHudAtOnce()
    {
        using var game = TestGame.atTitleScreen();
        game.tap("Battle").tap("Bot").waitForScreen<BattlefieldScreen>();
        // The building's panel is open in English before the switch, so its texts have to change
        // in place.
        game.tap("HudBuildings").assertSees("Worker").tap("Menu").tap("Settings").tap("LanguageRussian").tap("Close");

        string[] unchanging = ["FPS", "PING", "APM", "Tarnvale Bot", game.account.name];
        var texts = game.texts.Concat(game.tap("Menu").texts);
        // A single ASCII letter gives away an untranslated text, unless the text contains one of
        // the names above.
        Assert.DoesNotContain(texts, text => text.Any(char.IsAsciiLetter) && !unchanging.Any(text.Contains));
    }

    [Fact]
    public void theAccountIsLinkedAndOnlyAConfirmedAndGrantedRequestUnlinksIt()
    {
        using var game = TestGame.atTitleScreen();
        // Reads the row anew at each call, so it follows the account.
        var row = game.tap("Settings").gui.settingsDialog.linkGoogle;
        (string?, string?) shown() => (row.title.text, row.buttonLabel.text);

        // Linking takes a while, so the test waits for the label to turn.
        game.tap("Link").waitForText("Unlink");
        Assert.Contains("@", game.account.googleEmail);
        Assert.Equal((game.account.googleEmail, "Unlink"), shown());

        // The next tap on Unlink would find nothing if Cancel had unlinked the account.
        game.tap("Unlink").tap("Cancel");
        game.server.refuse<ClientUnlinkGoogleDTORequestDTO>();
        // A refused request must leave the account linked, which the button still reading Unlink
        // shows.
        game.tap("Unlink").tap("OK").assertSees("RequestError", "Unlink");

        game.server.restore<ClientUnlinkGoogleDTORequestDTO>();
        // The wait lets the error message pass before the button is tapped again.
        game.advance(3).tap("Unlink").tap("OK");
        Assert.Equal((LC.t["TestUser"], "Link"), shown());
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void withTheTestSignInTheRowAndItsDialogSpeakOfTheTestUser(string language)
    {
        using var game = TestGame.atTitleScreen(new GameSetup { language = language });

        game.tap("Settings").assertSees("TestUser", "Link").assertHides("Google");
        game.tap("Link").waitForText("Unlink").assertSees(TestSignIn.EMAIL).tap("Unlink");
        // The question asked before unlinking must speak of the test user as well, not just the
        // row.
        game.assertSees("unlinkTestUserRequest").assertHides("Google");
    }

    /// <summary>
    /// Takes a fraction of the track, from 0 to 1. On a track 400 wide, 1 / 8 ends at -2 + 404 / 8
    /// = 48.5 instead of 50, and the slider's rounding to a step has to absorb the difference.
    /// </summary>
    static void slide(TestGame game, Slider slider, float fraction)
    {
        var track = Canvas.screenRectOf(slider.fillRect!.parent!.sceneObject.rectTransform);
        // A little beyond either end, to be sure of reaching it.
        game.drag(track.center, new(track.x - 2 + (track.width + 4) * fraction, track.center.Y));
    }

    /// <summary>
    /// Reflection picks up a newly added public field by itself; properties and private fields are
    /// left out. Values are not copied, so an object held by a setting is shared with the live
    /// data.
    /// </summary>
    static SortedDictionary<string, object?> fieldsOf(SettingsData data) =>
        new(typeof(SettingsData).GetFields(BindingFlags.Instance | BindingFlags.Public)
            .ToDictionary(field => field.Name, field => field.GetValue(data)));
}
