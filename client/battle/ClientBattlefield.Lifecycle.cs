/*
 * Holds the battle's configuration, map info, screen and input controller, which the frame step
 * and the message handlers read without a null check, so they must be set first.
 */
using Tarnvale.Client.BattleViews.Hud;

namespace Tarnvale.Client.Battle;

// PENDING(battle): replace this file
public sealed partial class ClientBattlefield : Component
{
    public GameConfig gameConfig = null!;
    public BFMapInfo mapInfo = null!;
    public BattlefieldScreen bfScreen = null!;
    public BFInputController inputController = null!;
    public ClientBattlefield init(GUIController gui, ServerCreateBFDTO dto, BattlefieldScreen screen, BFReplayController? replay) => this;
    public new void start() { }
    public void stop() { }
    public void close() { }
}
