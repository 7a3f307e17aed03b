/*
 * Checks the short-lived effects of a fight: explosions, the tilt of a unit that is hit, shots,
 * rockets and flying damage texts. Effects are hidden when they are over and shown again for the
 * next of their kind, so the tests start one, let it run out, start another and ask for the same
 * object. They also check that the reused object is at its new place and visible again. The shot
 * test goes further and measures that nothing is allocated once earlier shots have filled the
 * pools.
 */
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.Gui.Tools;
using Tarnvale.Engine.Particles;
using static Tarnvale.Shared.Model.BFObjectType;
using static Tarnvale.Tests.Support.Game.TestBattle;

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
        // The first value was taken while the explosion burned, the second after it was hidden;
        // only a hidden one may be reused.
        Assert.Equal((true, false), (shownAtFirst > 0, first.activeSelf));

        var next = explode(new(64, 2, 30));
        battle.game.step();

        Assert.Same(first, next);
        Assert.True(Vector3.Distance(new(64, 2, 30), next.transform.position) < 1e-3f);
        Assert.Equal((true, true), (next.activeSelf, sparks(next) > 0));

        SceneObject explode(Vector3 at)
        {
            bf.createExplosion(at, kind, 1, isShake: false);
            // The latest effect is expected as the container's last child, also when it is a
            // reused one that was there before.
            return bf.objectContainer.children[^1].sceneObject;
        }

        static int sparks(SceneObject effect) =>
            effect.getComponentsInChildren<ParticleSystem>().Sum(system => system.particleCount);
    }

    // Pooled explosions that waited out a fixed ten seconds kept seconds' worth of hidden objects and made new ones for all
    // that time. Each kind is shown for as long as it has particles, and hidden soon after the longest life they can have.
    [Fact]
    public void anExplosionIsHiddenForTheNextOfItsKindOnceItsParticlesCanHaveGone()
    {
        using var battle = new TestBattle();
        var (bf, resources) = (battle.bf, battle.game.gui.resources);
        Template<SceneObject>[] kinds =
        [
            resources.explosionRocketTemplate, resources.explosionUnitTemplate, resources.explosionUnitAirTemplate,
            resources.explosionBuildingTemplate,
        ];
        foreach (var kind in kinds)
        {
            bf.createExplosion(new(60, 1, 26), kind, 3, isShake: false);
            var effect = bf.objectContainer.children[^1].sceneObject;
            var life = ParticleSystem.lifeOf(effect);
            var seconds = 0f;
            // An effect has no particles before its first step, so the test on zero seconds forces
            // one step. After that the loop runs as long as any particle is left, and the effect
            // must be visible throughout.
            for (; sparks(effect) > 0 || seconds == 0; seconds += TestEngine.FRAME)
            {
                Assert.True(effect.activeSelf, $"{effect.name} hidden after {seconds} s with particles");
                battle.game.step();
            }
            // Plays on to half a second past the longest life, counted from the start. With a life
            // of 2 seconds and the last particle gone after 1.5, that is 1 second more.
            battle.game.advance(life + 0.5f - seconds);
            Assert.False(effect.activeSelf, $"{effect.name} still shown {life + 0.5f} s on");
            bf.createExplosion(new(64, 2, 30), kind, 3, isShake: false);
            Assert.Same(effect, bf.objectContainer.children[^1].sceneObject);
        }

        static int sparks(SceneObject effect) =>
            effect.getComponentsInChildren<ParticleSystem>().Sum(system => system.particleCount);
    }

    // A hit's tilt is reused by the next hit once it is over; each tilts its own way, and both overlap on one unit.
    [Fact]
    public void aHitTiltsItsUnitAwayFromTheShotAndBack()
    {
        using var battle = new TestBattle();
        var (tank, marine) = (battle.show(TANK, 0, 0, ENEMY), battle.show(MARINE, 3, 0, ENEMY));
        // The tank is hit twice, the second time from another side, to show that a reused tilt
        // takes the new direction; the marine has a tilt of its own.
        foreach (var (view, dir) in new[] { (tank, Vector3.UnitX), (tank, -Vector3.UnitZ), (marine, Vector3.UnitZ) })
        {
            view.addExplMove(dir);
            battle.game.advance(0.12f);
            var tilted = view.explMoveTarget!.localEulerAngles;
            // The tilt is 5 degrees about the axis across the shot: a shot along +X gives (0, 5),
            // one along -Z gives (5, 0).
            Assert.Equal((-dir.Z * 5, dir.X * 5), (angle(tilted.X), angle(tilted.Z)), new Tolerance(0.5f));
            battle.game.advance(0.5f);
            var upright = view.explMoveTarget.localEulerAngles;
            Assert.Equal((0f, 0f), (angle(upright.X), angle(upright.Z)), new Tolerance(1e-3f));
        }
        tank.addExplMove(Vector3.UnitX);
        battle.game.advance(0.06f);
        // Lands while the first tilt is still running. Both must end without leaving a remainder
        // in the angle.
        tank.addExplMove(-Vector3.UnitX);
        battle.game.advance(0.6f);
        Assert.Equal(0f, angle(tank.explMoveTarget!.localEulerAngles.Z), 1e-3f);

        // Folds an angle into -180 to 180, as a small tilt backwards is read as nearly 360: 355 +
        // 540 = 895, its remainder by 360 is 175, less 180 is -5.
        static float angle(float degrees) => (degrees + 540) % 360 - 180;
    }

    // A fight lands hundreds of shells a second: the calls of a shot, of its hit and of its text are made once and serve
    // again, each for its own target and damage.
    [Fact]
    public void aTanksShotMakesNoGarbageOnceItsCallsHaveServedAndEachLandsItsOwnText()
    {
        using var battle = new TestBattle();
        var (game, bf) = (battle.game, battle.bf);
        var tank = battle.show(TANK);
        BFLiveObjectView[] targets = [battle.show(MARINE, 4, 0, ENEMY), battle.show(TITAN, 0, 4, ENEMY)];
        // Out of hearing, so that no sound is made.
        battle.lookAt(FIELD + new Vector2(40, 40));
        // Made before the measuring, so that their own memory isn't counted. The shots alternate
        // between the targets, and the whole-number division gives each pair one health: 0.9, 0.9,
        // 0.8, 0.8, 0.7, 0.7. Each shot thus takes a tenth of its target's health, and the
        // expected texts are the same for each pair.
        ServerAttackDTO[] shots = [.. Enumerable.Range(0, 6).Select(shot => new ServerAttackDTO
        {
            unitId = tank.id,
            targetId = targets[shot % 2].id,
            targetHelath = 0.9f - 0.1f * (shot / 2),
            attackType = TANK,
            pos = tank.positionView.toFloatVector2(),
            targetPos = targets[shot % 2].positionView.toFloatVector2(),
        })];
        string[] damages = [.. targets.Select(target => $"-{MathF.Round(0.1f * target.maxHealth)}")];
        // Fires one shot at each target and returns the bytes allocated while the two messages
        // were handled. The count is for this thread only, so each message must have been dealt
        // with by the time the call returns.
        long fire(int first)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var shot = first; shot < first + 2; shot++)
            {
                game.session.msg._send(shots[shot]);
                Assert.True(game.session.msg.receiveAllMessages(throwExceptions: true).IsCompletedSuccessfully);
            }
            var garbage = GC.GetAllocatedBytesForCurrentThread() - before;
            // The damage shows only when the shell lands, not when the message arrives.
            Assert.Empty(flying());
            game.advance(0.3f);
            Assert.Equal(damages, flying());
            // Lets the shells and texts finish, so that they are free for the next pair.
            game.advance(3);
            return garbage;
        }

        // The texts fly out of view, over the targets.
        List<string> flying() =>
            [.. bf.unitUI.sceneObject.getComponentsInChildren<Text>().Where(label => label.sceneObject.activeInHierarchy)
                .Select(label => label.text)];

        // The first two pairs make the objects and calls that are reused, so their garbage is
        // ignored; only the third has to allocate nothing.
        fire(0);
        fire(2);
        Assert.Equal(0, fire(4));
    }

    sealed class Tolerance(float within) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) =>
            MathF.Abs(a.Item1 - b.Item1) <= within && MathF.Abs(a.Item2 - b.Item2) <= within;

        /// <summary>
        /// Values within the tolerance count as equal but could hash differently, so they share one
        /// hash.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }

    [Fact]
    public void aRocketWhoseSmokeHasFadedFliesAgainForTheNextLaunch()
    {
        using var battle = new TestBattle();
        var bf = battle.bf;
        var target = battle.show(LAB, 3, 0, ENEMY);
        var first = launch(new(FIELD.X - 6, 1, FIELD.Y));
        battle.game.advance(0.3f);
        Assert.True(first.smoke.particleCount > 0);
        // Long enough for the rocket to hit and its smoke to fade; only then is the whole object
        // hidden.
        battle.game.advance(8);
        Assert.False(first.sceneObject.activeSelf);

        var from = new Vector3(FIELD.X, 3, FIELD.Y - 6);
        var next = launch(from);
        Assert.True(Vector3.Distance(from, next.transform.position) < 1e-3f);
        battle.game.advance(0.3f);

        Assert.Same(first, next);
        // The mesh is checked apart from the object, as a reused rocket must show its body again
        // as well as its smoke.
        Assert.Equal((true, true, true), (next.sceneObject.activeSelf, next.mesh.activeSelf, next.smoke.particleCount > 0));

        Rocket launch(Vector3 at)
        {
            bf.createRocket(at, target, Vector3.Zero);
            return bf.objectContainer.children[^1].sceneObject.getComponent<Rocket>()!;
        }
    }

    [Fact]
    public void theSameDamageFliesUpInOneTextTwiceAtOnce()
    {
        using var battle = new TestBattle();
        var worker = battle.show(WORKER, -4);
        battle.bf.flyTextHealth(worker, -77);
        battle.bf.flyTextHealth(worker, -77);
        battle.game.step();

        var labels = battle.bf.unitUI.sceneObject.getComponentsInChildren<Text>().FindAll(label => label.text == "-77");

        Assert.Equal(2, labels.Count);
        Assert.NotSame(labels[0], labels[1]);
        // Two labels share one string, so equal damage doesn't make a new text each time.
        Assert.Same(labels[0].text, labels[1].text);
    }
}
