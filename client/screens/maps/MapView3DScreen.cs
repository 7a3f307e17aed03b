using Tarnvale.Client.Screens.Header;

namespace Tarnvale.Client.Screens.Maps;

// PENDING(browse): replace this file
public sealed partial class MapView3DScreen : ScreenWithHeader
{
    public void initMap(BFMapInfo map) { }
}
