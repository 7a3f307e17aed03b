using Tarnvale.Engine.Particles;

namespace Tarnvale.Tests.Client.Battle;

public sealed class EffectTests
{
    // A large fight sets off hundreds of explosions a second.
    [Fact]
    public void aBurntOutExplosionPlaysAgainWhereTheNextOfItsKindGoesOff()
    {
        using var battle = new TestBattle();
        var (bf, kind) = (battle.bf, battle.game.gui.resources.explosionRocketTemplate);
        var first = explode(new(60, 1, 26));
        battle.game.step();
        var shownAtFirst = sparks(first);
        battle.game.advance(11);
        Assert.Equal((true, false), (shownAtFirst > 0, first.activeSelf));

        var next = explode(new(64, 2, 30));
        battle.game.step();

        Assert.Same(first, next);
        Assert.True(Vector3.Distance(new(64, 2, 30), next.transform.position) < 1e-3f);
        Assert.Equal((true, true), (next.activeSelf, sparks(next) > 0));

        SceneObject explode(Vector3 at)
        {
            bf.createExplosion(at, kind, 1, isShake: false);
            return bf.objectContainer.children[^1].sceneObject;
        }

        static int sparks(SceneObject effect) =>
            effect.getComponentsInChildren<ParticleSystem>().Sum(system => system.particleCount);
    }
}
