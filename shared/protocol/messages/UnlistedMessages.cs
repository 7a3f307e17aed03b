namespace Tarnvale.Shared.Protocol.Messages;

/// <summary>Like every record of this file it has no type id, so it can't travel.</summary>
public class ServerChangeStateFailureDTO : ServerDTO;

/// <summary>The ten best accounts.</summary>
public class ServerTop10DTO : ServerDTO
{
    public IList<AccountState> top = [];
}

/// <summary>An achievement gained.</summary>
public class ServerAddAchievementDTO : ServerDTO;

/// <summary>The answer to an administrator's query.</summary>
public class ServerAdminGetStatisticReply : ServerDTO
{
    public string query = "";
    public string res = "";
}

/// <summary>A player is banned from the chat.</summary>
public class ServerChatMessageBanDTO : ServerDTO
{
    public long accountId;
}

/// <summary>The state of a tournament.</summary>
public class ServerTournamentStateDTO : ServerDTO;

/// <summary>A list of recordings.</summary>
public class ServerBFReplayListDTO : ServerDTO;

/// <summary>The bytes of a recording.</summary>
public class ServerBFReplayDataDTO : ServerDTO
{
    public IList<byte> data = [];
}

/// <summary>A list of clans.</summary>
public class ServerClanStateListDTO : ServerDTO;

/// <summary>An event in a clan.</summary>
public class ServerClanEventDTO : ServerDTO;

/// <summary>A clan's events.</summary>
public class ServerClanEventListDTO : ServerDTO;

/// <summary>The planets of the clans.</summary>
public class ServerClanPlanetStateListDTO : ServerDTO;
