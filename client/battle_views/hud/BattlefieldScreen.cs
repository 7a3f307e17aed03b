using Tarnvale.Client.Battle;

namespace Tarnvale.Client.BattleViews.Hud;

// PENDING(hud): replace this file
public sealed partial class BattlefieldScreen : BaseScreen
{
    public BFInputController? inputController;
}
