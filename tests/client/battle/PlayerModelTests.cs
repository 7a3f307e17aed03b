/*
 * Checks two duties of a player's side of the battle: the shared materials of its objects, and the
 * count of its recent actions in a replay. The first test compares materials by reference on views
 * of a small stage, the second drives a bare BFPlayerModel with times in milliseconds.
 */
using Tarnvale.Client.Battle;
using Tarnvale.Client.BattleViews.Objects;
using Tarnvale.Engine.Graphics;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.Client.Battle;

public class PlayerModelTests
{
    [Fact]
    public void objectsOfOnePlayerAndTypeShareAMaterialAndCrystalsKeepTheirs()
    {
        using var stage = new TestViews();
        var resources = stage.game.gui.resources;

        var (first, second, enemy) = (stage.add(TANK), stage.add(TANK), stage.add(TANK, owner: stage.red));

        Assert.Same(materialOf(first), materialOf(second));
        Assert.Equal(resources.flagColors[stage.blue.flagColorId], materialOf(first).color);
        Assert.Equal(resources.flagColors[stage.red.flagColorId], materialOf(enemy).color);
        // A crystal has no flag colour to take on, so it has to keep the very material of its
        // template.
        Assert.Same(materialOf(resources.getTemplateByType(CRYSTAL).prototype), materialOf(stage.add(CRYSTAL)));

        static Material materialOf(BFObjectView view) => view.meshView.getComponent<MeshRenderer>()!.sharedMaterial;
    }

    [Fact]
    public void anActionCountsForExactlyAMinute()
    {
        var player = new BFPlayerModel();
        foreach (var time in new[] { 0, 1000, 1001, 50_000 })
            player.addReplayCommand(new() { time = time });

        // The window reaches back 60,000 from here. The action at 1000 is exactly a minute old and
        // drops out, 1001 is just inside, so 1001 and 50,000 make two.
        player.update(61_000);

        Assert.Equal(2, player.replayApm);
    }
}
