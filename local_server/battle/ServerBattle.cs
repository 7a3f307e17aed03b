namespace Tarnvale.LocalServer.Battle;

// PENDING(sim): replace this file; it only lets the hosting code compile.
public sealed class ServerBattle(BattleSetup setup, IBattleHost host)
{
    public static readonly TimeSpan TICK = TimeSpan.FromMilliseconds(50);

    public bool isFinished => setup != null && host != null;

    public void join(int playerIndex) { }

    public void leave(int playerIndex) { }

    public void receive(int playerIndex, ClientDTO message) { }

    public void tick() { }
}
