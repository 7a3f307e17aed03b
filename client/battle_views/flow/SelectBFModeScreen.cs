using Tarnvale.Client.Screens.Header;

namespace Tarnvale.Client.BattleViews.Flow;

// PENDING(hud): replace this file
public sealed partial class SelectBFModeScreen : ScreenWithHeader
{
}
