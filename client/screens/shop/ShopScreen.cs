using Tarnvale.Client.Screens.Header;

namespace Tarnvale.Client.Screens.Shop;

// PENDING(shop): replace this file
public sealed partial class ShopScreen : ScreenWithHeader
{
    public void openCoins() { }
    public void openVIP() { }
    public void openAvatars() { }
    public void openBaseColors() { }
    public void openChangeName() { }
}
