namespace Tarnvale.Shared.Protocol.Messages;

/// <summary>Asks for a battle.</summary>
public class ClientAddBFOrderDTO : ClientDTO
{
    public ClientBFOrder order = null!;
}

/// <summary>Withdraws the request for a battle.</summary>
public class ClientCancelBFOrderDTO : ClientDTO;

/// <summary>An invitation to a friendly battle.</summary>
public class ServerBFOrderFriendRequestDTO : ServerDTO
{
    public ServerBFOrderFriend order = null!;
}

/// <summary>Accepts or declines an invitation to a friendly battle.</summary>
public class ClientOrderFriendReplyDTO : ClientDTO
{
    public bool isConfirm;
    public long parentId; // the inviting player
}

/// <summary>The answer or state of one invited player.</summary>
public class ServerBFOrderFriendStatusDTO : ServerDTO
{
    public long accountId;
    public FriendStatus status;
}

/// <summary>Announces a new battle, or a running one after a reconnection.</summary>
public class ServerCreateBFDTO : ServerDTO
{
    public long bfId;
    public int playerIndex;
    public BattleMode mode;
    public BattleSizeMode size;
    public BFMapInfo mapInfo = null!;
    public IList<AccountPublicInfo> accountStates = []; // position i is player index i + 1, and index 0 is nobody
    public float bfTime; // seconds since the battle began
}

/// <summary>The announced battle is built and may start.</summary>
public class ClientBFReadyDTO : ClientDTO;

/// <summary>The announced battle starts.</summary>
public class ServerBFStartDTO : ServerDTO;

/// <summary>A player dropped out of the battle, came back or left it for good.</summary>
public class ServerBFPlayerStateDTO : ServerDTO
{
    public long accountId;
    public BFPlayerState state;
}

/// <summary>Gives up the running battle.</summary>
public class ClientSurrenderDTO : ClientDTO;

/// <summary>The battle's result and the account after it.</summary>
public class ServerGameOverDTO : ServerDTO
{
    public GameOverData data = null!;
    public AccountState accountState = null!;
}

/// <summary>One player's result of a battle.</summary>
public class GameOverData
{
    public long battleId;
    public long accountId;
    public bool isWin;
    public bool isSurrender;
    public float duration; // seconds
    public int addApm;
    public int addCoins;
    public float addRating;
    public int addExp;
    public int addCoinsVip; // counts in place of addCoins for a premium account
    public int addExpVip;
    public BattleMode battleMode;
    public BattleSizeMode battleSizeMode;
    public IList<BFPlayerStatistics> players = [];
}

/// <summary>A player's connection to a battle.</summary>
public enum BFPlayerState : byte
{
    ONLINE = 1,
    OFFLINE = 2,
    EXIT = 3,
}
