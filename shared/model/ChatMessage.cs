namespace Tarnvale.Shared.Model;

/// <summary>One line of the chat, with its author's looks.</summary>
public class ChatMessage
{
    public long accountId;
    public string accountName = "";
    public string clanName = "";
    public long time;
    public string message = "";
    public ChatChannel channel;
    public long targetId;
    public int avatarId;
    public int avatarFrameId;
    public int flagSymbolId;
    public int flagSymbolColorId;
    public int flagColorId;
}

/// <summary>The channels of the chat.</summary>
public enum ChatChannel : byte
{
    COMMON = 1,
    VIP = 2,
    NEWS = 3,
    FRIENDS = 4,
    CLAN_ALL = 5,
    BF = 6,
    BF_TEAM = 7,
    CLAN = 8,
    PRIVATE = 9,
}
