/*
 * Plays two clips on a player with a child named "leg" and checks the leg's pose after set spans
 * of engine time. Each test starts its own engine, builds a fresh player and leg, then alternates
 * playing, advancing and asserting. The clips are shared by the tests, while speed and time are
 * set on the player's own entry for a clip.
 */
using Tarnvale.Engine.Animation;

namespace Tarnvale.Tests.Engine.Animation;

public class AnimationTests
{
    static readonly AnimationClip SLIDE = new AnimationClip("slide", 1).position("leg", (0, Vector3.Zero), (1, new(10, 0, 0)));
    /// <summary>
    /// Both keys are the same orientation, so the leg turns only if the angles themselves are
    /// interpolated: half a second in, Y is 90.
    /// </summary>
    static readonly AnimationClip SPIN =
        new AnimationClip("spin", 2, isLooping: true).rotation("leg", (0, Vector3.Zero), (2, new(0, 360, 0)));

    [Fact]
    public void aClipPlaysEitherWayInScaledTimeAndLeavesItsLastPose()
    {
        using var engine = new TestEngine();
        var (player, leg) = createPlayer();

        player.play("slide");
        engine.advance(0.4f);
        Assert.Equal(4, leg.localPosition.X, 0.01);
        engine.advance(2);
        Assert.Equal((10, false), (leg.localPosition.X, player.isPlaying));

        (player["slide"].speed, player["slide"].time) = (-1, player["slide"].length);
        // Playing starts from the time just set, the clip's end: 0.2 seconds at time scale 2 and
        // speed -1 take 4 off 10.
        player.play("slide");
        Time.timeScale = 2;
        engine.advance(0.2f);
        Assert.Equal(6, leg.localPosition.X, 0.01);
        engine.advance(1);
        Assert.Equal((0, false), (leg.localPosition.X, player.isPlaying));
    }

    [Fact]
    public void aCrossFadeAndAStopEaseWhatIsNoLongerAnimatedBackToRest()
    {
        using var engine = new TestEngine();
        var (player, leg) = createPlayer();
        player.play("slide");
        engine.advance(0.8f);

        player.crossFade("spin", 0.2f);
        engine.advance(0.1f);
        // Halfway between 8, where the slide stood when the fade began, and the rest position 1.
        Assert.Equal(4.5, leg.localPosition.X, 0.01);
        engine.advance(2.4f);
        // The spin has run 2.5 seconds, so it is 0.5 into its second round.
        Assert.Equal(1, leg.localPosition.X, 0.001);
        Assert.Equal(90, leg.localEulerAngles.Y, 0.1);

        player.stop();
        engine.step();
        Assert.InRange(leg.localEulerAngles.Y, 45, 89);
        engine.advance(0.2f);
        Assert.Equal(Quaternion.Identity, leg.localRotation);
    }

    static (AnimationPlayer, Transform) createPlayer()
    {
        var player = TestScene.add(new AnimationPlayer().add(SLIDE, SPIN));
        // Resting at 1 tells a return to rest from the slide's own start at 0.
        var leg = new SceneObject("leg") { transform = { localPosition = Vector3.UnitX } };
        player.sceneObject.add(leg);
        return (player, leg.transform);
    }
}
