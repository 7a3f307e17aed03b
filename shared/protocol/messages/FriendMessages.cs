namespace Tarnvale.Shared.Protocol.Messages;

/// <summary>Asks for the friend lists of any account.</summary>
public class ClientGetFriendsStateRequestDTO : ClientRequestDTO
{
    public long accountId;
}

/// <summary>The friend lists asked for.</summary>
public class ServerAccountFriendsResponseDTO : ServerResponseDTO
{
    public AccountFriends result = null!;
}

/// <summary>An account's friend lists, unasked; the client drops it.</summary>
public class ServerAccountFriendsDTO : ServerDTO
{
    public long accountId;
    public AccountFriends friends = null!;
}

/// <summary>Searches all players by name.</summary>
public class ClientSearchNewFriendsRequestDTO : ClientRequestDTO
{
    [Bounded(MessageBounds.NAME)] public string name = "";
}

/// <summary>Invites a player to be a friend, or accepts that player's invitation.</summary>
public class ClientFriendInviteDTO : ClientDTO
{
    public long accountId;
}

/// <summary>A player sent an invitation to be friends, or accepted ours.</summary>
public class ServerFriendInviteDTO : ServerDTO
{
    public AccountPublicInfo state = null!;
}

/// <summary>Declines a player's invitation, or ends the friendship.</summary>
public class ClientFriendRejectDTO : ClientDTO
{
    public long accountId;
}

/// <summary>A player declined our invitation, or ended the friendship.</summary>
public class ServerFriendRejectDTO : ServerDTO
{
    public AccountPublicInfo state = null!;
}

/// <summary>Marks or unmarks a friend as a favourite.</summary>
public class ClientFriendSetFavoriteDTO : ClientDTO
{
    public long friendId;
    public bool isFavorite;
}

/// <summary>Asks which of some players can be invited to a battle now.</summary>
public class ClientGetAvailableToBattleRequestDTO : ClientRequestDTO
{
    [Bounded(MessageBounds.ACCOUNTS)] public IList<long> ids = [];
}

/// <summary>The players that can be invited to a battle now.</summary>
public class ServerIdsResponseDTO : ServerResponseDTO
{
    public IList<long> result = [];
}
