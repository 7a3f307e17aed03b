/*
 * Checks how sources and clips sound, last and hold memory by pulling samples out of the mixer by
 * hand. Tests that listen begin with startWithDevice, which sets the static Mixer.current, build a
 * clip and a source, play it, and then call hear, which mixes a span of output and returns it as
 * stereo frames. Engine time and mixed time are separate: advance and step move the one, hear the
 * other. Without a mixer, playing is followed by engine time alone. Since the mixer is static,
 * Dispose clears it after each test.
 */
using System.Runtime.CompilerServices;
using Tarnvale.Engine.Graphics;
using Tarnvale.Engine.Graphics.Drawing;

namespace Tarnvale.Tests.Engine.Audio;

public sealed class AudioTests : IDisposable
{
    public void Dispose() => Mixer.current = null;

    [Fact]
    public void withoutADeviceAClipLastsItsLengthAndIsNeverMade()
    {
        using var engine = new TestEngine();
        var isMade = false;
        var source = sourceOf(new AudioClip("unheard", 1, () =>
        {
            isMade = true;
            return new([], 1, Mixer.RATE);
        }));
        // Sound must not follow the time scale: delay and length add up to 1.5 real seconds, so
        // the source still plays at 1.4 and is over at 1.6. Scaled time would end it before 0.4.
        Time.timeScale = 4;

        source.play(delay: 0.5f);
        engine.advance(1.4f);
        Assert.True(source.isPlaying);
        engine.advance(0.2f);
        Assert.False(source.isPlaying);

        source.loop = true;
        source.play();
        // Three times the clip's length, which only a loop outlasts.
        engine.advance(3);
        Assert.True(source.isPlaying);
        source.sceneObject.setActive(false);
        Assert.False(source.isPlaying || isMade);
    }

