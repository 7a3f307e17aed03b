/*
 * Feeds server messages into a running battle client and checks what the player would then see or
 * hear: positions, alerts, floating texts, sounds and effects. The tests place units with show,
 * push DTOs through the game, and then advance or wait, because many effects need frames to appear
 * or to go. Only the test of building experience starts from the title screen, with a battle size
 * and map of its own; the others share nothing but the TestBattle helper, a new one for each. At
 * the bottom, hit builds the attack message and flyTexts reads the texts over the units.
 */
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Client.Gui.Tools;
using static Tarnvale.Shared.Model.BFObjectType;
using static Tarnvale.Tests.Support.Game.TestBattle;

namespace Tarnvale.Tests.Client.Battle;

public sealed class MessageTests
{
    [Fact]
    public void aUnitVisitsEveryPointOfItsPathEvenAnOnlyOne()
    {
        using var battle = new TestBattle();
        var game = battle.game;
        var marine = battle.show(MARINE);
        var (corner, end) = (FIELD + new Vector2(4, 0), FIELD + new Vector2(4, 4));

        game.push(new ServerUnitPositionDTO { unitId = marine.id, pos = [corner.toFloatVector2(), end.toFloatVector2()] });
        // The corner needs only a near miss of 0.1, since a moving unit may pass it between two
        // frames; the end must be met exactly. Without the first wait, a unit that cut straight
        // across to the end would pass too.
        game.waitFor(() => Vector2.Distance(marine.positionView, corner) < 0.1f).waitFor(() => marine.positionView == end);
        // A path of a single point is the edge case: it has no segment to walk along, yet the unit
        // must still get there.
        game.push(new ServerUnitPositionDTO { unitId = marine.id, pos = [FIELD.toFloatVector2()] });
        game.waitFor(() => marine.positionView == FIELD);
    }

    [Fact]
    public void everyAlertShowsItsTextAndThoseWithoutOneShowNothing()
    {
        using var battle = new TestBattle();
        var (game, bf) = (battle.game, battle.bf);
        foreach (var type in new[] { BFAlertType.OK, BFAlertType.USER_NO_MOVE })
        {
            // Each type goes in by both ways, as a server message and as a direct call, so neither
            // may open the alert view.
            game.push(new ServerBFAlertDTO { alertType = type });
            bf.onAlert(type, NONE);
        }
        Assert.False(battle.screen.alertView.sceneObject.activeSelf);

        game.push(new ServerBFAlertDTO { alertType = BFAlertType.NO_UPGRADE })
            .waitForText(LC.instance.alert[BFAlertType.NO_UPGRADE]);
        var bot = bf.playerModels[ENEMY].accountInfo!;
        game.push(new ServerBFPlayerStateDTO { accountId = bot.id, state = BFPlayerState.EXIT })
            .waitForText(LC.tf("playerDestroy", bot.name));
    }

    [Fact]
    public void aMessageThatFitsNoObjectFailsWithTheBattlesContext()
    {
        using var battle = new TestBattle();
        var (game, bf) = (battle.game, battle.bf);
        var center = bf.getFriendsByType(CENTER)[0];
        (ServerDTO message, string text)[] cases =
        [
            (new ServerDeathDTO { unitId = 999 }, "view not found 999"),
            (new ServerDropUnitDTO { unitContainerId = center.id }, "unit is not balloon"),
            (new ServerBFObjectCreateDTO { id = center.id, bfObjectType = MARINE }, $"MARINE \\(id={center.id}\\) exist"),
        ];
        foreach (var (message, text) in cases)
        {
            // The message is queued and received by hand so that its exception can be looked at;
            // the handler's own error is the inner one.
            game.session.msg._send(message);
            var failure = game.session.msg.receiveAllMessages(throwExceptions: true).Exception!.InnerException!;
            // The anchors make the whole message count, with the battle's context behind the text.
            // The text is a regex, hence the escaped brackets in the case of the duplicate id.
            Assert.Matches($@"^{text} bfId = {bf.bfId} bfTime = [\d.]+ isReplay = False$", failure.Message);
        }
        // Messages for missing units are not errors in these three cases: the push has to go
        // through although 999 and 998 fit no object.
        game.push(new ServerHideDTO { unitId = 999 }, new ServerRocketDTO { targetId = 999, pos = new() }, hit(999, 998, 0));
    }

