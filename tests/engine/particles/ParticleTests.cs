using Tarnvale.Engine.Graphics;
using Tarnvale.Engine.Particles;

namespace Tarnvale.Tests.Engine.Particles;

public class ParticleTests
{
    static readonly ParticleEffect PUFF = new() { material = new(Shader.UNLIT) };

    [Fact]
    public void aBurstComesOnceAfterItsDelayAndAgainWhenShownAgain()
    {
        using var engine = new TestEngine();
        var system = TestScene.add(new ParticleSystem { effect = PUFF with { burst = 12, delay = 0.3f, duration = 0.1f } });
        int countAfter(float seconds)
        {
            engine.advance(seconds);
            return system.particleCount;
        }

        Assert.Equal([0, 12, 12, 0], new[] { 0.2f, 0.2f, 0.8f, 0.2f }.Select(countAfter).ToArray());
        system.sceneObject.setActive(false);
        system.sceneObject.setActive(true);
        Assert.Equal(12, countAfter(0.4f));
    }

    [Fact]
    public void stoppingEndsTheEmissionBelowTooWhileParticlesLiveOn()
    {
        using var engine = new TestEngine();
        var fire = TestScene.add(new ParticleSystem { effect = PUFF with { rate = 20, isLooping = true } });
        var trail = TestScene.add(
            new ParticleSystem { effect = PUFF with { ratePerUnit = 3, isLooping = true } }, parent: fire.transform);
        engine.advance(5);
        fire.transform.position = new(10, 0, 0);
        engine.step();
        Assert.InRange(fire.particleCount, 19, 21);
        Assert.Equal(30, trail.particleCount);

        fire.stop();
        fire.transform.position = new(20, 0, 0);
        engine.advance(0.5f);
        Assert.InRange(fire.particleCount, 9, 11);
        Assert.Equal(30, trail.particleCount);
    }

    // A blast hands its roomy list on when it is over. The next system to start is a gun that came meanwhile, which fires
    // on and keeps whatever list it is given; then comes the next blast.
    [Fact]
    public void aSmallSystemLeavesTheRoomyListsToTheLargeOnes()
    {
        using var engine = new TestEngine();
        var blast = PUFF with { burst = 200, duration = 0.1f, lifetime = (0.2f, 0.2f) };
        var gun = PUFF with { rate = 20, isLooping = true, lifetime = (0.3f, 0.3f) };
        long bytesOfABlast()
        {
            var shown = TestScene.add(new ParticleSystem { effect = blast });
            var before = GC.GetAllocatedBytesForCurrentThread();
            engine.advance(0.3f);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(0, shown.particleCount);
            shown.sceneObject.setActive(false);
            TestScene.add(new ParticleSystem { effect = gun });
            engine.advance(0.2f);
            return bytes;
        }

        bytesOfABlast();
        bytesOfABlast();
        // The frames take a few hundred bytes; a list grown to the blast's size takes over 20 kilobytes.
        Assert.All(new[] { bytesOfABlast(), bytesOfABlast(), bytesOfABlast() }, bytes => Assert.InRange(bytes, 0, 2048));
    }
}
