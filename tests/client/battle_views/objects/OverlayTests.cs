/*
 * Checks the overlays that float above units and buildings, made from the templates in the game's
 * GUI resources. The first test changes health, rank and attack level on a unit overlay and reads
 * colours and stacked positions at once, without advancing the stage. The second moves the
 * battlefield's bfTime by hand, apart from the stage's own time, to see which of the two a
 * production queue follows.
 */
using Tarnvale.Client.Battle;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.Client.BattleViews.Objects;

public class OverlayTests
{
    [Fact]
    public void theHealthBarShowsOnlyHurtAndRankAndUpgradesStackOnIt()
    {
        using var stage = new TestViews();
        var overlay = stage.game.gui.resources.unitUITemplate.instantiate();
        overlay.init(8);
        var bar = overlay.healthBar;
        Assert.Empty(overlay.getComponentsInChildren<Image>());
        Assert.Equal(129.8f, bar.rectTransform.size.X, 0.01);

        foreach (var (health, color) in new[] { (0.99f, Color.GREEN), (0.7f, new Color(1, 0.92156863f, 0.015686275f)), (0.3f, Color.RED) })
        {
            overlay.healthPercent = health;
            Assert.Equal((true, color), (bar.sceneObject.activeSelf, bar.fillRect!.sceneObject.getComponent<Image>()!.color));
        }
        (overlay.rankLevel, overlay.attackLevel) = (2, 1);
        // Rank 2 shows two chevrons, both in the colour at index 2 - 1.
        Assert.Equal([overlay.rankColors[1], overlay.rankColors[1]],
            overlay.rankBox.sceneObject.getComponentsInChildren<Image>().Select(chevron => chevron.color));
        Assert.Equal(bar.rectTransform.size.Y + overlay.upgradeBox.size.Y, overlay.rankBox.anchoredPosition.Y);

        // With full health the bar hides, and the upgrade box drops to 0 to take its place.
        overlay.healthPercent = 1;
        Assert.Equal((false, 0f), (bar.sceneObject.activeSelf, overlay.upgradeBox.anchoredPosition.Y));
    }

    [Fact]
    public void aQueueKeepsTheBattlesTimeWhileItIsHiddenAndPassengersNeverAdvance()
    {
        using var stage = new TestViews();
        var bf = new ClientBattlefield { gameConfig = new(), bfTime = 100 };
        var overlay = stage.game.gui.resources.buildingUITemplate.instantiate();
        var panel = overlay.abilityProgressPanel.init(bf, stage.add(BARRACKS), isFlyTextXPEnable: false);
        panel.addAbility(1, MARINE, 0.5f, isEnableUpdateProgress: true);
        panel.addAbility(2, MARINE, 0, isEnableUpdateProgress: true);
        panel.addAbility(3, WORKER, 1, isEnableUpdateProgress: false);

        overlay.sceneObject.setActive(false);
        // The first marine's open half takes 7.5, so a whole one takes 15. The other 3 go to the
        // second, which reaches 3 / 15 = 0.2.
        bf.bfTime += 7.5f + 3;
        stage.advance(0.1f);
        overlay.sceneObject.setActive(true);
        stage.advance(0.1f);
        Assert.Equal([2, 3], panel.abilities.Select(entry => entry.abilityId));
        Assert.Equal(0.2f, panel.abilities[0].progress, 0.001);

        // This is far more than the second marine needs. The worker stays, though its progress is
        // 1, because its updates are off; removeAbility takes it out, and the empty panel hides.
        bf.bfTime += 500;
        stage.advance(0.1f);
        Assert.Equal(3, Assert.Single(panel.abilities).abilityId);
        panel.removeAbility(3);
        Assert.False(panel.sceneObject.activeSelf);
    }
}