    [Fact]
    public void hitsHealingAndKillsRaiseTextsThatFlyAndVanish()
    {
        using var battle = new TestBattle();
        var (game, bf) = (battle.game, battle.bf);
        var (tank, target) = (battle.show(TANK), battle.show(MARINE, 4, 0, ENEMY));
        // The hits below take health from 1 to 0.5 and then to 0.25, so the texts show a half and
        // a quarter of the maximum, the quarter rounded.
        var (half, quarter) = (target.maxHealth / 2, (int)MathF.Round(target.maxHealth / 4f));

        game.push(hit(0, target.id, 0.5f)).assertSees($"-{half}");
        // A hit with a known attacker shows its number only after a delay: hidden now, visible a
        // quarter of a second later. The hit above, from attacker 0, showed its number at once.
        game.push(hit(tank.id, target.id, 0.25f)).assertHides($"-{quarter}");
        game.advance(0.25f).assertSees($"-{quarter}");
        game.push(new ServerDeathDTO { unitId = target.id, isKilled = true })
            .assertSees($"Xp +{bf.gameConfig.getExp(MARINE, false)}");

        // Health rises from 0.25 to 0.5 here and must stay without a text. After level 3 below,
        // the rise from 0.5 to 1 shows half of the maximum.
        game.push(new ServerChangeHealthDTO { unitId = tank.id, value = 0.25f },
            new ServerChangeHealthDTO { unitId = tank.id, value = 0.5f });
        Assert.DoesNotContain(flyTexts(battle), text => text.StartsWith('+'));
        game.push(new ServerChangeUnitLevelDTO { unitId = tank.id, level = 3 },
            new ServerChangeHealthDTO { unitId = tank.id, value = 1 });
        Assert.Contains($"+{MathF.Round(tank.maxHealth / 2f)}", flyTexts(battle));

        game.settings.isFlyTextEnable = false;
        // The second that passes first lets the earlier texts vanish; otherwise the check for an
        // empty list would find them.
        game.advance(1).push(hit(0, tank.id, 0.5f));
        Assert.Empty(flyTexts(battle));
    }

    [Fact]
    public void onlyThePlayersOwnCompletedBuildingsShowTheExperienceTheyBring()
    {
        using var game = TestGame.atTitleScreen();
        var size = BattleSizeMode.VS2_2;
        begin(game, size, game.server.server.maps.all.First(map => map.playerCount == size.playerCount())).stage.stopBots();
        var bf = game.gui.bf!;
        // Right of the base on screen, where the camera starts.
        var place = bf.getFriendsByType(CENTER)[0].center + new Vector2(6, -6);
        var experience = $"Xp +{bf.gameConfig.getExp(FACTORY, isCreation: true)}";

        // The first player model is left out. The rest include the current player, so the loop
        // covers both outcomes of the check.
        foreach (var owner in bf.playerModels.Skip(1))
        {
            // One above the highest id in use, worked out anew in each round, so the create
            // message can't meet an existing object.
            var id = bf.bfObjectViews.Keys.Max() + 1;
            game.push(new ServerBFObjectCreateDTO
            {
                id = id,
                bfObjectType = FACTORY,
                playerIndex = owner.playerIndex,
                pos = place.toFloatVector2(),
                isBuildInProgress = true,
                healthPercent = 0.5f,
            });
            // Full health is what completes the building: it was created in progress at 0.5, and
            // no other message ends the construction.
            game.push(new ServerChangeHealthDTO { unitId = id, value = 1 });

            Assert.False(bf.getLiveView(id).isBuildInProgress);
            // Compares two booleans, so the text has to be there for the own building and has to
            // be missing for the others.
            Assert.Equal(owner == bf.currentPlayerModel, TestGame.textsOf(bf.unitUI).Contains(experience));
            // Clears the place and lets the text fade, or the next owner's check would still find
            // this one.
            game.push(new ServerDeathDTO { unitId = id }).advance(1);
        }
    }

