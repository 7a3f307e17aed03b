using Tarnvale.Client.Screens.Header;

namespace Tarnvale.Client.Screens.Tv;

// PENDING(browse): replace this file
public sealed partial class TVScreen : ScreenWithHeader
{
}
