namespace Tarnvale.Shared.Protocol.Messages;

/// <summary>The first message of a connection. The key both names the account and proves its ownership.</summary>
public class ClientAuthDTO : ClientDTO
{
    public int version;
    [Bounded(MessageBounds.ID)] public string userPrivateKey = "";
    [Bounded(MessageBounds.ADDRESS)] public string localIP = "";
    [Bounded(MessageBounds.URL)] public string refererUrl = "";
    public PlatformType platform;
}

/// <summary>Asks for a pong and reports the last round trip.</summary>
public class ClientPingDTO : ClientDTO
{
    public long clientTime; // milliseconds of TimeUtil.currentTime
    public int lastPing; // milliseconds, 0 before the first pong
}

/// <summary>Answers a ping with its own time stamp.</summary>
public class ServerPongDTO : ServerDTO
{
    public long clientTime;
    public long serverTime;
}

/// <summary>The compressed <see cref="GameConfig"/>.</summary>
public class ServerGameConfigDTO : ServerDTO
{
    public byte[] gameConfigZip = [];
}

/// <summary>Replaces the player's own account.</summary>
public class ServerAccountStateDTO : ServerDTO
{
    public AccountState data = null!;
}

/// <summary>After authentication: the player is in no battle.</summary>
public class ServerNoBfDTO : ServerDTO;

/// <summary>Why the server ends the session.</summary>
public class ServerErrorDTO : ServerDTO
{
    public ServerErrorType serverErrorType;
    public string description = "";
}

/// <summary>The reasons for which the server turns a session away.</summary>
public enum ServerErrorType : byte
{
    INVALID_VERSION = 1,
    DUPLICATE_SESSION = 2,
}