    [Fact]
    public void anAttackOffScreenRaisesOneAlarmForItsPlaceInAMinute()
    {
        using var battle = new TestBattle();
        var (game, bf) = (battle.game, battle.bf);
        var (enemy, onScreen) = (battle.show(TANK, 3, 0, ENEMY), battle.show(MARINE));
        var (lab, beside, apart) = (battle.show(LAB, -40, 34), battle.show(MARINE, -30, 34), battle.show(MARINE, 35, 38));

        // The order matters, since each call pushes an attack. The unit on screen raises nothing,
        // the lab raises the first alarm, the marine 10 away from it is covered by that alarm, and
        // the one 75 away gets its own.
        Assert.Equal([false, true, false, true], new[] { onScreen, lab, beside, apart }.Select(raisesAlarm));
        game.assertHides(LC.instance.alert[BFAlertType.UNIT_DANGER]).advance(1.2f)
            .assertSees(LC.instance.alert[BFAlertType.UNIT_DANGER]);
        // Two alarms were raised, but just one voice may be playing.
        Assert.Single(SoundManager.instance.players, player => player.soundType == SoundType.BASE_VOICE);
        // Frames of 0.25 make this 240 steps; after the minute the place near the lab can raise an
        // alarm again.
        game.advance(60, frame: 0.25f);
        Assert.True(raisesAlarm(beside));

        bool raisesAlarm(BFLiveObjectView target)
        {
            // An alarm is recognised by the mark it adds to the minimap, so the count has to be
            // taken before the push.
            var marks = bf.minimap.unitContainer.children.Count;
            game.push(new ServerAttackStateDTO { unitId = enemy.id, targetId = target.id });
            return bf.minimap.unitContainer.children.Count > marks;
        }
    }

    [Fact]
    public void firingMarinesShareOneLoopThatGrowsWithThemAndSurvivesBeingCrowdedOut()
    {
        using var battle = new TestBattle();
        var (game, bf) = (battle.game, battle.bf);
        var target = battle.show(LAB, 5, 0, ENEMY);
        // Seven marines stand at y 0 to 6, which puts their middle at y 3, where the shared loop
        // has to sound.
        var marines = Enumerable.Range(0, 7).Select(y => battle.show(MARINE, 0, y)).ToList();
        void fire(IEnumerable<BFLiveObjectView> shooters, int targetId) =>
            game.push([.. shooters.Select(marine => new ServerAttackStateDTO { unitId = marine.id, targetId = targetId })]);

        fire(marines[..1], target.id);
        Assert.Equal(0.05f, bf.marineFireSoundManager.marineFire!.volume);
        // Silences the loop from outside, as when other sounds take its place; the next fire
        // messages have to start it again.
        SoundManager.instance.stopAll();
        fire(marines, target.id);
        var loop = bf.marineFireSoundManager.marineFire;
        // Seven marines give 0.2, not seven times the 0.05 of one, so the volume does not grow in
        // step with their number.
        Assert.Equal((true, 0.2f, FIELD + new Vector2(0, 3)), (loop.isPlaying, loop.volume, loop.pos.onMap()));
        // A target id of 0 ends the attack, and with the last shooter the loop stops.
        fire(marines, 0);
        Assert.False(loop.isPlaying);
    }

    [Fact]
    public void rocketsFreezesAndExplosionsClearThemselvesAway()
    {
        using var battle = new TestBattle();
        var (game, bf) = (battle.game, battle.bf);
        var (hawk, lab) = (battle.show(HAWK, -4, 0), battle.show(LAB, 3, 0, ENEMY));
        // A burnt-out explosion waits hidden for the next.
        int shown() => bf.objectContainer.children.Count(child => child.sceneObject.activeSelf);
        var objects = shown();

        game.push(
            new ServerRocketDTO { unitId = hawk.id, targetId = lab.id, pos = new() },
            new ServerRocketDTO { targetId = hawk.id, pos = new(FIELD.X, FIELD.Y + 9) },
            new ServerFreezeDTO { unitId = hawk.id, value = true },
            new ServerDeathDTO { unitId = lab.id });
        // The lab is gone and four things are new: two rockets, the freeze and the explosion.
        Assert.Equal(objects - 1 + 4, shown());
        Assert.NotEqual(0, bf.cameraController.shakePosY);

        game.advance(13, frame: 0.1f);
        // No message lifts the freeze, so it has to run out by itself within the 13 seconds, like
        // the rest. The hawk stays.
        Assert.Equal((objects - 1, 0f), (shown(), bf.cameraController.shakePosY));
    }

    /// <summary>
    /// The health is the share the target has left after the hit, not the damage: 0.5 and then 0.25
    /// means a loss of a quarter. Attacker 0 stands for no unit.
    /// </summary>
    static ServerAttackDTO hit(int attackerId, int targetId, float health) =>
        new() { unitId = attackerId, targetId = targetId, targetHelath = health, pos = new(), targetPos = new() };

    static List<string> flyTexts(TestBattle battle) => [.. TestGame.textsOf(battle.bf.unitUI)];
}
