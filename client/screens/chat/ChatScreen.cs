/*
 * Sends what the player writes and shows what the server returns, for one channel at a time. show
 * registers the listeners and subscribes; the replies reach addMessages, which appends them and
 * drops the oldest beyond MAX_COUNT. A tab change swaps the subscription in onSelectedChannel, and
 * hide removes the listeners and unsubscribes. The screen also moves with the on-screen keyboard
 * while its field is selected, and returns when the edit ends.
 */
using Tarnvale.Client.Screens.Header;
using Tarnvale.Engine.Input;

namespace Tarnvale.Client.Screens.Chat;

/// <summary>The last lines of one chat channel, to which it is subscribed while it is shown, and a field to write in.</summary>
public sealed class ChatScreen : ScreenWithHeader
{
    const int MAX_COUNT = 20;

    /// <summary>In the order of their tabs.</summary>
    public readonly ChatChannel[] channels = [ChatChannel.COMMON, ChatChannel.FRIENDS, ChatChannel.CLAN, ChatChannel.NEWS];

    public Transform messageContainer = null!;
    public Template<ChatMessageView> chatMessageTemplate = null!;
    public SceneObject noMessagesLabel = null!;
    public ScrollView scrollRect = null!;
    public InputField inputField = null!;
    public SimpleToggleGroup channelListView = null!;

    RectTransform parentScreenRect = null!;
    Vector2 defaultScreenPos;
    ChatChannel currentChannel = ChatChannel.COMMON;

    public override void init(GUIController gui)
    {
        base.init(gui);
        channelListView.onSelectedItem += onSelectedChannel;
    }

    public override void show()
    {
        base.show();
        // Registered before subscribe, so that the server's answer finds its listener.
        gui.session.addMessageListener<ServerChatMessageDTO>(dto => addMessages([dto.message]));
        gui.session.addMessageListener<ServerChatMessagesDTO>(dto => addMessages(dto.messages));
        subscribe();
    }

    public override void hide()
    {
        base.hide();
        gui.session.removeMessageListener<ServerChatMessageDTO>();
        gui.session.removeMessageListener<ServerChatMessagesDTO>();
        unsubscribe();
    }

    /// <summary>The line appears when the server sends it back.</summary>
    public void submit()
    {
        var text = inputField.text;
        if (text.Length == 0)
            return;
        inputField.text = "";
        gui.session.sendToServer(new ClientChatDTO { message = text, channel = currentChannel });
    }

    public void onMessageInputEndEdit(string result, EndEditReason reason) =>
        parentScreenRect.anchoredPosition = defaultScreenPos;

    protected override void awake()
    {
        Keyboard.onHeightChanged += onKeyboardHeightChanged;
        parentScreenRect = rectTransform;
        defaultScreenPos = parentScreenRect.anchoredPosition;
    }

    /// <summary>
    /// The event is static, so without this it would keep the destroyed screen alive and go on
    /// calling it.
    /// </summary>
    protected override void onDestroy() => Keyboard.onHeightChanged -= onKeyboardHeightChanged;

    void onKeyboardHeightChanged(int pixels)
    {
        // Pixels become canvas units: 600 at a scale factor of 2 gives 300. A keyboard opened for
        // another field leaves this screen in place.
        if (inputField.isSelected)
            parentScreenRect.anchoredSetY(pixels / Canvas.scaleFactor);
    }

    void onSelectedChannel(SimpleToggle tab, int index)
    {
        // Must precede the change of currentChannel, which unsubscribe reads.
        unsubscribe();
        // The index follows the order in which the tabs registered with the group, so that order
        // must match channels.
        currentChannel = channels[index];
        subscribe();
    }

    // The server answers with the channel's last lines.
    void subscribe()
    {
        messageContainer.destroyAllChildren();
        // Hidden until the answer arrives; addMessages shows it again if the channel has no lines.
        noMessagesLabel.setActive(false);
        gui.session.sendToServer(new ClientSubscribeChatChannelDTO { channel = currentChannel });
    }

    void unsubscribe() => gui.session.sendToServer(new ClientUnsubscribeChatChannelDTO { channel = currentChannel });

    void addMessages(IEnumerable<ChatMessage> messages)
    {
        // Lines of a channel just left can still arrive and are dropped here.
        var kept = messages.where(message => message.channel == currentChannel).takeLast(MAX_COUNT);
        // With 18 lines shown and 5 new ones, the 3 oldest go.
        while (messageContainer.childCount + kept.Count > MAX_COUNT)
            messageContainer.destroyAt(0);
        foreach (var message in kept)
            chatMessageTemplate.instantiate(messageContainer).init(gui, message);
        noMessagesLabel.setActive(messageContainer.childCount == 0);
        messageContainer.forceRebuildLayoutImmediate();
        // Set after the rebuild, since a normalized position is relative to the content's size,
        // which the new lines have changed.
        scrollRect.normalizedPosition = Vector2.Zero;
    }
}
