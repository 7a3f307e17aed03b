namespace Tarnvale.Shared.Protocol.Messages;

/// <summary>Holds its place in the type table; the client never sends it.</summary>
public class ClientGetAccountStatesByNameDTO : ClientDTO
{
    [Bounded(MessageBounds.NAME)] public string name = "";
}

/// <summary>Asks what everybody may see of one account.</summary>
public class ClientGetAccountPublicInfoByIdRequestDTO : ClientRequestDTO
{
    public long id;
}

/// <summary>The account asked for.</summary>
public class ServerAccountPublicInfoResponseDTO : ServerResponseDTO
{
    public AccountPublicInfo result = null!;
}

/// <summary>Asks what everybody may see of several accounts.</summary>
public class ClientGetAccountPublicInfosByIdsRequestDTO : ClientRequestDTO
{
    [Bounded(MessageBounds.ACCOUNTS)] public IList<long> ids = [];
}

/// <summary>The accounts asked for by id or found by name.</summary>
public class ServerAccountPublicInfosResponseDTO : ServerResponseDTO
{
    public IList<AccountPublicInfo> result = [];
}

/// <summary>Looks for the account that a Google user has linked.</summary>
public class ClientGetAccountByGoogleRequestDTO : ClientRequestDTO
{
    [Bounded(MessageBounds.ID)] public string googleAuthCode = "";
    [Bounded(MessageBounds.ID)] public string googleUserId = "";
}

/// <summary>Links the player's account to a Google user.</summary>
public class ClientLinkGoogleDTORequestDTO : ClientRequestDTO
{
    [Bounded(MessageBounds.ID)] public string googleAuthCode = "";
    [Bounded(MessageBounds.ID)] public string googleUserId = "";
    [Bounded(MessageBounds.EMAIL)] public string googleEmail = "";
}

/// <summary>The accounts found for a Google user, or the player's own after linking.</summary>
public class ServerAccountStatesResponseDTO : ServerResponseDTO
{
    public IList<AccountState> result = [];
}

/// <summary>Detaches the Google user from the player's account.</summary>
public class ClientUnlinkGoogleDTORequestDTO : ClientRequestDTO;

/// <summary>The player's account after unlinking.</summary>
public class ServerAccountStateResponseDTO : ServerResponseDTO
{
    public AccountState result = null!;
}

/// <summary>Asks for one leaderboard.</summary>
public class ClientGetLeaderboardStateRequestDTO : ClientRequestDTO
{
    public LeaderboardType type;
    public bool is2v2;
    public int season;
    public int league;
}

/// <summary>The leaderboard asked for.</summary>
public class ServerLeaderboardStateResponseDTO : ServerResponseDTO
{
    public LeaderboardState result = null!;
}

/// <summary>What a leaderboard ranks.</summary>
public enum LeaderboardType : byte
{
    SEASON_TOP = 0,
    SEASON_LEAGUES = 1,
    WINS = 2,
}
