using Tarnvale.Shared.Protocol;

namespace Tarnvale.Shared.Model;

/// <summary>A player's request for a battle.</summary>
public class ClientBFOrder
{
    public BattleMode battleMode;
    public BattleSizeMode battleSizeMode;
    public long mapId; // -1 leaves the choice to the server
    [Bounded(MessageBounds.PLAYERS)] public IList<long> accountIds = [];
}

/// <summary>An invitation to a friendly battle, with the answers so far.</summary>
public class ServerBFOrderFriend
{
    public BattleSizeMode battleSizeMode;
    public long mapId;
    public IList<long> accountIds = [];
    public Dictionary<long, FriendStatus> accountStatuses = [];
    public BattleMode battleMode;
    public long parentId; // the inviting player; a reply names the invitation by it

    public bool isConfirm => accountIds.All(id => accountStatuses[id] == FriendStatus.OK);
}

/// <summary>The server's note of a player who waits for a rated battle.</summary>
public class ServerBFOrderRating
{
    public BattleSizeMode battleSizeMode;
    public long mapId;
    public long parentId;
    public float rating;
}

/// <summary>The state of a player who was invited to a friendly battle.</summary>
public enum FriendStatus : byte
{
    OFFLINE = 1,
    BUSY = 2,
    WAIT = 3,
    OK = 4,
    CANCEL = 5,
}
