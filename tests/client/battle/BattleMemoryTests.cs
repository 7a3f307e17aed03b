/*
 * Plays a battle and leaves it, then checks through weak references that a collection frees its
 * bf, its screen and a unit's view.
 */
using System.Runtime.CompilerServices;
using Tarnvale.Client.BattleViews.Flow;
using static Tarnvale.Shared.Model.BFObjectType;

namespace Tarnvale.Tests.Client.Battle;

public class BattleMemoryTests
{
    [Fact]
    public void nothingKeepsABattleThatThePlayerHasLeft()
    {
        using var battle = new TestBattle();
        var parts = fightAndSurrender(battle);
        battle.game.advance(3).tap("ResultNext").waitForTitleScreen().advance(1);

        // The battle helper lives on until the test ends, so it too must have let go of the parts
        // by now.
        GC.Collect();

        Assert.DoesNotContain(parts, part => part.IsAlive);
    }

    // In a method of its own, so that the test's stack holds none of it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference[] fightAndSurrender(TestBattle battle)
    {
        var titan = battle.place(TITAN);
        battle.place(MARINE, 4, player: TestBattle.ENEMY);
        battle.click(titan).game.advance(3);
        // Weak references don't keep their targets alive; strong ones returned from here would
        // fail the test by themselves.
        WeakReference[] parts = [new(battle.bf), new(battle.screen), new(titan)];
        battle.game.session.sendToServer(new ClientSurrenderDTO());
        battle.game.waitForScreen<GameOverScreen>();
        return parts;
    }
}
