/*
 * Checks that the overlay and the minimap dot of a dead unit are reused for the next one without a
 * trace of their former owner. The test alters a marine, lets it die and shows another, then
 * compares that one with a marine whose parts were made while the first still lived. The
 * comparison goes through stateOf, which writes an object tree as lines of text. Both marines
 * stand on the same spot, since positions are part of that text.
 */
using Tarnvale.Client.BattleViews.Objects.Units;
using static Tarnvale.Shared.Model.BFObjectType;
using static Tarnvale.Tests.Support.Game.TestBattle;

namespace Tarnvale.Tests.Client.Battle;

public sealed class OverlayPoolTests
{
    // A large fight replaces units every frame; the overlay and dot of one that fell serve the next, as new ones would.
    [Fact]
    public void aFallenUnitsOverlayAndMinimapDotServeTheNextUnitAsNewOnes()
    {
        using var battle = new TestBattle();
        var fallen = (UnitView)battle.show(MARINE, -2, 0, ENEMY);
        // Health, level, upgrades and position all leave their mark on the overlay; the step below
        // draws them, so there is something to clear.
        fallen.healthPercent = 0.2f;
        fallen.level = 3;
        fallen.addUpgrades([BARRACKS_ARMOR, BARRACKS_ATTACK]);
        fallen.positionView += new Vector2(3, 1);
        battle.game.step();
        var (overlay, dot) = (fallen.ui!, fallen.minimapView!);
        // Shown before the death, so nothing is free for it to reuse: it is the model of an
        // untouched overlay.
        var fresh = battle.show(MARINE, 2, 0, ENEMY);
        battle.game.push(new ServerDeathDTO { unitId = fallen.id }).step();
        Assert.False(overlay.sceneObject.activeSelf || dot.sceneObject.activeSelf);

        var next = battle.show(MARINE, 2, 0, ENEMY);
        battle.game.step();

        Assert.Same(overlay, next.ui);
        Assert.Same(dot, next.minimapView);
        Assert.Equal(stateOf(fresh.ui!), stateOf(next.ui!));
        Assert.Equal(stateOf(fresh.minimapView!), stateOf(next.minimapView!));
        // Reused parts must also take the place of new ones among their siblings, the overlay last
        // and the dot first, as this decides what is drawn on top.
        Assert.Equal(battle.bf.unitUI.children[^1], next.ui!.transform);
        Assert.Equal(0, next.minimapView!.transform.siblingIndex);
        // The same values reach the reused overlay a frame earlier than the fresh one. Both have
        // to end up alike, so a leftover of the old health or level would show here.
        next.healthPercent = 0.5f;
        next.level = 1;
        battle.game.step();
        fresh.healthPercent = 0.5f;
        fresh.level = 1;
        battle.game.step();
        Assert.Equal(stateOf(fresh.ui!), stateOf(next.ui!));
    }

    // All that is painted of an object tree, but its root's name.
    static List<string> stateOf(Component root)
    {
        var lines = new List<string>();
        add(root.transform, 0);
        return lines;

        void add(Transform node, int depth)
        {
            var area = node.sceneObject.rectTransform;
            // The root's name is left blank because it may differ between units; depth and order
            // of the children still count. A node without a graphic or slider adds an empty field.
            lines.Add(string.Join(' ', depth, depth == 0 ? "" : node.sceneObject.name, node.sceneObject.activeSelf,
                area.anchoredPosition, area.sizeDelta, node.sceneObject.getComponent<Graphic>()?.color,
                node.sceneObject.getComponent<Slider>()?.value));
            foreach (var child in node.children)
                add(child, depth + 1);
        }
    }
}