    [Fact]
    public void aDelayedClipOfAnotherRateSoundsAtTheRightTimeForItsLength()
    {
        using var engine = startWithDevice();
        var source = sourceOf(steady(0.5f, seconds: 0.2f));
        source.volume = 0.5f;
        source.play(delay: 0.1f);
        engine.step();

        // The first and last samples that are not zero mark the sound's bounds: it starts after
        // the delay of 0.1 seconds and ends 0.2 later, at 0.3. Played at the mixer's rate without
        // conversion, the clip's 1600 samples would end at another time.
        var left = hear(0.5f).Select(frame => frame.X).ToList();
        Assert.Equal(0.1f, (float)left.FindIndex(value => value != 0) / Mixer.RATE, 0.001f);
        Assert.Equal(0.3f, (float)left.FindLastIndex(value => value != 0) / Mixer.RATE, 0.001f);
        // Level 0.5 times volume 0.5.
        Assert.Equal(0.25f, left.Max(), 0.001f);
        // No engine step comes between, so mixing past the clip's end is enough to end the source.
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void manyLoudLoopsDoNotClipAndStopWithoutAClick()
    {
        using var engine = startWithDevice();
        var sources = Enumerable.Range(0, 20).Select(_ => sourceOf(steady(0.9f, seconds: 0.05f))).ToList();
        sources.ForEach(source => source.loop = true);
        sources.ForEach(source => source.play());
        engine.step();
        // The twenty loops add up to 18, far above the ceiling, and must be held at it. The 0.3
        // seconds cover six rounds of each clip, so a gap at a loop's seam would show as well.
        Assert.All(hear(0.3f), frame => Assert.Equal(Mixer.CEILING, frame.X, 0.001f));

        sources.ForEach(source => source.stop());
        var fade = hear(0.2f);
        Assert.Equal(Mixer.CEILING, fade[0].X, 0.02f);
        // A click is a jump between neighbouring frames, so the largest distance from one frame to
        // the next is bounded. The fade must begin near the ceiling and reach silence within the
        // 0.2 seconds heard.
        Assert.True(fade.Zip(fade.Skip(1), Vector2.Distance).Max() < 0.02f);
        Assert.Equal(Vector2.Zero, hear(0.01f)[0]);
    }

    [Fact]
    public void aClipKeepsItsSoundInSixteenBitsAndNotTheFloatsItWasMadeOf()
    {
        using var engine = startWithDevice();
        var random = new Random(5);
        // Two interleaved channels of a tenth of a second, with values from -0.9 to 0.9. The fixed
        // seed gives the same noise on each run.
        float[] made = [.. Enumerable.Range(0, 2 * Mixer.RATE / 10).Select(_ => random.NextSingle() * 1.8f - 0.9f)];
        var (clip, floats) = clipOf(made);
        make(clip);
        GC.Collect();
        // The clip has been made and is still in use, so the array can only be gone if the clip
        // holds its sound in another form.
        Assert.False(floats.TryGetTarget(out _));

        // Played flat at full volume, each sample comes out as it was made, give or take half a 16-bit step.
        sourceOf(clip).play();
        engine.step();
        var heard = hear(0.1f).SelectMany(frame => new[] { frame.X, frame.Y }).ToArray();
        Assert.All(heard.Zip(made), pair => Assert.Equal(pair.Second, pair.First, 0.51f / short.MaxValue));

        // Outside a test method, which must not wait for a task.
        static void make(AudioClip clip) => clip.load().Wait();

        // The array is handed over only inside the clip's making, so that the test alone holds it afterwards.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static (AudioClip, WeakReference<float[]>) clipOf(float[] values)
        {
            float[] copy = [.. values];
            return (new AudioClip("noise", 0.1f, () => new(copy, 2, Mixer.RATE)), new(copy));
        }
    }

    [Fact]
    public void musicLetGoKeepsNoSamplesButWhatAVoiceStillPlaysAndIsMadeAgainWhenNext()
    {
        const int RATE = 8000;
        using var engine = startWithDevice();
        var makings = 0;
        var clip = new AudioClip("tune", 30, () =>
        {
            makings++;
            return new([.. Enumerable.Repeat(0.5f, 30 * RATE)], 1, RATE);
        });
        // Only a weak reference comes back, so that the test itself does not keep the samples
        // alive.
        var made = madeBy(clip);
        clip.unload();
        GC.Collect();
        Assert.False(made.TryGetTarget(out _));

        var source = sourceOf(clip);
        source.play();
        engine.step();
        // Playing and this load share one making, the second, as the count below shows.
        made = madeBy(clip);
        clip.unload();
        GC.Collect();
        // The clip has let go, but the voice still needs the samples and must keep them until it
        // ends.
        Assert.True(made.TryGetTarget(out _));
        Assert.All(hear(0.1f), frame => Assert.Equal(0.5f, frame.X, 0.001f));
        Assert.Equal(2, makings);

        source.stop();
        // Mixes past the fade that follows a stop, so that the voice is done with the samples.
        hear(0.1f);
        clip.unload();
        madeBy(clip);
        Assert.Equal(3, makings);

        // A short sound is made once for good.
        var click = steady(0.5f, seconds: 0.1f);
        var kept = madeBy(click);
        click.unload();
        GC.Collect();
        Assert.True(kept.TryGetTarget(out var samples));
        Assert.True(madeBy(click).TryGetTarget(out var again) && again == samples);

        // Kept out of line so that the strong reference to the samples ends with this call;
        // inlined, it could live on in the test's own frame and keep them from being collected.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference<Samples> madeBy(AudioClip clip) => new(clip.load().Result);
    }

    [Fact]
    public void aPlacedSoundComesFromItsSideAndFadesWithDistance()
    {
        using var engine = startWithDevice();
        var camera = new SceneObject("camera").addComponent<Camera>();
        SceneObject.root.add(camera.sceneObject);
        // Turned by 90 degrees, the camera looks along X and has negative Z on its right, which is
        // why the third position below has Z at -15.
        camera.transform.eulerAngles = new(0, 90, 0);
        var source = sourceOf(steady(0.5f, seconds: 1));
        source.spatialBlend = 1;
        source.play();

        // The positions are heard in turn from one playing source. Together they take 0.3 seconds
        // of a clip that lasts 1, so none falls into silence.
        var (ahead, farAhead, onTheRight) = (heardAt(new(40, 0, 0)), heardAt(new(90, 0, 0)), heardAt(new(40, 0, -15)));
        // At 40 ahead both ears get the clip's full 0.5, at 90 half of it.
        Assert.True(Vector2.Distance(ahead, new(0.5f)) < 0.01f && Vector2.Distance(farAhead, new(0.25f)) < 0.01f);
        Assert.True(onTheRight.Y > onTheRight.X * 1.5f);

        Vector2 heardAt(Vector3 position)
        {
            source.transform.position = position;
            engine.step();
            // The last frame is taken, a tenth of a second after the move, so that the change of
            // volume has time to settle.
            return hear(0.1f)[^1];
        }
    }

    [Fact]
    public void aClipThatCannotBeMadeEndsAndIsReported()
    {
        using var engine = startWithDevice();
        // Failures are gathered for takeFailures instead of ending the step.
        engine.failsAtOnce = false;
        var source = sourceOf(new AudioClip("broken", 1, () => throw new InvalidDataException()));
        Assert.Throws<AggregateException>(source.clip!.load().Wait);
        source.play();
        hear(0.01f);
        engine.step();

        Assert.False(source.isPlaying);
        // The clip was asked for twice, by load and by play, yet the failure is reported once.
        Assert.IsType<InvalidDataException>(Assert.Single(engine.takeFailures()));
    }

    [Fact]
    public void theMakingOfAPieceOfMusicIsFollowedByAFullCollection()
    {
        using var engine = new TestEngine();
        var previous = Gpu.device;
        Gpu.device = new Screen();
        try
        {
            // A minute at a low rate: as long as music, and no more to make than a short sound.
            steady(0.5f, seconds: 60);
            // Counted after the clip is made, so that only a collection during the step can raise
            // it.
            var before = GC.CollectionCount(GC.MaxGeneration);
            engine.step();
            Assert.True(GC.CollectionCount(GC.MaxGeneration) > before);
        }
        finally
        {
            Gpu.device = previous;
        }
    }

    /// <summary>A window's device that draws nothing.</summary>
    sealed class Screen : IGraphicsDevice
    {
        public void execute(RenderPass pass) { }

        public void readPixels(RenderTexture source, Span<Color32> pixels) { }
    }

    static TestEngine startWithDevice()
    {
        Mixer.current = new Mixer();
        return new TestEngine();
    }

    static AudioSource sourceOf(AudioClip clip) =>
        new Template<AudioSource>(() => new SceneObject("source").addComponent(new AudioSource { clip = clip })).instantiate();

    /// <summary>
    /// Makes a clip of one constant level, so that an expected output is plain arithmetic. It waits
    /// for the samples because a source played before they are ready could make the heard frames
    /// depend on timing.
    /// </summary>
    static AudioClip steady(float level, float seconds)
    {
        const int RATE = 8000;
        var clip = new AudioClip("steady", seconds, () => new([.. Enumerable.Repeat(level, (int)(seconds * RATE))], 1, RATE));
        clip.load().Wait();
        return clip;
    }

    /// <summary>
    /// Mixes the next span of sound and so moves the mixer on by that much; consecutive calls hear
    /// consecutive spans. The output interleaves left and right, which become X and Y of a frame.
    /// </summary>
    static Vector2[] hear(float seconds)
    {
        var output = new float[(int)(seconds * Mixer.RATE) * 2];
        Mixer.current!.mix(output);
        return [.. output.Chunk(2).Select(frame => new Vector2(frame))];
    }
}
