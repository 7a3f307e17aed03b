/*
 * Checks how the sound manager shares a fixed number of players among sounds, applies volume
 * settings and ends sounds. A test creates an engine and then calls start, which makes the manager
 * that the play helper reaches through SoundManager.instance, so that order matters. Engine steps
 * move time on.
 */
namespace Tarnvale.Tests.Client.Gui;

public class SoundManagerTests
{
    /// <summary>
    /// The clip lasts one second. Its function throws, so a test that made anything read the
    /// samples would fail.
    /// </summary>
    static readonly AudioClip CLIP = new("a second", 1, () => throw new InvalidOperationException("Nothing listens"));

    [Fact]
    public void theOldestOfTheLeastImportantGivesWayAndLosesItsSource()
    {
        using var engine = new TestEngine();
        var sounds = start();
        // ToList runs the plays here, once. Players 3 and 7 get the lowest priority, 1, so both
        // are candidates for eviction and 3 is the older.
        var players = Enumerable.Range(0, SoundManager.MAX_COUNT).Select(i => play(priority: i is 3 or 7 ? 1 : 5)!).ToList();
        var (evicted, source) = (players[3], players[3].source);

        Assert.Null(play(priority: 0));
        Assert.Equal(players, sounds.players);

        var newcomer = play(priority: 1)!;
        Assert.Equal([.. players.Except([evicted]), newcomer], sounds.players);
        Assert.Same(source, newcomer.source);

        var volume = source.volume;
        // The source now belongs to the newcomer, so nothing done through the evicted player may
        // reach it.
        evicted.volume = 0;
        evicted.placeAt(Vector3.One);
        evicted.stop();
        engine.step();
        Assert.Equal((true, volume, 0, Vector3.Zero), (newcomer.isPlaying, source.volume, source.spatialBlend, newcomer.pos));

        // A fight starts sounds many times a second with every player busy: each costs its player and nothing more.
        play(priority: 5);
        // The cost of a play with a full pool must equal that of constructing one bare
        // SoundPlayer, measured the same way below.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var another = play(priority: 5);
        var cost = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        GC.KeepAlive(new SoundPlayer(1, SoundType.FX, source));
        Assert.Equal(GC.GetAllocatedBytesForCurrentThread() - before, cost);
        Assert.Equal((SoundManager.MAX_COUNT, another), (sounds.players.Count, sounds.players[^1]));
    }

    [Fact]
    public void settingsReachWhatIsAlreadyPlaying()
    {
        using var engine = new TestEngine();
        var sounds = start();
        sounds.playMusic(CLIP, 0.5f);
        SoundType[] channels = [SoundType.FX, SoundType.GUI, SoundType.UNIT_VOICE, SoundType.BASE_VOICE];
        foreach (var channel in channels)
            sounds.play(CLIP, true, 0.25f, 0, 0, channel);

        sounds.setSettings(new SettingsData { music = 1, sound = 2, soundGui = 3, voice = 4 });

        // Music asked for at 0.5 under setting 1 ends at 2/9, and an effect asked for at 0.25
        // under setting 2 also ends at 2/9. Both voice channels follow the one voice setting.
        Assert.Equal(0.22222222f, sounds.musicSource.volume);
        Assert.Equal([2, 3, 4, 4],
            channels.Select(type => MathF.Round(sounds.findSoundPlayerByType(type)!.source.volume * 9, 3)));
    }

    [Fact]
    public void soundsEndByThemselvesWithTheirObjectOrAllAtOnceWhileTheMusicGoesOn()
    {
        using var engine = new TestEngine();
        var sounds = start();
        var tank = new SceneObject("tank");
        SceneObject.root.add(tank);
        sounds.playMusic(CLIP, 1);
        var delayed = sounds.play(CLIP, false, 1, 0.5f, 0, SoundType.FX)!;
        var following = sounds.play(CLIP, true, 1, 0, 0, SoundType.FX, tank.transform)!;
        var flat = sounds.play(CLIP, true, 1, 0, 0, SoundType.FX)!;

        tank.transform.position = new(3, 0, 4);
        // The delayed sound lasts from 0.5 to 1.5 seconds, so it is present at 1.4 and gone at
        // 1.6, while the looped ones go on.
        engine.advance(1.4f);
        Assert.Equal([delayed, following, flat], sounds.players);
        Assert.Equal((tank.transform.position, 1), (following.pos, following.source.spatialBlend));

        engine.advance(0.2f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The flat sound follows no object, so neither call may end it.
        sounds.destroySounds(SceneObject.root.transform);
        sounds.destroySounds(tank.transform);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal([flat], sounds.players);

        sounds.stopAll();
        Assert.Empty(sounds.players);
        Assert.Equal([sounds.musicSource],
            sounds.sceneObject.getComponentsInChildren<AudioSource>().Where(each => each.isPlaying));
    }

    static SoundManager start()
    {
        var sounds = new Template<SoundManager>(() => new SceneObject("sound").addComponent<SoundManager>()).instantiate();
        sounds.setSettings(new SettingsData());
        return sounds;
    }

    static SoundPlayer? play(int priority) => SoundManager.instance.play(CLIP, true, 0.3f, 0, priority, SoundType.FX);
}
