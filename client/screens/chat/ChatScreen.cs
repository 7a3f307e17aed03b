using Tarnvale.Client.Screens.Header;

namespace Tarnvale.Client.Screens.Chat;

// PENDING(social): replace this file
public sealed partial class ChatScreen : ScreenWithHeader
{
}
