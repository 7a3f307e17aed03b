using Tarnvale.Client.Screens.Header;

namespace Tarnvale.Client.Screens.Guide;

// PENDING(shop): replace this file
public sealed partial class GuideScreen : ScreenWithHeader
{
}
