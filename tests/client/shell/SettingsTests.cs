/*
 * Covers the life of the settings file: its format, the upgrade of older records, unreadable
 * files, saves that fail and drafts left behind, and then how applied settings reach the engine.
 * Tests put a file into the game's folder before the client starts, or change game.settings and
 * call save on LocalSettings.instance, and then compare the file, the alerts or the settings after
 * a restart. streamOf writes OldSettings under a chosen class name to make older or foreign files.
 * LocalSettings.instance is shared static state that the running game uses too.
 */
using System.Diagnostics;
using System.Formats.Nrbf;
using Tarnvale.Client.Shell.Settings.Nrbf;
using Tarnvale.Engine.Graphics;

namespace Tarnvale.Tests.Client.Shell;

public sealed class SettingsTests
{
    const string FILE = "settings8.bin";

    /// <summary>
    /// Writes the record under a class name of the caller's choice, so a test class can pass for
    /// the client's settings or for something foreign.
    /// </summary>
    static byte[] streamOf(object record, string className)
    {
        var stream = new MemoryStream();
        new NrbfFormatter(new Dictionary<Type, string> { [record.GetType()] = className }, new Dictionary<Type, INrbfSurrogate>())
            .serialize(stream, record);
        return stream.ToArray();
    }

    /// <summary>
    /// The file is written in prepare, so it is in place before the client first reads its
    /// settings.
    /// </summary>
    static TestGame startOn(byte[] file) =>
        TestGame.start(new GameSetup { prepare = game => File.WriteAllBytes(game.folder.file(FILE), file) });

    [Fact]
    public void theFileIsAStreamThatTheStandardReaderReadsAndItSurvivesARestart()
    {
        using var game = TestGame.start();
        var before = game.settings;
        (before.music, before.tvScreenSearchText, before.armyClickMode1) = (2.5f, "Аня", ArmyClickMode.NO_GROUP);
        // Covers the harder shapes of the format: a nested object, a negative number, an array
        // with two elements and an empty one.
        before.bfButtonsSettings =
            new() { army = new() { pos = new(3, -4) }, groups = [new(), new() { scale = 2 }], units = [] };
        LocalSettings.instance.save();

        // The platform's own decoder reads the file here, so an error that the client's writer and
        // reader share can't hide.
        var record = NrbfDecoder.DecodeClassRecord(new MemoryStream(File.ReadAllBytes(game.folder.file(FILE))));
        // The class name, the number of fields and their order are part of the stored format.
        // Adding, removing or moving a setting shows up here.
        Assert.Equal(("session.SettingsData", 32), (record.TypeName.FullName, record.MemberNames.Count()));
        Assert.Equal(["userPrivateKey", "isLoginShowed", "music"], record.MemberNames.Take(3));
        var duration = record.GetClassRecord("tvScreenDurationMode")!;
        // An enum is stored as a record of its own with one value__ field. GetByte also fixes the
        // width of that field.
        Assert.Equal(
            ("tarnvaleNet.sharedLibs.server.bf.enums.DurationMode", 10),
            (duration.TypeName.FullName, duration.GetByte("value__")));
        var buttons = record.GetClassRecord("bfButtonsSettings")!;
        Assert.Equal(-4, buttons.GetClassRecord("army")!.GetClassRecord("pos")!.GetSingle("y"));
        Assert.Equal("session.BFButtonTransform[]", buttons.GetArrayRecord("groups")!.TypeName.FullName);
        // Without this, the next comparison could be of one object with itself and prove nothing
        // about loading.
        Assert.NotSame(before, game.restart().settings);
        Assert.Equal((before.toString(), before.userPrivateKey), (game.settings.toString(), game.settings.userPrivateKey));
    }

    /// <summary>
    /// The upgrade steps depend on the stored version. Version 1 gets all three changes, 3 gets the
    /// cursor size and the click moves, 4 gets the click moves, and all end at 5. Version 7 is
    /// newer, so it keeps its number and gets none; false and 0 are what fields absent from the
    /// record are left with.
    /// </summary>
    [Theory]
    [InlineData(1, true, 2, true, 5)]
    [InlineData(3, false, 2, true, 5)]
    [InlineData(4, false, 0, true, 5)]
    [InlineData(7, false, 0, false, 7)]
    public void anOlderRecordIsUpgradedAndItsPlainKeyUsedAndSealed(
        int version, bool flyText, int cursor, bool clickMoves, int newVersion)
    {
        using var game = startOn(streamOf(new OldSettings { version = version }, "session.SettingsData"));

        var data = game.settings;
        Assert.Equal(
            (flyText, cursor, clickMoves, newVersion),
            (data.isFlyTextEnable, data.cursorSize, data.isTerrainClickMove1, data.version));
        // Stored values out of range are brought back into it, resolution from 9 to 2 and fps from
        // -1 to 0, while the valid music value of 3 is kept.
        Assert.Equal((BattleMode.NONE, 3f, 2, 0), (data.tvScreenMode, data.music, data.resolution, data.fps));
        Assert.Equal("old-plain-key", game.waitForTitleScreen().server.next<ClientAuthDTO>().userPrivateKey);
        // The file is read after the title screen has been reached, by which time it must have
        // been written again without the plain key.
        Assert.All([File.ReadAllText(game.folder.file(FILE)), .. game.log], text => Assert.DoesNotContain("old-plain-key", text));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("another class")]
    [InlineData("another device's seal")]
    public void aFileThatCantBeReadIsKeptBesideTheDefaults(string fault)
    {
        // The three faults are met at different depths: bytes that are no stream, a sound stream
        // of the wrong class, and the right class with a key marked as sealed that this device
        // can't open.
        var file = fault switch
        {
            "garbage" => [1, 2, 3],
            "another class" => streamOf(new OldSettings(), "System.Diagnostics.Process"),
            _ => streamOf(new OldSettings { userPrivateKey = "sealed:v1:" + new string('A', 64) }, "session.SettingsData"),
        };
        using var game = startOn(file);
        // The default is 5 and OldSettings holds 3, so 5 shows that nothing was taken over from
        // the unreadable record.
        Assert.Equal(5, game.settings.music);

        // The second bad file is put there between the two runs. It must get the next number and
        // not replace the copy kept from the first.
        game.restart(meanwhile: () => File.WriteAllBytes(game.folder.file(FILE), [4]));

        Assert.Equal(file, File.ReadAllBytes(game.folder.file("settings8.unreadable1.bin")));
        Assert.Equal([4], File.ReadAllBytes(game.folder.file("settings8.unreadable2.bin")));
    }

