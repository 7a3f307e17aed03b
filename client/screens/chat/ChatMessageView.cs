/*
 * Copies a message's author name, text, avatar and flag into the widgets of one line; init does so
 * once, so a later change to the message needs another call.
 */
using Tarnvale.Client.Screens.Players;

namespace Tarnvale.Client.Screens.Chat;

/// <summary>One line of the chat, with its author's looks.</summary>
public sealed class ChatMessageView : Component
{
    public Text nameText = null!;
    public Text messageText = null!;
    public AvatarView avatar = null!;
    public FlagView flag = null!;

    public void init(GUIController gui, ChatMessage message)
    {
        nameText.text = message.accountName;
        messageText.text = message.message;
        avatar.init(message.avatarId);
        flag.init(message.flagSymbolId, message.flagSymbolColorId, message.flagColorId);
    }
}
