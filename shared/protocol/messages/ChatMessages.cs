namespace Tarnvale.Shared.Protocol.Messages;

/// <summary>Starts receiving a channel's lines.</summary>
public class ClientSubscribeChatChannelDTO : ClientDTO
{
    public ChatChannel channel;
    public long targetId;
}

/// <summary>Stops receiving a channel's lines.</summary>
public class ClientUnsubscribeChatChannelDTO : ClientDTO
{
    public ChatChannel channel;
    public long targetId;
}

/// <summary>Posts a line as typed, markup included.</summary>
public class ClientChatDTO : ClientDTO
{
    [Bounded(MessageBounds.CHAT_LINE)] public string message = "";
    public ChatChannel channel;
    public long channelId;
}

/// <summary>One new line of a subscribed channel.</summary>
public class ServerChatMessageDTO : ServerDTO
{
    public ChatMessage message = null!;
}

/// <summary>Several lines at once, in order.</summary>
public class ServerChatMessagesDTO : ServerDTO
{
    public IList<ChatMessage> messages = [];
}
