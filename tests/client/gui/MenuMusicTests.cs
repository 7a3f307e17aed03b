using System.Runtime.CompilerServices;
using Tarnvale.Client.BattleViews.Flow;
using Tarnvale.Client.Content.Sounds;
using Tarnvale.Engine.Graphics;
using Tarnvale.Engine.Graphics.Drawing;
using Tarnvale.Shared.Protocol.Messages;

namespace Tarnvale.Tests.Client.Gui;

public sealed class MenuMusicTests : IDisposable
{
    readonly SoundResources sounds = SoundBank.sounds;
    readonly (AudioClip menu, AudioClip battle) music = (SoundBank.sounds.mainMenuMusic, SoundBank.sounds.bf0Music);

    // The game's sounds are shared by every test.
    readonly IGraphicsDevice? previousDevice = Gpu.device;

    public void Dispose()
    {
        Mixer.current = null;
        Gpu.device = previousDevice;
        (sounds.mainMenuMusic, sounds.bf0Music) = music;
    }

    [Fact]
    public void aBattleLetsTheMenuMusicGoAndItsEndMakesItAgain()
    {
        Gpu.device = new Screen();
        using var game = TestGame.atTitleScreen();
        Assert.Same(sounds, game.gui.resources.sounds);
        var makings = 0;
        (sounds.mainMenuMusic, sounds.bf0Music) = (tune(() => makings++), tune(() => { }));
        Mixer.current = new Mixer();
        game.gui.playMenuMusic();
        game.waitFor(() => makings == 1);
        var menuMusic = madeBy(sounds.mainMenuMusic);

        TestBattle.begin(game, BattleSizeMode.VS2, game.server.server.maps.all[0]);
        GC.Collect();
        Assert.True(isAlive(menuMusic));
        // The sound device has its turns meanwhile, in which the menu music fades out and its voice ends.
        var shown = 0;
        game.waitFor(() =>
        {
            Mixer.current.mix(new float[2 * Mixer.RATE / 100]);
            return ++shown > 40;
        });
        GC.Collect();
        Assert.False(isAlive(menuMusic));

        game.session.sendToServer(new ClientSurrenderDTO());
        game.waitForScreen<GameOverScreen>();
        game.waitFor(() => makings == 2);
    }

    // Music at a low rate: long enough to count as music, little to make.
    static AudioClip tune(Action made) => new("tune", 30, () =>
    {
        made();
        return new([.. Enumerable.Repeat(0.25f, 30 * 8000)], 1, 8000);
    });

    /// <summary>A window's device that draws nothing.</summary>
    sealed class Screen : IGraphicsDevice
    {
        public void execute(RenderPass pass) { }

        public void readPixels(RenderTexture source, Span<Color32> pixels) { }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<Samples> madeBy(AudioClip clip) => new(clip.load().Result);

    // Outside the test, whose frame could otherwise keep what it got hold of.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static bool isAlive(WeakReference<Samples> samples) => samples.TryGetTarget(out _);
}