    [Fact]
    public void aSaveThatFailsHalfWayLeavesTheOldFileWhole()
    {
        using var game = TestGame.start();
        var before = File.ReadAllBytes(game.folder.file(FILE));

        Assert.ThrowsAny<Exception>(() => FileUtil.save(new OldSettings(), LocalSettings.fileName));

        Assert.Equal(before, File.ReadAllBytes(game.folder.file(FILE)));
    }

    [Fact]
    public void aFolderThatRefusesTheFileDuringPlayIsToldOnceUntilASaveSucceedsAndPlayGoesOn()
    {
        using var game = TestGame.atTitleScreen();
        var path = game.folder.file(FILE);
        // A directory with the file's name makes writing to that path fail. The file has to be
        // deleted first, because CreateDirectory throws when a file of that name exists.
        void refuse()
        {
            File.Delete(path);
            Directory.CreateDirectory(path);
        }

        refuse();
        game.settings.music = 1;
        LocalSettings.instance.save();
        Assert.Equal(LC.t["SettingsNotSaved"], game.advance(5).alert);
        // The first alert is closed so that the check below can tell silence from an alert still
        // on the screen.
        game.tap(game.gui.alertWindow).advance(1);
        LocalSettings.instance.save();
        Assert.Null(game.advance(1).alert);

        // One successful save arms the warning again, so the next refusal is told as if it were
        // the first.
        Directory.Delete(path);
        LocalSettings.instance.save();
        refuse();
        LocalSettings.instance.save();
        Assert.Equal(LC.t["SettingsNotSaved"], game.advance(1).alert);
        game.tap("Battle").waitForText("Bot");
    }

    [Fact]
    public void draftsThatKilledSavesLeftAreRemovedAtTheNextStartButNotOnesBeingWritten()
    {
        using var game = TestGame.atTitleScreen();
        game.settings.music = 3;
        LocalSettings.instance.save();
        // This command ends at once, which gives the id of a process that is no longer running.
        using var gone = Process.Start("true")!;
        gone.WaitForExit();
        using var running = TestProgram.withoutDisplay("--serve", "0");
        running.servedPort();
        string[] files = [FILE, "device.key"];
        // Two files times three writers make six drafts. Those of the ended process and of this
        // one are leftovers, since the drafts are made while the game is down; the two of the
        // running program may still be in use and must stay.
        var drafts = files.SelectMany(file => new[] { gone.Id, running.processId, Environment.ProcessId }
            .Select(writer => game.folder.file($"{file}.{writer}.tmp"))).ToList();

        game.restart(() => drafts.ForEach(draft => File.WriteAllText(draft, "half"))).waitForTitleScreen();

        // The dots on both sides keep the id from matching as part of a longer one.
        Assert.Equal(drafts.Where(draft => draft.Contains($".{running.processId}.")), drafts.Where(File.Exists));
        Assert.Equal(3, game.settings.music);
    }

    [Fact]
    public void applyingReachesTheEngineTheTextsAndTheSubscribers()
    {
        using var game = TestGame.start(new GameSetup { language = "ru" });
        Assert.Equal(LocaleId.ru, LC.instance.localeId);
        var changes = 0;
        LocalSettings.instance.onChangeEvent += _ => changes++;

        (game.settings.shadows, game.settings.resolution, game.settings.fps, game.settings.lang) = (1, 1, 2, 1);
        LocalSettings.instance.apply();
        // The size changes after apply, so the setting must hold for later sizes too. Resolution 1
        // scales by 0.75: 2400 gives 1800, and 1081 gives 810.75, which is cut to 810.
        Display.resize(2400, 1081);

        Assert.Equal((true, 1024, 120), (ShadowSettings.isEnabled, ShadowSettings.resolution, Application.targetFrameRate));
        Assert.Equal((1800, 810), (ScreenUtil.currentWidth, ScreenUtil.currentHeight));
        // Four settings were changed, yet subscribers hear once, because the event belongs to
        // apply and not to each field.
        Assert.Equal((LocaleId.en, 1), (LC.instance.localeId, changes));
    }

    /// <summary>
    /// Stands for a record of an older version. The fields are matched by name, so they must be
    /// spelt as in the settings class, and those left out here test what the client fills in.
    /// </summary>
    sealed class OldSettings
    {
        public string userPrivateKey = "old-plain-key";
        public bool isLoginShowed = true;
        public float music = 3;
        public int version = 1;
        public int resolution = 9;
        public int fps = -1;
    }
}
