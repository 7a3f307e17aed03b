using Tarnvale.Client.Screens.Header;

namespace Tarnvale.Client.Screens.Maps;

// PENDING(browse): replace this file
public sealed partial class MapsScreen : ScreenWithHeader
{
}
